namespace Pralinovia.Engine;

/// <summary>
/// A handle to a running tween: a value moving from where it is to an end value over a duration, with an
/// ease, an optional delay, loops and callbacks. Made by <see cref="To(Func{float}, Action{float}, float, float)"/>
/// and friends or by the extension methods in <see cref="TweenExtensions"/>; options chain and return the same
/// handle. A tween starts on its own at the next tick; it reads its start value when its delay is over. Once it
/// has finished or been killed the handle goes stale: <see cref="IsActive"/> turns false and every call is a no-op,
/// so a handle may be kept and killed without checks. The default handle is a finished tween.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>
{
    private readonly TweenNode? _node;
    private readonly int _version;

    internal Tween(TweenNode node)
    {
        _node = node;
        _version = node.Version;
    }

    /// <summary>The node while this handle's use of it lasts.</summary>
    internal TweenNode? Node => _node is not null && _node.Version == _version ? _node : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Node is { Alive: true };

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Node is { IsPlaying: true };

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float Duration => Node?.Duration ?? 0f;

    /// <summary>Seconds since the tween began, its delay included (for a tween inside a timeline: 0).</summary>
    public float Elapsed => (float)(Node?.Elapsed ?? 0);

    public Tween Eased(Ease ease)
    {
        if (Node is { } n)
        {
            n.EaseKind = ease;
            n.Curve = null;
        }
        return this;
    }

    /// <summary>Eases by a curve of its own that maps 0..1 to progress (0 at the start, 1 at the end).</summary>
    public Tween Eased(Func<float, float> curve)
    {
        if (Node is { } n)
        {
            n.Curve = curve;
        }
        return this;
    }

    /// <summary>Waits this many seconds before starting (the start value is read then).</summary>
    public Tween Delayed(float seconds)
    {
        if (Node is { } n)
        {
            n.Delay = Math.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes in all; -1 loops until killed.</summary>
    public Tween Looped(int count, LoopMode mode = LoopMode.Restart)
    {
        if (Node is { } n)
        {
            n.Loops = count < 0 ? -1 : Math.Max(1, count);
            n.Mode = mode;
        }
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween Relative()
    {
        if (Node is { } n)
        {
            n.IsRelative = true;
        }
        return this;
    }

    /// <summary>Runs on real time, unaffected by <see cref="Time.timeScale"/> (menus over a paused game).</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        if (Node is { } n)
        {
            n.UseUnscaled = unscaled;
            n.LastClock = TweenRunner.ClockFor(n);
        }
        return this;
    }

    /// <summary>Ticks after each fixed step instead of once a frame, in step with board logic.</summary>
    public Tween InFixedStep(bool inFixedStep = true)
    {
        if (Node is { } n)
        {
            n.UseFixed = inFixedStep;
            n.LastClock = TweenRunner.ClockFor(n);
        }
        return this;
    }

    /// <summary>
    /// Ties the tween to an object: <see cref="KillAll"/> with it ends the tween, and when it is a scene object
    /// or component its destruction ends the tween quietly (no completion). The extension methods bind for you.
    /// </summary>
    public Tween Bind(object target)
    {
        if (Node is { } n)
        {
            n.Target = target;
            n.Watched = target as EngineObject;
        }
        return this;
    }

    /// <summary>Called once, when the delay is over and the start value has been read. Replaces any earlier.</summary>
    public Tween OnStart(Action action)
    {
        if (Node is { } n)
        {
            n.StartAction = action;
        }
        return this;
    }

    /// <summary>Called after every tick that moved the value. Replaces an earlier one.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Node is { } n)
        {
            n.UpdateAction = action;
        }
        return this;
    }

    /// <summary>Called once, when the last pass ends or when killed with completion. Replaces an earlier one.</summary>
    public Tween OnComplete(Action action)
    {
        if (Node is { } n)
        {
            n.CompleteAction = action;
        }
        return this;
    }

    public Tween Pause()
    {
        if (Node is { } n)
        {
            n.Paused = true;
        }
        return this;
    }

    public Tween Play()
    {
        if (Node is { } n)
        {
            n.Paused = false;
        }
        return this;
    }

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value (an endless loop to the
    /// end of its current pass) and fires the start and completion callbacks it has not fired yet; without, it
    /// stops where it is and completes nothing.
    /// </summary>
    public void Kill(bool complete = false) => Node?.Kill(complete);

    /// <summary>A wait for routines: <c>yield return tween.Finished();</c> resumes once the tween is over.</summary>
    public CustomYieldInstruction Finished() => new TweenWait(this);

    public bool Equals(Tween other) => _node == other._node && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_node, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
