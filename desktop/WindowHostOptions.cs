namespace Pralinovia.Desktop;

/// <summary>How a <see cref="WindowHost"/> opens. The defaults are what the shipped game uses.</summary>
public sealed class WindowHostOptions
{
    /// <summary>Window size in screen coordinates; zero fits the window to the monitor.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>The read-only data folder; null uses <c>data</c> beside the program.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The persistent folder; null uses the user's local application data.</summary>
    public string? PersistentFolder { get; init; }

    public string? TemporaryFolder { get; init; }

    /// <summary>Seed of the app's random source; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>End cleanly on SIGTERM, SIGINT and SIGHUP. Off for hosts that live inside another program.</summary>
    public bool HandleSignals { get; init; } = true;

    /// <summary>Called on the window's thread once the window shows and the app runs, before the boot function.</summary>
    public Action<WindowHost>? Opened { get; init; }

    /// <summary>Called on the window's thread right after the first frame has been swapped onto the screen.</summary>
    public Action<WindowHost>? FirstFrameShown { get; init; }

    /// <summary>
    /// Set to 1, the program writes <see cref="FirstFrameLine"/> to its output once the first frame is on the
    /// screen and closes: how long start-up takes can then be timed from outside.
    /// </summary>
    public const string QuitAfterFirstFrameVariable = "PRALINOVIA_QUIT_AFTER_FIRST_FRAME";

    public const string FirstFrameLine = "first_frame";

    /// <summary>The shipped defaults, with the start-up timing switch read from the environment.</summary>
    public static WindowHostOptions FromEnvironment() =>
        Environment.GetEnvironmentVariable(QuitAfterFirstFrameVariable) == "1"
            ? new WindowHostOptions { FirstFrameShown = QuitAfterFirstFrame }
            : new WindowHostOptions();

    private static void QuitAfterFirstFrame(WindowHost host)
    {
        Console.Out.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        host.RequestQuit();
    }
}
