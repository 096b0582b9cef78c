using R3;

namespace Ad;

/// <summary>
/// What every ad adapter shares: the loaded and showing flags, the callbacks of the current showing, the reload
/// policy, and the hand-over of service events to the main thread. The service's loaded, failed and rewarded
/// events may run on its own thread and only set flags; opening, closing and every reload run on the main thread.
/// Call order: <see cref="Init(Action, Action)"/> runs the concrete <see cref="Init()"/>, then the first loads
/// a frame later; a showing goes <see cref="ShowRewardAd"/>, <see cref="AdShowReward"/>, the service's events.
/// </summary>
public abstract class AdNetwork : IAdNetwork
{
    public enum eAppEvent
    {
        interstitial_start = 0,
        interstitial_request = 1,
        reward_request_failed = 2,
        reward_request_success = 3,
        reward_start = 4,
        reward_complete = 5,
    }

    public const double DEFAULT_DELAY_FAILED = 2.0;
    public const double DEFAULT_DELAY_COMPLETED = 0.1;

    protected Action? _actionOpen;
    protected Action? _actionClose;
    protected Action? _actionReward;
    protected volatile bool _successReward;
    protected double _delayFailed = DEFAULT_DELAY_FAILED;
    protected double _delayCompleted = DEFAULT_DELAY_COMPLETED;
    protected int _retryCount = int.MaxValue;
    protected int _retryReward;
    protected int _retryInterstitial;
    protected readonly ReactiveProperty<bool> _isLoadedInterstitial = new(false);
    protected readonly ReactiveProperty<bool> _isLoadedReward = new(false);
    protected readonly ReactiveProperty<bool> _enableInterstitial = new(true);
    protected readonly ReactiveProperty<bool> _adShowing = new(false);

    public virtual ReadOnlyReactiveProperty<bool> IsLoadedInterstitial => _isLoadedInterstitial;

    public virtual ReadOnlyReactiveProperty<bool> IsLoadedReward => _isLoadedReward;

    public virtual ReadOnlyReactiveProperty<bool> EnableInterstitial => _enableInterstitial;

    public virtual ReadOnlyReactiveProperty<bool> AdShowing => _adShowing;

    /// <summary>Failed rewarded loads so far in this run.</summary>
    public int retryReward => _retryReward;

    public double delayFailed => _delayFailed;

    public double delayCompleted => _delayCompleted;

    public int retryCount => _retryCount;

    public virtual void Init(Action? open, Action? close)
    {
        _actionOpen = open;
        _actionClose = close;
        Init();
        NextFrame(() =>
        {
            AdLoadReward();
            // Interstitials are wanted from the start, so this normally loads at once.
            _enableInterstitial.Where(static on => on).Take(1).Subscribe(_ => AdLoadInterstitial());
        });
    }

    /// <summary>Overrides the policy: interstitials wanted, the failure limit, and the two delays in whole seconds.</summary>
    public virtual void Setting(object[]? param)
    {
        if (param is null || param.Length == 0)
        {
            return;
        }
        _enableInterstitial.Value = Convert.ToBoolean(param[0]);
        if (param.Length > 1)
        {
            _retryCount = Convert.ToInt32(param[1]);
        }
        if (param.Length > 2)
        {
            _delayFailed = Convert.ToInt32(param[2]);
        }
        if (param.Length > 3)
        {
            _delayCompleted = Convert.ToInt32(param[3]);
        }
    }

    public virtual void ShowRewardAd(Action rewardCallBack)
    {
        if (!_isLoadedReward.Value)
        {
            return;
        }
        _isLoadedReward.Value = false;
        _actionReward = rewardCallBack;
        _successReward = false;
        _adShowing.Value = true;
        AdShowReward();
    }

    public virtual void ShowInterstitialAD()
    {
        if (!_enableInterstitial.Value || !_isLoadedInterstitial.Value)
        {
            return;
        }
        _isLoadedInterstitial.Value = false;
        _adShowing.Value = true;
        AdShowInterstitial();
    }

    public void LogAppEvent(eAppEvent logEvent, string mediation) { }

    protected abstract void Init();

    protected abstract void AdShowReward();

    protected abstract void AdShowInterstitial();

    protected abstract void AdLoadReward();

    protected abstract void AdLoadInterstitial();

    /// <summary>The service no longer holds the video it said was loaded: forget this showing and load anew.</summary>
    protected void AbandonRewardShowing()
    {
        _actionReward = null;
        _successReward = false;
        _adShowing.Value = false;
        AdLoadReward();
    }

    public void OnLoadReward(string mediation) => _isLoadedReward.Value = true;

    public void OnFailedLoadReward(string mediation)
    {
        _adShowing.Value = false;
        _isLoadedReward.Value = false;
        var failures = Interlocked.Increment(ref _retryReward);
        EngineLog.Info(string.Format("ad load failed reward({0}) - {1}/{2}", mediation, failures, _retryCount));
        if (failures < _retryCount)
        {
            After(_delayFailed, AdLoadReward);
        }
    }

    public void OnOpenReward(string mediation) => NextFrame(() => _actionOpen?.Invoke());

    public void OnSuccessReward(string mediation)
    {
        _successReward = true;
        _adShowing.Value = false;
    }

    public void OnCloseReward(string mediation) => NextFrame(() =>
    {
        _adShowing.Value = false;
        _actionClose?.Invoke();
        // Read only now, so a reward reported just after the close still counts.
        var reward = _successReward ? _actionReward : null;
        _actionReward = null;
        _successReward = false;
        reward?.Invoke();
        After(_delayCompleted, AdLoadReward);
    });

    public void OnLoadInterstitial() => _isLoadedInterstitial.Value = true;

    public void OnFailedLoadInterstitial(string mediation)
    {
        _adShowing.Value = false;
        _isLoadedInterstitial.Value = false;
        var failures = Interlocked.Increment(ref _retryInterstitial);
        EngineLog.Info(string.Format("ad load failed interstitial({0}) - {1}/{2}", mediation, failures, _retryCount));
        if (failures < _retryCount && _enableInterstitial.Value)
        {
            After(_delayFailed, AdLoadInterstitial);
        }
    }

    public void OnOpenInterstitial(string mediation) => NextFrame(() => _actionOpen?.Invoke());

    public void OnCloseInterstitial(string mediation) => NextFrame(() =>
    {
        _adShowing.Value = false;
        _actionClose?.Invoke();
        if (_enableInterstitial.Value)
        {
            After(_delayCompleted, AdLoadInterstitial);
        }
    });

    /// <summary>Runs the work on the main thread at its next drain, from whichever thread asks.</summary>
    protected static void NextFrame(Action work) => MainThreadQueue.Post(work);

    /// <summary>A one-shot main-thread timer on real time, which a paused game does not hold back.</summary>
    protected static void After(double seconds, Action work) => MainThreadQueue.Post(() =>
        Observable.Timer(TimeSpan.FromSeconds(seconds), ReactiveClock.Current.UnscaledTime)
            .Subscribe(_ => work()));
}
