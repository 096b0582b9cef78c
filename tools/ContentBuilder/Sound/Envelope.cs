namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// ADSR with a smooth attack and curved decay and release that land exactly on their target, so a note never
/// ends on a step.
/// </summary>
internal readonly struct Envelope
{
    /// <summary>No release is shorter than this: an instant stop would click.</summary>
    public const double MinRelease = 0.003;

    // How sharply decay and release bend: larger falls away faster at first.
    private const double Curve = 4.0;
    private static readonly double CurveFloor = Math.Exp(-Curve);

    public Envelope(EnvelopeSettings settings)
    {
        Attack = settings.A;
        Decay = settings.D;
        Sustain = settings.S;
        Release = Math.Max(settings.R, MinRelease);
    }

    public double Attack { get; }
    public double Decay { get; }
    public double Sustain { get; }
    public double Release { get; }

    /// <summary>Level at <paramref name="t"/> seconds for a note held <paramref name="hold"/> seconds.</summary>
    public double Level(double t, double hold)
    {
        if (t < hold)
            return Held(t);
        double x = (t - hold) / Release;
        return x >= 1 ? 0 : Held(hold) * Fall(x);
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            double x = t / Attack;
            return x * x * (3 - 2 * x);
        }
        double td = t - Attack;
        if (td < Decay)
            return Sustain + (1 - Sustain) * Fall(td / Decay);
        return Sustain;
    }

    private static double Fall(double x) => (Math.Exp(-Curve * x) - CurveFloor) / (1 - CurveFloor);
}
