/*
 * Shows the player's saved level and leads on to the boost selection panel. Show refreshes the
 * level and leaves the entrance to LevelPlayMotion, and both buttons end in Hide, with Play
 * opening the next panel first.
 */
namespace Pralinovia;

/// <summary>A small popup between the main page and the pre-play panel: the player's level and Play.</summary>
public sealed partial class PopupLevelPlay : AbstractPopup
{
    public Image? imageBlocker;
    public GameObject? popupPanel;
    public Button? buttonClose;
    public Button? buttonPlay;
    public bool isClosing;
    public float amplitude = LobbyKit.SPRING_AMPLITUDE;
    public float period = LobbyKit.SPRING_PERIOD;
    public TextLabel? textLevel;
    public int level;

    protected override void QuorvintAwake()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked += OnButtonClose;
        }
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked += OnButtonPlay;
        }
    }

    public override void Show()
    {
        base.Show();
        // Read at each opening, so the number follows the saved level; the field feeds only the
        // label.
        level = GameDataManager.Instance.userData.BasicData.level.Value;
        if (textLevel is not null)
        {
            textLevel.text = LobbyKit.Decimal(level);
        }
        LevelPlayMotion.ShowPanel(this, imageBlocker, popupPanel, amplitude, period, buttonClose, buttonPlay);
    }

    public override void Hide()
    {
        base.Hide();
        LevelPlayMotion.Enable(false, buttonClose, buttonPlay);
        // The tap sound belongs to Hide itself, so the button handlers don't play it, and a Hide
        // called from elsewhere sounds too.
        ScreenPopups.PlayTap();
    }

    public void OnShowComplete() { }

    public void OnButtonClose() => Hide();

    public void OnButtonPlay()
    {
        // If the boost panel doesn't exist, Play merely closes the popup. The argument is a fixed
        // 0, not the level shown; the test form passes its picked level in the same place.
        if (UISelectBoost.HasInstance)
        {
            UISelectBoost.Instance.Show(0);
        }
        Hide();
    }

    protected override void QuorvintOnDestroy()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked -= OnButtonClose;
        }
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked -= OnButtonPlay;
        }
        base.QuorvintOnDestroy();
    }
}
