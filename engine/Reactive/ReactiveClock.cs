using R3;

namespace Pralinovia.Engine;

/// <summary>
/// Puts R3 on the game's clock for the life of an app. Made when the app starts, it installs
/// <see cref="GameTime"/> and <see cref="Frames"/> as R3's default time and frame providers (so
/// <c>Observable.Timer</c>, <c>Interval</c>, <c>Delay</c>, <c>ThrottleFirst</c>, <c>EveryUpdate</c>,
/// <c>DebounceFrame</c> and the rest follow game time and frames, never the wall clock) and routes R3's
/// unhandled exceptions to <see cref="EngineLog"/>; at shutdown it puts back what was there before.
/// Each frame, after the updates and routines: posted main-thread work, then due timers (game time, then
/// unscaled), then frame work. After each fixed step: fixed-step frame work.
/// </summary>
public sealed class ReactiveClock : EngineService
{
    public override int Order => ServiceOrder.Timers;

    private readonly TimeProvider _previousTime;
    private readonly FrameProvider _previousFrames;
    private readonly Action<Exception> _previousHandler;
    private readonly MainThreadQueue _queue;
    private long _fixedSteps;

    public ReactiveClock()
    {
        var clock = EngineRuntime.Current.Clock;
        var epoch = DateTimeOffset.UtcNow;
        GameTime = new GameTimeProvider(clock, false, epoch);
        UnscaledTime = new GameTimeProvider(clock, true, epoch);
        Frames = new GameFrameProvider(() => Volatile.Read(ref clock.FrameCount));
        FixedFrames = new GameFrameProvider(() => Interlocked.Read(ref _fixedSteps));
        _queue = MainThreadQueue.Open();

        _previousTime = ObservableSystem.DefaultTimeProvider;
        _previousFrames = ObservableSystem.DefaultFrameProvider;
        _previousHandler = ObservableSystem.GetUnhandledExceptionHandler();
        ObservableSystem.DefaultTimeProvider = GameTime;
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => EngineLog.Exception(e));
    }

    public static ReactiveClock Current => EngineRuntime.Current.Service<ReactiveClock>();

    /// <summary>Game time, scaled by <see cref="Time.timeScale"/>; R3's default while the app runs.</summary>
    public GameTimeProvider GameTime { get; }

    /// <summary>Time that ignores the time scale, for timers that must run while the game is paused.</summary>
    public GameTimeProvider UnscaledTime { get; }

    /// <summary>One frame per game frame; R3's default while the app runs.</summary>
    public GameFrameProvider Frames { get; }

    /// <summary>One frame per fixed step, for work that keeps in step with board logic.</summary>
    public GameFrameProvider FixedFrames { get; }

    public override void FixedStep(float dt)
    {
        Interlocked.Increment(ref _fixedSteps);
        FixedFrames.Run();
    }

    public override void AfterUpdate(float dt)
    {
        _queue.Drain();
        GameTime.Fire();
        UnscaledTime.Fire();
        Frames.Run();
    }

    public override void Shutdown()
    {
        if (ObservableSystem.DefaultTimeProvider == GameTime)
        {
            ObservableSystem.DefaultTimeProvider = _previousTime;
        }
        if (ObservableSystem.DefaultFrameProvider == Frames)
        {
            ObservableSystem.DefaultFrameProvider = _previousFrames;
        }
        ObservableSystem.RegisterUnhandledExceptionHandler(_previousHandler);
        _queue.Close();
        GameTime.Clear();
        UnscaledTime.Clear();
        Frames.Clear();
        FixedFrames.Clear();
    }
}
