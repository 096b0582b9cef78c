namespace Pralinovia;

/// <summary>
/// App-wide values. The advert hooks deliberately do nothing: this game shows no banner or interstitial
/// adverts, only rewarded videos, and the callers keep their hooks so the places stay marked.
/// </summary>
public static class Static
{
    public static readonly Vector2 DefaultUiSize = new(720, 1280);

    public static bool IsTestMode;
    public static Vector2 uisizedelta = DefaultUiSize;
    public const int MAX_LEVEL = 80;

    static Static()
    {
        EngineRuntime.RegisterReset(static () =>
        {
            IsTestMode = false;
            uisizedelta = DefaultUiSize;
        });
    }

    public static void SetReadyBannerAd() { }

    public static void SetReadyInterstitialAd() { }

    public static void ShowBannerAd() { }

    public static void HideBannerAd() { }

    public static void ShowInterstitialAd() { }

    public static void OnInterstitialAdClosed(object? sender, EventArgs e) { }
}
