using System.Globalization;
using Pralinovia.Desktop;

namespace Pralinovia.Tests.Desktop;

/// <summary>
/// A real <see cref="WindowHost"/> running the <see cref="ClickScene"/> on a thread of its own, driven from
/// outside as a player would: xdotool moves the pointer and clicks, and frames are read back from GL.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(20);

    private readonly Thread _thread;
    private readonly string _root;
    private int _exitCode = -1;

    private WindowSession(int width, int height, ClickScene scene)
    {
        Scene = scene;
        _root = Path.Combine(Path.GetTempPath(), "pralinovia-window-tests", Guid.NewGuid().ToString("N"));
        var opened = new TaskCompletionSource<WindowHost>(TaskCreationOptions.RunContinuationsAsynchronously);
        var options = new WindowHostOptions
        {
            Width = width,
            Height = height,
            PersistentFolder = Path.Combine(_root, "persistent"),
            TemporaryFolder = Path.Combine(_root, "temp"),
            Seed = 1,
            HandleSignals = false,
            Opened = host => opened.TrySetResult(host),
        };
        _thread = new Thread(() =>
        {
            _exitCode = WindowHost.Run(Scene.Boot, options);
            opened.TrySetException(new InvalidOperationException($"The window host stopped with {_exitCode}."));
        })
        { IsBackground = true, Name = "Window under test" };
        _thread.Start();
        Assert.True(opened.Task.Wait(s_wait), "The window did not open.");
        Host = opened.Task.Result;
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        WindowId = TestDisplay.XDoTool("search", "--sync", "--onlyvisible", "--pid", pid, "--name", "^Pralinovia$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        TestDisplay.XDoTool("windowmove", WindowId, "0", "0");
    }

    public ClickScene Scene { get; }

    public WindowHost Host { get; }

    public string WindowId { get; }

    public static WindowSession Open(int width, int height, ClickScene? scene = null) =>
        new(width, height, scene ?? new ClickScene());

    public void Resize(int width, int height) =>
        TestDisplay.XDoTool("windowsize", WindowId, Text(width), Text(height));

    /// <summary>The next frame of the given drawable size, waiting for a resize to arrive.</summary>
    public FrameCapture Frame(int width, int height) =>
        FrameWhere(f => f.Width == width && f.Height == height, $"a {width}x{height} frame");

    /// <summary>Frames are read until one meets the condition (a click needs a frame or two to show).</summary>
    public FrameCapture FrameWhere(Func<FrameCapture, bool> condition, string what)
    {
        var until = DateTime.UtcNow + s_wait;
        FrameCapture? last = null;
        while (DateTime.UtcNow < until)
        {
            var next = Host.CaptureNextFrameAsync();
            Assert.True(next.Wait(s_wait), "No frame was drawn.");
            last = next.Result;
            if (condition(last))
            {
                return last;
            }
        }
        Assert.Fail($"Waited in vain for {what}; the last frame was {last?.Width}x{last?.Height}.");
        return last!;
    }

    /// <summary>Moves the pointer to a window pixel and clicks as xdotool does by default.</summary>
    public void Click(Vector2 at) =>
        TestDisplay.XDoTool("mousemove", "--window", WindowId, Text(at.X), Text(at.Y), "click", "1");

    /// <summary>A press and release the given seconds apart, far shorter than a frame.</summary>
    public void QuickClick(Vector2 at, double seconds)
    {
        TestDisplay.XDoTool("mousemove", "--window", WindowId, Text(at.X), Text(at.Y));
        TestDisplay.XDoTool("mousedown", "1", "sleep", seconds.ToString("0.###", CultureInfo.InvariantCulture),
            "mouseup", "1");
    }

    public void Dispose()
    {
        Host.RequestQuit();
        var ended = _thread.Join(s_wait);
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
            // A slow file system; the temporary folder is cleaned by the system.
        }
        Assert.True(ended, "The window host did not stop.");
        Assert.Equal(0, _exitCode);
    }

    private static string Text(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
