namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Plucked string: damp (0..1) dulls the tone as it rings, brightness (0..1) colours the pluck.</summary>
public sealed class PluckSettings
{
    public double Damp { get; init; } = 0.4;
    public double Brightness { get; init; } = 0.6;
}
