namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Pitch wobble; depth in semitones, faded in over a tenth of a second after the delay.</summary>
public sealed class VibratoSettings
{
    public double Rate { get; init; } = 5.5;
    public double Depth { get; init; } = 0.15;
    public double Delay { get; init; }
}
