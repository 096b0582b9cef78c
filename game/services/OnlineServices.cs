namespace Pralinovia;

/// <summary>
/// Starts the outside services once per app: advertising before the first scene loads, analytics and
/// attribution and the cross promotion once it has. Advertising and analytics are local stand-ins on a desktop;
/// the cross promotion asks its server only when one is set.
/// </summary>
public static class OnlineServices
{
    /// <summary>Called by the game's entry before the first scene is loaded.</summary>
    public static void StartBeforeFirstScene() => Ad.AdNetworkManager.RuntimeInit();

    /// <summary>Called by the game's entry right after the first scene is loaded.</summary>
    public static void StartAfterFirstScene()
    {
        AppEventAnalytics.RuntimeInit();
        TypedAnalytics.RuntimeInit();
        AttributionManager.RuntimeInit();
        Quorvintlabs.CrossPromo.QuorvintlabsCrossPromo.Init();
    }
}
