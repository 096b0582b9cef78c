namespace Pralinovia.Engine;

/// <summary>
/// A handle to a timeline: tweens placed one after another or side by side, waits and callbacks, played as
/// one tween. Build it in the frame it is made; set each child's options before placing it. A placed tween
/// belongs to the timeline: it no longer runs on its own, and its own loops, delay and ease play inside its
/// slot. A timeline eases linearly unless told otherwise, and converts to a <see cref="Tween"/> to be nested
/// or kept.
/// </summary>
public readonly struct TweenTimeline : IEquatable<TweenTimeline>
{
    internal TweenTimeline(Tween tween) => AsTween = tween;

    public Tween AsTween { get; }

    public static implicit operator Tween(TweenTimeline timeline) => timeline.AsTween;

    public bool IsActive => AsTween.IsActive;

    public bool IsPlaying => AsTween.IsPlaying;

    /// <summary>Seconds of one pass: the end of the latest child, wait or callback.</summary>
    public float Duration => AsTween.Duration;

    /// <summary>Places the tween at the end of what is there so far.</summary>
    public TweenTimeline Then(Tween tween)
    {
        if (AsTween.Node is { } t && Adoptable(t, tween) is { } child)
        {
            t.LastPlacedAt = t.Duration;
            t.AddChild(child, t.LastPlacedAt);
        }
        return this;
    }

    /// <summary>Places the tween beside the one placed last with <see cref="Then"/>, starting with it.</summary>
    public TweenTimeline With(Tween tween)
    {
        if (AsTween.Node is { } t && Adoptable(t, tween) is { } child)
        {
            t.AddChild(child, t.LastPlacedAt);
        }
        return this;
    }

    /// <summary>Places the tween at a time from the timeline's start.</summary>
    public TweenTimeline At(float seconds, Tween tween)
    {
        if (AsTween.Node is { } t && Adoptable(t, tween) is { } child)
        {
            t.AddChild(child, Math.Max(0f, seconds));
        }
        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public TweenTimeline Wait(float seconds)
    {
        if (AsTween.Node is { } t)
        {
            t.Duration += Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Calls the action when the timeline reaches its current end.</summary>
    public TweenTimeline Call(Action action)
    {
        if (AsTween.Node is { } t)
        {
            t.AddCall(t.Duration, action);
        }
        return this;
    }

    /// <summary>Calls the action each time the timeline passes the given time, in either direction.</summary>
    public TweenTimeline CallAt(float seconds, Action action)
    {
        if (AsTween.Node is { } t)
        {
            t.AddCall(Math.Max(0f, seconds), action);
        }
        return this;
    }

    public TweenTimeline Eased(Ease ease) => new(AsTween.Eased(ease));

    public TweenTimeline Delayed(float seconds) => new(AsTween.Delayed(seconds));

    public TweenTimeline Looped(int count, LoopMode mode = LoopMode.Restart) => new(AsTween.Looped(count, mode));

    public TweenTimeline Unscaled(bool unscaled = true) => new(AsTween.Unscaled(unscaled));

    public TweenTimeline InFixedStep(bool inFixedStep = true) => new(AsTween.InFixedStep(inFixedStep));

    public TweenTimeline Bind(object target) => new(AsTween.Bind(target));

    public TweenTimeline OnStart(Action action) => new(AsTween.OnStart(action));

    public TweenTimeline OnUpdate(Action action) => new(AsTween.OnUpdate(action));

    public TweenTimeline OnComplete(Action action) => new(AsTween.OnComplete(action));

    public TweenTimeline Pause() => new(AsTween.Pause());

    public TweenTimeline Play() => new(AsTween.Play());

    public void Kill(bool complete = false) => AsTween.Kill(complete);

    public CustomYieldInstruction Finished() => AsTween.Finished();

    private static TweenNode? Adoptable(TweenNode timeline, Tween tween)
    {
        var child = tween.Node;
        if (child is null || !child.Alive)
        {
            EngineLog.Warning("A finished tween was placed in a timeline; it is left out.");
            return null;
        }
        if (child.Parent is not null || child.Contains(timeline))
        {
            EngineLog.Warning("A tween already in a timeline, or the timeline itself, cannot be placed again.");
            return null;
        }
        return child;
    }

    public bool Equals(TweenTimeline other) => AsTween.Equals(other.AsTween);

    public override bool Equals(object? obj) => obj is TweenTimeline other && Equals(other);

    public override int GetHashCode() => AsTween.GetHashCode();

    public static bool operator ==(TweenTimeline a, TweenTimeline b) => a.Equals(b);

    public static bool operator !=(TweenTimeline a, TweenTimeline b) => !a.Equals(b);
}
