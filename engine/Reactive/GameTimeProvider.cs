namespace Pralinovia.Engine;

/// <summary>
/// Time for R3 and any other <see cref="TimeProvider"/> user, read from the game's frame clock: timestamps
/// advance only as frames pass (scaled by <see cref="Time.timeScale"/>, or not, as chosen), and timers fire on
/// the main thread, in order of due time, when the clock tick after the frame's updates reaches them. Timers
/// may be made, changed and disposed from any thread.
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    // A periodic timer that falls this many periods behind in one frame drops the rest of its backlog.
    private const int MaxCatchUpPerTick = 16;

    // Safety net against timers that keep re-arming themselves for the same instant.
    private const int MaxFiresPerTick = 100_000;

    private readonly Clock _clock;
    private readonly bool _unscaled;
    private readonly DateTimeOffset _epoch;
    private readonly List<GameTimer> _armed = new();
    private long _sequence;
    private long _tick;

    internal GameTimeProvider(Clock clock, bool unscaled, DateTimeOffset epoch)
    {
        _clock = clock;
        _unscaled = unscaled;
        _epoch = epoch;
    }

    internal object Gate => _armed;

    /// <summary>True for the provider that ignores the time scale.</summary>
    public bool IsUnscaled => _unscaled;

    /// <summary>Timers waiting to fire.</summary>
    public int PendingTimers
    {
        get
        {
            lock (Gate)
            {
                return _armed.Count;
            }
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => NowTicks();

    /// <summary>The wall-clock moment the app started plus the game time since.</summary>
    public override DateTimeOffset GetUtcNow() => _epoch.AddTicks(NowTicks());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    // Whole ticks, rounded, so that sixty frames of a sixtieth make exactly one second.
    internal long NowTicks()
    {
        var seconds = _unscaled ? Volatile.Read(ref _clock.UnscaledTime) : Volatile.Read(ref _clock.Time);
        return (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
    }

    internal void Arm(GameTimer timer, long due)
    {
        // Called under the gate. A timer armed during a tick fires at the next one at the earliest.
        timer.Due = due;
        timer.ArmedTick = _tick;
        timer.Sequence = ++_sequence;
        if (!timer.IsArmed)
        {
            timer.IsArmed = true;
            _armed.Add(timer);
        }
    }

    internal void Disarm(GameTimer timer)
    {
        if (timer.IsArmed)
        {
            timer.IsArmed = false;
            _armed.Remove(timer);
        }
    }

    /// <summary>Fires every timer that is due, earliest first. Main thread, once per frame.</summary>
    internal void Fire()
    {
        long now;
        lock (Gate)
        {
            _tick++;
            now = NowTicks();
        }
        for (var fired = 0; fired < MaxFiresPerTick; fired++)
        {
            GameTimer? next = null;
            lock (Gate)
            {
                foreach (var t in _armed)
                {
                    if (t.Due <= now && t.ArmedTick < _tick &&
                        (next is null || t.Due < next.Due || (t.Due == next.Due && t.Sequence < next.Sequence)))
                    {
                        next = t;
                    }
                }
                if (next is null)
                {
                    return;
                }
                if (next.Period > 0)
                {
                    next.Due += next.Period;
                    next.CatchUp = next.LastFiredTick == _tick ? next.CatchUp + 1 : 1;
                    next.LastFiredTick = _tick;
                    if (next.CatchUp >= MaxCatchUpPerTick)
                    {
                        next.Due = Math.Max(next.Due, now + next.Period);
                    }
                }
                else
                {
                    Disarm(next);
                }
            }
            next.Invoke();
        }
        EngineLog.Warning("Timers kept firing for the same moment; the rest wait for the next frame.");
    }

    /// <summary>Drops every timer, at the end of the app.</summary>
    internal void Clear()
    {
        lock (Gate)
        {
            foreach (var t in _armed)
            {
                t.IsArmed = false;
            }
            _armed.Clear();
        }
    }
}
