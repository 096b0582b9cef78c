/*
 * Presents a level number given from outside, with two buttons that both just close the notice.
 * SetLevel writes the number straight into the label and Show leaves the text alone, so SetLevel
 * should come first if the number is to be there when the panel appears.
 */
namespace Pralinovia;

/// <summary>Tells the player at which level the next milestone chest waits.</summary>
public sealed partial class PopupRewardNotice : AbstractPopup
{
    public const string LEVEL_CAPTION = "LEVEL ";

    public Image? imageBlocker;
    public GameObject? popupPanel;
    public Button? buttonClose;
    public Button? buttonContinue;
    public float amplitude = LobbyKit.SPRING_AMPLITUDE;
    public float period = LobbyKit.SPRING_PERIOD;
    public TextLabel? textLevel;

    protected override void QuorvintAwake()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked += OnButtonClose;
        }
        if (buttonContinue is not null)
        {
            buttonContinue.Clicked += OnButtonContinue;
        }
    }

    /// <summary>
    /// The number is kept nowhere but in the label: a level of 20 reads LEVEL 20, and without a
    /// label the call has no effect.
    /// </summary>
    public void SetLevel(int level)
    {
        if (textLevel is not null)
        {
            textLevel.text = LEVEL_CAPTION + LobbyKit.Decimal(level);
        }
    }

    public override void Show()
    {
        base.Show();
        LobbyKit.FadeInBlocker(imageBlocker, this);
        // No callback is passed, since nothing here waits for the panel to settle.
        LobbyKit.SpringIn(popupPanel?.transform, this, null, LobbyKit.SPRING_SECONDS, amplitude, period);
        // Undoes the switching off in Hide, so the same popup can be opened again with working
        // buttons.
        SetButtons(true);
    }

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
        // Stops further taps from reaching the handlers while the popup is going away.
        SetButtons(false);
    }

    private void SetButtons(bool on)
    {
        if (buttonClose is not null)
        {
            buttonClose.enabled = on;
        }
        if (buttonContinue is not null)
        {
            buttonContinue.enabled = on;
        }
    }

    protected override void QuorvintOnDestroy()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked -= OnButtonClose;
        }
        if (buttonContinue is not null)
        {
            buttonContinue.Clicked -= OnButtonContinue;
        }
        base.QuorvintOnDestroy();
    }
}
