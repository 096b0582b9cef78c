namespace Pralinovia.Engine;

/// <summary>
/// Everything the engine needs from outside: the screen, text measuring, sound, folders, the browser and a
/// random seed. The window and the headless host implement it; game code never sees which one runs.
/// </summary>
public interface IHost
{
    /// <summary>Drawable size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Pixels per logical point of the display (2 on a high-density screen).</summary>
    float DpiScale { get; }

    ITextMeasurer TextMeasurer { get; }

    IAudioOutput Audio { get; }

    AppFolders Folders { get; }

    /// <summary>The system language's English name, as "English" or "Korean"; "Unknown" when it cannot say.</summary>
    string SystemLanguage { get; }

    /// <summary>Seed of the process-wide random source.</summary>
    int RandomSeed { get; }

    /// <summary>Real seconds since the host started (a stepped count on the headless host).</summary>
    double RealtimeSeconds { get; }

    /// <summary>Opens a web address in the user's browser; only called with http and https addresses.</summary>
    void OpenUrl(string url);

    /// <summary>Asks the host to close after the current frame.</summary>
    void RequestQuit();
}

/// <summary>The app's folders: read-only data beside the program, the persistent and the temporary folder.</summary>
public sealed record AppFolders(string ReadOnlyData, string Persistent, string Temporary);
