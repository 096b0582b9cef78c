namespace Ad;

/// <summary>A full-screen interstitial of an advertising service; one object per load.</summary>
public interface IAdSdkInterstitial
{
    event Action<string>? Loaded;

    event Action<string>? FailedToLoad;

    event Action<string>? Opening;

    event Action<string>? Closed;

    bool IsLoaded { get; }

    string MediationAdapterName { get; }

    void Load(AdRequest request);

    void Show();
}
