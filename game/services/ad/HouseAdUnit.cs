namespace Ad;

/// <summary>
/// What the house service's ad kinds have in common: loading at once (unless told to fail), the loaded flag and
/// the open and close events. Each kind decides what showing plays and what it reports.
/// </summary>
internal abstract class HouseAdUnit(HouseAdSdk sdk)
{
    private volatile bool _loaded;

    protected HouseAdSdk Sdk => sdk;

    public event Action<string>? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action<string>? Opening;

    public event Action<string>? Closed;

    public bool IsLoaded => _loaded;

    public string MediationAdapterName => HouseAdSdk.MEDIATION_NAME;

    protected void LoadNow()
    {
        var fail = sdk.failLoads;
        sdk.Raise(() =>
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

    /// <summary>Uses up the loaded ad and reports it opening; false when nothing was loaded.</summary>
    protected bool BeginShow()
    {
        if (!_loaded)
        {
            return false;
        }
        _loaded = false;
        sdk.Raise(() => Opening?.Invoke(MediationAdapterName));
        return true;
    }

    protected void RaiseClosed() => Closed?.Invoke(MediationAdapterName);
}
