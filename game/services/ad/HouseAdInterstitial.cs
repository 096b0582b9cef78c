namespace Ad;

/// <summary>An interstitial of the house service: the same animation, with nothing to earn.</summary>
internal sealed class HouseAdInterstitial(HouseAdSdk sdk) : HouseAdUnit(sdk), IAdSdkInterstitial
{
    public void Load(AdRequest request) => LoadNow();

    public void Show()
    {
        if (BeginShow())
        {
            Sdk.Play(false, _ => Sdk.Raise(RaiseClosed));
        }
    }
}
