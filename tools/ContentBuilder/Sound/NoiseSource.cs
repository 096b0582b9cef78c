namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Seeded xorshift noise, so the same recipe always renders the same bytes.</summary>
internal sealed class NoiseSource
{
    private const uint FallbackSeed = 0x9E3779B9u;
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? FallbackSeed : seed;

    /// <summary>A value in [-1, 1).</summary>
    public double Next() => NextUnit() * 2.0 - 1.0;

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 4294967296.0;
    }

    /// <summary>Stable seed from text (FNV-1a), so a clip's noise depends on its name, not on build order.</summary>
    public static uint Hash(string text)
    {
        const uint offset = 2166136261u;
        const uint prime = 16777619u;
        uint h = offset;
        foreach (char c in text)
        {
            h ^= c;
            h *= prime;
        }
        return h;
    }
}
