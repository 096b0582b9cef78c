/*
 * Filters a signal one sample at a time: a Set method turns a frequency and Q into coefficients,
 * and Process applies them to the last two inputs and outputs. Setting a new shape keeps that
 * history, so a filter can be retuned in mid-signal, but each signal needs its own instance. Until
 * a shape is set, the output is zero.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Second-order filter (direct form I) with the usual cookbook low, high, band and shelf shapes.</summary>
internal sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad Lowpass(double hz, double q) => new Biquad().SetLowpass(hz, q);

    public static Biquad Highpass(double hz, double q) => new Biquad().SetHighpass(hz, q);

    public Biquad SetLowpass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighpass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre, so sweeping it keeps the level.</summary>
    public Biquad SetBandpass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighShelf(double hz, double q, double gainDb)
    {
        // Half the shelf gain in dB: +12 dB gives about 2, and the top of the band rises by its
        // square, about 4.
        double a = Math.Pow(10, gainDb / 40);
        var (cos, alpha) = Prepare(hz, q);
        double sq = 2 * Math.Sqrt(a) * alpha;
        return Set(
            a * ((a + 1) + (a - 1) * cos + sq),
            -2 * a * ((a - 1) + (a + 1) * cos),
            a * ((a + 1) + (a - 1) * cos - sq),
            (a + 1) - (a - 1) * cos + sq,
            2 * ((a - 1) - (a + 1) * cos),
            (a + 1) - (a - 1) * cos - sq);
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prepare(double hz, double q)
    {
        // The clamp, 10 to 20947.5 Hz, keeps sin(w) above zero when a sweep runs out of range; q
        // must not be zero.
        double w = 2 * Math.PI * Math.Clamp(hz, 10, Audio.Nyquist * 0.95) / Audio.SampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private Biquad Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Scaling by a0 here saves Process a division per sample.
        _b0 = nb0 / na0;
        _b1 = nb1 / na0;
        _b2 = nb2 / na0;
        _a1 = na1 / na0;
        _a2 = na2 / na0;
        return this;
    }
}
