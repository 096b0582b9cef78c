namespace Pralinovia.Playtest;

/// <summary>
/// Figures of one clip, measured from its samples: peak, a weighted and gated loudness, the level of its first
/// and last samples, and for a loop how much the jump from its last sample to its first stands out.
/// </summary>
public static class SoundMeter
{
    private const double BLOCK_SECONDS = 0.1;
    private const double HOP_SECONDS = 0.025;
    private const double ABSOLUTE_GATE_DB = -70;
    private const double RELATIVE_GATE_DB = -10;
    // The usual loudness offset, which reads a full-scale 1 kHz sine at about -3.
    private const double LOUDNESS_OFFSET = -0.691;
    private const double SHELF_HZ = 1681.97;
    private const double SHELF_Q = 0.7072;
    private const double SHELF_DB = 4.0;
    private const double LOW_CUT_HZ = 38.135;
    private const double LOW_CUT_Q = 0.5003;
    // The seam is judged against the steps of the music just before and after it.
    private const double SEAM_CONTEXT_SECONDS = 0.01;

    public static double ToDb(double gain) => gain > 0 ? 20 * Math.Log10(gain) : double.NegativeInfinity;

    public static double PeakDb(WavClip clip)
    {
        double peak = 0;
        foreach (var ch in clip.Channels)
        {
            foreach (var v in ch)
            {
                peak = Math.Max(peak, Math.Abs(v));
            }
        }
        return ToDb(peak);
    }

    /// <summary>The louder of the first and the last sample over all channels, in dBFS.</summary>
    public static double EdgeDb(WavClip clip)
    {
        double edge = 0;
        foreach (var ch in clip.Channels)
        {
            edge = Math.Max(edge, Math.Max(Math.Abs(ch[0]), Math.Abs(ch[^1])));
        }
        return ToDb(edge);
    }

    /// <summary>
    /// Loudness as the ear weighs it: a low cut and a presence lift, power over 100 ms blocks averaged across
    /// channels, and blocks far below the rest (tails, gaps) left out, so a blip and a fanfare compare by how
    /// loud they are while they sound. Silence gives negative infinity.
    /// </summary>
    public static double Loudness(WavClip clip)
    {
        var n = clip.Frames;
        var sums = new double[n + 1];
        foreach (var ch in clip.Channels)
        {
            var shelf = Biquad.HighShelf(clip.SampleRate, SHELF_HZ, SHELF_Q, SHELF_DB);
            var lowCut = Biquad.Highpass(clip.SampleRate, LOW_CUT_HZ, LOW_CUT_Q);
            double acc = 0;
            for (var i = 0; i < n; i++)
            {
                var w = lowCut.Process(shelf.Process(ch[i]));
                acc += w * w / clip.Channels.Length;
                sums[i + 1] += acc;
            }
        }
        var block = Math.Min((int)(BLOCK_SECONDS * clip.SampleRate), n);
        var hop = Math.Max(1, (int)(HOP_SECONDS * clip.SampleRate));
        var absoluteGate = Math.Pow(10, (ABSOLUTE_GATE_DB - LOUDNESS_OFFSET) / 10);
        var powers = new List<double>();
        for (var start = 0; start + block <= n; start += hop)
        {
            var p = (sums[start + block] - sums[start]) / block;
            if (p > absoluteGate)
            {
                powers.Add(p);
            }
        }
        if (powers.Count == 0)
        {
            return double.NegativeInfinity;
        }
        var relativeGate = powers.Average() * Math.Pow(10, RELATIVE_GATE_DB / 10);
        var gated = powers.Where(p => p >= relativeGate).Average();
        return LOUDNESS_OFFSET + 10 * Math.Log10(gated);
    }

    /// <summary>
    /// How the seam of a loop compares with the music around it, worst channel: the jump from the last sample to
    /// the first, and the change of slope there, each as a multiple of the largest such step within 10 ms either
    /// side. A seam at or under 1 is no different from the music next to it; a click stands far above it.
    /// </summary>
    public static (double jumpDb, double jumpRatio, double slopeRatio) Seam(WavClip clip)
    {
        var context = Math.Max(3, (int)(SEAM_CONTEXT_SECONDS * clip.SampleRate));
        double worstJump = 0, jumpRatio = 0, slopeRatio = 0;
        foreach (var ch in clip.Channels)
        {
            var n = ch.Length;
            if (n < 2 * context + 2)
            {
                continue;
            }
            // Sample i of the loop played twice in a row: the last samples lead straight into the first.
            float At(int i) => ch[((i % n) + n) % n];
            var jump = Math.Abs(At(0) - At(-1));
            var slope = Math.Abs(At(0) - 2 * At(-1) + At(-2));
            double localJump = 0, localSlope = 0;
            for (var i = -context; i <= context; i++)
            {
                if (i is 0 or 1)
                {
                    continue; // the steps that cross the seam
                }
                localJump = Math.Max(localJump, Math.Abs(At(i) - At(i - 1)));
                localSlope = Math.Max(localSlope, Math.Abs(At(i) - 2 * At(i - 1) + At(i - 2)));
            }
            worstJump = Math.Max(worstJump, jump);
            jumpRatio = Math.Max(jumpRatio, Ratio(jump, localJump));
            slopeRatio = Math.Max(slopeRatio, Ratio(slope, localSlope));
        }
        return (ToDb(worstJump), jumpRatio, slopeRatio);
    }

    // A step of a sixteen-bit quantum or less is no step at all, whatever lies beside it.
    private static double Ratio(double step, double local) =>
        step <= 1.0 / short.MaxValue ? 0 : local <= 0 ? double.PositiveInfinity : step / local;

    /// <summary>A second-order filter with the usual cookbook coefficients.</summary>
    private struct Biquad
    {
        private double _b0, _b1, _b2, _a1, _a2, _z1, _z2;

        public static Biquad Highpass(int rate, double hz, double q)
        {
            var w = 2 * Math.PI * hz / rate;
            var alpha = Math.Sin(w) / (2 * q);
            var cos = Math.Cos(w);
            var a0 = 1 + alpha;
            return new Biquad
            {
                _b0 = (1 + cos) / 2 / a0,
                _b1 = -(1 + cos) / a0,
                _b2 = (1 + cos) / 2 / a0,
                _a1 = -2 * cos / a0,
                _a2 = (1 - alpha) / a0,
            };
        }

        public static Biquad HighShelf(int rate, double hz, double q, double gainDb)
        {
            var a = Math.Pow(10, gainDb / 40);
            var w = 2 * Math.PI * hz / rate;
            var alpha = Math.Sin(w) / (2 * q);
            var cos = Math.Cos(w);
            var root = 2 * Math.Sqrt(a) * alpha;
            var a0 = (a + 1) - (a - 1) * cos + root;
            return new Biquad
            {
                _b0 = a * ((a + 1) + (a - 1) * cos + root) / a0,
                _b1 = -2 * a * ((a - 1) + (a + 1) * cos) / a0,
                _b2 = a * ((a + 1) + (a - 1) * cos - root) / a0,
                _a1 = 2 * ((a - 1) - (a + 1) * cos) / a0,
                _a2 = ((a + 1) - (a - 1) * cos - root) / a0,
            };
        }

        public double Process(double x)
        {
            var y = _b0 * x + _z1;
            _z1 = _b1 * x - _a1 * y + _z2;
            _z2 = _b2 * x - _a2 * y;
            return y;
        }
    }
}
