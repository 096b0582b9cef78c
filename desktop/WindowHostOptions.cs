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
}
