namespace Pralinovia;

/// <summary>
/// The level-complete screen: the level, a reward of 30 coins (60 after a rewarded video), and after three
/// seconds Next, which flies the coins to the top bar and then hands back to the scene. At the last level
/// it offers Restart instead, which pays the coins and sends the player to the lobby at level 1.
/// Only the first tap on Next or Restart counts.
/// </summary>
public sealed partial class UILevelComplete : SingletonForGameObject<UILevelComplete>
{
    public const int BASE_GOLD = 30;
    public const float NEXT_DELAY_SECONDS = 3f;
    public const float TAP_DELAY_SECONDS = 0.5f;

    public Button? btnNext;
    public Button? btnAD;
    public Button? btnRestart;
    public RichTextLabel? txtLevel;
    public RichTextLabel? txtGold;
    public Transform? trsGold;
    public int goldCount;
    public int baseGold = BASE_GOLD;

    private Action? _onClose;
    private IDisposable? _adLook;
    private bool _leaving;
    private Tween _nextTimer;
    private Tween _tapTimer;

    private static int StoredLevel => GameDataManager.Instance.userData.BasicData.level.Value;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        if (btnAD is not null)
        {
            _adLook = VideoButton.Follow(btnAD);
            btnAD.Clicked += OnAD;
        }
        if (btnNext is not null)
        {
            btnNext.Clicked += OnNext;
        }
        if (btnRestart is not null)
        {
            btnRestart.Clicked += OnRestart;
        }
        // Hidden as soon as the scene wakes it, wired and all: waiting for Start would draw it over the
        // level for a frame.
        if (!_shownBeforeStart)
        {
            Hide();
        }
    }

    private bool _shownBeforeStart;

    /// <summary>True while the screen is open.</summary>
    public bool isShown => gameObject.activeSelf;

    public void Show(Action? onClose)
    {
        _onClose = onClose;
        _leaving = false;
        _shownBeforeStart = true;
        int level = StoredLevel;
        if (txtLevel is not null)
        {
            txtLevel.text = LevelText.Of(level);
        }
        goldCount = baseGold;
        WriteGold();
        btnAD?.gameObject.SetActive(true);
        btnNext?.gameObject.SetActive(false);
        btnRestart?.gameObject.SetActive(level >= Static.MAX_LEVEL);
        gameObject.SetActive(true);
        AppEventAnalytics.LogLevelEnd(level);
        AppEventAnalytics.LogSuccess(level);
        TypedAnalytics.LogLevelEnd(level);
        TypedAnalytics.LogSuccess(level);
        _nextTimer.Kill();
        _tapTimer.Kill();
        if (level < Static.MAX_LEVEL)
        {
            _nextTimer = Tween.After(NEXT_DELAY_SECONDS, () => btnNext?.gameObject.SetActive(true)).Bind(this);
        }
    }

    public void Hide() => gameObject.SetActive(false);

    private void WriteGold()
    {
        if (txtGold is not null)
        {
            txtGold.text = CoinCounter.Format(goldCount);
        }
    }

    private void OnAD()
    {
        ScreenPopups.PlayTap();
        var ads = Ad.AdNetworkManager.Instance;
        // Once Next or Restart is tapped the coins to fly are settled; a video then would be watched for nothing.
        if (_leaving || !ads.IsLoadedReward.CurrentValue)
        {
            return;
        }
        ads.ShowRewardAd(() =>
        {
            goldCount = 2 * baseGold;
            WriteGold();
            btnAD?.gameObject.SetActive(false);
        });
    }

    private void OnNext()
    {
        ScreenPopups.PlayTap();
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        _tapTimer = Tween.After(TAP_DELAY_SECONDS, () => FlyCoins(AfterNext)).Bind(this);
    }

    private void OnRestart()
    {
        ScreenPopups.PlayTap();
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        _tapTimer = Tween.After(TAP_DELAY_SECONDS, () => FlyCoins(AfterRestart)).Bind(this);
    }

    private void FlyCoins(Action then)
    {
        btnNext?.gameObject.SetActive(false);
        btnAD?.gameObject.SetActive(false);
        var fly = ScreenPopups.Open<UIGoldFly>(E_Resource.UIGoldFly);
        if (fly is null)
        {
            CoinFly.Credit(goldCount, then);
            return;
        }
        var start = trsGold?.position ?? transform.position;
        var dest = UITopResourceBar.HasInstance ? UITopResourceBar.Instance.goldIconPosition : start;
        fly.SetGoldFly(start, dest, goldCount, then);
    }

    private void AfterNext()
    {
        var d = _onClose;
        _onClose = null;
        d?.Invoke();
        Hide();
    }

    private void AfterRestart()
    {
        Hide();
        GameDataManager.Instance.userData.BasicData.level.Value = 1;
        if (SceneTransitionManager.HasInstance)
        {
            SceneTransitionManager.Instance.ChangeScene(SceneType.E_LOBBY, new LobbySceneParam(), true, false);
        }
    }

    protected override void QuorvintOnDestroy() => _adLook?.Dispose();
}
