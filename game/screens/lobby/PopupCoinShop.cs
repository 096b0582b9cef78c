/*
 * Pays a fixed number of coins for the tapped slot and tells the opener when the shop closes. Show
 * connects the buttons and starts the opening animation; a slot tap runs OnSlot, which adds the
 * coins and calls Hide, as the close button does. Hide disables the buttons and runs the callback
 * given to Set, which gets no sign of whether a pack was taken.
 */
namespace Pralinovia;

/// <summary>The older coin shop with five packs; a pack pays its coins at once and closes the shop.</summary>
public sealed partial class PopupCoinShop : AbstractPopup
{
    public const float PANEL_SECONDS = 0.2f;

    public Image? imageBlocker;
    public GameObject? popupPanel;
    public Button? slot_0;
    public Button? slot_1;
    public Button? slot_2;
    public Button? slot_3;
    public Button? slot_4;
    public Button? buttonClose;
    public Action? callback;

    /// <summary>Coins of the five packs, slot 0 first.</summary>
    public static readonly int[] PackCoins = [300, 770, 1700, 3500, 7000];

    /// <summary>
    /// Keeps the delegates made in Show, because unsubscribing needs the same instances; a new
    /// lambda would not match.
    /// </summary>
    private readonly Action[] _slotHandlers = new Action[5];
    private bool _wired;

    public override void Show()
    {
        base.Show();
        // Wiring happens on the first Show only. A second subscription would make one tap run its
        // handler twice.
        if (!_wired)
        {
            _wired = true;
            var slots = Slots();
            for (int i = 0; i < slots.Length; i++)
            {
                // Each lambda needs its own copy of the index. Capturing i would leave all
                // handlers with its final value, 5, which is outside PackCoins.
                int pack = i;
                _slotHandlers[i] = () => OnSlot(pack);
                if (slots[i] is { } slot)
                {
                    slot.Clicked += _slotHandlers[i];
                }
            }
            if (buttonClose is not null)
            {
                buttonClose.Clicked += OnButtonClose;
            }
        }
        LobbyKit.FadeInBlocker(imageBlocker, this);
        if (popupPanel is not null)
        {
            popupPanel.transform.localScale = Vector3.Zero;
            popupPanel.transform.TweenScale(1f, PANEL_SECONDS).Bind(this);
        }
        if (buttonClose is not null)
        {
            buttonClose.enabled = true;
        }
    }

    public void Set(Action? callback_) => callback = callback_;

    public void OnButtonClose()
    {
        ScreenPopups.PlayTap();
        Hide();
    }

    public void OnButtonContinue()
    {
        ScreenPopups.PlayTap();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        foreach (var slot in Slots())
        {
            if (slot is not null)
            {
                slot.enabled = false;
            }
        }
        if (buttonClose is not null)
        {
            buttonClose.enabled = false;
        }
        // The field is cleared before the call, so the callback runs once per Set, even if it
        // calls Hide again itself.
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    private Button?[] Slots() => [slot_0, slot_1, slot_2, slot_3, slot_4];

    private void OnSlot(int index)
    {
        // Checked before the payment, so a tap that arrives while the popup counts as hidden adds
        // no coins.
        if (IsHide())
        {
            return;
        }
        GameDataManager.Instance.userData.BasicData.coin.Value += PackCoins[index];
        Hide();
    }

    protected override void QuorvintOnDestroy()
    {
        var slots = Slots();
        for (int i = 0; i < slots.Length; i++)
        {
            // Handlers are still null if Show never ran, so both the slot and its handler are
            // tested before unsubscribing.
            if (slots[i] is { } slot && _slotHandlers[i] is { } handler)
            {
                slot.Clicked -= handler;
            }
        }
        if (buttonClose is not null)
        {
            buttonClose.Clicked -= OnButtonClose;
        }
        base.QuorvintOnDestroy();
    }
}
