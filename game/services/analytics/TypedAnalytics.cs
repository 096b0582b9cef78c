namespace Pralinovia;

/// <summary>
/// The four level events for the typed analytics service, the level widened to 64 bits. Events go out at once;
/// they do not wait for the service's dependency check, whose answer only switches collection on.
/// </summary>
public static class TypedAnalytics
{
    public const string EVENT_SUCCESS = "success";
    public const string EVENT_FAIL = "fail";
    public const string PARAM_LEVEL = "level";

    private static ITypedAnalyticsSdk? s_sdk;
    private static bool s_started;

    public static bool IsInitialized;

    static TypedAnalytics()
    {
        EngineRuntime.RegisterReset(static () =>
        {
            s_sdk = null;
            s_started = false;
            IsInitialized = false;
        });
    }

    public static ITypedAnalyticsSdk sdk
    {
        get => s_sdk ??= new LocalTypedAnalyticsSdk();
        set => s_sdk = value;
    }

    public static void RuntimeInit()
    {
        if (s_started)
        {
            return;
        }
        s_started = true;
        var service = sdk;
        service.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : TypedAnalyticsStatus.UnavailableOther;
            MainThreadQueue.Post(() =>
            {
                // A later app (tests) may have put another service in place; this answer is not for it.
                if (!ReferenceEquals(s_sdk, service))
                {
                    return;
                }
                if (status == TypedAnalyticsStatus.Available)
                {
                    InitializeService();
                }
                else
                {
                    EngineLog.Error("Could not resolve all analytics dependencies: " + status);
                }
            });
        }, TaskScheduler.Default);
    }

    public static void InitializeService()
    {
        sdk.SetAnalyticsCollectionEnabled(true);
        IsInitialized = true;
    }

    public static void LogLevelStart(int level) => sdk.LogEvent(sdk.EventLevelStart, (sdk.ParameterLevel, (long)level));

    public static void LogLevelEnd(int level) => sdk.LogEvent(sdk.EventLevelEnd, (sdk.ParameterLevel, (long)level));

    public static void LogSuccess(int level) => sdk.LogEvent(EVENT_SUCCESS, (PARAM_LEVEL, (long)level));

    public static void LogFail(int level) => sdk.LogEvent(EVENT_FAIL, (PARAM_LEVEL, (long)level));
}
