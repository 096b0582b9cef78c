using Pralinovia.Tests.Engine;
using Store = Pralinovia.Engine.Settings;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

[Collection(AppCollection.Name)]
public sealed class BonusWheelTests
{
    /// <summary>The lobby with the calendar already claimed today, so the play panel is in front.</summary>
    private static LobbyApp Lobby() => new(9, () =>
    {
        Store.SetInt(UIDailyReward.KEY_LATEST_DAY, 0);
        Store.SetString(UIDailyReward.KEY_DATE_REWARD,
            LobbyApp.Monday.ToString(UIDailyReward.DATE_FORMAT, System.Globalization.CultureInfo.CurrentCulture));
    });

    private static UIBonusSpin OpenWheel(LobbyApp app)
    {
        var wheel = ScreenPopups.Open<UIBonusSpin>(E_Resource.UIBonusSpin);
        Assert.NotNull(wheel);
        app.Run(0.1);
        return wheel;
    }

    /// <summary>The slot whose sector holds the top of the wheel, from the wheel's angle alone.</summary>
    private static int SlotUnderPointer(UIBonusSpin wheel)
    {
        // Slot i is centred i sectors clockwise of the top when the wheel stands at 0; the wheel turns clockwise
        // for a falling angle, which brings earlier slots... the slot at the top is the one whose centre angle,
        // turned by the wheel, is nearest to straight up.
        float turned = wheel.wheel!.transform.angle;
        int best = -1;
        float bestGap = float.MaxValue;
        for (int i = 0; i < UIBonusSpin.SLOT_COUNT; i++)
        {
            float centre = 90f - i * UIBonusSpin.SLOT_DEGREES + turned;
            float gap = MathF.Abs(((centre - 90f) % 360f + 540f) % 360f - 180f);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = i;
            }
        }
        return best;
    }

    [Fact]
    public void A_watched_video_spins_the_wheel_to_a_full_stop_and_pays_the_slot_under_the_pointer()
    {
        using var app = Lobby();
        var wheel = OpenWheel(app);
        var spinButton = wheel.btnSpin!;
        Assert.True(spinButton.transform.Find(UIBonusSpin.LOADING_CHILD)!.gameObject.activeSelf);
        Assert.True(LobbyApp.Tap(spinButton));
        Assert.Equal(0, app.sdk.video.shows);
        Assert.False(wheel.isBusy);

        app.LoadVideo();
        Assert.True(spinButton.transform.Find(UIBonusSpin.READY_CHILD)!.gameObject.activeSelf);
        int coins = app.Coins;
        int[] stock = [.. Enumerable.Range(0, 5).Select(i => app.Stock((GameItemBase.E_ItemsType)i))];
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
        app.Run(1.9);
        // The wheel stood still while its prize was read and stays still.
        Assert.Equal(before, wheel.wheel!.transform.angle);
        Assert.True(wheel.gameObject.activeInHierarchy);
        app.Run(0.3);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBonusSpin));
        int entry = wheel.boostIndex[slot];
        if (slot % 2 == 1)
        {
            Assert.Equal(coins + entry, app.Coins);
            Assert.Equal(stock, Enumerable.Range(0, 5).Select(i => app.Stock((GameItemBase.E_ItemsType)i)));
        }
        else
        {
            Assert.Equal(coins, app.Coins);
            Assert.Equal(stock[entry] + 1, app.Stock((GameItemBase.E_ItemsType)entry));
        }
    }
}
