/*
 * Computes a checksum byte by byte through a 256-entry table built once per process. No state is
 * kept between calls, so the data must be passed whole.
 */
namespace Pralinovia.Engine;

/// <summary>The zip flavour of CRC-32 (reflected polynomial 0xEDB88320), used to check archive entries.</summary>
public static class Crc32
{
    private const uint Polynomial = 0xEDB88320u;
    private static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        // Empty input gives 0, the inverse of the starting value.
        return ~crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < table.Length; i++)
        {
            uint c = i;
            for (int bit = 0; bit < 8; bit++)
            {
                // For example, 128 shifts down to 1 in seven rounds, and the eighth yields the
                // polynomial.
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            }
            table[i] = c;
        }
        return table;
    }
}
