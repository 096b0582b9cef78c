namespace Pralinovia;

/// <summary>
/// The game's events for the app-event service: each carries the level, and is dropped silently while the
/// service is not initialised. Started once per app by the game's entry; re-activated on each return to the app.
/// </summary>
public static class AppEventAnalytics
{
    public const string PARAM_LEVEL = "level";
    public const string PARAM_ITEM = "item";

    private static IAppEventSdk? s_sdk;
    private static bool s_started;

    static AppEventAnalytics()
    {
        EngineRuntime.RegisterReset(static () =>
        {
            s_sdk = null;
            s_started = false;
        });
    }

    /// <summary>The service in use; a test may put its own here before the start.</summary>
    public static IAppEventSdk sdk
    {
        get => s_sdk ??= new LocalAppEventSdk();
        set => s_sdk = value;
    }

    public static void RuntimeInit()
    {
        if (s_started)
        {
            return;
        }
        s_started = true;
        Activate();
        Application.focusChanged += static focused =>
        {
            if (focused)
            {
                Activate();
            }
        };
    }

    private static void Activate()
    {
        var service = sdk;
        if (service.IsInitialized)
        {
            service.ActivateApp();
        }
        else
        {
            service.Init(service.ActivateApp);
        }
    }

    public static void LogLevelStart(int level) => Send("level_start", level);

    public static void LogLevelEnd(int level) => Send("level_end", level);

    public static void LogSuccess(int level) => Send("success", level);

    public static void LogFail(int level) => Send("fail", level);

    public static void LogTutorialStart(int level) => Send("TutorialStart", level);

    public static void LogTutorialEnd(int level) => Send("TutorialEnd", level);

    public static void LogPauseButton(int level) => Send("pause_button", level);

    public static void LogReplayButton(int level) => Send("replay_button", level);

    public static void LogAdResultCoin(int level) => Send("AdResultCoin", level);

    public static void LogAdSpin(int level) => Send("AdSpin", level);

    public static void LogAdGameItem(int level, string item)
    {
        var service = sdk;
        if (!service.IsInitialized)
        {
            return;
        }
        service.LogAppEvent("AdGameItem", null, new Dictionary<string, object> { [PARAM_LEVEL] = level, [PARAM_ITEM] = item });
    }

    private static void Send(string name, int level)
    {
        var service = sdk;
        if (!service.IsInitialized)
        {
            return;
        }
        service.LogAppEvent(name, null, new Dictionary<string, object> { [PARAM_LEVEL] = level });
    }
}
