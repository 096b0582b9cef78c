namespace Pralinovia;

/// <summary>The analytics service that takes named events with typed parameters.</summary>
public interface ITypedAnalyticsSdk
{
    /// <summary>The service's own name of its standard level-start event.</summary>
    string EventLevelStart { get; }

    string EventLevelEnd { get; }

    /// <summary>The service's own name of its standard level parameter.</summary>
    string ParameterLevel { get; }

    /// <summary>Checks what the service needs on this device; completes on a worker thread.</summary>
    Task<TypedAnalyticsStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, params (string name, long value)[] parameters);
}
