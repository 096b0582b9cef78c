namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Feedback delay; each repeat passes a lowpass, so echoes soften as they fade.</summary>
internal static class Echo
{
    /// <summary>Seconds until the repeats fall below hearing (-60 dB).</summary>
    public static double Tail(EchoSettings e) =>
        e.Feedback <= 0 ? e.Delay : e.Delay * Math.Ceiling(Math.Log(1e-3) / Math.Log(e.Feedback) + 1);

    public static void Check(EchoSettings e, string where)
    {
        VoicePatch.Range(e.Delay, 0.01, 2, where, "echo.delay");
        VoicePatch.Range(e.Feedback, 0, 0.85, where, "echo.feedback");
        VoicePatch.Range(e.Mix, 0, 1, where, "echo.mix");
        VoicePatch.Range(e.Tone, 200, 20000, where, "echo.tone");
    }

    /// <summary>Adds the echoes of <paramref name="input"/> (times <paramref name="send"/>) into each output.</summary>
    public static void Apply(EchoSettings e, float[] input, IReadOnlyList<float[]> outputs, double send = 1)
    {
        // Stereo outputs get slightly different delays so the repeats spread out instead of sitting centre.
        for (int ch = 0; ch < outputs.Count; ch++)
        {
            double spread = outputs.Count > 1 ? (ch == 0 ? 1.0 : 1.07) : 1.0;
            int delay = Math.Max(1, Audio.Samples(e.Delay * spread));
            var line = new float[delay];
            var tone = new OnePole(e.Tone);
            var output = outputs[ch];
            int pos = 0;
            for (int i = 0; i < output.Length; i++)
            {
                double delayed = line[pos];
                double into = (i < input.Length ? input[i] * send : 0) + delayed * e.Feedback;
                line[pos] = (float)tone.Lowpass(into);
                pos = (pos + 1) % delay;
                output[i] += (float)(delayed * e.Mix);
            }
        }
    }
}
