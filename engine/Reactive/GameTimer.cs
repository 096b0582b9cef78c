/*
 * Holds the schedule and callback of one timer, while the owning provider decides when it fires.
 * Change and Dispose arm or disarm it under the owner's gate. The owner's Fire updates the
 * schedule under that same gate, then releases it and calls Invoke.
 */
namespace Pralinovia.Engine;

/// <summary>A timer of a <see cref="GameTimeProvider"/>; its callback runs on the main thread.</summary>
internal sealed class GameTimer : ITimer
{
    private readonly GameTimeProvider _owner;
    private readonly TimerCallback _callback;
    private readonly object? _state;
    private bool _disposed;

    // Guarded by the owner's gate.
    internal long Due;
    internal long Period;
    /// <summary>
    /// The owner's tick count at arming; Fire skips the timer until a later tick.
    /// </summary>
    internal long ArmedTick;
    internal long Sequence;
    /// <summary>
    /// Together with CatchUp, counts firings within one tick so that the owner can cut a periodic
    /// backlog short.
    /// </summary>
    internal long LastFiredTick;
    internal int CatchUp;
    internal bool IsArmed;

    public GameTimer(GameTimeProvider owner, TimerCallback callback, object? state)
    {
        _owner = owner;
        _callback = callback;
        _state = state;
    }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        Check(dueTime, nameof(dueTime));
        Check(period, nameof(period));
        lock (_owner.Gate)
        {
            if (_disposed)
            {
                return false;
            }
            // A zero or infinite period fires once, as with the system's timers.
            Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            if (dueTime == Timeout.InfiniteTimeSpan)
            {
                _owner.Disarm(this);
            }
            else
            {
                // Arming again replaces the due time and takes a new sequence number, placing this
                // timer behind others already armed for the same instant.
                _owner.Arm(this, _owner.NowTicks() + dueTime.Ticks);
            }
            return true;
        }
    }

    internal void Invoke()
    {
        // A failing callback is logged here so that Fire can go on to the remaining timers.
        try
        {
            _callback(_state);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    public void Dispose()
    {
        lock (_owner.Gate)
        {
            _disposed = true;
            _owner.Disarm(this);
        }
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }

    private static void Check(TimeSpan span, string name)
    {
        // The infinite value is itself negative (-1 ms), so it needs its own exception.
        if (span < TimeSpan.Zero && span != Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentOutOfRangeException(name, span, "A timer's times are zero or more, or infinite.");
        }
    }
}
