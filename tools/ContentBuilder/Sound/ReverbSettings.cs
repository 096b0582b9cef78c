namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A small room: size (0..1) sets the decay, damp (0..1) how quickly the highs fade, mix the wet level.</summary>
public sealed class ReverbSettings
{
    public double Mix { get; init; } = 0.2;
    public double Size { get; init; } = 0.5;
    public double Damp { get; init; } = 0.5;
    public double PreDelay { get; init; } = 0.01;
}
