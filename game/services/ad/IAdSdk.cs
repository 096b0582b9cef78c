namespace Ad;

/// <summary>
/// The advertising service behind the adapter: a rewarded video, interstitials and a banner. Its events may
/// come on any thread; the adapter brings everything that reaches the game back to the main thread.
/// </summary>
public interface IAdSdk
{
    void Initialize(string appId);

    /// <summary>The one rewarded-video object of the service.</summary>
    IAdSdkRewarded Rewarded { get; }

    /// <summary>A new interstitial object for the unit; each load takes a new one.</summary>
    IAdSdkInterstitial CreateInterstitial(string adUnitId);

    /// <summary>A new banner view for the unit at the bottom of the screen.</summary>
    IAdSdkBanner CreateBanner(string adUnitId);
}
