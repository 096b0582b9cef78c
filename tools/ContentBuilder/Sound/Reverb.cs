namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// A small room: parallel damped comb filters into two allpass diffusers, with different lengths per
/// channel so stereo music gets width.
/// </summary>
internal static class Reverb
{
    // Comb and allpass lengths in samples at 44.1 kHz; mutually prime so their echoes do not line up.
    private static readonly int[] CombLengths = [1117, 1277, 1361, 1493, 1559, 1621];
    private static readonly int[] AllpassLengths = [557, 443];
    private const int StereoOffset = 23;
    private const double AllpassGain = 0.5;
    private const double MinFeedback = 0.7;
    private const double FeedbackRange = 0.26;
    private const double MaxDamp = 0.6;
    // The combs add up loud; this brings the wet signal back near the dry level.
    private const double WetScale = 0.12;

    public static void Check(ReverbSettings r, string where)
    {
        VoicePatch.Range(r.Mix, 0, 1, where, "reverb.mix");
        VoicePatch.Range(r.Size, 0, 1, where, "reverb.size");
        VoicePatch.Range(r.Damp, 0, 1, where, "reverb.damp");
        VoicePatch.Range(r.PreDelay, 0, 0.2, where, "reverb.preDelay");
    }

    /// <summary>Seconds for the room to die away by 60 dB.</summary>
    public static double Tail(ReverbSettings r)
    {
        double feedback = MinFeedback + FeedbackRange * r.Size;
        double loopSeconds = CombLengths[^1] / (double)Audio.SampleRate;
        return r.PreDelay + loopSeconds * Math.Log(1e-3) / Math.Log(feedback);
    }

    public static void Apply(ReverbSettings r, float[] input, IReadOnlyList<float[]> outputs)
    {
        double feedback = MinFeedback + FeedbackRange * r.Size;
        double damp = MaxDamp * r.Damp;
        int pre = Audio.Samples(r.PreDelay);
        for (int ch = 0; ch < outputs.Count; ch++)
        {
            var combs = CombLengths.Select(n => new float[n + ch * StereoOffset]).ToArray();
            var combPos = new int[combs.Length];
            var combLow = new double[combs.Length];
            var passes = AllpassLengths.Select(n => new float[n + ch * StereoOffset]).ToArray();
            var passPos = new int[passes.Length];
            var output = outputs[ch];
            for (int i = 0; i < output.Length; i++)
            {
                int src = i - pre;
                double x = src >= 0 && src < input.Length ? input[src] : 0;
                double sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    double y = line[combPos[c]];
                    combLow[c] = y * (1 - damp) + combLow[c] * damp;
                    line[combPos[c]] = (float)(x + combLow[c] * feedback);
                    combPos[c] = (combPos[c] + 1) % line.Length;
                    sum += y;
                }
                for (int a = 0; a < passes.Length; a++)
                {
                    var line = passes[a];
                    double delayed = line[passPos[a]];
                    double into = sum + delayed * AllpassGain;
                    line[passPos[a]] = (float)into;
                    passPos[a] = (passPos[a] + 1) % line.Length;
                    sum = delayed - into * AllpassGain;
                }
                output[i] += (float)(sum * WetScale * r.Mix);
            }
        }
    }
}
