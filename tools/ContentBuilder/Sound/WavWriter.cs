/*
 * Converts float channels, nominally -1 to 1, into an interleaved wav file. Write derives the
 * sizes from the first channel, emits the header, then the samples frame by frame, and finally
 * moves the finished file into place.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Writes 16-bit PCM wav files at the house sample rate.</summary>
public static class WavWriter
{
    /// <summary>
    /// Typed short because BinaryWriter chooses the field width from the argument's type.
    /// </summary>
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;
    private const int HeaderBytesAfterSize = 36;
    private const int FmtChunkBytes = 16;

    /// <summary>Writes through a temporary file so a reader never sees half a clip.</summary>
    public static void Write(string path, IReadOnlyList<float[]> channels)
    {
        // Needs at least one channel, and none shorter than the first.
        int frames = channels[0].Length;
        short count = (short)channels.Count;
        int blockAlign = count * BitsPerSample / 8;
        int dataBytes = frames * blockAlign;
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        using (var w = new BinaryWriter(stream))
        {
            w.Write("RIFF"u8);
            // The 36 is WAVE (4), the fmt chunk (8 + 16) and the data chunk's header (8).
            w.Write(HeaderBytesAfterSize + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(FmtChunkBytes);
            w.Write(PcmFormat);
            w.Write(count);
            w.Write(Audio.SampleRate);
            w.Write(Audio.SampleRate * blockAlign);
            w.Write((short)blockAlign);
            w.Write(BitsPerSample);
            w.Write("data"u8);
            w.Write(dataBytes);
            for (int i = 0; i < frames; i++)
            {
                foreach (var ch in channels)
                    w.Write((short)Math.Clamp(Math.Round(ch[i] * short.MaxValue), short.MinValue, short.MaxValue));
            }
        }
        // Runs after the using block has closed the file.
        File.Move(temp, path, overwrite: true);
    }
}
