namespace Pralinovia.Engine;

/// <summary>What a tween node does each time it is evaluated.</summary>
internal enum TweenKind
{
    Value,
    Shake,
    Punch,
    Timer,
    Timeline,
}

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. A node is evaluated at a local time (its delay
/// included): by the runner from its own clock when it stands alone, or by its timeline. Each reuse bumps
/// <see cref="Version"/>, so handles to an earlier use see the tween as finished.
/// </summary>
internal sealed partial class TweenNode
{
    // Within this much of a start, end or callback time a tween counts as there, so that float frame lengths
    // cannot leave it a frame short.
    private const double EndTolerance = 1e-6;

    internal int Version;
    internal bool Alive;
    internal bool Paused;
    internal TweenKind Kind;
    internal TweenProperty Property;

    /// <summary>What <see cref="Tween.KillAll"/> matches.</summary>
    internal object? Target;

    /// <summary>Its destruction ends the tween quietly.</summary>
    internal EngineObject? Watched;

    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopMode Mode;
    internal Ease EaseKind = Easing.Default;
    internal Func<float, float>? Curve;
    internal bool IsRelative;
    internal bool UseUnscaled;
    internal bool UseFixed;

    internal Action? StartAction;
    internal Action? UpdateAction;
    internal Action? CompleteAction;

    /// <summary>The timeline this node plays in; null for a tween that the runner ticks itself.</summary>
    internal TweenNode? Parent;

    /// <summary>Clock reading at the last tick, for the runner.</summary>
    internal double LastClock;

    internal double Elapsed;

    // Local time of the latest evaluation; minus infinity before the first.
    private double _position = double.NegativeInfinity;
    private bool _started;
    private bool _completed;
    private bool _killing;

    internal bool IsPlaying => Alive && !Paused;

    /// <summary>Delay plus all passes; infinite for endless loops.</summary>
    internal double Length => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Moves the node to a local time: starts it, applies its value, fires what falls due.</summary>
    internal void Goto(double t)
    {
        if (!Alive)
        {
            return;
        }
        if (Watched is not null && Watched.IsDestroyed)
        {
            // The object went away: stop without touching it and without completion.
            Alive = false;
            return;
        }
        if (t < Delay - EndTolerance)
        {
            var wasInside = _position >= Delay - EndTolerance;
            _position = t;
            if (wasInside && _started)
            {
                // A timeline played back past this node's start: leave its start value in place.
                Apply(0f, 0);
            }
            return;
        }
        var length = Length;
        var atEnd = t >= length - EndTolerance;
        if (atEnd && _position >= length - EndTolerance)
        {
            _position = t;
            return;
        }
        _position = t;
        if (!_started)
        {
            _started = true;
            Capture();
            Fire(StartAction);
            if (!Alive)
            {
                return;
            }
        }
        Evaluate(atEnd ? length - Delay : Math.Max(0, t - Delay), atEnd);
        if (!Alive)
        {
            return;
        }
        Fire(UpdateAction);
        if (!Alive || !atEnd || _completed)
        {
            return;
        }
        _completed = true;
        Fire(CompleteAction);
        if (Parent is null)
        {
            Alive = false;
        }
    }

    private void Evaluate(double p, bool atEnd)
    {
        int loop;
        float fraction;
        if (Duration <= 0f)
        {
            loop = Math.Max(Loops, 1) - 1;
            fraction = 1f;
        }
        else if (atEnd)
        {
            loop = Loops - 1;
            fraction = 1f;
        }
        else
        {
            var whole = Math.Floor(p / Duration);
            loop = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
            fraction = (float)((p - whole * Duration) / Duration);
        }
        var forward = Mode == LoopMode.Restart || (loop & 1) == 0;
        if (!forward)
        {
            fraction = 1f - fraction;
        }
        float eased;
        try
        {
            eased = Curve is not null ? Curve(fraction) : Easing.Evaluate(EaseKind, fraction);
        }
        catch (Exception e)
        {
            // A broken curve of the caller's own: log it once and stop this tween, not the others.
            EngineLog.Exception(e);
            Alive = false;
            return;
        }
        Apply(eased, loop);
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end as if played.</summary>
    internal void Kill(bool complete)
    {
        if (!Alive || _killing)
        {
            return;
        }
        _killing = true;
        if (complete)
        {
            if (Loops < 0)
            {
                // An endless tween ends at the close of the pass it is in.
                var p = Math.Max(0, _position - Delay);
                Loops = Duration > 0 ? (int)Math.Min(Math.Floor(p / Duration) + 1, int.MaxValue / 2) : 1;
            }
            Goto(Length);
        }
        Alive = false;
        _killing = false;
    }

    /// <summary>Puts a played node back before its start, silently, for a timeline starting a new pass.</summary>
    internal void Rewind()
    {
        if (Kind == TweenKind.Timeline)
        {
            RewindChildren();
            _timelinePass = 0;
        }
        else if (Alive && _started && _position >= Delay - EndTolerance)
        {
            Apply(0f, 0);
        }
        _position = double.NegativeInfinity;
    }

    private void Fire(Action? action)
    {
        if (action is null)
        {
            return;
        }
        try
        {
            action();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    /// <summary>Clears everything for the next use; handles to this use go stale.</summary>
    internal void Reset()
    {
        Version++;
        Alive = false;
        Paused = false;
        Kind = TweenKind.Value;
        Property = TweenProperty.None;
        Target = null;
        Watched = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        Mode = LoopMode.Restart;
        EaseKind = Easing.Default;
        Curve = null;
        IsRelative = false;
        UseUnscaled = false;
        UseFixed = false;
        StartAction = null;
        UpdateAction = null;
        CompleteAction = null;
        Parent = null;
        LastClock = 0;
        Elapsed = 0;
        _position = double.NegativeInfinity;
        _started = false;
        _completed = false;
        _killing = false;
        ResetValues();
        ResetTimeline();
    }

    /// <summary>Forgets any progress, for a node that was just placed in a timeline.</summary>
    internal void ClearProgress()
    {
        Elapsed = 0;
        _position = double.NegativeInfinity;
    }
}
