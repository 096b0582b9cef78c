/*
 * Writes small wave files into a temporary data folder, starts the engine on a headless host that
 * looks there, and checks what AudioClip.Load makes of them. The files cover stereo and mono, an
 * extra chunk before the samples, and content that is no wave at all.
 */
using System.Text;

namespace Pralinovia.Tests.Engine.Audio;

[Collection(AppCollection.Name)]
public sealed class AudioClipTests
{
    /// <summary>A wave file with a chunk of notes before the samples, as some editors write them.</summary>
    private static void WriteWav(string path, int rate, short channels, int frames, bool listChunk)
    {
        using var w = new BinaryWriter(File.Create(path));
        // Samples are 16 bits wide, so a frame takes two bytes for each channel.
        var blockAlign = (short)(channels * 2);
        var data = frames * blockAlign;
        // An 8-byte chunk header, 5 bytes of content and 1 of padding, as RIFF chunks start on
        // even offsets. The size written below is 5, without the padding, so a reader has to skip
        // the extra byte itself to find "fmt ".
        var list = listChunk ? 8 + 5 + 1 : 0;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte header: 4 for "WAVE", 24 for the format chunk
        // with its header, then the optional list and the data with its header.
        w.Write(4 + 24 + list + 8 + data);
        w.Write("WAVE"u8);
        if (listChunk)
        {
            w.Write("LIST"u8);
            w.Write(5);
            w.Write("INFOx"u8);
            w.Write((byte)0);
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write(blockAlign);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        w.Write(new byte[data]);
    }

    [Fact]
    public void A_clip_takes_its_length_from_the_wave_header_and_one_name_gives_one_clip()
    {
        var root = Path.Combine(Path.GetTempPath(), "pralinovia-tests", Guid.NewGuid().ToString("N"));
        var sound = Path.Combine(root, "data", AudioSystem.SoundFolder);
        Directory.CreateDirectory(sound);
        // 33075 frames at 22050 a second last 1.5 s; the mono file's 4410 at 44100 last 0.1 s.
        WriteWav(Path.Combine(sound, "stereo.wav"), 22050, 2, 33075, listChunk: true);
        WriteWav(Path.Combine(sound, "mono.wav"), 44100, 1, 4410, listChunk: false);
        File.WriteAllText(Path.Combine(sound, "broken.wav"), "not a wave", Encoding.ASCII);
        var folders = new AppFolders(Path.Combine(root, "data"), Path.Combine(root, "p"), Path.Combine(root, "t"));
        var host = new HeadlessHost(folders);
        var app = EngineRuntime.Start(host);
        try
        {
            var stereo = AudioClip.Load("stereo");
            Assert.NotNull(stereo);
            Assert.Equal(1.5f, stereo.length, 4);
            Assert.Equal(2, stereo.channels);
            Assert.Equal(22050, stereo.frequency);
            Assert.Equal(0.1f, AudioClip.Load("mono")!.length, 4);
            Assert.Same(stereo, AudioClip.Load("stereo"));

            Assert.Null(AudioClip.Load("missing"));
            // A file that is there but unreadable still plays on the device, for the length the device gives.
            Assert.Equal(0.5f, AudioClip.Load("broken")!.length);
        }
        finally
        {
            // The app is shut down before its folder is deleted, and both happen even when a check
            // fails.
            app.Shutdown();
            Directory.Delete(root, true);
        }
    }
}
