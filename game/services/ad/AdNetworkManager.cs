using R3;

namespace Ad;

/// <summary>
/// The one door from the screens to advertising: whether a rewarded video is ready, and showing one. The
/// readiness values reach subscribers on the main thread, the current value at once, then only changes.
/// One manager per app, made and started on first use.
/// </summary>
public sealed class AdNetworkManager
{
    public const string NOT_READY_TOAST = "Ad not available. Please try again later.";
    public const int DEFAULT_INTERSTITIAL_COUNT = 2;

    /// <summary>The service the next manager's adapter talks to; a test may put a failing or fake one here.</summary>
    public static Func<IAdSdk> sdkFactory = static () => new HouseAdSdk();

    private static AdNetworkManager? s_instance;

    static AdNetworkManager()
    {
        EngineRuntime.RegisterReset(static () =>
        {
            s_instance = null;
            sdkFactory = static () => new HouseAdSdk();
        });
    }

    public static AdNetworkManager Instance => s_instance ??= new AdNetworkManager();

    public ReadOnlyReactiveProperty<bool> IsLoadedInterstitial { get; private set; } = new ReactiveProperty<bool>(false);

    public ReadOnlyReactiveProperty<bool> IsLoadedReward { get; private set; } = new ReactiveProperty<bool>(false);

    public ReactiveProperty<bool> EnableInterstitial { get; } = new(true);

    public readonly List<IAdNetwork> listAdNetworks = new();

    public readonly CompositeDisposable compositeDisposableInterstitialCount = new();

    private bool _inited;

    public bool EnableAds => listAdNetworks.Count > 0;

    public bool IsShowing
    {
        get
        {
            foreach (var ad in listAdNetworks)
            {
                if (ad.AdShowing.CurrentValue)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Started once per app by the game's entry, before the first scene.</summary>
    public static void RuntimeInit() => Instance.Init();

    public void Init()
    {
        if (_inited)
        {
            return;
        }
        _inited = true;
        listAdNetworks.Add(new AdSdkAdapter(sdkFactory()));
        IsLoadedInterstitial = Combine(static a => a.IsLoadedInterstitial);
        IsLoadedReward = Combine(static a => a.IsLoadedReward);
        foreach (var ad in listAdNetworks)
        {
            ad.Init(null, null);
        }
        InterstitialCount(DEFAULT_INTERSTITIAL_COUNT);
        IsLoadedInterstitial.Subscribe(static v => EngineLog.Info(string.Format("Interstitial ready : {0}", v)));
        IsLoadedReward.Subscribe(static v => EngineLog.Info(string.Format("Reward ready : {0}", v)));
    }

    private ReadOnlyReactiveProperty<bool> Combine(Func<IAdNetwork, ReadOnlyReactiveProperty<bool>> flag)
    {
        var sources = new Observable<bool>[listAdNetworks.Count];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = flag(listAdNetworks[i]);
        }
        return Observable.CombineLatest(sources)
            .Select(static values => Array.IndexOf(values, true) >= 0)
            .ObserveOnGameThread()
            .ToReadOnlyReactiveProperty(false);
    }

    /// <summary>True when a video was handed to an adapter; false (with the toast) when none was ready.</summary>
    public bool ShowRewardAd(Action rewardCallBack)
    {
        foreach (var ad in listAdNetworks)
        {
            if (ad.IsLoadedReward.CurrentValue)
            {
                ad.ShowRewardAd(rewardCallBack);
                return true;
            }
        }
        ShowNotReadyReward();
        return false;
    }

    public void ShowNotReadyReward() => ToastMessage.Instance.ShowToast(NOT_READY_TOAST);

    public bool ShowInterstitialAD()
    {
        if (!EnableInterstitial.Value)
        {
            return false;
        }
        foreach (var ad in listAdNetworks)
        {
            if (ad.IsLoadedInterstitial.CurrentValue && ad.EnableInterstitial.CurrentValue)
            {
                ad.ShowInterstitialAD();
                return true;
            }
        }
        return false;
    }

    public void IncInterstitial() => MessageBroker.Default.Publish(new ConditionInterstitial());

    public void RegisterMsg() => InterstitialCount(DEFAULT_INTERSTITIAL_COUNT);

    public void InterstitialCount(int count)
    {
        compositeDisposableInterstitialCount.Clear();
        if (count <= 0)
        {
            return;
        }
        MessageBroker.Default.Receive<ConditionInterstitial>()
            .Chunk(count)
            .Subscribe(_ => ShowInterstitialAD())
            .AddTo(compositeDisposableInterstitialCount);
    }

    public void ShowBanner()
    {
        foreach (var ad in listAdNetworks)
        {
            if (ad.GetType() == typeof(AdSdkAdapter))
            {
                ((AdSdkAdapter)ad).ShowBanner();
                return;
            }
        }
    }

    public void HideBanner()
    {
        foreach (var ad in listAdNetworks)
        {
            if (ad.GetType() == typeof(AdSdkAdapter))
            {
                ((AdSdkAdapter)ad).HideBanner();
                return;
            }
        }
    }

    /// <summary>One step toward an interstitial on the app's message broker.</summary>
    public readonly struct ConditionInterstitial;
}
