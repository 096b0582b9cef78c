/*
 * Steps a test app frame by frame to check that R3's default time and frame providers follow the
 * engine. Timers count scaled game time unless they are given the unscaled clock, frame operators
 * count steps, and work from other threads waits for the next step. An app installs the providers
 * when it starts and takes them away when it ends, so each test creates its app before it
 * subscribes to anything.
 */
using R3;

namespace Pralinovia.Tests.Engine.Reactive;

/// <summary>
/// R3's default providers are static, shared by the whole process. xUnit does not run the classes
/// of one collection in parallel, so tests in this collection cannot swap them under each other.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class ReactiveClockTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void A_timer_fires_after_one_game_second_not_before_and_follows_the_time_scale()
    {
        using var app = new TestApp();
        var mainThread = Environment.CurrentManagedThreadId;
        var firedAt = new List<string>();
        var firedOn = new List<int>();
        using var scaled = Observable.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ =>
        {
            firedAt.Add($"scaled {Time.frameCount}");
            firedOn.Add(Environment.CurrentManagedThreadId);
        });
        // After 59 frames of 1/60 s the clock stands near 0.983 s, too early for the timer. The
        // 60th step reaches one second, and the callback reads frame 59 because the first step is
        // frame 0.
        for (var i = 0; i < 59; i++)
        {
            app.Step(Frame);
        }
        Assert.Empty(firedAt);
        app.Step(Frame);
        Assert.Equal(new[] { "scaled 59" }, firedAt);
        Assert.Equal(new[] { mainThread }, firedOn);

        // At half speed a game second takes two real ones; the unscaled clock keeps real time.
        firedAt.Clear();
        Time.timeScale = 0.5f;
        var unscaledTime = ReactiveClock.Current.UnscaledTime;
        using var slow = Observable.Timer(TimeSpan.FromSeconds(1))
            .Subscribe(_ => firedAt.Add($"scaled {Time.unscaledTime:0.00}"));
        using var real = Observable.Timer(TimeSpan.FromSeconds(1), unscaledTime)
            .Subscribe(_ => firedAt.Add($"unscaled {Time.unscaledTime:0.00}"));
        // Both timers start at 1.00 s of real time. The unscaled one is due at 2.00; the scaled
        // one needs two real seconds at half speed and is due at 3.00. The run ends at 3.50, past
        // both.
        app.Run(2.5);
        Assert.Equal(new[] { "unscaled 2.00", "scaled 3.00" }, firedAt);
    }

    [Fact]
    public void Interval_delay_and_throttle_count_game_time()
    {
        using var app = new TestApp();
        var ticks = 0;
        using var interval = Observable.Interval(TimeSpan.FromSeconds(0.1)).Subscribe(_ => ticks++);

        var taps = new Subject<int>();
        var delayed = new List<string>();
        var throttled = new List<int>();
        using var d = taps.Delay(TimeSpan.FromSeconds(0.5)).Subscribe(v => delayed.Add($"{v}@{Time.time:0.00}"));
        using var t = taps.ThrottleFirst(TimeSpan.FromSeconds(0.4)).Subscribe(throttled.Add);
        // Each tap comes just before its step, so tap i carries the time i / 60. The 0.4 s
        // throttle spans 24 frames and lets 0, 24 and 48 through. The 0.5 s delay spans 30 frames,
        // so by the end at 1.00 s taps 0 to 30 have come out, 31 in all.
        for (var i = 0; i < 60; i++)
        {
            taps.OnNext(i);
            app.Step(Frame);
            if (i == 0)
            {
                Assert.Empty(delayed);
            }
        }
        Assert.Equal(10, ticks);
        Assert.Equal(new[] { 0, 24, 48 }, throttled);
        Assert.Equal("0@0.50", delayed[0]);
        Assert.Equal(31, delayed.Count);
    }

    [Fact]
    public void Frames_advance_once_per_frame_and_debounce_counts_them()
    {
        using var app = new TestApp();
        var clock = ReactiveClock.Current;
        // Operators called without a provider use these two defaults, which is what ties them to
        // the engine.
        Assert.Same(clock.Frames, ObservableSystem.DefaultFrameProvider);
        Assert.Same(clock.GameTime, ObservableSystem.DefaultTimeProvider);

        var updates = 0;
        using var every = Observable.EveryUpdate().Subscribe(_ => updates++);
        var fixedSteps = 0;
        using var everyFixed = Observable.EveryUpdate(clock.FixedFrames).Subscribe(_ => fixedSteps++);
        var input = new Subject<int>();
        var settled = new List<string>();
        using var debounce = input.DebounceFrame(3).Subscribe(v => settled.Add($"{v}@{Time.frameCount}"));

        // The count is compared with its value at the start, so the test does not depend on where
        // it begins.
        var start = clock.Frames.GetFrameCount();
        for (var frame = 0; frame < 10; frame++)
        {
            if (frame < 3)
            {
                // Each new value restarts the three-frame wait, so 0 and 1 never come out.
                input.OnNext(frame);
            }
            app.Step(0.01);
        }
        Assert.Equal(start + 10, clock.Frames.GetFrameCount());
        Assert.Equal(10, updates);
        // 0.1 s in steps of 0.02 s.
        Assert.Equal(5, fixedSteps);
        // The last value came in frame 2; the frame ticks of frames 2, 3 and 4 were quiet.
        Assert.Equal(new[] { "2@4" }, settled);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        using var app = new TestApp();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var results = new Subject<int>();
        var received = new List<string>();
        using var sub = results.ObserveOnGameThread()
            .Subscribe(v => received.Add($"{v} main={Environment.CurrentManagedThreadId == mainThread}"));

        // Starts as true so that the later check passes only if the worker really wrote false.
        var workerSawMain = true;
        var worker = new Thread(() =>
        {
            workerSawMain = MainThreadQueue.IsMainThread;
            MainThreadQueue.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
            // The outer action runs in the first step and queues the inner one, which must not run
            // in that same step.
            MainThreadQueue.Post(() => MainThreadQueue.Post(() => ranOn.Add(-1)));
            results.OnNext(7);
        });
        worker.Start();
        // The worker has finished posting before anything is checked, and no step has run yet, so
        // both lists must still be empty.
        worker.Join();
        Assert.False(workerSawMain);
        Assert.Empty(ranOn);
        Assert.Empty(received);

        app.Step(Frame);
        Assert.Equal(new[] { mainThread }, ranOn);
        Assert.Equal(new[] { "7 main=True" }, received);
        Assert.True(MainThreadQueue.IsMainThread);

        // Work posted by posted work waits for the frame after.
        app.Step(Frame);
        Assert.Equal(new[] { mainThread, -1 }, ranOn);
    }

    [Fact]
    public void R3_errors_go_to_the_engine_log_and_the_app_takes_its_clocks_away_at_shutdown()
    {
        var logged = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Exception)
            {
                logged.Add(message);
            }
        }
        var echo = EngineLog.EchoToConsole;
        // Keeps the expected exceptions off the console. The flag and the event are static, so the
        // finally block puts both back even when an assertion fails.
        EngineLog.EchoToConsole = false;
        EngineLog.MessageLogged += Listen;
        try
        {
            // Declared outside the using block so that both can still be examined after the app
            // has shut down.
            GameTimeProvider provider;
            IDisposable pending;
            using (var app = new TestApp())
            {
                provider = ReactiveClock.Current.GameTime;
                var s = new Subject<int>();
                using var sub = s.Subscribe(_ => throw new InvalidOperationException("from a subscriber"));
                // The subscriber's exception goes to the log and not to this caller; otherwise the
                // test would stop here.
                s.OnNext(1);
                using var timer = Observable.Timer(TimeSpan.FromSeconds(0.1))
                    .Subscribe(_ => throw new InvalidOperationException("from a timer"));
                app.Run(0.2);
                // Too long to fire in this test. It is the one timer still counted, which shows
                // that the 0.1 s timer left the provider although its subscriber threw.
                pending = Observable.Timer(TimeSpan.FromSeconds(60)).Subscribe(_ => { });
                Assert.Equal(1, provider.PendingTimers);
            }
            Assert.Contains(logged, m => m.Contains("from a subscriber"));
            Assert.Contains(logged, m => m.Contains("from a timer"));
            Assert.NotSame(provider, ObservableSystem.DefaultTimeProvider);
            Assert.IsNotType<GameFrameProvider>(ObservableSystem.DefaultFrameProvider);
            Assert.Equal(0, provider.PendingTimers);
            // By now the provider has already let go of this timer, and disposing it late must
            // still not throw.
            pending.Dispose();
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
            EngineLog.EchoToConsole = echo;
        }
    }
}
