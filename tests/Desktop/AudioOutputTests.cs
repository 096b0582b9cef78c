/*
 * Checks that clip lengths come from WAV headers and that a voice's playing state follows its
 * length, its loop flag and Stop. Each test runs on its own instance, whose constructor writes two
 * silent clips to a fresh temporary folder that Dispose deletes. The output reads its clock from
 * _now, so a test moves time by assigning the field instead of waiting.
 */
using System.Buffers.Binary;
using Pralinovia.Desktop;

namespace Pralinovia.Tests.Desktop;

public sealed class AudioOutputTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pralinovia-audio", Guid.NewGuid().ToString("N"));
    private double _now;

    public AudioOutputTests()
    {
        Directory.CreateDirectory(_folder);
        // Silence at 16 kHz, 16-bit mono (32000 bytes a second): 0.25 s and 3 s.
        File.WriteAllBytes(Path.Combine(_folder, "pop.wav"), Wav(16000, 2, 8000));
        File.WriteAllBytes(Path.Combine(_folder, "theme.wav"), Wav(16000, 2, 32000 * 3));
    }

    [Fact]
    public void Without_a_device_sounds_keep_time_by_their_length()
    {
        using var audio = new RaylibAudioOutput(_folder, () => _now, openDevice: false);
        Assert.False(audio.IsReady);
        Assert.Equal(0.25f, audio.GetLength("pop"), 3);
        var pop = audio.Play("pop", 1f, loop: false);
        var theme = audio.Play("theme", 0.5f, loop: true);
        Assert.NotEqual(0, pop);
        Assert.NotEqual(pop, theme);
        // Either side of the clip's 0.25 s; Update isn't called in between, so the clock alone
        // must end the voice.
        _now = 0.2;
        Assert.True(audio.IsPlaying(pop));
        _now = 0.3;
        Assert.False(audio.IsPlaying(pop));
        _now = 100;
        Assert.True(audio.IsPlaying(theme), "A looping clip plays until stopped.");
        audio.Stop(theme);
        Assert.False(audio.IsPlaying(theme));
    }

    [Fact]
    public void A_real_device_or_none_plays_and_stops_a_voice()
    {
        // The device is optional here, so IsReady isn't asserted. The clock stays at 0.
        using var audio = new RaylibAudioOutput(_folder, () => _now);
        var voice = audio.Play("theme", 0.2f, loop: true);
        audio.Update();
        Assert.True(audio.IsPlaying(voice));
        audio.SetVolume(voice, 0.1f);
        audio.Stop(voice);
        audio.Update();
        Assert.False(audio.IsPlaying(voice));
        // The extension is given here but not to Play; both names must find the file.
        Assert.Equal(3f, audio.GetLength("theme.wav"), 3);
    }

    /// <summary>
    /// Expected seconds are data bytes / (rate * bytes per frame): 4000 / (8000 * 1) = 0.5.
    /// Unreadable input must give 0, not throw.
    /// </summary>
    public static TheoryData<string, byte[], float> Headers => new()
    {
        { "plain", Wav(44100, 4, 44100 * 4), 1f },
        { "a chunk before the format", Wav(8000, 1, 4000, extraChunk: true), 0.5f },
        { "size left open by a stream", Wav(8000, 1, 8000, openSize: true), 1f },
        { "not a wave file", "RIFF\0\0\0\0AVI LIST"u8.ToArray(), 0f },
        { "too short", "RIFF"u8.ToArray(), 0f },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Lengths_come_from_the_header(string name, byte[] file, float seconds)
    {
        var length = WavInfo.LengthSeconds(file, file.Length);
        Assert.True(Math.Abs(length - seconds) < 1e-3f, $"{name}: {length} s");
    }

    /// <summary>A PCM WAV file of zeros.</summary>
    private static byte[] Wav(int rate, int bytesPerFrame, int dataBytes, bool extraChunk = false, bool openSize = false)
    {
        using var s = new MemoryStream();
        void Text(string t) => s.Write(System.Text.Encoding.ASCII.GetBytes(t));
        void U32(uint v)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(b, v);
            s.Write(b);
        }
        void U16(ushort v)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16LittleEndian(b, v);
            s.Write(b);
        }
        Text("RIFF");
        // The RIFF size stays 0, so a reader that relies on it fails these tests.
        U32(0);
        Text("WAVE");
        if (extraChunk)
        {
            // An odd chunk size is followed by a pad byte: 3 is announced but 4 are written, so
            // skipping just 3 would miss "fmt ".
            Text("LIST");
            U32(3);
            s.Write(new byte[4]);
        }
        Text("fmt ");
        U32(16);
        U16(1);
        // Bytes per frame set the layout: 1 is 8-bit mono, 2 is 16-bit mono, 4 is 16-bit stereo.
        U16((ushort)(bytesPerFrame / (bytesPerFrame >= 2 ? 2 : 1)));
        U32((uint)rate);
        U32((uint)(rate * bytesPerFrame));
        U16((ushort)bytesPerFrame);
        U16((ushort)(bytesPerFrame >= 2 ? 16 : 8));
        Text("data");
        // With the size left open, the length has to come from the bytes really present.
        U32(openSize ? uint.MaxValue : (uint)dataBytes);
        s.Write(new byte[dataBytes]);
        return s.ToArray();
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
