namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Holds peaks under a ceiling by riding the gain down just ahead of them and letting it recover slowly,
/// which keeps a sharp transient from forcing the whole clip quieter.
/// </summary>
internal static class PeakLimiter
{
    private const double LookaheadSeconds = 0.002;
    private const double ReleaseSeconds = 0.08;

    public static void Apply(float[] x, double ceiling)
    {
        int n = x.Length;
        int look = Math.Max(1, Audio.Samples(LookaheadSeconds));
        var need = new double[n];
        for (int i = 0; i < n; i++)
            need[i] = Math.Min(1, ceiling / Math.Max(Math.Abs(x[i]), 1e-12));

        // Smallest gain needed anywhere in the next `look` samples.
        var ahead = new double[n];
        for (int i = 0; i < n; i++)
        {
            double m = 1;
            for (int j = i; j < Math.Min(n, i + look); j++)
                m = Math.Min(m, need[j]);
            ahead[i] = m;
        }
        // Averaging those over the previous `look` samples ramps the gain down smoothly and still never lets
        // a sample through above the ceiling: every window averaged covers it.
        double release = 1 - Math.Exp(-1 / (ReleaseSeconds * Audio.SampleRate));
        double window = 0;
        double gain = 1;
        for (int i = 0; i < n; i++)
        {
            window += ahead[i];
            if (i >= look)
                window -= ahead[i - look];
            double smooth = i >= look - 1 ? window / look : Math.Min(window / (i + 1), ahead[i]);
            gain = smooth < gain ? smooth : gain + (smooth - gain) * release;
            x[i] = (float)(x[i] * gain);
        }
    }
}
