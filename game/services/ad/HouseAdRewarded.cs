namespace Ad;

/// <summary>The rewarded video of the house service: loads at once (unless told to fail) and plays the animation.</summary>
internal sealed class HouseAdRewarded(HouseAdSdk sdk) : HouseAdUnit(sdk), IAdSdkRewarded
{
    public event Action<string>? Rewarded;

    public void Load(AdRequest request, string adUnitId) => LoadNow();

    public void Show()
    {
        if (!BeginShow())
        {
            return;
        }
        Sdk.Play(true, watched => Sdk.Raise(() =>
        {
            if (watched)
            {
                Rewarded?.Invoke(MediationAdapterName);
            }
            RaiseClosed();
        }));
    }
}
