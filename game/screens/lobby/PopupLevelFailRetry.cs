/*
 * Offers retry or close after a failed level and passes the choice to the callbacks given to Set.
 * Start wires the buttons, Show presents the popup with its sound, and both taps end in Finish,
 * which runs the chosen callback and hides the popup. Set has to come before the tap, because the
 * callback is read at that moment.
 */
namespace Pralinovia;

/// <summary>The older level-failed popup: retry, or close (not offered in the first six levels).</summary>
public sealed partial class PopupLevelFailRetry : AbstractPopup
{
    public const int RETRY_ONLY_LEVEL = 6;

    public Image? imageBlocker;
    public GameObject? popupPanel;
    public Button? buttonClose;
    public Button? buttonRetry;
    public bool isClosing;
    public TextLabel? textLevel;
    public int level;

    private Action? _OnRetry;
    private Action? _OnClose;

    protected override void Start()
    {
        if (buttonRetry is not null)
        {
            buttonRetry.Clicked += OnButtonRetry;
        }
        if (buttonClose is not null)
        {
            buttonClose.Clicked += OnButtonClose;
        }
    }

    /// <summary>
    /// Replaces both callbacks together; a null one means that its button just hides the popup.
    /// </summary>
    public void Set(Action? onRetry, Action? onClose)
    {
        _OnRetry = onRetry;
        _OnClose = onClose;
    }

    public override void Show()
    {
        // The limit is inclusive and uses the saved level: at 6 the cross is hidden, at 7 it
        // stays.
        if (GameDataManager.Instance.userData.BasicData.level.Value <= RETRY_ONLY_LEVEL)
        {
            buttonClose?.gameObject.SetActive(false);
        }
        base.Show();
        LobbyKit.FadeInBlocker(imageBlocker, this);
        ScreenPopups.PlayInGame(E_SoundType.LEVELFAIL);
    }

    public void OnButtonRetry() => Finish(_OnRetry);

    public void OnButtonClose() => Finish(_OnClose);

    private void Finish(Action? action)
    {
        // A tap that arrives once the popup is hidden is dropped, so the callback isn't run for
        // it.
        if (IsHide())
        {
            return;
        }
        ScreenPopups.PlayTap();
        // The buttons go off before the callback runs, so no further tap can start a second action
        // while it works; the popup is hidden only after the callback returns.
        DisableButtons();
        action?.Invoke();
        Hide();
    }

    private void DisableButtons()
    {
        if (buttonClose is not null)
        {
            buttonClose.enabled = false;
        }
        if (buttonRetry is not null)
        {
            buttonRetry.enabled = false;
        }
    }

    protected override void QuorvintOnDestroy()
    {
        base.QuorvintOnDestroy();
        if (buttonRetry is not null)
        {
            buttonRetry.Clicked -= OnButtonRetry;
        }
        if (buttonClose is not null)
        {
            buttonClose.Clicked -= OnButtonClose;
        }
    }
}
