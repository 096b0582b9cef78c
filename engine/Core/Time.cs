namespace Pralinovia.Engine;

/// <summary>The frame clock of the running app. Game time advances only through the host's frames.</summary>
public static class Time
{
    private static Clock C => EngineRuntime.Current.Clock;

    /// <summary>Seconds of the current frame (the fixed step inside a fixed step).</summary>
    public static float deltaTime => C.InFixedStep ? C.FixedDeltaTime * C.TimeScale : C.DeltaTime * C.TimeScale;

    public static float unscaledDeltaTime => C.DeltaTime;

    /// <summary>Game seconds since start (the fixed clock inside a fixed step).</summary>
    public static double time => C.InFixedStep ? C.FixedTime : C.Time;

    public static double unscaledTime => C.UnscaledTime;

    public static double realtimeSinceStartup => C.Realtime;

    public static float fixedDeltaTime
    {
        get => C.FixedDeltaTime;
        set => C.FixedDeltaTime = value;
    }

    public static double fixedTime => C.FixedTime;

    public static int frameCount => C.FrameCount;

    public static float timeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }

    public static bool inFixedTimeStep => C.InFixedStep;
}

/// <summary>State behind <see cref="Time"/>; owned by the runtime.</summary>
internal sealed class Clock
{
    public float DeltaTime;
    public double Time;
    public double UnscaledTime;
    public double Realtime;
    public float FixedDeltaTime = 0.02f;
    public double FixedTime;
    public int FrameCount;
    public float TimeScale = 1f;
    public bool InFixedStep;
    public double Accumulator;
}
