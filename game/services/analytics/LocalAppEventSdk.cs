/*
 * Answers app-event calls locally by appending each to one JsonLineLog, whose size limit comes
 * from the constructor.
 */
namespace Pralinovia;

/// <summary>The app-event service of a desktop build: every call becomes a line of "app_events.jsonl".</summary>
public sealed class LocalAppEventSdk : IAppEventSdk
{
    public const string FILE_NAME = "app_events.jsonl";

    public LocalAppEventSdk(long maxBytes = JsonLineLog.DEFAULT_MAX_BYTES) => log = new JsonLineLog(FILE_NAME, maxBytes);

    public JsonLineLog log { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Finishes within the call: the flag is set and the line appended before the callback runs, so
    /// the callback already sees IsInitialized as true.
    /// </summary>
    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        log.Append("init");
        onInitComplete();
    }

    public void ActivateApp() => log.Append("activate");

    public void LogAppEvent(string name, float? valueToSum, Dictionary<string, object> parameters)
        => log.Append("event", ("name", name), ("value", valueToSum), ("parameters", parameters));
}
