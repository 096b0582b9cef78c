/*
 * Opens popups directly through ScreenPopups and checks their labels, buttons, timing and effects
 * on the player's data. Popups about a level read it while opening, either from the stored player
 * data or from GameState, so each test sets those values first and opens the popup afterwards.
 * Callbacks given to Set are counted to show that a button acts once. Animated popups are checked
 * before and after a stretch of simulated time.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

/// <summary>The popups no screen opens: level play, level end and in-game offers.</summary>
[Collection(AppCollection.Name)]
public sealed class OlderPopupTests
{
    /// <summary>
    /// Booting with the calendar claimed leaves the play panel visible and no calendar on the popup
    /// stack.
    /// </summary>
    private static LobbyApp Lobby(int level = 9) => new(level, LobbyTestKit.ClaimedToday, 9);

    [Fact]
    public void The_test_level_picker_stays_at_1_or_above_remembers_its_level_and_hands_it_to_the_play_panel()
    {
        using var app = Lobby();
        PlayerPrefsManager.SetInt(PopupLevelPlayTestMode.KEY_TARGET_LEVEL, 5);
        var picker = ScreenPopups.Open<PopupLevelPlayTestMode>(E_Resource.PopupLevelPlayTestMode)!;
        Assert.Equal("LEVEL 5", picker.textLevel!.text);
        // The level is held at 1 or above: 5 - 10 gives 1, then + 100 gives 101. Next 101 - 1 -
        // 100 would be 0 and is raised to 1 again, and + 1 ends at 2.
        LobbyApp.Tap(picker.tenDown);
        Assert.Equal(1, picker.targetLevel);
        LobbyApp.Tap(picker.hundredUp);
        Assert.Equal(101, picker.targetLevel);
        LobbyApp.Tap(picker.oneDown);
        LobbyApp.Tap(picker.hundredDown);
        Assert.Equal(1, picker.targetLevel);
        LobbyApp.Tap(picker.oneUp);
        // The level is saved by the step buttons, before Play is tapped.
        Assert.Equal(2, PlayerPrefsManager.GetInt(PopupLevelPlayTestMode.KEY_TARGET_LEVEL, 0));
        LobbyApp.Tap(picker.buttonPlay);
        Assert.Equal(2, UISelectBoost.Instance.currentLevel);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupLevelPlayTestMode));
    }

    [Fact]
    public void The_level_play_popup_shows_the_stored_level_and_opens_the_play_panel_for_it()
    {
        using var app = Lobby(12);
        var popup = ScreenPopups.Open<PopupLevelPlay>(E_Resource.PopupLevelPlay)!;
        Assert.Equal("12", popup.textLevel!.text);
        // The boot has already opened the play panel, so it is hidden first. Otherwise the check
        // after the tap would pass without the popup doing anything.
        UISelectBoost.Instance.Hide();
        LobbyApp.Tap(popup.buttonPlay);
        Assert.True(UISelectBoost.Instance.gameObject.activeSelf);
        Assert.Equal(12, UISelectBoost.Instance.currentLevel);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupLevelPlay));
    }

    /// <summary>
    /// The step from 6 to 7 adds a full percent and the one from 7 to 8 half a percent. Level 200
    /// covers the upper limit.
    /// </summary>
    [Theory]
    [InlineData(6, "15.00%")]
    [InlineData(7, "16.00%")]
    [InlineData(8, "16.50%")]
    [InlineData(200, "100.00%")]
    public void The_rank_grows_with_the_stored_level_up_to_100_percent(int level, string shown)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // RankText formats with the current culture, and some cultures write a decimal comma. The
        // old culture is restored in the finally block so that a failed check cannot change other
        // tests.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(shown, PopupLevelClear.RankText(level));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void At_level_3_the_gauge_starts_with_two_steps_and_fills_the_third()
    {
        using var app = Lobby();
        // Set before opening, since the popup chooses between gauge, chest and rank by this level.
        GameState.Instance.CurrentLevel = 3;
        var popup = ScreenPopups.Open<PopupLevelClear>(E_Resource.PopupLevelClear)!;
        var gauge = popup.progresiveReward!;
        Assert.Equal(2, gauge.nextStep);
        // The checks are zero-based: with two steps done, index 1 is lit and index 2 is still
        // dark.
        Assert.True(gauge.checks[1]!.activeSelf);
        Assert.False(gauge.checks[2]!.activeSelf);
        Assert.Equal(ProgresiveReward.Width(2), gauge.imageGaugeBar!.sizeDelta.X);
        Assert.True(popup.buttonPlay!.enabled);
        app.Run(1.5);
        Assert.True(gauge.checks[2]!.activeSelf);
        // The bar's width is animated, so its end value is compared to two decimals, whereas the
        // starting width above is compared exactly.
        Assert.Equal(ProgresiveReward.Width(3), gauge.imageGaugeBar.sizeDelta.X, 2);
        Assert.False(popup.levelfivereward!.activeSelf);
    }

    [Fact]
    public void At_level_5_the_buttons_wait_for_OK_in_the_chest_sequence_and_no_coins_change()
    {
        using var app = Lobby();
        int coins = app.Coins;
        GameState.Instance.CurrentLevel = 5;
        int closed = 0;
        var popup = ScreenPopups.Open<PopupLevelClear>(E_Resource.PopupLevelClear)!;
        popup.Set(() => closed++);
        // The play button is blocked from the moment the popup opens. Time alone does not release
        // it: after four seconds the OK button is there and play is still disabled.
        Assert.False(popup.buttonPlay!.enabled);
        app.Run(4);
        Assert.True(popup.levelfivereward!.activeSelf);
        Assert.True(popup.fivelevelbuttonokcontainer!.activeSelf);
        Assert.False(popup.buttonPlay.enabled);
        LobbyApp.Tap(popup.fivelevelbuttonok);
        Assert.False(popup.levelfivereward.activeSelf);
        Assert.True(popup.buttonPlay.enabled);
        LobbyApp.Tap(popup.buttonPlay);
        Assert.Equal(1, closed);
        // The chest sequence at level 5 is display only as far as coins go; the balance is the
        // same as before opening.
        Assert.Equal(coins, app.Coins);
    }

    [Fact]
    public void The_clear_popup_counts_the_score_up_and_lights_the_stars_it_earned()
    {
        using var app = Lobby();
        var state = GameState.Instance;
        state.CurrentLevel = 12;
        // Score limits for one, two and three stars, kept as text. 2480 passes 1000 and 2000 but
        // not 3000, giving two stars; 999 falls just short of the first.
        state.scores = ["1000", "2000", "3000"];
        state.CurrentScore = 2480;
        var popup = ScreenPopups.Open<PopupLevelClear>(E_Resource.PopupLevelClear)!;
        Assert.True(popup.fakeRank!.activeSelf);
        Assert.False(popup.progresiveReward!.gameObject.activeSelf);
        app.Run(2);
        // The score counts up over time, so the final text is read after two seconds. The expected
        // text uses the current culture's group separator, as in 2,480.
        Assert.Equal(2480.ToString("#,###", System.Globalization.CultureInfo.CurrentCulture), popup.textScore!.text);
        Assert.Equal(StarRig.ClipName(2), popup._effect!.AnimationState.GetCurrent(0)!.animation!.name);
        Assert.Equal(2, PopupLevelClear.Stars(2480, state.scores));
        Assert.Equal(0, PopupLevelClear.Stars(999, state.scores));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void The_older_fail_popup_offers_retry_and_from_level_7_also_close(int level, bool close)
    {
        using var app = Lobby(level);
        int retried = 0;
        var popup = ScreenPopups.Open<PopupLevelFailRetry>(E_Resource.PopupLevelFailRetry)!;
        popup.Set(() => retried++, null);
        Assert.Equal(close, popup.buttonClose!.gameObject.activeSelf);
        app.Run(0.1);
        LobbyApp.Tap(popup.buttonRetry);
        // A quick second tap must not retry twice; the first has already closed the popup.
        LobbyApp.Tap(popup.buttonRetry);
        Assert.Equal(1, retried);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupLevelFailRetry));
    }

    /// <summary>
    /// The two rows sit on either side of the price. With 150 coins the balance drops to 0, five
    /// moves are added and the offer closes. With 149 nothing is spent, and the offer stays open
    /// along with the coin shop.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void Five_more_moves_cost_150_coins_and_too_few_open_the_older_coin_shop(int coins, bool bought)
    {
        using var app = Lobby();
        app.Player.coin.Value = coins;
        GameState.Instance.CurrentMove = 0;
        var offer = ScreenPopups.Open<PopupIngameOutOfMoves>(E_Resource.PopupOutOfMoves)!;
        app.Run(0.1);
        LobbyApp.Tap(offer.btnAddMoves);
        Assert.Equal(bought ? 0 : coins, app.Coins);
        Assert.Equal(bought ? 5 : 0, GameState.Instance.CurrentMove);
        Assert.Equal(!bought, PopupManager.Instance.IsShow(E_Resource.PopupOutOfMoves));
        Assert.Equal(!bought, PopupManager.Instance.IsShow(E_Resource.PopupCoinShop));
    }

    [Fact]
    public void The_older_booster_offer_ignores_a_tap_without_a_video_and_puts_a_booster_on_the_board_after_one()
    {
        using var app = Lobby();
        var offer = ScreenPopups.Open<UIADBoost>(E_Resource.UIADBoost)!;
        app.Run(0.1);
        // Emptied so that the single booster found at the end can only have come from this offer.
        GameState.Instance.boosters.Clear();
        // No video is loaded yet, so the tap must neither show one nor use up the offer, which is
        // tapped again below.
        LobbyApp.Tap(offer.btnAD);
        Assert.Equal(0, app.sdk.video.shows);
        app.LoadVideo();
        LobbyApp.Tap(offer.btnAD);
        app.WatchVideo();
        // WatchVideo already runs 0.1 seconds, so the board is still empty at 1.9 seconds after
        // the reward and has its booster by 2.2.
        app.Run(1.8);
        Assert.Empty(GameState.Instance.boosters);
        app.Run(0.3);
        var placed = Assert.Single(GameState.Instance.boosters);
        Assert.Contains(placed, offer.arrBoostBlockType);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIADBoost));
        // The booster goes straight onto the board; the player's stocks stay at zero.
        Assert.Equal(0, LobbyTestKit.Stocks(app).Sum());
    }
}
