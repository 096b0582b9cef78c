namespace Pralinovia;

/// <summary>
/// Steps script frames at a fixed rate, independent of the drawing rate. A frame that brings a large
/// backlog runs one script frame and drops the rest rather than catching up.
/// </summary>
public class ScriptFrameEngine : Behaviour
{
    public const int MAX_SCRIPT_LOOPCOUNT_PER_FRAME = 30;
    private const int DEFAULT_RATE = 60;
    private const float DEFAULT_STEP = 0.0167f;

    public float deltaTimePerScriptFrame = DEFAULT_STEP;
    public float unhandledDeltaTime;
    private int _intScriptFramePerSecond = DEFAULT_RATE;

    /// <summary>Script frames run in the last update; read by tools watching the stepper.</summary>
    public int lastScriptFrameCount { get; private set; }

    public int ScriptFramePerSecond
    {
        get => _intScriptFramePerSecond;
        set
        {
            _intScriptFramePerSecond = value;
            deltaTimePerScriptFrame = 1f / value;
        }
    }

    protected override void Start()
    {
        int rate = EngineRuntime.Current.TargetFrameRate;
        if (rate > 0)
        {
            deltaTimePerScriptFrame = 1f / rate;
        }
    }

    protected override void Update() => Advance(Time.deltaTime);

    /// <summary>Adds a frame's time and runs the script frames it makes due.</summary>
    public void Advance(float frameTime)
    {
        lastScriptFrameCount = 0;
        unhandledDeltaTime += frameTime;
        int n = (int)MathF.Floor(unhandledDeltaTime / deltaTimePerScriptFrame);
        if (n >= MAX_SCRIPT_LOOPCOUNT_PER_FRAME)
        {
            unhandledDeltaTime = deltaTimePerScriptFrame;
            n = 1;
        }
        for (int i = 0; i < n; i++)
        {
            OnStartScriptFrame();
            OnScriptFrame();
            OnEndScriptFrame();
            unhandledDeltaTime -= deltaTimePerScriptFrame;
            lastScriptFrameCount++;
        }
    }

    // The three steps of a script frame; the stepper itself has nothing to do in them.
    protected virtual void OnStartScriptFrame() { }

    protected virtual void OnScriptFrame() { }

    protected virtual void OnEndScriptFrame() { }
}
