namespace Pralinovia;

/// <summary>
/// The fail screen: the level and the goals still open. Out of moves it offers five more moves for a
/// rewarded video; Replay goes back to the lobby.
/// </summary>
public sealed partial class UILevelFailed : SingletonForGameObject<UILevelFailed>
{
    public Button? btnReplay;
    public Button? btnAD;
    public TextLabel? txtLevel;
    public List<ClearCondition> _listClearConditions = new();

    private Action? _onClose;
    private Action? _onRetry;
    private IDisposable? _adLook;
    private bool _shownBeforeStart;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        if (btnAD is not null)
        {
            _adLook = VideoButton.Follow(btnAD);
            btnAD.Clicked += OnAD;
        }
        if (btnReplay is not null)
        {
            btnReplay.Clicked += Close;
        }
        // Hidden as soon as the scene wakes it, wired and all: waiting for Start would draw it over the
        // level for a frame.
        if (!_shownBeforeStart)
        {
            Hide();
        }
    }

    public bool isShown => gameObject.activeSelf;

    public void Show(bool isNoMoreMoves, Action? onRetry, Action? onClose)
    {
        _onRetry = onRetry;
        _onClose = onClose;
        _shownBeforeStart = true;
        ScreenPopups.PlayInGame(E_SoundType.LEVELFAIL);
        if (txtLevel is not null)
        {
            txtLevel.text = LevelText.Of(GameDataManager.Instance.userData.BasicData.level.Value);
        }
        GoalRow.BindAll(_listClearConditions, GameState.Instance.collectTargets, GOAL_SPACING);
        btnAD?.gameObject.SetActive(isNoMoreMoves);
        gameObject.SetActive(true);
        int level = GameDataManager.Instance.userData.BasicData.level.Value;
        AppEventAnalytics.LogLevelEnd(level);
        AppEventAnalytics.LogFail(level);
        TypedAnalytics.LogLevelEnd(level);
        TypedAnalytics.LogFail(level);
    }

    public void Hide() => gameObject.SetActive(false);

    public void Retry()
    {
        ScreenPopups.PlayTap();
        var d = _onRetry;
        _onRetry = null;
        _onClose = null;
        d?.Invoke();
        Hide();
    }

    public void Close()
    {
        ScreenPopups.PlayTap();
        var d = _onClose;
        _onRetry = null;
        _onClose = null;
        d?.Invoke();
        Hide();
    }

    private void OnAD()
    {
        var ads = Ad.AdNetworkManager.Instance;
        if (!ads.IsLoadedReward.CurrentValue)
        {
            return;
        }
        ads.ShowRewardAd(Retry);
    }

    protected override void QuorvintOnDestroy() => _adLook?.Dispose();
}
