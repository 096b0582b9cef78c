namespace Pralinovia;

/// <summary>The answer of the typed analytics service's dependency check.</summary>
public enum TypedAnalyticsStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}
