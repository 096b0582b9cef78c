using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// The game in a desktop window: a resizable, high-density window that shows the canvas undistorted at any
/// size, draws the engine's list each display frame, plays sound through raylib and reads the pointer and
/// keys in drawable pixels. Escape is the back key and never closes the window. Closing the window, SIGTERM
/// or Ctrl-C end the app cleanly.
/// </summary>
public sealed partial class WindowHost : IHost
{
    public const string Title = "Pralinovia";
    public const string SoundFolderName = "sound";

    /// <summary>The window opens this share of the monitor's height tall, in the canvas' shape.</summary>
    private const float MonitorHeightShare = 0.85f;

    private const int ShapeWide = 9;
    private const int ShapeTall = 16;
    private const int MinWindowHeight = 320;
    private const int FirstWindowWidth = 450;
    private const int FirstWindowHeight = 800;

    private readonly WindowHostOptions _options;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FontSet _fonts;
    private readonly SkiaTextMeasurer _measurer;
    private volatile bool _quit;
    private TaskCompletionSource<FrameCapture>? _capture;
    private TaskCompletionSource<QuadRecording>? _recording;
    private readonly SilentAudioOutput _silent;
    private RaylibAudioOutput? _audio;

    private WindowHost(WindowHostOptions options, AppFolders folders, int seed)
    {
        _options = options;
        Folders = folders;
        RandomSeed = seed;
        _fonts = FontSet.FromDataFolder(folders.ReadOnlyData);
        _measurer = new SkiaTextMeasurer(_fonts);
        _silent = new SilentAudioOutput(() => RealtimeSeconds);
    }

    public int ScreenWidth { get; private set; } = 1;

    public int ScreenHeight { get; private set; } = 1;

    public float DpiScale { get; private set; } = 1f;

    public ITextMeasurer TextMeasurer => _measurer;

    /// <summary>The sound device; silent until the window is open.</summary>
    public IAudioOutput Audio => (IAudioOutput?)_audio ?? _silent;

    public AppFolders Folders { get; }

    public string SystemLanguage { get; } = Desktop.SystemLanguage.Current;

    public int RandomSeed { get; }

    public double RealtimeSeconds => _clock.Elapsed.TotalSeconds;

    public void OpenUrl(string url) => UrlOpener.Open(url);

    /// <summary>Ends the loop after the current frame. Safe from any thread.</summary>
    public void RequestQuit() => _quit = true;

    /// <summary>What the last frame cost to draw. Read it from the window's thread (or accept a torn read).</summary>
    public DrawStats LastFrameStats { get; private set; }

    /// <summary>Reads back the next frame drawn, before it is shown. Safe from any thread.</summary>
    public Task<FrameCapture> CaptureNextFrameAsync()
    {
        var request = new TaskCompletionSource<FrameCapture>(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Exchange(ref _capture, request)?.TrySetCanceled();
        return request.Task;
    }

    /// <summary>Seconds the last frame took from reading input to the swap, without the wait for the frame rate.</summary>
    public double LastFrameWorkSeconds { get; private set; }

    /// <summary>Writes down every quad and scissor change of the next frame drawn. Safe from any thread.</summary>
    public Task<QuadRecording> RecordNextFrameAsync()
    {
        var request = new TaskCompletionSource<QuadRecording>(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Exchange(ref _recording, request)?.TrySetCanceled();
        return request.Task;
    }

    /// <summary>Opens the window, runs the game from <paramref name="boot"/> until it closes, and returns the exit code.</summary>
    public static int Run(Action<EngineRuntime> boot) => Run(boot, new WindowHostOptions());

    public static int Run(Action<EngineRuntime> boot, WindowHostOptions options)
    {
        try
        {
            RequireDisplay();
            var folders = DesktopFolders.Resolve(options);
            var host = new WindowHost(options, folders, options.Seed ?? Environment.TickCount);
            return host.RunWindow(boot);
        }
        catch (StartupFault fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        catch (DllNotFoundException e)
        {
            // The window library or one it needs (libGL above all) is not installed.
            Console.Error.WriteLine(StartupFault.DisplayPrefix + e.Message);
            return 1;
        }
    }

    private static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw StartupFault.Display("neither DISPLAY nor WAYLAND_DISPLAY is set.");
        }
    }

    private int RunWindow(Action<EngineRuntime> boot)
    {
        var signals = _options.HandleSignals ? RegisterSignals() : [];
        var runtime = EngineRuntime.Start(this);
        FontCatalog.SetSource(static () => SkiaSharp.SKFontManager.Default.GetFontFamilies());
        try
        {
            // A second copy on the same save folder would overwrite the first one's progress.
            if (!SettingsStore.Instance.TryAcquireInstanceLock(out var reason))
            {
                Console.Error.WriteLine(reason);
                return 1;
            }
            OpenWindow();
            try
            {
                return RunApp(runtime, boot);
            }
            finally
            {
                Raylib.CloseWindow();
                RaylibLog.ForwardToEngine(false);
            }
        }
        finally
        {
            // Already done by a run that got as far as the window; this covers the ones that did not.
            runtime.Shutdown();
            foreach (var s in signals)
            {
                s.Dispose();
            }
            _measurer.Dispose();
            _fonts.Dispose();
            Interlocked.Exchange(ref _capture, null)?.TrySetCanceled();
            Interlocked.Exchange(ref _recording, null)?.TrySetCanceled();
        }
    }

    private int RunApp(EngineRuntime runtime, Action<EngineRuntime> boot)
    {
        using var renderer = new DrawListRenderer(_fonts);
        using var audio = new RaylibAudioOutput(Path.Combine(Folders.ReadOnlyData, SoundFolderName), () => RealtimeSeconds);
        using var pump = new InputPump();
        _audio = audio;
        UpdateScreen();
        try
        {
            SpriteAtlasLoader.Load(Folders.ReadOnlyData, SpriteLibrary.Instance);
            _options.Opened?.Invoke(this);
            boot(runtime);
            Loop(runtime, renderer, pump, audio);
            return 0;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            return 1;
        }
        finally
        {
            // The game's objects go while the window and the sound device still exist.
            runtime.Shutdown();
            _audio = null;
        }
    }

    private void OpenWindow()
    {
        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint |
                              ConfigFlags.HiddenWindow);
        RaylibLog.Opening(true);
        Raylib.InitWindow(FirstWindowWidth, FirstWindowHeight, Title);
        RaylibLog.Opening(false);
        if (!Raylib.IsWindowReady())
        {
            throw StartupFault.Display(RaylibLog.LastProblem() ?? "the window could not be opened.");
        }
        RaylibLog.ForwardToEngine(true);
        Raylib.SetExitKey(KeyboardKey.Null);
        var monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int w = _options.Width, h = _options.Height;
        if (w <= 0 || h <= 0)
        {
            h = Math.Max(MinWindowHeight, (int)MathF.Round(mh * MonitorHeightShare));
            w = h * ShapeWide / ShapeTall;
            if (mw > 0 && w > mw * MonitorHeightShare)
            {
                // A narrow (portrait) monitor: let the width decide instead.
                w = (int)MathF.Round(mw * MonitorHeightShare);
                h = w * ShapeTall / ShapeWide;
            }
        }
        Raylib.SetWindowMinSize(MinWindowHeight * ShapeWide / ShapeTall, MinWindowHeight);
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        if (mw > 0 && mh > 0)
        {
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - w) / 2), (int)origin.Y + Math.Max(0, (mh - h) / 2));
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private PosixSignalRegistration[] RegisterSignals()
    {
        var list = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                list.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // Let the loop finish its frame and shut the app down; the process then exits by itself.
                    context.Cancel = true;
                    RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every signal exists everywhere.
            }
        }
        return [.. list];
    }

    private void UpdateScreen()
    {
        ScreenWidth = Math.Max(1, Raylib.GetRenderWidth());
        ScreenHeight = Math.Max(1, Raylib.GetRenderHeight());
        DpiScale = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
    }
}
