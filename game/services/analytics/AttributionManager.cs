namespace Pralinovia;

/// <summary>Starts the attribution service once per app; it sends no game events.</summary>
public sealed class AttributionManager
{
    public const string SETTING_DEVELOPER_KEY = "AttributionDevKey";
    public const string SERVICE_NAME = "attribution";

    private static AttributionManager? s_instance;

    static AttributionManager()
    {
        EngineRuntime.RegisterReset(static () => s_instance = null);
    }

    public static AttributionManager Instance => s_instance ??= new AttributionManager();

    /// <summary>The service in use; a test may put its own here before the start.</summary>
    public IAttributionSdk sdk { get; set; } = new LocalAttributionSdk();

    public bool started { get; private set; }

    public static void RuntimeInit() => Instance.Init();

    public void Init()
    {
        if (started)
        {
            return;
        }
        started = true;
        var key = AppSettings.GetString(SETTING_DEVELOPER_KEY, string.Empty);
        var appId = AppBuilderInfo.bundleIdentifierList[0];
        sdk.SetDeveloperKey(key);
        sdk.SetDebug(Debug.isDebugBuild);
        sdk.SetAppId(appId);
        // The key is a secret of the maker's account: it is never written to a log.
        EngineLog.Info(SERVICE_NAME + " started for " + appId);
        sdk.Start(key);
    }
}
