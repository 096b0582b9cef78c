namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Perceived level in a LUFS-like scale: the signal is weighted (low cut, presence lift) as the ear hears it,
/// its power taken over 100 ms blocks, and blocks much quieter than the rest (tails, gaps) gated out, so a
/// short pop and a long fanfare compare by how loud they sound while they sound.
/// </summary>
public static class LoudnessMeter
{
    private const double BlockSeconds = 0.1;
    private const double HopSeconds = 0.025;
    private const double AbsoluteGateDb = -70;
    private const double RelativeGateDb = -10;
    // Puts a full-scale 1 kHz sine at about -3, as on loudness meters.
    private const double Offset = -0.691;
    private const double ShelfHz = 1681.97;
    private const double ShelfQ = 0.7071752;
    private const double ShelfGainDb = 4.0;
    private const double LowCutHz = 38.13547;
    private const double LowCutQ = 0.5003270;

    /// <summary>Loudness of one or more channels; silence returns negative infinity.</summary>
    public static double Measure(IReadOnlyList<float[]> channels)
    {
        int length = channels[0].Length;
        if (length == 0)
            return double.NegativeInfinity;
        // Prefix sums of weighted power, averaged over channels so mono and stereo compare directly.
        var sums = new double[length + 1];
        foreach (var ch in channels)
        {
            var shelf = new Biquad().SetHighShelf(ShelfHz, ShelfQ, ShelfGainDb);
            var lowCut = Biquad.Highpass(LowCutHz, LowCutQ);
            double acc = 0;
            for (int i = 0; i < length; i++)
            {
                double w = lowCut.Process(shelf.Process(ch[i]));
                acc += w * w / channels.Count;
                sums[i + 1] += acc;
            }
        }

        int block = Math.Min(Audio.Samples(BlockSeconds), length);
        int hop = Math.Max(1, Audio.Samples(HopSeconds));
        var powers = new List<double>();
        for (int start = 0; start + block <= length; start += hop)
            powers.Add((sums[start + block] - sums[start]) / block);

        double absGate = Math.Pow(10, (AbsoluteGateDb - Offset) / 10);
        var loud = powers.Where(p => p > absGate).ToList();
        if (loud.Count == 0)
            return double.NegativeInfinity;
        double relGate = loud.Average() * Math.Pow(10, RelativeGateDb / 10);
        double gated = loud.Where(p => p >= relGate).Average();
        return Offset + 10 * Math.Log10(gated);
    }
}
