namespace Pralinovia;

/// <summary>
/// The HUD's quit button: leaves the level for the lobby. New players (level 6 and below) never see it,
/// so they cannot leave the first levels by accident.
/// </summary>
public sealed class UIQuit : Behaviour
{
    public const int SHOWN_ABOVE_LEVEL = 6;

    public Button? buttonQuit;
    private bool _subscribed;

    public void Init()
    {
        if (buttonQuit is not null && !_subscribed)
        {
            _subscribed = true;
            buttonQuit.Clicked += OnQuitButton;
        }
        SetEnable(false);
        var level = GameDataManager.Instance.userData.BasicData.level.Value;
        gameObject.SetActive(Static.IsTestMode || level > SHOWN_ABOVE_LEVEL);
    }

    public void Clear()
    {
        if (buttonQuit is not null && _subscribed)
        {
            _subscribed = false;
            buttonQuit.Clicked -= OnQuitButton;
        }
    }

    public void SetEnable(bool enable)
    {
        if (buttonQuit is not null)
        {
            buttonQuit.enabled = enable;
        }
    }

    public void SetEnableItemMode(bool enable) => gameObject.SetActive(!enable);

    public void OnQuitButton()
    {
        ScreenPopups.PlaySfx(E_SFX.qrx_sfx_common_button_tap);
        if (Game.HasInstance)
        {
            Game.Instance.CustomHandleQuitFaileGame();
        }
    }
}
