using System.Globalization;

namespace Pralinovia;

/// <summary>
/// The daily calendar: at most once per 24 hours it offers the next day of a twelve-day cycle, day d paying
/// 10·d coins. When nothing is due it steps aside at once for the pre-play panel, and after a claim it does
/// so when the coins have been paid. Its state is two keys of the settings store, without the user prefix:
/// the last claimed day and the local time of that claim, written in the device's culture. A stored time
/// that the current culture cannot read is tried in the invariant one and otherwise counts as due; a second
/// tap on the claim button pays nothing.
/// </summary>
public sealed partial class UIDailyReward : AbstractPopup
{
    public const string KEY_LATEST_DAY = "LatestDay";
    public const string KEY_DATE_REWARD = "DateReward";
    public const int NO_DAY = -1;
    public const int LAST_DAY_INDEX = 11;
    public const int COINS_PER_DAY = 10;
    public const double DAYS_BETWEEN_CLAIMS = 1.0;
    public const string DATE_FORMAT = "G";

    public GameObject? goContents;
    public Button? btnOk;
    public Transform? trsDays;
    public int currentDay;

    private bool _claimed;
    private bool _closed;

    protected override void Start()
    {
        if (btnOk is not null)
        {
            btnOk.Clicked += OnClaim;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        var zero = ZeroDateText();
        var s = Settings.GetString(KEY_DATE_REWARD, zero);
        if (!string.IsNullOrEmpty(s) && s != zero)
        {
            bool due = !TryParseStored(s, out var last) || (LobbyClock.Now() - last).TotalDays >= DAYS_BETWEEN_CLAIMS;
            if (!due)
            {
                Close();
                return;
            }
            if (UISelectBoost.HasInstance)
            {
                UISelectBoost.Instance.Hide();
            }
        }
        CheckDaily();
    }

    /// <summary>Never claimed: the zero date as the device's culture writes it.</summary>
    public static string ZeroDateText() => DateTime.MinValue.ToString(DATE_FORMAT, CultureInfo.CurrentCulture);

    /// <summary>Reads a stored claim time in the device's culture, else in the invariant one.</summary>
    public static bool TryParseStored(string s, out DateTime moment)
        => DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment)
           || DateTime.TryParse(s, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    public void CheckDaily()
    {
        int latest = Settings.GetInt(KEY_LATEST_DAY, NO_DAY);
        var now = LobbyClock.Now();
        var stored = Settings.GetString(KEY_DATE_REWARD, now.ToString(DATE_FORMAT, CultureInfo.CurrentCulture));
        var last = TryParseStored(stored, out var parsed) ? parsed : now;
        int lastWeekday = (int)last.DayOfWeek;
        int today = (int)now.DayOfWeek;
        int streak = latest == LAST_DAY_INDEX || lastWeekday > today + 1 ? NO_DAY : latest;
        currentDay = 0;
        if (trsDays is null)
        {
            return;
        }
        for (int i = 0; i < trsDays.childCount; i++)
        {
            var child = trsDays.GetChild(i);
            var cell = child.GetComponent<UIDailyRewardButton>();
            if (cell is null)
            {
                continue;
            }
            cell.Init(i + 1, COINS_PER_DAY * (i + 1));
            if (i <= streak)
            {
                cell.SetPassedDay();
            }
            if (i == streak + 1)
            {
                cell.SetCurrentDay();
                currentDay = i;
            }
            if (i > streak + 1)
            {
                cell.SetDayAhead();
            }
            child.gameObject.SetActive(true);
        }
    }

    /// <summary>Opens the pre-play panel for the player's level, then hides the calendar; runs once.</summary>
    public void Close()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        if (UISelectBoost.HasInstance)
        {
            UISelectBoost.Instance.Show(0);
        }
        Hide();
    }

    /// <summary>Not wired to anything in the game: fills the days and shows the contents.</summary>
    public new void Show()
    {
        CheckDaily();
        goContents?.SetActive(true);
    }

    /// <summary>The back key leaves without claiming, so the same day is offered at the next visit.</summary>
    public override void AndroidBackButton()
    {
        if (!_claimed)
        {
            Close();
        }
    }

    private void OnClaim()
    {
        if (_claimed || _closed)
        {
            return;
        }
        _claimed = true;
        if (btnOk is not null)
        {
            btnOk.interactable = false;
        }
        Settings.SetInt(KEY_LATEST_DAY, currentDay);
        Settings.SetString(KEY_DATE_REWARD, LobbyClock.Now().ToString(DATE_FORMAT, CultureInfo.CurrentCulture));
        Settings.Save();
        var cell = trsDays is not null && currentDay < trsDays.childCount
            ? trsDays.GetChild(currentDay).GetComponent<UIDailyRewardButton>()
            : null;
        int amount = COINS_PER_DAY * (currentDay + 1);
        if (cell?.txtCount is not null && int.TryParse(cell.txtCount.text, NumberStyles.Integer, CultureInfo.InvariantCulture,
                out var shown))
        {
            amount = shown;
        }
        var reward = ScreenPopups.Open<UIReward>(E_Resource.UIReward);
        var coin = cell?.imgCoin?.gameObject ?? gameObject;
        if (reward is null)
        {
            CoinFly.Credit(amount, Close);
            return;
        }
        reward.SetGold(coin, amount, Close);
    }

    protected override void QuorvintOnDestroy()
    {
        if (btnOk is not null)
        {
            btnOk.Clicked -= OnClaim;
        }
        base.QuorvintOnDestroy();
    }
}
