/*
 * Loads a whole wav file into memory and splits its interleaved samples into one float array per
 * channel. Read checks the RIFF/WAVE header, then walks the chunks in file order, keeping the
 * format fields until the first data chunk, where it builds the clip or gives up. A rejected file
 * yields null and a reason, while errors from opening or reading it are thrown to the caller.
 */
using System.Buffers.Binary;

namespace Pralinovia.Playtest;

/// <summary>A 16-bit PCM wav file read back as one float array per channel, full scale at 1.</summary>
public sealed class WavClip
{
    private const int RIFF_HEADER = 12;
    private const int CHUNK_HEADER = 8;
    private const short PCM = 1;
    private const short BITS = 16;

    public required int SampleRate { get; init; }
    public required float[][] Channels { get; init; }

    /// <summary>
    /// Channel 0 can stand for the rest because Read makes at least one channel and gives each the
    /// same length.
    /// </summary>
    public int Frames => Channels[0].Length;

    /// <summary>Reads a clip, or gives the reason it cannot be read.</summary>
    public static WavClip? Read(string path, out string problem)
    {
        var bytes = File.ReadAllBytes(path);
        problem = string.Empty;
        if (bytes.Length < RIFF_HEADER || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            problem = "not a wav file";
            return null;
        }
        int channels = 0, rate = 0, bits = 0, format = 0;
        var at = RIFF_HEADER;
        while (at + CHUNK_HEADER <= bytes.Length)
        {
            var id = bytes.AsSpan(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = at + CHUNK_HEADER;
            if (size < 0 || body + size > bytes.Length)
            {
                problem = "a chunk runs past the end of the file";
                return null;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The format fields are still zero when no format chunk came first, so that order
                // is refused here too.
                if (format != PCM || bits != BITS || channels < 1)
                {
                    problem = "not 16-bit PCM";
                    return null;
                }
                // Integer division drops a partial last frame: 10 bytes of stereo give 2 frames.
                var frames = size / (channels * 2);
                var data = new float[channels][];
                for (var c = 0; c < channels; c++)
                {
                    data[c] = new float[frames];
                }
                for (var i = 0; i < frames; i++)
                {
                    for (var c = 0; c < channels; c++)
                    {
                        // In stereo, frame 3 of channel 1 lies (3 * 2 + 1) * 2 = 14 bytes into the
                        // body. Dividing by 32767 puts the lowest sample, -32768, just below -1.
                        data[c][i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + (i * channels + c) * 2)) / (float)short.MaxValue;
                    }
                }
                if (frames == 0)
                {
                    problem = "no samples";
                    return null;
                }
                return new WavClip { SampleRate = rate, Channels = data };
            }
            // Odd-sized chunks carry a pad byte that size leaves out, so a 5-byte body advances by
            // 6.
            at = body + size + (size & 1);
        }
        problem = "no data chunk";
        return null;
    }
}
