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
    private bool _allowed;

    public void Init()
    {
        if (buttonQuit is not null && !_subscribed)
        {
            _subscribed = true;
            buttonQuit.Clicked += OnQuitButton;
        }
        SetEnable(false);
        var level = GameDataManager.Instance.userData.BasicData.level.Value;
        _allowed = Static.IsTestMode || level > SHOWN_ABOVE_LEVEL;
        gameObject.SetActive(_allowed);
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

    /// <summary>Hidden while an item is chosen; leaving item mode brings it back only for players allowed to see it.</summary>
    public void SetEnableItemMode(bool enable) => gameObject.SetActive(!enable && _allowed);

    public void OnQuitButton()
    {
        ScreenPopups.PlaySfx(E_SFX.qrx_sfx_common_button_tap);
        if (Game.HasInstance)
        {
            Game.Instance.CustomHandleQuitFaileGame();
        }
    }
}
