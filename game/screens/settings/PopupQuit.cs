/*
 * Asks for one answer and passes it to the caller's callback. The caller gives the callbacks to
 * Set, Start connects the buttons, and Show fades in the blocker. Cancel and a tap on the blocker
 * both take the close path, and both answers end in Finish, which locks the buttons, runs the
 * callback and hides the popup.
 */
namespace Pralinovia;

/// <summary>A confirmation before leaving: quit, or close (also by tapping outside). Each button acts once.</summary>
public sealed partial class PopupQuit : AbstractPopup
{
    public const float BLOCKER_ALPHA = 0.6f;
    public const float BLOCKER_FADE_SECONDS = 0.6f;

    public Button? btnQuit;
    public Button? btnClose;
    public Button? btnBlocker;
    public Image? imageBlocker;
    private Action? _OnClose;
    private Action? _OnQuit;

    protected override void Start()
    {
        if (btnQuit is not null)
        {
            btnQuit.Clicked += OnButtonQuit;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked += OnButtonClose;
        }
        if (btnBlocker is not null)
        {
            btnBlocker.Clicked += OnButtonClose;
        }
    }

    /// <summary>
    /// Must run before a button is tapped, as the callbacks are read at that moment. Either may be
    /// null; the popup then just hides.
    /// </summary>
    public void Set(Action? onClose_, Action? onQuit_)
    {
        _OnClose = onClose_;
        _OnQuit = onQuit_;
    }

    public override void Show()
    {
        base.Show();
        if (imageBlocker is null)
        {
            return;
        }
        imageBlocker.rectTransform.sizeDelta = Static.uisizedelta;
        var image = imageBlocker;
        // The template already carries the final alpha, so without this reset the fade would run
        // from 0.6 to 0.6 and show nothing.
        image.color = image.color.WithAlpha(0f);
        // Unscaled time lets the fade run even while the game's time scale is 0.
        Tween.To(() => image.color.a, a => image.color = image.color.WithAlpha(a), BLOCKER_ALPHA, BLOCKER_FADE_SECONDS)
            .Unscaled().Bind(this);
    }

    public void OnButtonQuit() => Finish(_OnQuit);

    public void OnButtonClose() => Finish(_OnClose);

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also holds when the popup is
    /// destroyed before Start.
    /// </summary>
    protected override void QuorvintOnDestroy()
    {
        base.QuorvintOnDestroy();
        if (btnQuit is not null)
        {
            btnQuit.Clicked -= OnButtonQuit;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked -= OnButtonClose;
        }
        if (btnBlocker is not null)
        {
            btnBlocker.Clicked -= OnButtonClose;
        }
    }

    private void Finish(Action? action)
    {
        ScreenPopups.PlayTap();
        // Locked before the callback runs, so a second tap, on this or another button, can't give
        // a second answer. Nothing in this class unlocks them again.
        foreach (var b in (ReadOnlySpan<Button?>)[btnQuit, btnClose, btnBlocker])
        {
            if (b is not null)
            {
                b.interactable = false;
            }
        }
        // The popup is still open while the callback runs; it hides afterwards.
        action?.Invoke();
        Hide();
    }
}
