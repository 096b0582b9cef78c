namespace Ad;

/// <summary>The rewarded video of an advertising service. Each event carries the serving network's name.</summary>
public interface IAdSdkRewarded
{
    event Action<string>? Loaded;

    event Action<string>? FailedToLoad;

    event Action<string>? Opening;

    event Action<string>? Rewarded;

    event Action<string>? Closed;

    bool IsLoaded { get; }

    string MediationAdapterName { get; }

    void Load(AdRequest request, string adUnitId);

    void Show();
}
