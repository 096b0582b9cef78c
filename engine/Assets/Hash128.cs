/*
 * Holds a hash as two 64-bit halves and converts it from bytes and to and from text. FromBytes,
 * ToString and TryParse all put the high half first, so text made by ToString parses back to an
 * equal value. Equality and the hash code use both halves, which lets the struct serve as a
 * dictionary key.
 */
using System.Globalization;

namespace Pralinovia.Engine;

/// <summary>A 128-bit content hash; printed and parsed as 32 lower-case hex digits.</summary>
public readonly struct Hash128 : IEquatable<Hash128>
{
    private const int HexDigits = 32;
    private const int HalfHexDigits = 16;

    public Hash128(ulong high, ulong low)
    {
        High = high;
        Low = low;
    }

    public ulong High { get; }

    public ulong Low { get; }

    /// <summary>False only for the all-zero value, which stands for "no hash".</summary>
    public bool IsValid => High != 0 || Low != 0;

    /// <summary>Reads the first 16 bytes as two big-endian halves, so the hex text matches the byte order.</summary>
    public static Hash128 FromBytes(ReadOnlySpan<byte> bytes)
    {
        // Longer input is accepted, and the bytes after the sixteenth are ignored.
        if (bytes.Length < 16)
        {
            throw new ArgumentException("A 128-bit hash needs 16 bytes.", nameof(bytes));
        }
        return new Hash128(
            System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes),
            System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes[8..]));
    }

    public static bool TryParse(ReadOnlySpan<char> text, out Hash128 hash)
    {
        // Set first so that each failing path leaves the zero hash. Success doesn't imply IsValid:
        // 32 zeros parse and return true.
        hash = default;
        text = text.Trim();
        const NumberStyles Hex = NumberStyles.AllowHexSpecifier;
        // The length test must come first, since the slices rely on it. The hex style takes either
        // letter case but no sign, inner space or 0x prefix.
        if (text.Length != HexDigits
            || !ulong.TryParse(text[..HalfHexDigits], Hex, CultureInfo.InvariantCulture, out var high)
            || !ulong.TryParse(text[HalfHexDigits..], Hex, CultureInfo.InvariantCulture, out var low))
        {
            return false;
        }
        hash = new Hash128(high, low);
        return true;
    }

    public static Hash128 Parse(string text) =>
        TryParse(text, out var hash) ? hash : throw new FormatException($"'{text}' is not 32 hex digits.");

    /// <summary>
    /// Padding each half to 16 digits keeps leading zeros; without it a small half would shorten
    /// the text and TryParse would refuse it.
    /// </summary>
    public override string ToString() =>
        High.ToString("x16", CultureInfo.InvariantCulture) + Low.ToString("x16", CultureInfo.InvariantCulture);

    public bool Equals(Hash128 other) => High == other.High && Low == other.Low;

    public override bool Equals(object? obj) => obj is Hash128 other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(High, Low);

    public static bool operator ==(Hash128 left, Hash128 right) => left.Equals(right);

    public static bool operator !=(Hash128 left, Hash128 right) => !left.Equals(right);
}
