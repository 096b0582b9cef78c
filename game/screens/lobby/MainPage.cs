/*
 * Chooses between the ready chest, the waiting chest and the test-mode play button from the stored
 * level and the claim flags. OnEnable runs Init, which goes through SetRewardButtons into one of
 * two modes; both store targetRewardLevel, which the chest handlers read when a tap comes. A claim
 * pays, stores its flag and runs SetRewardButtons again, so the next chest appears without leaving
 * the page. Start and OnDestroy pair the click subscriptions.
 */
namespace Pralinovia;

/// <summary>
/// The lobby's milestone page: every tenth level reached earns a chest of 100 coins, claimed once per
/// milestone and remembered under "r" plus the milestone level. The lowest reached and unclaimed milestone
/// is offered first; with none left, the page shows where the next chest waits. The page fills itself each
/// time it is shown, so a level won in the meantime is seen at once. Its play button shows only in test mode.
/// </summary>
public sealed partial class MainPage : Behaviour
{
    public const int MILESTONE_STEP = 10;
    public const int MILESTONE_COINS = 100;
    public const string MILESTONE_KEY_PREFIX = "r";
    public const int CLAIMED = 1;

    public Button? buttonPlay;
    public TextLabel? textButtonPlay;
    public TextLabel? textButtonPlayBase;
    public Button? buttonRewardNotice;
    public TextLabel? textButtonRewardNotice;
    public Button? buttonRewardClaim;
    /// <summary>
    /// Level of the chest now on show: the claim builds its stored key from it, and the notice
    /// passes it to the lobby. A mode method must have set it before either button is tapped.
    /// </summary>
    public int targetRewardLevel;
    public TextLabel? textCommingSoon;
    public bool IsCanceled;

    /// <summary>
    /// Goes straight through userData, so it must not be read before the user data exists; OnEnable
    /// checks that before it calls Init.
    /// </summary>
    private static BasicUserData UserData => GameDataManager.Instance.userData.BasicData;

    protected override void Start()
    {
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked += OnButtonPlay;
        }
        if (buttonRewardNotice is not null)
        {
            buttonRewardNotice.Clicked += OnButtonRewardNotice;
        }
        if (buttonRewardClaim is not null)
        {
            buttonRewardClaim.Clicked += OnButtonRewardClaim;
        }
    }

    protected override void OnEnable()
    {
        buttonPlay?.gameObject.SetActive(Static.IsTestMode);
        if (GameDataManager.Instance.userData is not null)
        {
            Init();
        }
    }

    /// <summary>The milestone key of a level, as the settings wrapper stores it (with the user prefix).</summary>
    public static string MilestoneKey(int level) => MILESTONE_KEY_PREFIX + level;

    /// <summary>
    /// A key that was never stored reads as 0 and so counts as unclaimed; any other value counts as
    /// claimed.
    /// </summary>
    public static bool IsClaimed(int level) => PlayerPrefsManager.GetInt(MilestoneKey(level), 0) != 0;

    public void Init()
    {
        // Test mode blanks the level number, hides both chests and returns before the stored level
        // is read.
        if (Static.IsTestMode)
        {
            if (textButtonPlay is not null)
            {
                textButtonPlay.text = string.Empty;
            }
            buttonRewardNotice?.gameObject.SetActive(false);
            buttonRewardClaim?.gameObject.SetActive(false);
            return;
        }
        int level = UserData.level.Value;
        if (textButtonPlay is not null)
        {
            textButtonPlay.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        SetRewardButtons();
        // Only a level above MAX_LEVEL swaps the caption and number for the coming-soon label;
        // MAX_LEVEL itself still shows as playable. OnButtonPlay uses the same bound, so label and
        // tap agree.
        bool past = level > Static.MAX_LEVEL;
        textButtonPlayBase?.gameObject.SetActive(!past);
        textButtonPlay?.gameObject.SetActive(!past);
        textCommingSoon?.gameObject.SetActive(past);
    }

    public void SetRewardButtons()
    {
        // Whole-number division counts the milestones reached: level 37 gives 3, so 10, 20 and 30
        // are checked in that order. Level 9 gives 0 and skips the loop.
        int count = UserData.level.Value / MILESTONE_STEP;
        for (int k = 1; k <= count; k++)
        {
            if (!IsClaimed(MILESTONE_STEP * k))
            {
                SetRewardReadyMode(MILESTONE_STEP * k);
                return;
            }
        }
        // Reached only when no milestone is left to claim. Level 37 then waits for 10 * 3 + 10 =
        // 40, and level 9 waits for 10.
        SetRewardNoticeMode(MILESTONE_STEP * count + MILESTONE_STEP);
    }

    public void SetRewardReadyMode(int targetreachlevel)
    {
        buttonRewardClaim?.gameObject.SetActive(true);
        buttonRewardNotice?.gameObject.SetActive(false);
        targetRewardLevel = targetreachlevel;
    }

    public void SetRewardNoticeMode(int targetreachlevel)
    {
        buttonRewardClaim?.gameObject.SetActive(false);
        buttonRewardNotice?.gameObject.SetActive(true);
        targetRewardLevel = targetreachlevel;
        if (textButtonRewardNotice is not null)
        {
            textButtonRewardNotice.text = targetreachlevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnButtonPlay()
    {
        if (IsCanceled)
        {
            return;
        }
        // Test mode is exempt from the level limit; otherwise a tap past the last level does
        // nothing, not even the tap sound.
        if (!Static.IsTestMode && UserData.level.Value > Static.MAX_LEVEL)
        {
            return;
        }
        ScreenPopups.PlayTap();
        if (Lobby.HasInstance)
        {
            Lobby.Instance.OpenLevelPlayPopup();
        }
    }

    public void OnButtonRewardNotice()
    {
        if (IsCanceled)
        {
            return;
        }
        ScreenPopups.PlayTap();
        if (Lobby.HasInstance)
        {
            Lobby.Instance.OpenRewardNoticePopup(targetRewardLevel);
        }
    }

    public void OnButtonRewardClaim()
    {
        if (IsCanceled)
        {
            return;
        }
        ScreenPopups.PlayTap();
        if (Lobby.HasInstance)
        {
            Lobby.Instance.OpenRewardClaimPopup();
        }
        // The payment stands outside the lobby check, so the coins are added whether or not a
        // popup could be opened.
        UserData.coin.Value += MILESTONE_COINS;
        // The flag must be stored before SetRewardButtons runs: that call looks for the first
        // unclaimed milestone and may overwrite targetRewardLevel. In the other order the same
        // chest would be offered again.
        PlayerPrefsManager.SetInt(MilestoneKey(targetRewardLevel), CLAIMED);
        SetRewardButtons();
    }

    protected override void OnDestroy()
    {
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked -= OnButtonPlay;
        }
        if (buttonRewardNotice is not null)
        {
            buttonRewardNotice.Clicked -= OnButtonRewardNotice;
        }
        if (buttonRewardClaim is not null)
        {
            buttonRewardClaim.Clicked -= OnButtonRewardClaim;
        }
    }
}
