namespace Pralinovia;

/// <summary>
/// The local wall clock the daily calendar reads. Tests set it to walk through days; every app starts on
/// the game's wall clock again.
/// </summary>
public static class LobbyClock
{
    private static readonly Func<DateTime> RealNow = static () => WallClock.Now;

    public static Func<DateTime> Now = RealNow;

    static LobbyClock() => EngineRuntime.RegisterReset(static () => Now = RealNow);
}
