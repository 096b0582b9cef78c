namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A checked filter setting, ready to build per-note filter state from.</summary>
internal sealed record FilterStage(string Type, double Hz, double Q, double? ToHz, double Time, double? KeyTrack)
{
    public bool Moves => ToHz.HasValue || KeyTrack.HasValue;

    public double CutoffAt(double t, double noteHz)
    {
        if (KeyTrack is double k)
            return noteHz * k;
        if (ToHz is double to)
            return Hz * Math.Pow(to / Hz, Math.Clamp(t / Time, 0, 1));
        return Hz;
    }
}
