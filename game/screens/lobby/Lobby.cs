namespace Quorvint;

/// <summary>
/// Root script of the scene "Lobby". Every time the lobby is shown it turns its cameras on, plays the lobby
/// music and opens the daily calendar, which either offers the day's coins or steps aside at once for the
/// pre-play panel. The lobby needs no loading, so its standby always answers ready.
/// </summary>
public sealed partial class Lobby : SceneBase<Lobby>, ISceneRootScript
{
    public MainPage? mainview;
    public Camera? mainCamera;
    public Camera? canvasCamera;
    public SceneParameterBase? param;

    public void StandbyScene(SceneParameterBase param_)
    {
        param = param_;
        SwitchCameras(true);
        param.SCENE_READY?.Invoke();
        Show();
        PlayBGM();
    }

    public void StartScene() { }

    public void EndScene() => SwitchCameras(false);

    public override void Show()
    {
        base.Show();
        SwitchCameras(true);
        PlayBGM();
        ScreenPopups.Open<AbstractPopup>(E_Resource.UIDailyReward);
    }

    public void PlayBGM()
    {
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.bgm.Play(E_BGM.qrx_bgm_lobby);
        }
    }

    public void OpenLevelPlayPopup()
    {
        var id = Static.IsTestMode ? E_Resource.PopupLevelPlayTestMode : E_Resource.PopupLevelPlay;
        var popup = ScreenPopups.Open<AbstractPopup>(id);
        if (popup is not null)
        {
            popup.delegateOnHide = OnCloseLevelPlayPopup;
        }
    }

    public void OpenRewardNoticePopup(int level)
    {
        var popup = ScreenPopups.Open<PopupRewardNotice>(E_Resource.PopupRewardNotice);
        if (popup is not null)
        {
            popup.SetLevel(level);
            popup.delegateOnHide = OnCloseRewardNoticePopup;
        }
    }

    public void OpenRewardClaimPopup()
    {
        var popup = ScreenPopups.Open<PopupRewardClaim>(E_Resource.PopupRewardClaim);
        if (popup is not null)
        {
            popup.delegateOnHide = OnCloseRewardClaimPopup;
        }
    }

    /// <summary>Kept for the level state's record of the chosen boosters; nothing in the game calls it.</summary>
    public void GameStart(int boosterFlag_) => GameState.Instance.boosterFlag = boosterFlag_;

    private void OnCloseLevelPlayPopup() { }

    private void OnCloseRewardNoticePopup() { }

    private void OnCloseRewardClaimPopup() { }

    private void SwitchCameras(bool on)
    {
        if (mainCamera is not null)
        {
            mainCamera.enabled = on;
        }
        if (canvasCamera is not null)
        {
            canvasCamera.enabled = on;
        }
    }
}
