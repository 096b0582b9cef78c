/*
 * Keeps typed analytics local by writing to one JsonLineLog. The dependency check only reports the
 * status property and logs nothing; events are appended whether or not collection is enabled.
 */
namespace Pralinovia;

/// <summary>The typed analytics service of a desktop build: every call becomes a line of "analytics.jsonl".</summary>
public sealed class LocalTypedAnalyticsSdk : ITypedAnalyticsSdk
{
    public const string FILE_NAME = "analytics.jsonl";

    public LocalTypedAnalyticsSdk(long maxBytes = JsonLineLog.DEFAULT_MAX_BYTES) => log = new JsonLineLog(FILE_NAME, maxBytes);

    public JsonLineLog log { get; }

    /// <summary>What the dependency check answers; a test may make it fail.</summary>
    public TypedAnalyticsStatus status { get; set; } = TypedAnalyticsStatus.Available;

    public bool collectionEnabled { get; private set; }

    public string EventLevelStart => "level_start";

    public string EventLevelEnd => "level_end";

    public string ParameterLevel => "level";

    public Task<TypedAnalyticsStatus> CheckAndFixDependenciesAsync()
    {
        // Copied before the task is queued, so a later change to status does not alter an answer
        // already asked for.
        var answer = status;
        return Task.Run(() => answer);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        collectionEnabled = enabled;
        log.Append("collection", ("enabled", enabled));
    }

    public void LogEvent(string name, params (string name, long value)[] parameters)
    {
        var table = new Dictionary<string, long>(parameters.Length);
        foreach (var (key, value) in parameters)
        {
            // The indexer lets a repeated name overwrite where Add would throw: ("level", 3) then
            // ("level", 5) logs level 5.
            table[key] = value;
        }
        log.Append("event", ("name", name), ("parameters", table));
    }
}
