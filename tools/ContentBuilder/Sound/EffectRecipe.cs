namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A mono sound effect: voices mixed, then echo, room and a gentle top cut.</summary>
public sealed class EffectRecipe
{
    public string Kind { get; init; } = "effect";
    public string Key { get; init; } = MusicalKey.HouseKey;
    public uint Seed { get; init; }
    /// <summary>Small trim in dB against the common loudness target (within ±6).</summary>
    public double LevelDb { get; init; }
    /// <summary>Top cut in Hz (one-pole) that softens the whole clip.</summary>
    public double Tone { get; init; } = 10000;
    public List<EffectVoice> Voices { get; init; } = [];
    public EchoSettings? Echo { get; init; }
    public ReverbSettings? Reverb { get; init; }
}
