namespace Pralinovia;

/// <summary>
/// Starts the outside services once per app: advertising before the first scene loads, analytics and
/// attribution once it has. On a desktop every one of them is a local stand-in; nothing leaves the machine.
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
    }
}
