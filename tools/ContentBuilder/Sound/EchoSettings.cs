namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A feedback delay whose repeats get darker through a lowpass at <see cref="Tone"/> Hz.</summary>
public sealed class EchoSettings
{
    public double Delay { get; init; } = 0.15;
    public double Feedback { get; init; } = 0.3;
    public double Mix { get; init; } = 0.25;
    public double Tone { get; init; } = 3000;
}
