using System.Buffers.Binary;

namespace Pralinovia.Desktop;

/// <summary>Reads a WAV file's length from its header, without a sound device.</summary>
public static class WavInfo
{
    private const int HeaderProbeBytes = 4096;

    /// <summary>Length in seconds; 0 when the file is missing or not a plain PCM WAV.</summary>
    public static float LengthSeconds(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> buffer = stackalloc byte[HeaderProbeBytes];
            var n = file.Read(buffer);
            return LengthSeconds(buffer[..n], file.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>Walks the RIFF chunks for "fmt " (the byte rate) and "data" (the size).</summary>
    public static float LengthSeconds(ReadOnlySpan<byte> head, long fileLength)
    {
        if (head.Length < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return 0;
        }
        uint byteRate = 0;
        var at = 12;
        while (at + 8 <= head.Length)
        {
            var id = head.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(head.Slice(at + 4, 4));
            if (id.SequenceEqual("fmt "u8) && at + 16 <= head.Length)
            {
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(head.Slice(at + 16, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A streamed file may leave the size open; the rest of the file is then the data.
                var data = Math.Min(size, (ulong)Math.Max(0, fileLength - at - 8));
                return byteRate == 0 ? 0 : (float)(data / (double)byteRate);
            }
            at += 8 + (int)size + (int)(size & 1);
        }
        return 0;
    }
}
