namespace Pralinovia;

/// <summary>
/// The attribution service of a desktop build: the install announcement becomes a line of "attribution.jsonl".
/// The developer key is taken but never written: only whether one was set.
/// </summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    public const string FILE_NAME = "attribution.jsonl";

    private string _key = string.Empty;
    private bool _debug;
    private string _appId = string.Empty;

    public LocalAttributionSdk(long maxBytes = JsonLineLog.DEFAULT_MAX_BYTES) => log = new JsonLineLog(FILE_NAME, maxBytes);

    public JsonLineLog log { get; }

    public bool started { get; private set; }

    public void SetDeveloperKey(string key) => _key = key;

    public void SetDebug(bool debug) => _debug = debug;

    public void SetAppId(string appId) => _appId = appId;

    public void Start(string developerKey)
    {
        started = true;
        log.Append("install", ("app", _appId), ("debug", _debug),
            ("key_set", developerKey.Length > 0 && developerKey == _key));
    }
}
