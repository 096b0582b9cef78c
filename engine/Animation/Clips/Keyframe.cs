namespace Pralinovia.Engine;

/// <summary>A value at a time on a curve; <see cref="tangent"/> shapes the segment that leaves this key.</summary>
public readonly record struct Keyframe(float time, float value, KeyTangent tangent = KeyTangent.Linear)
{
    /// <summary>
    /// The curve through keys sorted by time, at time <paramref name="t"/>. It is held flat before the first key
    /// and after the last; two keys at one time make a jump. An empty curve is 1, so an unset size or alpha
    /// curve leaves things as they are.
    /// </summary>
    public static float Evaluate(ReadOnlySpan<Keyframe> keys, float t)
    {
        var n = keys.Length;
        if (n == 0)
        {
            return 1f;
        }
        if (t <= keys[0].time)
        {
            return keys[0].value;
        }
        if (t >= keys[n - 1].time)
        {
            return keys[n - 1].value;
        }
        // The last key at or before t; with duplicates, the later one wins.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].time <= t)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var a = keys[lo];
        var b = keys[hi];
        var span = b.time - a.time;
        if (a.tangent == KeyTangent.Step || span <= 0f)
        {
            return a.value;
        }
        var u = (t - a.time) / span;
        if (a.tangent == KeyTangent.EaseInOut)
        {
            u = u * u * (3f - 2f * u);
        }
        return a.value + (b.value - a.value) * u;
    }

    /// <summary>A straight curve from one value to another over a life of 0 to 1 (for particles).</summary>
    public static Keyframe[] Line(float from, float to) => [new(0f, from), new(1f, to)];
}
