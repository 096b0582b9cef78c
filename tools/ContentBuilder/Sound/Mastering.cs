namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Final polish shared by every clip: DC removed, edges faded, levelled to a common loudness and kept under
/// the peak ceiling. Music sits a few dB under the effects so they read over it.
/// </summary>
public static class Mastering
{
    /// <summary>Loudness target of effects (see <see cref="LoudnessMeter"/>).</summary>
    public const double EffectLoudness = -16.0;
    /// <summary>Music plays under the effects by this much.</summary>
    public const double MusicBelowEffects = 5.0;
    public const double MusicLoudness = EffectLoudness - MusicBelowEffects;
    /// <summary>No sample goes above -1 dBFS; the margin covers rounding to 16 bits.</summary>
    public const double CeilingDb = -1.0;
    public const double FadeSeconds = 0.005;

    private const double SafetyDb = 0.1;
    private const double DcCutHz = 15;
    private const double TailFloorDb = -60;
    // Limiting deeper than this flattens a sound; past it the clip is simply made quieter.
    private const double MaxLimitDb = 6;
    private const int LimitPasses = 4;
    private const double LevelToleranceDb = 0.1;

    private static readonly double Ceiling = Audio.DbToGain(CeilingDb - SafetyDb);

    /// <summary>Masters a mono effect; returns it trimmed after its last audible sample.</summary>
    public static float[] Effect(float[] x, double trimDb)
    {
        var dc = new OnePole(DcCutHz);
        for (int i = 0; i < x.Length; i++)
            x[i] = (float)dc.Highpass(x[i]);
        double peak = Peak(x);
        if (peak <= 0)
            throw new RecipeException("the recipe renders silence");

        double floor = peak * Audio.DbToGain(TailFloorDb);
        int last = x.Length - 1;
        while (last > 0 && Math.Abs(x[last]) < floor)
            last--;
        int fade = Audio.Samples(FadeSeconds);
        var y = new float[Math.Min(x.Length, last + 1 + fade)];
        Array.Copy(x, y, y.Length);
        Fade(y, fade);
        RemoveMean(y);

        double target = EffectLoudness + trimDb;
        // Allow a little limiting to reach the target; a spikier sound than that is turned down instead.
        double maxGain = Ceiling * Audio.DbToGain(MaxLimitDb) / Peak(y);
        double gain = Math.Min(Audio.DbToGain(target - LoudnessMeter.Measure([y])), maxGain);
        var result = y;
        for (int pass = 0; pass < LimitPasses; pass++)
        {
            result = (float[])y.Clone();
            Scale(result, gain);
            if (Peak(result) > Ceiling)
                PeakLimiter.Apply(result, Ceiling);
            // Limiting takes a little loudness away; ask for it back while there is headroom to do so.
            double shortfall = target - LoudnessMeter.Measure([result]);
            if (shortfall < LevelToleranceDb || gain >= maxGain)
                break;
            gain = Math.Min(gain * Audio.DbToGain(shortfall), maxGain);
        }
        return result;
    }

    /// <summary>Masters a loop in place. Only a constant offset and gain are used, so the seam stays intact.</summary>
    public static void Music(IReadOnlyList<float[]> channels, double trimDb)
    {
        foreach (var ch in channels)
        {
            double mean = ch.Average(v => (double)v);
            for (int i = 0; i < ch.Length; i++)
                ch[i] = (float)(ch[i] - mean);
        }
        double loud = LoudnessMeter.Measure(channels);
        if (double.IsNegativeInfinity(loud))
            throw new RecipeException("the recipe renders silence");
        double peak = channels.Max(Peak);
        double gain = Math.Min(Audio.DbToGain(MusicLoudness + trimDb - loud), Ceiling / peak);
        foreach (var ch in channels)
            Scale(ch, gain);
    }

    public static double Peak(float[] x)
    {
        double p = 0;
        foreach (var v in x)
            p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>
    /// A short clip can keep a net offset that the DC filter had no time to settle; it is taken out along a
    /// bell curve, which leaves the faded ends at silence.
    /// </summary>
    private static void RemoveMean(float[] y)
    {
        double sum = 0, weights = 0;
        for (int i = 0; i < y.Length; i++)
        {
            sum += y[i];
            weights += Bell(i, y.Length);
        }
        double k = sum / weights;
        for (int i = 0; i < y.Length; i++)
            y[i] = (float)(y[i] - k * Bell(i, y.Length));
    }

    private static double Bell(int i, int n) => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1));

    private static void Fade(float[] y, int fade)
    {
        int n = Math.Min(fade, y.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            y[i] *= g;
            y[y.Length - 1 - i] *= g;
        }
    }

    private static void Scale(float[] x, double gain)
    {
        for (int i = 0; i < x.Length; i++)
            x[i] = (float)(x[i] * gain);
    }
}
