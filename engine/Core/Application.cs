namespace Pralinovia.Engine;

/// <summary>App-wide facts and requests: folders, language, frame rate, focus, the browser, quitting.</summary>
public static class Application
{
    private static bool s_focused = true;

    public static string persistentDataPath => EngineRuntime.Current.Host.Folders.Persistent;

    public static string temporaryCachePath => EngineRuntime.Current.Host.Folders.Temporary;

    /// <summary>The read-only data shipped beside the program.</summary>
    public static string streamingAssetsPath => EngineRuntime.Current.Host.Folders.ReadOnlyData;

    public static string systemLanguage => EngineRuntime.Current.Host.SystemLanguage;

    public static int targetFrameRate
    {
        get => EngineRuntime.Current.TargetFrameRate;
        set => EngineRuntime.Current.TargetFrameRate = value;
    }

    public static bool isFocused => s_focused;

    /// <summary>Raised when the window gains (true) or loses (false) the focus.</summary>
    public static event Action<bool>? focusChanged;

    /// <summary>Raised once when the app is about to end, before its objects are destroyed.</summary>
    public static event Action? quitting;

    /// <summary>Opens an http or https address in the browser. Anything else is refused and logged.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        EngineRuntime.Current.Host.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    public static void Quit() => EngineRuntime.Current.RequestQuit();

    internal static void SetFocused(bool focused)
    {
        if (s_focused == focused)
        {
            return;
        }
        s_focused = focused;
        var h = focusChanged;
        Safe.Run(() => h?.Invoke(focused));
    }

    internal static void RaiseQuitting()
    {
        var h = quitting;
        Safe.Run(h);
    }

    internal static void Reset()
    {
        s_focused = true;
        focusChanged = null;
        quitting = null;
    }
}

/// <summary>The drawable area in pixels.</summary>
public static class Screen
{
    public static int width => EngineRuntime.Current.Host.ScreenWidth;

    public static int height => EngineRuntime.Current.Host.ScreenHeight;

    public static float dpi => 96f * EngineRuntime.Current.Host.DpiScale;
}
