namespace Ad;

/// <summary>An interstitial of the house service: the same animation, with nothing to earn.</summary>
internal sealed class HouseAdInterstitial(HouseAdSdk sdk) : IAdSdkInterstitial
{
    private volatile bool _loaded;

    public event Action<string>? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action<string>? Opening;

    public event Action<string>? Closed;

    public bool IsLoaded => _loaded;

    public string MediationAdapterName => HouseAdSdk.MEDIATION_NAME;

    public void Load(AdRequest request)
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
        sdk.Play(false, _ => HouseAdSdk.Raise(() => Closed?.Invoke(MediationAdapterName)));
    }
}
