namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Attack, decay and release in seconds; sustain as a level from 0 to 1.</summary>
public sealed class EnvelopeSettings
{
    public double A { get; init; } = 0.005;
    public double D { get; init; } = 0.2;
    public double S { get; init; }
    public double R { get; init; } = 0.05;
}
