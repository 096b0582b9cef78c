namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// One filter stage. Types: lowpass, highpass, bandpass (biquads with <see cref="Q"/>) and lowpass1, highpass1
/// (gentle one-pole). The cutoff is fixed, glides to <see cref="ToHz"/>, or follows the note's pitch times
/// <see cref="KeyTrack"/>.
/// </summary>
public sealed class FilterSettings
{
    public string Type { get; init; } = "lowpass";
    public double? Hz { get; init; }
    public double Q { get; init; } = 0.707;
    public double? ToHz { get; init; }
    public double Time { get; init; } = 0.2;
    public double? KeyTrack { get; init; }
}
