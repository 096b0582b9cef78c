namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Seeded random spread per note of a sequence, for crumbly, grainy textures.</summary>
public sealed class ScatterSettings
{
    public double Time { get; init; }
    public double Semis { get; init; }
    public double GainDb { get; init; }
}
