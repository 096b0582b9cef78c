/*
 * Works out how long a wave file plays from its format and data size. The path overload opens the
 * file and hands it to the stream overload, which checks the RIFF/WAVE tag and walks chunk by
 * chunk until it meets the samples. Failure is reported as false with a default header, and
 * AudioSystem.LoadClip then asks the audio device for the length.
 */
using System.Buffers.Binary;

namespace Pralinovia.Engine;

/// <summary>The format and length of a RIFF wave file, read from its header without reading the samples.</summary>
public readonly record struct WavHeader(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
{
    // Chunks before the samples are small; a header that runs past this is not one we can use.
    private const int MaxChunkWalk = 64;

    /// <summary>
    /// Bytes in one frame, with bits rounded up to whole bytes: 16-bit stereo gives 2 * 2 = 4, and
    /// 12-bit mono gives 2. The floor of 1 keeps Frames from dividing by zero when the header says
    /// 0 bits.
    /// </summary>
    public int BlockAlign => Math.Max(1, Channels * ((BitsPerSample + 7) / 8));

    public long Frames => DataBytes / BlockAlign;

    public float Seconds => SampleRate > 0 ? (float)((double)Frames / SampleRate) : 0f;

    public static bool TryRead(string path, out WavHeader header)
    {
        header = default;
        try
        {
            using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
            return TryRead(s, out header);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static bool TryRead(Stream s, out WavHeader header)
    {
        header = default;
        Span<byte> b = stackalloc byte[16];
        if (!ReadExactly(s, b[..12]) || !b[..4].SequenceEqual("RIFF"u8) || !b[8..12].SequenceEqual("WAVE"u8))
        {
            return false;
        }
        int channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        for (var i = 0; i < MaxChunkWalk; i++)
        {
            if (!ReadExactly(s, b[..8]))
            {
                return false;
            }
            // Taken out now because the format branch reads its 16 bytes over the same buffer.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(b[4..8]);
            if (b[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !ReadExactly(s, b[..16]))
                {
                    return false;
                }
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b[2..4]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(b[4..8]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b[14..16]);
                haveFormat = true;
                // Skips any format extension plus the pad byte after an odd size: a size of 18
                // leaves 2 bytes to pass over.
                Skip(s, size - 16 + (size & 1));
                continue;
            }
            if (b[..4].SequenceEqual("data"u8))
            {
                if (!haveFormat || channels == 0 || rate <= 0)
                {
                    return false;
                }
                long bytes = size;
                // A writer that streamed the file may leave the size unset; the rest of the file is the data.
                if ((size == uint.MaxValue || size == 0) && s.CanSeek)
                {
                    // The position is just past the data chunk's header, so this counts from the
                    // first sample byte.
                    bytes = s.Length - s.Position;
                }
                header = new WavHeader(channels, rate, bits, bytes);
                return true;
            }
            Skip(s, size + (size & 1));
        }
        return false;
    }

    private static bool ReadExactly(Stream s, Span<byte> into)
    {
        var read = 0;
        while (read < into.Length)
        {
            // A stream may return fewer bytes than asked for, so only 0 means the end.
            var n = s.Read(into[read..]);
            if (n == 0)
            {
                return false;
            }
            read += n;
        }
        return true;
    }

    private static void Skip(Stream s, long bytes)
    {
        if (s.CanSeek)
        {
            // On a file, seeking past the end succeeds; the next chunk read then fails and ends
            // the walk.
            s.Seek(bytes, SeekOrigin.Current);
            return;
        }
        Span<byte> sink = stackalloc byte[256];
        while (bytes > 0)
        {
            var n = s.Read(sink[..(int)Math.Min(bytes, sink.Length)]);
            if (n == 0)
            {
                return;
            }
            bytes -= n;
        }
    }
}
