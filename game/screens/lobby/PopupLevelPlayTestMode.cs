/*
 * Lets a level be picked in steps of 1, 10 and 100 and opens the boost selection panel with it. On
 * waking, InitTestFeature loads the last picked level and wires the step buttons; each tap goes
 * through Step, which limits the value, and then RefreshLevel, which shows and stores it. Play
 * passes on targetLevel as it stands.
 */
namespace Pralinovia;

/// <summary>
/// The developer's form of the level-play popup: a picker of any level from 1 up, remembered in the settings
/// store, handed to the pre-play panel instead of the player's level. Test mode is never on in a normal run.
/// </summary>
public sealed partial class PopupLevelPlayTestMode : AbstractPopup
{
    public const string KEY_TARGET_LEVEL = "TESTTARGETLEVEL";
    public const string LEVEL_CAPTION = "LEVEL ";
    public const int LOWEST_LEVEL = 1;

    public Image? imageBlocker;
    public GameObject? popupPanel;
    public Button? buttonClose;
    public Button? buttonPlay;
    public bool isClosing;
    public float amplitude = LobbyKit.SPRING_AMPLITUDE;
    public float period = LobbyKit.SPRING_PERIOD;
    public TextLabel? textLevel;
    public Button? hundredUp;
    public Button? hundredDown;
    public Button? tenUp;
    public Button? tenDown;
    public Button? oneUp;
    public Button? oneDown;
    public int targetLevel = LOWEST_LEVEL;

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
        InitTestFeature();
    }

    /// <summary>
    /// Meant to run once for each popup: it adds handlers without removing earlier ones, so a
    /// second call would make one tap step twice.
    /// </summary>
    public void InitTestFeature()
    {
        // When nothing has been stored yet, the picker starts at level 1.
        targetLevel = PlayerPrefsManager.GetInt(KEY_TARGET_LEVEL, LOWEST_LEVEL);
        Wire(hundredUp, OnHundredup);
        Wire(hundredDown, OnHundredDown);
        Wire(tenUp, OnTenUp);
        Wire(tenDown, OnTenDown);
        Wire(oneUp, OnOneUp);
        Wire(oneDown, OnOneDown);
        RefreshLevel();
    }

    /// <summary>
    /// Showing and saving go together: without a label the method returns before the store is
    /// written.
    /// </summary>
    public void RefreshLevel()
    {
        if (textLevel is null)
        {
            return;
        }
        textLevel.text = LEVEL_CAPTION + LobbyKit.Decimal(targetLevel);
        PlayerPrefsManager.SetInt(KEY_TARGET_LEVEL, targetLevel);
    }

    public void OnOneUp() => Step(1);

    public void OnOneDown() => Step(-1);

    public void OnTenUp() => Step(10);

    public void OnTenDown() => Step(-10);

    public void OnHundredup() => Step(100);

    public void OnHundredDown() => Step(-100);

    public override void Show()
    {
        base.Show();
        LevelPlayMotion.ShowPanel(this, imageBlocker, popupPanel, amplitude, period, buttonClose, buttonPlay);
    }

    public override void Hide()
    {
        base.Hide();
        LevelPlayMotion.Enable(false, buttonClose, buttonPlay);
    }

    public void OnShowComplete() { }

    public void OnButtonClose() => Hide();

    public void OnButtonPlay()
    {
        if (UISelectBoost.HasInstance)
        {
            // Passes the picked level itself, where the player's form passes 0.
            UISelectBoost.Instance.Show(targetLevel);
        }
        Hide();
    }

    private void Step(int by)
    {
        // A step past the bottom stops at 1 and the remainder is lost: from 5, minus 10 gives 1,
        // and plus 10 then gives 11, not 15.
        targetLevel = Math.Max(LOWEST_LEVEL, targetLevel + by);
        RefreshLevel();
    }

    /// <summary>
    /// A missing button is skipped, so a layout without some of the steps still works with the
    /// others.
    /// </summary>
    private static void Wire(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.Clicked += handler;
        }
    }
}
