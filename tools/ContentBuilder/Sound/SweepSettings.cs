namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A pitch glide: by <see cref="Semis"/> (or to <see cref="ToHz"/>) over <see cref="Time"/> seconds.</summary>
public sealed class SweepSettings
{
    public double? Semis { get; init; }
    public double? ToHz { get; init; }
    public double Time { get; init; } = 0.1;
    public double Delay { get; init; }
    /// <summary>linear, out (fast then settling) or in (slow then rushing).</summary>
    public string Shape { get; init; } = "linear";
}
