namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Loudness wobble; depth 0 leaves the level alone, 1 dips it to silence each cycle.</summary>
public sealed class TremoloSettings
{
    public double Rate { get; init; } = 8;
    public double Depth { get; init; } = 0.5;
}
