namespace Pralinovia.Engine;

/// <summary>
/// One running app: its scenes, clock, input, routines and services, driven frame by frame by a host.
/// Only one runs at a time in a process; <see cref="Shutdown"/> tears it down completely, so tests may start a
/// fresh one as often as they like. Static state of game code that must not outlive an app registers a reset
/// with <see cref="RegisterReset"/>.
/// </summary>
public sealed class EngineRuntime
{
    /// <summary>Longest frame that is simulated; a longer stall is dropped rather than caught up.</summary>
    public const double MaxFrameSeconds = 0.25;

    /// <summary>Most fixed steps run in one frame before the rest of the backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static EngineRuntime? s_current;
    private static readonly List<Action> s_resets = new();

    private readonly Dictionary<Type, EngineService> _services = new();
    private readonly List<EngineService> _serviceList = new();
    private int _renderStamp;

    private EngineRuntime(IHost host)
    {
        Host = host;
        Random = new Random(host.RandomSeed);
        Scenes = new SceneManager();
    }

    public static EngineRuntime Current => s_current ?? throw new InvalidOperationException("No app is running.");

    public static bool IsRunning => s_current is not null;

    public IHost Host { get; }

    public SceneManager Scenes { get; }

    internal Clock Clock { get; } = new();

    internal InputState InputState { get; } = new();

    internal Random Random { get; }

    internal RoutineRunner Routines { get; } = new();

    internal BehaviourSet Behaviours { get; } = new();

    internal Destroyer Destroyer { get; } = new();

    internal InterpolationSet Interpolation { get; } = new();

    /// <summary>Target frames per second the game asks for; the window host honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Fraction of a fixed step that has passed since the last one, for drawing between steps.</summary>
    public float InterpolationAlpha { get; private set; }

    public bool QuitRequested { get; private set; }

    public static EngineRuntime Start(IHost host)
    {
        if (s_current is not null)
        {
            throw new InvalidOperationException("An app is already running; shut it down first.");
        }
        s_current = new EngineRuntime(host);
        EngineLog.ResetErrorCount();
        // R3's clocks and the main-thread queue belong to the app from its first moment.
        s_current.Service<ReactiveClock>();
        return s_current;
    }

    /// <summary>Registers a reset of static state, run at every shutdown.</summary>
    public static void RegisterReset(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
        }
    }

    /// <summary>The service of a type, made and registered on first use.</summary>
    public T Service<T>() where T : EngineService, new()
    {
        if (_services.TryGetValue(typeof(T), out var s))
        {
            return (T)s;
        }
        var made = new T();
        _services[typeof(T)] = made;
        // Keep the list sorted by order; equal orders keep the order of first use.
        var at = _serviceList.Count;
        while (at > 0 && _serviceList[at - 1].Order > made.Order)
        {
            at--;
        }
        _serviceList.Insert(at, made);
        return made;
    }

    /// <summary>Advances the app by one frame of the given real length.</summary>
    public void Frame(double seconds)
    {
        var c = Clock;
        seconds = Math.Clamp(seconds, 0, MaxFrameSeconds);
        c.DeltaTime = (float)seconds;
        c.Time += seconds * c.TimeScale;
        c.UnscaledTime += seconds;
        c.Realtime = Host.RealtimeSeconds;

        InputState.BeginFrame();
        Scenes.ProcessPending();
        Behaviours.RunPendingStarts();

        c.Accumulator += seconds * c.TimeScale;
        var steps = 0;
        while (c.Accumulator >= c.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            Interpolation.CaptureAll();
            c.InFixedStep = true;
            c.FixedTime += c.FixedDeltaTime;
            Behaviours.RunPendingStarts();
            Behaviours.RunFixedUpdate();
            for (var i = 0; i < _serviceList.Count; i++)
            {
                RunService(_serviceList[i], 0, c.FixedDeltaTime);
            }
            Routines.StepFixed();
            c.InFixedStep = false;
            c.Accumulator -= c.FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && c.Accumulator > c.FixedDeltaTime)
        {
            c.Accumulator = c.FixedDeltaTime * 0.5;
        }
        InterpolationAlpha = (float)Math.Clamp(c.Accumulator / c.FixedDeltaTime, 0, 1);

        Behaviours.RunPendingStarts();
        Behaviours.RunUpdate();
        Routines.StepFrame();
        var dt = c.DeltaTime * c.TimeScale;
        for (var i = 0; i < _serviceList.Count; i++)
        {
            RunService(_serviceList[i], 1, dt);
        }
        Behaviours.RunLateUpdate();
        for (var i = 0; i < _serviceList.Count; i++)
        {
            RunService(_serviceList[i], 2, dt);
        }
        Routines.StepEndOfFrame();
        Destroyer.Flush();
        c.FrameCount++;
    }

    private static void RunService(EngineService s, int phase, float dt)
    {
        try
        {
            switch (phase)
            {
                case 0:
                    s.FixedStep(dt);
                    break;
                case 1:
                    s.AfterUpdate(dt);
                    break;
                default:
                    s.AfterLateUpdate(dt);
                    break;
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    /// <summary>A new number for each drawn frame, so cached draw matrices are worked out once per frame.</summary>
    internal int NextRenderStamp() => ++_renderStamp;

    public void RequestQuit()
    {
        QuitRequested = true;
        Host.RequestQuit();
    }

    /// <summary>Tells every behaviour that the focus changed.</summary>
    public void NotifyFocus(bool focused)
    {
        Application.SetFocused(focused);
        foreach (var b in Scenes.FindAll<Behaviour>(false))
        {
            Safe.Run(() => b.OnApplicationFocus(focused));
        }
    }

    /// <summary>Ends the app: quit callbacks, every object destroyed, services shut down, static state reset.</summary>
    public void Shutdown()
    {
        if (s_current != this)
        {
            return;
        }
        foreach (var b in Scenes.FindAll<Behaviour>(true))
        {
            Safe.Run(b.OnApplicationQuit);
        }
        Application.RaiseQuitting();
        Scenes.UnloadEverything();
        Destroyer.Flush();
        foreach (var s in _serviceList)
        {
            Safe.Run(s.Shutdown);
        }
        Routines.Clear();
        Action[] resets;
        lock (s_resets)
        {
            resets = s_resets.ToArray();
        }
        foreach (var r in resets)
        {
            Safe.Run(r);
        }
        Application.Reset();
        Camera.All.Clear();
        Canvas.All.Clear();
        s_current = null;
    }
}
