/*
 * Carries out the load and show steps of AdNetwork on one IAdSdk and routes that service's events
 * back to inherited handlers. Init has to run before a rewarded load, because it fetches the
 * rewarded object and hooks its events. That object is reused for each video, while each
 * interstitial load and banner request creates a new one. Banners go round the inherited handlers:
 * AdNetworkManager calls them here directly.
 */
namespace Ad;

/// <summary>
/// The adapter over the advertising service in use. It waits 10 s after a failed load and 10 s after a closed
/// ad before it asks again. Ids come from the app settings; with none set the service serves its own house ads.
/// </summary>
public sealed class AdSdkAdapter : AdNetwork
{
    public const double ADAPTER_DELAY_FAILED = 10.0;
    public const double ADAPTER_DELAY_COMPLETED = 10.0;
    public const int TEST_DEVICE_COUNT = 10;
    private const float BANNER_DELAY_SECONDS = 2f;

    public string appId;
    public string adUnitIdInterstitial;
    public string adUnitIdReward;
    public string adUnitIdBanner;
    public IAdSdkInterstitial? interstitial;
    public IAdSdkRewarded? rewardBasedVideo;
    public IAdSdkBanner? banner;

    private readonly IAdSdk _sdk;
    private readonly string[] _testDevices;

    public AdSdkAdapter(IAdSdk sdk)
    {
        _sdk = sdk;
        _delayFailed = ADAPTER_DELAY_FAILED;
        _delayCompleted = ADAPTER_DELAY_COMPLETED;
        appId = AppSettings.GetString("AdAppId", string.Empty);
        adUnitIdInterstitial = AppSettings.GetString("AdUnitInterstitial", string.Empty);
        adUnitIdReward = AppSettings.GetString("AdUnitReward", string.Empty);
        adUnitIdBanner = AppSettings.GetString("AdUnitBanner", string.Empty);
        _testDevices = new string[TEST_DEVICE_COUNT];
        for (var i = 0; i < TEST_DEVICE_COUNT; i++)
        {
            // Setting names count from 1: i = 0 reads AdTestDevice1 and i = 9 reads
            // AdTestDevice10.
            _testDevices[i] = AppSettings.GetString("AdTestDevice" + (i + 1), string.Empty);
        }
    }

    public IAdSdk sdk => _sdk;

    protected override void Init()
    {
        _sdk.Initialize(appId);
        var video = _sdk.Rewarded;
        rewardBasedVideo = video;
        video.Loaded += OnLoadReward;
        video.FailedToLoad += OnFailedLoadReward;
        video.Rewarded += OnSuccessReward;
        video.Closed += OnCloseReward;
        video.Opening += OnOpenReward;
    }

    /// <summary>
    /// Before Init the field is null, so the call does nothing and no load event follows.
    /// </summary>
    protected override void AdLoadReward() => rewardBasedVideo?.Load(CreateAdRequestBuilder(), adUnitIdReward);

    protected override void AdShowReward()
    {
        if (rewardBasedVideo is not null && rewardBasedVideo.IsLoaded)
        {
            rewardBasedVideo.Show();
            return;
        }
        // Without this the flags would stay as for a showing and no video would ever be ready again.
        AbandonRewardShowing();
    }

    protected override void AdLoadInterstitial()
    {
        var ad = _sdk.CreateInterstitial(adUnitIdInterstitial);
        interstitial = ad;
        // Handlers are hooked before Load so that an event raised during the call is not missed.
        // The lambda drops the network name, which OnLoadInterstitial does not take.
        ad.Loaded += _ => OnLoadInterstitial();
        ad.Closed += OnCloseInterstitial;
        ad.Opening += OnOpenInterstitial;
        ad.FailedToLoad += OnFailedLoadInterstitial;
        ad.Load(CreateAdRequestBuilder());
    }

    protected override void AdShowInterstitial()
    {
        if (interstitial is not null && interstitial.IsLoaded)
        {
            interstitial.Show();
        }
    }

    public AdRequest CreateAdRequestBuilder()
    {
        var request = new AdRequest();
        foreach (var id in _testDevices)
        {
            request.AddTestDevice(id);
        }
        return request;
    }

    public void ShowBanner() => After(BANNER_DELAY_SECONDS, RequestAndShowBanner);

    public void RequestAndShowBanner()
    {
        // The previous view goes first, so a repeated request does not leave two banners up.
        banner?.Destroy();
        var view = _sdk.CreateBanner(adUnitIdBanner);
        banner = view;
        // HouseAdBanner raises Loaded inside Load, so hooking Show afterwards would leave its
        // banner hidden.
        view.Loaded += view.Show;
        view.Load(CreateAdRequestBuilder());
    }

    /// <summary>
    /// The field is read when the delay ends, so this hides whichever banner is current then, or
    /// does nothing if there is none.
    /// </summary>
    public void HideBanner() => After(BANNER_DELAY_SECONDS, () => banner?.Hide());
}
