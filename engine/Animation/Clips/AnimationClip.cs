namespace Pralinovia.Engine;

/// <summary>
/// Keyframe curves and events over a length of time, shared read-only by everything that plays it.
/// Made in code with <see cref="ClipBuilder"/>. A looping clip wraps its time; a one-shot clip holds its last pose.
/// </summary>
public sealed class AnimationClip : IAsset
{
    /// <summary>Most whole loops whose events one step fires; a longer stall skips the rest.</summary>
    internal const int MaxLoopsPerStep = 16;

    private readonly ClipCurve[] _curves;
    private readonly ClipEvent[] _events;

    public AnimationClip(string name, float length, bool loop, ClipCurve[] curves, ClipEvent[]? events = null)
    {
        if (!(length >= 0) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a finite length of 0 or more.");
        }
        this.name = name;
        this.length = length;
        this.loop = loop;
        _curves = curves;
        _events = events is null ? [] : (ClipEvent[])events.Clone();
        Array.Sort(_events, static (a, b) => a.time.CompareTo(b.time));
        HasEvents = _events.Length > 0;
    }

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    public bool loop { get; }

    public IReadOnlyList<ClipCurve> curves => _curves;

    public IReadOnlyList<ClipEvent> events => _events;

    internal ClipCurve[] CurveArray => _curves;

    // Kept beside the length, so that a clip without events is known as such without reading the event list.
    internal bool HasEvents { get; }

    /// <summary>
    /// The time inside the clip for a time since it started: wrapped when looping, else held at the end.
    /// </summary>
    public float LocalTime(double time)
    {
        if (length <= 0f || time <= 0)
        {
            return 0f;
        }
        if (loop)
        {
            return (float)(time % length);
        }
        return time >= length ? length : (float)time;
    }

    // Loop counts below this times a float length are exact in a double.
    private const double ExactLoops = 1 << 28;

    /// <summary>
    /// <see cref="LocalTime(double)"/> for a time whose whole loops of this clip, as the floor of time over length,
    /// are known. The remainder is then a subtraction, exact as the remainder itself when the count is right; when
    /// it is not (the division rounded to the next whole number), it is worked out as usual.
    /// </summary>
    internal float LocalTime(double time, double loops)
    {
        if (loop && length > 0f && time > 0 && loops >= 0 && loops < ExactLoops)
        {
            var rest = time - loops * length;
            if (rest >= 0 && rest < length)
            {
                return (float)rest;
            }
        }
        return LocalTime(time);
    }

    /// <summary>
    /// Fires the events whose time (on the unwrapped timeline) lies in [from, to). Stops early when the target
    /// says the clip was changed by a handler. Returns false in that case.
    /// </summary>
    internal bool FireEvents(double from, double to, IClipEventTarget target, object? context)
    {
        if (!HasEvents || !(to > from))
        {
            return true;
        }
        if (!loop || length <= 0f)
        {
            for (var i = 0; i < _events.Length; i++)
            {
                var t = _events[i].time;
                if (t >= from && t < to && !target.OnClipEvent(in _events[i], context))
                {
                    return false;
                }
            }
            return true;
        }
        var first = Math.Floor(from / length);
        var last = Math.Min(Math.Floor(to / length), first + MaxLoopsPerStep);
        for (var k = first; k <= last; k++)
        {
            var start = k * length;
            for (var i = 0; i < _events.Length; i++)
            {
                var t = start + _events[i].time;
                if (t >= from && t < to && !target.OnClipEvent(in _events[i], context))
                {
                    return false;
                }
            }
        }
        return true;
    }

    public override string ToString() => $"AnimationClip({name})";
}
