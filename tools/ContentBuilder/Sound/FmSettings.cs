namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Two-operator FM: a modulator at the note times <see cref="Ratio"/>, its index fading to IndexEnd.</summary>
public sealed class FmSettings
{
    public double Ratio { get; init; } = 3.5;
    public double Index { get; init; } = 2;
    public double? IndexEnd { get; init; }
    public double Time { get; init; } = 0.4;
}
