namespace Quorvint;

/// <summary>
/// The real-world time the game reads: time spent away from the app, calendar days. It is the system clock;
/// only a test rig that must replay a run input for input puts a clock of its own here, one that moves with
/// the game's frames. Every app starts on the system clock again.
/// </summary>
public static class WallClock
{
    public static TimeProvider clock = TimeProvider.System;

    static WallClock() => EngineRuntime.RegisterReset(static () => clock = TimeProvider.System);

    /// <summary>Now in universal time (kind Utc).</summary>
    public static DateTime UtcNow => clock.GetUtcNow().UtcDateTime;

    /// <summary>Now on the clock's local wall (kind Local), as <see cref="DateTime.Now"/> is on the system clock.</summary>
    public static DateTime Now => DateTime.SpecifyKind(clock.GetLocalNow().DateTime, DateTimeKind.Local);
}
