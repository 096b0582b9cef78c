namespace Pralinovia.Engine;

/// <summary>
/// A host without a window: a stepped clock, a seeded random source, a silent sound device and a fixed
/// screen size. Tests and the test rig drive the same game code through it, frame by frame.
/// </summary>
public sealed class HeadlessHost : IHost
{
    private double _now;

    public HeadlessHost(AppFolders folders, int seed = 1, int width = 720, int height = 1280,
        ITextMeasurer? measurer = null, string language = "English")
    {
        Folders = folders;
        RandomSeed = seed;
        ScreenWidth = width;
        ScreenHeight = height;
        TextMeasurer = measurer ?? ApproximateTextMeasurer.Instance;
        SystemLanguage = language;
        Audio = new SilentAudioOutput(() => _now);
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public float DpiScale => 1f;

    public ITextMeasurer TextMeasurer { get; }

    public IAudioOutput Audio { get; set; }

    public AppFolders Folders { get; }

    public string SystemLanguage { get; set; }

    public int RandomSeed { get; }

    public double RealtimeSeconds => _now;

    /// <summary>Web addresses the game asked to open, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs frames of the given length for the given game seconds, drawing each as the window would.</summary>
    public void Run(EngineRuntime app, double seconds, double frame = 1.0 / 60)
    {
        var frames = (int)Math.Ceiling(seconds / frame - 1e-9);
        for (var i = 0; i < frames; i++)
        {
            Step(app, frame);
        }
    }

    /// <summary>One frame: advance the clock, update, and build the draw list.</summary>
    public DrawList Step(EngineRuntime app, double frame = 1.0 / 60)
    {
        _now += frame;
        app.Frame(frame);
        return RenderPass.Instance.Build();
    }

    /// <summary>Queues a click (press and release in one frame) at a screen point, origin lower left.</summary>
    public static void Click(Vector2 screen)
    {
        Input.Push(new InputEvent(InputEventKind.PointerDown, screen));
        Input.Push(new InputEvent(InputEventKind.PointerUp, screen));
    }
}
