/*
 * Checks the daily reward calendar: when it opens, which day it offers, what a claim pays and how
 * a stored claim time is read. The state under test is two settings, the index of the last claimed
 * day and the time of that claim as text. Tests write both through a prepare action that LobbyApp
 * runs before booting, because the calendar decides during the boot whether to open. Each test
 * then reads the calendar from the top of the popup stack, taps it and lets simulated time run
 * until the payment and the closing have happened.
 */
using System.Globalization;
using Pralinovia.Tests.Engine;
using Store = Pralinovia.Engine.Settings;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

/// <summary>
/// The tests share static state such as PopupManager.Instance and the settings store, so they sit
/// in one xUnit collection, whose tests do not run in parallel with one another.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class DailyRewardTests
{
    private static UIDailyRewardButton Cell(UIDailyReward calendar, int i)
        => calendar.trsDays!.GetChild(i).GetComponent<UIDailyRewardButton>()!;

    /// <summary>
    /// Formats with the current culture because the claim test expects the calendar to store
    /// exactly this text.
    /// </summary>
    private static string Text(DateTime t) => t.ToString(UIDailyReward.DATE_FORMAT, CultureInfo.CurrentCulture);

    /// <summary>
    /// Returns an action instead of writing at once, so the values land in the store of the app
    /// being built. The day is a zero-based index: 4 means that day 5 was claimed last.
    /// </summary>
    private static Action Claimed(int latestDay, DateTime at) => () =>
    {
        Store.SetInt(UIDailyReward.KEY_LATEST_DAY, latestDay);
        Store.SetString(UIDailyReward.KEY_DATE_REWARD, Text(at));
    };

    [Fact]
    public void A_first_visit_offers_day_1_and_a_claim_pays_10_coins_once_then_opens_the_play_panel()
    {
        using var app = new LobbyApp(9);
        var calendar = app.Top<UIDailyReward>();
        Assert.NotNull(calendar);
        Assert.Equal(UIDailyReward.DAY_CELLS, calendar.trsDays!.childCount);
        Assert.Equal(0, calendar.currentDay);
        Assert.True(Cell(calendar, 0).now!.activeSelf);
        for (int i = 0; i < UIDailyReward.DAY_CELLS; i++)
        {
            Assert.False(Cell(calendar, i).check!.gameObject.activeSelf);
            Assert.Equal(((i + 1) * 10).ToString(CultureInfo.InvariantCulture), Cell(calendar, i).txtCount!.text);
            Assert.Equal(i + 1 + " DAY", Cell(calendar, i).txtDay!.text);
        }
        // Read after the boot, so the later checks measure only what the claim adds.
        int coins = app.Coins;

        Assert.True(LobbyApp.Tap(calendar.btnOk));
        Assert.False(LobbyApp.Tap(calendar.btnOk));
        // Click skips the checks that Tap makes, so this third press reaches the button even
        // though Tap has just refused it. It must not pay again either.
        calendar.btnOk!.Click();
        Assert.Equal(0, Store.GetInt(UIDailyReward.KEY_LATEST_DAY, -1));
        Assert.Equal(Text(app.Now), Store.GetString(UIDailyReward.KEY_DATE_REWARD, ""));
        // The reward popup may be open without being the current one, so it is looked up by its id
        // when the top popup is of another type.
        Assert.Equal("Coin x 10", app.Top<UIReward>()?.rewardName?.text ?? app.Shown<UIReward>(E_Resource.UIReward)?.rewardName?.text);
        // The coins arrive between 1.5 and 1.7 seconds after the claim, and both popups are gone
        // by 2.1 seconds. Later tests choose their waiting times to match.
        app.Run(1.5);
        Assert.Equal(coins, app.Coins);
        app.Run(0.2);
        Assert.Equal(coins + 10, app.Coins);
        Assert.True(PopupManager.Instance.IsShow(E_Resource.UIDailyReward));
        app.Run(0.4);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIDailyReward));
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIReward));
        Assert.True(UISelectBoost.Instance.gameObject.activeSelf);
        Assert.Equal(9, UISelectBoost.Instance.currentLevel);
        app.Run(3);
        Assert.Equal(coins + 10, app.Coins);
    }

    [Fact]
    public void Less_than_a_day_after_a_claim_or_with_the_clock_set_back_the_calendar_steps_aside_at_once()
    {
        // The stored claim is 23 hours 59 minutes old, one minute short of a full day.
        using var app = new LobbyApp(9, Claimed(4, LobbyApp.Monday.AddHours(-23).AddMinutes(-59)));
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIDailyReward));
        Assert.True(UISelectBoost.Instance.gameObject.activeSelf);

        // Five hours ahead of the test clock, so the elapsed time is negative and must not count
        // as due.
        Store.SetString(UIDailyReward.KEY_DATE_REWARD, Text(LobbyApp.Monday.AddHours(5)));
        ScreenPopups.Open<UIDailyReward>(E_Resource.UIDailyReward);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIDailyReward));
        Assert.Equal(4, Store.GetInt(UIDailyReward.KEY_LATEST_DAY, -1));
    }

    /// <summary>
    /// Columns: the reason shown on failure, the index of the last claimed day, the time of that
    /// claim, the time now and the index expected on offer. The last row leaves four days between
    /// claims, Monday to Friday, and still moves from index 2 to 3, while one night from Saturday
    /// to Sunday goes back to 0.
    /// </summary>
    public static TheoryData<string, int, DateTime, DateTime, int> Streaks => new()
    {
        // Tuesday to Wednesday, a day and an hour later: the streak goes on to day 5 (50 coins).
        { "goes on", 3, new DateTime(2026, 12, 29, 9, 0, 0), new DateTime(2026, 12, 30, 10, 0, 0), 4 },
        { "after day 12 the cycle restarts", 11, new DateTime(2026, 12, 29, 9, 0, 0), new DateTime(2026, 12, 30, 10, 0, 0), 0 },
        { "Friday to Saturday goes on", 5, new DateTime(2027, 1, 1, 9, 0, 0), new DateTime(2027, 1, 2, 10, 0, 0), 6 },
        { "Saturday to Sunday restarts", 5, new DateTime(2027, 1, 2, 9, 0, 0), new DateTime(2027, 1, 3, 10, 0, 0), 0 },
        { "days missed alone do not restart it", 2, new DateTime(2026, 12, 28, 9, 0, 0), new DateTime(2027, 1, 1, 10, 0, 0), 3 },
    };

    [Theory]
    [MemberData(nameof(Streaks))]
    public void The_day_offered_follows_the_stored_day_and_the_weekday_rule(string why, int latest, DateTime last,
        DateTime now, int offered)
    {
        // Level 0 keeps the constructor from booting, so the initializer can set the clock first.
        // A boot inside the constructor would judge the streak against Monday's clock.
        using var app = new LobbyApp(0, Claimed(latest, last), 9) { Now = now };
        app.Flow.Boot(9);
        app.Flow.RunUntil(() => app.Flow.ActiveScene == "Lobby");
        app.Run(0.1);
        var calendar = app.Top<UIDailyReward>();
        Assert.True(calendar is not null, why);
        Assert.Equal(offered, calendar.currentDay);
        for (int i = 0; i < UIDailyReward.DAY_CELLS; i++)
        {
            // With index 4 on offer, cells 0 to 3 carry the check mark and cell 4 alone is marked
            // as current. With index 0 no cell is checked.
            Assert.Equal(i < offered, Cell(calendar, i).check!.gameObject.activeSelf);
            Assert.Equal(i == offered, Cell(calendar, i).now!.activeSelf);
        }
        // A due calendar takes the place of the play panel until it closes.
        Assert.False(UISelectBoost.Instance.gameObject.activeSelf);
        int coins = app.Coins;
        LobbyApp.Tap(calendar.btnOk);
        app.Run(2.1);
        Assert.Equal(coins + 10 * (offered + 1), app.Coins);
        Assert.Equal(offered, Store.GetInt(UIDailyReward.KEY_LATEST_DAY, -1));
    }

    [Fact]
    public void The_back_key_leaves_a_due_calendar_without_claiming_and_the_same_day_comes_again()
    {
        // Exactly 24 hours before the test clock, which is already enough for the calendar to be
        // due.
        var last = LobbyApp.Monday.AddDays(-1);
        using var app = new LobbyApp(9, Claimed(2, last));
        var calendar = app.Top<UIDailyReward>();
        Assert.Equal(3, calendar!.currentDay);
        app.BackKey();
        Assert.True(UISelectBoost.Instance.gameObject.activeSelf);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIDailyReward));
        Assert.Equal(2, Store.GetInt(UIDailyReward.KEY_LATEST_DAY, -1));
        Assert.Equal(Text(last), Store.GetString(UIDailyReward.KEY_DATE_REWARD, ""));

        // Showing the lobby again repeats the check for a due calendar. Index 3 comes back because
        // leaving wrote neither setting.
        app.Run(0.1);
        Quorvint.Lobby.Instance.Show();
        Assert.Equal(3, app.Top<UIDailyReward>()!.currentDay);
    }

    [Fact]
    public void A_stored_time_no_culture_can_read_counts_as_due()
    {
        // The unreadable time does not reset the streak: stored index 1 still leads to index 2.
        using var app = new LobbyApp(9, () =>
        {
            Store.SetInt(UIDailyReward.KEY_LATEST_DAY, 1);
            Store.SetString(UIDailyReward.KEY_DATE_REWARD, "le 3 trucmuche");
        });
        var calendar = app.Top<UIDailyReward>();
        Assert.NotNull(calendar);
        Assert.Equal(2, calendar.currentDay);
    }

    [Fact]
    public void A_time_written_in_another_culture_is_read_in_the_invariant_one()
    {
        // The time has whole seconds, which matters because the invariant default format drops
        // fractions and the equality below would fail with them.
        var last = LobbyApp.Monday.AddHours(-3);
        Assert.True(UIDailyReward.TryParseStored(last.ToString(CultureInfo.InvariantCulture), out var read));
        Assert.Equal(last, read);
        Assert.False(UIDailyReward.TryParseStored("le 3 trucmuche", out _));
    }
}
