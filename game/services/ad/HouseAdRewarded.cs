namespace Ad;

/// <summary>The rewarded video of the house service: loads at once (unless told to fail) and plays the animation.</summary>
internal sealed class HouseAdRewarded(HouseAdSdk sdk) : IAdSdkRewarded
{
    private volatile bool _loaded;

    public event Action<string>? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action<string>? Opening;

    public event Action<string>? Rewarded;

    public event Action<string>? Closed;

    public bool IsLoaded => _loaded;

    public string MediationAdapterName => HouseAdSdk.MEDIATION_NAME;

    public void Load(AdRequest request, string adUnitId)
    {
        var fail = sdk.failLoads;
        HouseAdSdk.Raise(() =>
        {
            if (fail)
            {
                FailedToLoad?.Invoke(MediationAdapterName);
                return;
            }
            _loaded = true;
            Loaded?.Invoke(MediationAdapterName);
        });
    }

    public void Show()
    {
        if (!_loaded)
        {
            return;
        }
        _loaded = false;
        HouseAdSdk.Raise(() => Opening?.Invoke(MediationAdapterName));
        sdk.Play(true, watched => HouseAdSdk.Raise(() =>
        {
            if (watched)
            {
                Rewarded?.Invoke(MediationAdapterName);
            }
            Closed?.Invoke(MediationAdapterName);
        }));
    }
}
