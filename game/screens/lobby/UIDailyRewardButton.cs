namespace Pralinovia;

/// <summary>One day of the calendar: its caption, its coins, a mark on the day to claim and a check on days claimed.</summary>
public sealed partial class UIDailyRewardButton : Behaviour
{
    public const string DAY_SUFFIX = " DAY";

    public GameObject? now;
    public Image? check;
    public Image? imgCoin;
    public RichTextLabel? txtCount;
    public RichTextLabel? txtDay;

    /// <summary>The coins the day pays, as its label shows them.</summary>
    public int count { get; private set; }

    public void Init(int day, int count_)
    {
        count = count_;
        if (txtDay is not null)
        {
            txtDay.text = LobbyKit.Decimal(day) + DAY_SUFFIX;
        }
        if (txtCount is not null)
        {
            txtCount.text = LobbyKit.Decimal(count_);
        }
        now?.SetActive(false);
    }

    public void SetPassedDay() => check?.gameObject.SetActive(true);

    public void SetCurrentDay()
    {
        check?.gameObject.SetActive(false);
        now?.SetActive(true);
    }

    public void SetDayAhead() => check?.gameObject.SetActive(false);
}
