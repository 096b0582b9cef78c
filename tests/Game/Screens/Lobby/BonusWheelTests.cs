/*
 * Tests the lobby's bonus wheel from the rewarded video to the prize in the user record. A video
 * or a direct StartSpin sets the wheel turning; once it rests, the slot on top is read into
 * lastSlot, its prize is paid and the window closes a little later. SlotUnderPointer works out the
 * same slot from the angle alone, as a check that does not rely on the wheel's own reading. Other
 * cases break the normal order by closing the window or restarting the app, and expect exactly one
 * prize all the same.
 */
using Pralinovia.Tests.Engine;
using Store = Pralinovia.Engine.Settings;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

[Collection(AppCollection.Name)]
public sealed class BonusWheelTests
{
    private static LobbyApp Lobby() => new(9, LobbyTestKit.ClaimedToday);

    private static UIBonusSpin OpenWheel(LobbyApp app)
    {
        var wheel = ScreenPopups.Open<UIBonusSpin>(E_Resource.UIBonusSpin);
        Assert.NotNull(wheel);
        app.Run(0.1);
        return wheel;
    }

    /// <summary>
    /// With eight slots of 45 degrees this gives six spins per slot on average, enough to expect
    /// each at least once.
    /// </summary>
    private const int SPINS = 48;

    /// <summary>The slot whose sector holds the top of the wheel, worked out from the wheel's angle alone.</summary>
    private static int SlotUnderPointer(UIBonusSpin wheel)
    {
        // Slot i is centred i sectors clockwise of the top at angle 0, so a clockwise turn of i sectors (an angle of
        // -45·i) brings it up: the slot on top is the turn counted in sectors, rounded to the nearest.
        float turned = wheel.wheel!.transform.angle;
        // The remainder keeps the sign of the angle, so 360 is added before the second one; half a
        // sector turns truncation into rounding. An angle of 90 gives 472.5, then 112.5, and 112.5
        // / 45 is cut to slot 2; an angle of -45 gives 337.5 and slot 7.
        float fromTop = ((turned % 360f) + 360f + UIBonusSpin.SLOT_DEGREES * 0.5f) % 360f;
        return (int)(fromTop / UIBonusSpin.SLOT_DEGREES) % UIBonusSpin.SLOT_COUNT;
    }

    /// <summary>Runs a spin that was started until its prize has been read.</summary>
    private static void RunToPrize(LobbyApp app, UIBonusSpin wheel)
    {
        // The prize has been read only when both flags are down. The limit of 20 simulated seconds
        // turns a wheel that never rests into a failure instead of a hang.
        for (double t = 0; wheel.spin || wheel.stopspin; t += 0.1)
        {
            Assert.True(t < 20, "the wheel never stopped");
            app.Run(0.1);
        }
    }

    [Fact]
    public void A_watched_video_spins_the_wheel_to_a_full_stop_and_pays_the_slot_under_the_pointer()
    {
        using var app = Lobby();
        var wheel = OpenWheel(app);
        var spinButton = wheel.btnSpin!;
        // No video is loaded yet: the button takes the tap but shows no video and starts no spin.
        Assert.True(spinButton.transform.Find(UIBonusSpin.LOADING_CHILD)!.gameObject.activeSelf);
        Assert.True(LobbyApp.Tap(spinButton));
        Assert.Equal(0, app.sdk.video.shows);
        Assert.False(wheel.isBusy);

        app.LoadVideo();
        Assert.True(spinButton.transform.Find(UIBonusSpin.READY_CHILD)!.gameObject.activeSelf);
        // Coins, stock and the stored spin count are noted before the video, so the checks below
        // compare differences and not fixed totals.
        int coins = app.Coins;
        var stock = LobbyTestKit.Stocks(app);
        int spinned = Store.GetInt(UIBonusSpin.KEY_SPINNED, 0);
        LobbyApp.Tap(spinButton);
        Assert.Equal(1, app.sdk.video.shows);
        app.WatchVideo();
        Assert.True(wheel.spin);
        Assert.Equal(spinned + 1, Store.GetInt(UIBonusSpin.KEY_SPINNED, 0));
        Assert.False(wheel.btnClose!.IsInteractable());

        // While it turns, neither the back key nor a second video nor the close button stops it.
        app.LoadVideo();
        LobbyApp.Tap(spinButton);
        app.BackKey();
        wheel.btnClose!.Click();
        Assert.Equal(1, app.sdk.video.shows);
        Assert.True(wheel.gameObject.activeInHierarchy);

        double t = 0.2;
        while (wheel.spin || wheel.stopspin)
        {
            app.Run(0.1);
            t += 0.1;
            Assert.True(t < 12, "the wheel never stopped");
        }
        Assert.InRange(t, 6.1, 8.4);
        Assert.Equal(0f, wheel.rb!.angularVelocity);
        int slot = wheel.lastSlot;
        Assert.Equal(SlotUnderPointer(wheel), slot);
        float before = wheel.wheel!.transform.angle;
        app.BackKey();
        // The window is still open 1.9 seconds after the prize was read and gone at 2.2 seconds,
        // even though the back key was pressed at the start of that time.
        app.Run(1.9);
        // The wheel stood still while its prize was read and stays still.
        Assert.Equal(before, wheel.wheel!.transform.angle);
        Assert.True(wheel.gameObject.activeInHierarchy);
        app.Run(0.3);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBonusSpin));
        // The entry has two meanings: on odd slots it is an amount of coins, on even slots the
        // number of the booster type that gains one.
        int entry = wheel.boostIndex[slot];
        if (slot % 2 == 1)
        {
            Assert.Equal(coins + entry, app.Coins);
            Assert.Equal(stock, LobbyTestKit.Stocks(app));
        }
        else
        {
            Assert.Equal(coins, app.Coins);
            Assert.Equal(stock[entry] + 1, app.Stock((GameItemBase.E_ItemsType)entry));
        }
    }

    [Fact]
    public void Over_many_spins_every_slot_comes_up_each_time_the_one_under_the_resting_pointer()
    {
        using var app = Lobby();
        var seen = new int[UIBonusSpin.SLOT_COUNT];
        for (int n = 0; n < SPINS; n++)
        {
            var wheel = OpenWheel(app);
            // The spin starts directly, without a video, to keep the many rounds short.
            wheel.StartSpin();
            RunToPrize(app, wheel);
            Assert.Equal(0f, wheel.rb!.angularVelocity);
            Assert.Equal(SlotUnderPointer(wheel), wheel.lastSlot);
            seen[wheel.lastSlot]++;
            // The prize display has to run out and close the window before the next round opens it
            // again.
            app.Run(UIReward.SHOW_SECONDS + 0.2);
            Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBonusSpin));
        }
        Assert.All(seen, count => Assert.True(count > 0, string.Join(",", seen)));
    }

    [Fact]
    public void The_highest_slot_wins_and_between_two_at_one_height_the_one_further_left()
    {
        using var app = Lobby();
        var wheel = OpenWheel(app);
        wheel.wheel!.transform.localAngle = 0f;
        for (int i = 0; i < UIBonusSpin.SLOT_COUNT; i++)
        {
            // Each slot is one unit lower than the one before, so slot 0 leads until slot 6 is
            // lifted to 300.
            wheel.trsBoosts[i].localPosition = new Vector3(i * 10, -i, 0);
        }
        wheel.trsBoosts[6].localPosition = new Vector3(40, 300, 0);
        Assert.Equal(6, wheel.TopSlot());
        // Slots 3 and 6 are now equally high at 300; -40 is left of 40, so slot 3 wins.
        wheel.trsBoosts[3].localPosition = new Vector3(-40, 300, 0);
        Assert.Equal(3, wheel.TopSlot());
    }

    [Fact]
    public void A_video_watched_after_the_back_key_closed_the_wheel_still_pays_one_prize()
    {
        using var app = Lobby();
        int coins = app.Coins;
        var stock = LobbyTestKit.Stocks(app);
        var wheel = OpenWheel(app);
        app.LoadVideo();
        LobbyApp.Tap(wheel.btnSpin);
        Assert.Equal(1, app.sdk.video.shows);
        // The window closes while the video is still showing, so the reward arrives with no open
        // wheel to spin.
        app.BackKey();
        app.Run(0.1);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBonusSpin));
        app.WatchVideo();
        app.Run(3);
        AssertOnePrize(app.Coins - coins, LobbyTestKit.Stocks(app), stock);
    }

    /// <summary>
    /// A prize is either coins or one booster, never both. With no coins gained, the stock
    /// differences must add up to 1 and the colour bomb must be unchanged; otherwise the gain is
    /// 10, 20 or 30 and the stock is as before.
    /// </summary>
    private static void AssertOnePrize(int gained, int[] now, int[] stock)
    {
        int boosters = now.Zip(stock, (a, b) => a - b).Sum();
        if (gained == 0)
        {
            Assert.Equal(1, boosters);
            Assert.Equal(0, now[(int)GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD] - stock[0]);
        }
        else
        {
            Assert.Contains(gained, new[] { 10, 20, 30 });
            Assert.Equal(0, boosters);
        }
    }

    [Fact]
    public void A_spin_cut_short_by_closing_the_window_still_pays_one_prize()
    {
        using var app = Lobby();
        int coins = app.Coins;
        var stock = LobbyTestKit.Stocks(app);
        var wheel = OpenWheel(app);
        wheel.StartSpin();
        // Four seconds is short of the 6.1 that a full spin takes at least, so the wheel is still
        // busy when the app goes down.
        app.Run(4);
        Assert.True(wheel.isBusy);
        using var again = app.Restart();
        // Coins and stock are read from the restarted app, so the prize must have been saved and
        // not only held in memory.
        AssertOnePrize(again.Coins - coins, LobbyTestKit.Stocks(again), stock);
    }
}
