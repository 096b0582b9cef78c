/*
 * Turns a progress fraction into an eased one by pure formulas, with no state. Evaluate settles
 * both ends first, so the switch only sees t strictly between 0 and 1; the bounce cases all go
 * through OutBounce, and small whole powers through Pow. Formulas split at t = 0.5 give 0.5 from
 * both halves there, so they join without a jump. Back and elastic results leave the range 0 to 1
 * on the way.
 */
namespace Pralinovia.Engine;

/// <summary>The ease curves. <see cref="Evaluate"/> clamps its input, so 0 and 1 map exactly to 0 and 1.</summary>
public static class Easing
{
    /// <summary>The ease that value tweens use unless told otherwise.</summary>
    public const Ease Default = Ease.OutQuad;

    // How far the back curves pull behind the start before they go.
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out curve is drawn at half height, so its pull is enlarged to keep the dip near 0.1,
    /// as in InBack.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    // Period of the elastic wobble, as a fraction of the whole.
    private const float ElasticPeriod = MathF.Tau / 3f;
    /// <summary>
    /// Multiplies a phase of 20t, so one wobble lasts 4.5 / 20 = 0.225 of t; ElasticPeriod with 10t
    /// gives 3 / 10 = 0.3.
    /// </summary>
    private const float ElasticPeriodInOut = MathF.Tau / 4.5f;

    // The bounce curve: four parabolas of shrinking height.
    private const float BounceGain = 7.5625f;
    /// <summary>
    /// BounceGain is this squared, so the first parabola reaches exactly 1 at t = 1 / 2.75.
    /// </summary>
    private const float BounceSpan = 2.75f;

    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negated test so that NaN also returns 0.
        if (!(t > 0f))
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine:
                return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad:
                // At t = 0.25 this gives 0.125, and at 0.75 it gives 1 - 0.25 * 0.5 = 0.875.
                return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) * 0.5f;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) * 0.5f;
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) * 0.5f;
            // The formula alone would start at 2^-10, about 0.001; the early return for t = 0
            // supplies the exact zero.
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.InCirc:
                // The root needs t within -1 to 1, which the checks above ensure; beyond that it
                // would be NaN.
                return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) * 0.5f;
            case Ease.InBack:
                return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
                return 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2);
            case Ease.InOutBack:
                return t < 0.5f
                    ? Pow(2f * t, 2) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) * 0.5f
                    : (Pow(2f * t - 2f, 2) * ((BackOvershootInOut + 1f) * (2f * t - 2f) + BackOvershootInOut) + 2f)
                      * 0.5f;
            case Ease.InElastic:
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) * 0.5f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) * 0.5f + 1f;
            case Ease.InBounce:
                // The out curve turned end for end, in both time and value.
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : (1f + OutBounce(2f * t - 1f)) * 0.5f;
            default:
                return t;
        }
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceGain * t * t;
        }
        if (t < 2f / BounceSpan)
        {
            // Centres the parabola on its low point: 0.75 there, and 7.5625 * (0.5 / 2.75)^2 +
            // 0.75 = 1 at both edges, so it meets its neighbours.
            t -= 1.5f / BounceSpan;
            return BounceGain * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceGain * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceGain * t * t + 0.984375f;
    }

    /// <summary>
    /// Needs n of at least 1, since any smaller n returns x itself. A negative x keeps its sign for
    /// odd n, which OutBack relies on.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++)
        {
            r *= x;
        }
        return r;
    }
}
