/*
 * Drives the lobby's prize window and its two coin shops through simulated seconds and checks the
 * moment at which a prize or pack reaches the player's coins or booster stock. Each test starts
 * its own lobby, opens one popup, then gives it a prize or taps a button. It steps the clock to
 * just before and just after the expected moment, so a payment that comes early fails as surely as
 * one that comes late. Where a test runs on after the payment, it shows that nothing is paid or
 * called twice.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

[Collection(AppCollection.Name)]
public sealed class RewardAndShopTests
{
    /// <summary>
    /// Builds a new app on each call, so the caller owns it and has to dispose it.
    /// </summary>
    private static LobbyApp Lobby() => new(9, LobbyTestKit.ClaimedToday);

    [Fact]
    public void A_booster_prize_adds_exactly_one_at_two_seconds_without_a_coin_fly_and_ignores_the_back_key()
    {
        using var app = Lobby();
        int coins = app.Coins;
        int calls = 0;
        var reward = ScreenPopups.Open<UIReward>(E_Resource.UIReward)!;
        reward.SetBoost((int)GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB, 1, () => calls++);
        Assert.Equal("Cross Bomb", reward.rewardName!.text);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIGoldFly));
        // The key is pressed as soon as the prize is set. The prize still showing 1.9 s later
        // proves that the press neither closed it nor paid it early.
        app.BackKey();
        app.Run(1.9);
        Assert.True(reward.isShowingPrize);
        Assert.Equal(0, app.Stock(GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB));
        // 1.9 + 0.2 = 2.1 s, just past the two seconds: stock, callback and closing all have to
        // happen inside this short step.
        app.Run(0.2);
        Assert.Equal(1, app.Stock(GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB));
        Assert.Equal(1, calls);
        Assert.Equal(coins, app.Coins);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIReward));
        // Two more seconds give a repeated timer the chance to pay again; stock and call count
        // must both stay at 1.
        app.Run(2);
        Assert.Equal(1, app.Stock(GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_booster_prize_already_won_is_kept_when_the_window_closes_before_its_two_seconds()
    {
        using var app = Lobby();
        ScreenPopups.Open<UIReward>(E_Resource.UIReward)!.SetBoost((int)GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER, 1, null);
        // Well short of the two seconds, so the timed payment can't be what puts the hammer in
        // stock.
        app.Run(0.5);
        // The stock is read through the restarted app, so the prize must have outlived the first
        // one. The null callback above must not stop that.
        using var again = app.Restart();
        Assert.Equal(1, again.Stock(GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER));
    }

    [Fact]
    public void A_wheel_prize_of_30_coins_reaches_the_record_at_1_6_s_and_the_callback_runs_once_at_2_s()
    {
        using var app = Lobby();
        int coins = app.Coins;
        int calls = 0;
        var coin = new GameObject("Coin", rect: true) { layer = Layers.UI };
        coin.AddComponent<Image>();
        ScreenPopups.Open<UIReward>(E_Resource.UIReward)!.SetGold(coin, 30, () => calls++);
        // The steps add up to 1.55, 1.65 and 2.05 s. The first two bracket the payment at 1.6 s
        // and the last passes the callback at 2 s, which shows that the coins arrive before the
        // caller is told.
        app.Run(1.55);
        Assert.Equal(coins, app.Coins);
        app.Run(0.1);
        Assert.Equal(coins + 30, app.Coins);
        Assert.Equal(0, calls);
        app.Run(0.4);
        Assert.Equal(1, calls);
        app.Run(1);
        Assert.Equal(coins + 30, app.Coins);
    }

    [Fact]
    public void Without_a_video_the_gold_shop_s_first_pack_toasts_and_pays_nothing()
    {
        using var app = Lobby();
        int coins = app.Coins;
        var shop = ScreenPopups.Open<UIGoldShop>(E_Resource.UIGoldShop)!;
        app.Run(0.1);
        Assert.Equal(["x50", "x500", "x1000"], shop.arrTextCount.Select(l => l!.text));
        // No video has been loaded in this test, so the first pack shows its loading state, and
        // the tap below can only end in the toast.
        Assert.True(shop.adLoading!.activeSelf);
        LobbyApp.Tap(shop.btnVideo);
        app.Run(2);
        Assert.Equal(coins, app.Coins);
        Assert.True(PopupManager.Instance.IsShow(E_Resource.UIGoldShop));
        Assert.Equal(Ad.AdNetworkManager.NOT_READY_TOAST, ToastMessage.Instance.lastToast);
    }

    [Fact]
    public void A_watched_video_pays_50_coins_once_1_6_s_after_its_reward_and_closes_the_shop()
    {
        using var app = Lobby();
        int coins = app.Coins;
        var shop = ScreenPopups.Open<UIGoldShop>(E_Resource.UIGoldShop)!;
        // Loaded after the shop has opened, so the open shop itself has to switch to its ready
        // state.
        app.LoadVideo();
        Assert.True(shop.adOn!.activeSelf);
        LobbyApp.Tap(shop.btnVideo);
        app.WatchVideo();
        // Taps on the other packs while the coins fly are not accepted.
        LobbyApp.Tap(shop.packs!.GetChild(2).GetComponentInChildren<Button>());
        app.Run(1.4);
        Assert.Equal(coins, app.Coins);
        // 1.4 + 0.2 = 1.6 s after the reward, the moment at which the 50 coins are due.
        app.Run(0.2);
        Assert.Equal(coins + 50, app.Coins);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIGoldShop));
        // The total is still only 50 higher, so the tap on the third pack, worth 1000, was dropped
        // and not merely delayed.
        app.Run(2);
        Assert.Equal(coins + 50, app.Coins);
    }

    [Fact]
    public void The_largest_pack_flies_20_coins_pays_1000_once_however_often_it_is_tapped_and_closes_the_shop()
    {
        using var app = Lobby();
        int coins = app.Coins;
        var shop = ScreenPopups.Open<UIGoldShop>(E_Resource.UIGoldShop)!;
        app.Run(0.1);
        // Index 2 is the third pack, the one labelled x1000.
        var buy = shop.packs!.GetChild(2).GetComponentInChildren<Button>()!;
        LobbyApp.Tap(buy);
        // The second tap comes with no time run in between, so the first must block it at once and
        // not on a later frame.
        LobbyApp.Tap(buy);
        app.Run(0.1);
        var fly = app.Shown<UIGoldFly>(E_Resource.UIGoldFly)!;
        Assert.Equal(CoinFly.MAX_SPRITES, fly.goldHolder!.childCount);
        // One pending payment for two taps: the number of flying sprites says nothing about how
        // often the pack will pay.
        Assert.Equal(1, fly.pendingCount);
        LobbyApp.Tap(buy);
        app.Run(1.6);
        Assert.Equal(coins + 1000, app.Coins);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIGoldShop));
    }

    [Fact]
    public void The_older_coin_shop_pays_its_pack_at_once_and_hides()
    {
        using var app = Lobby();
        int coins = app.Coins;
        int closed = 0;
        var shop = ScreenPopups.Open<PopupCoinShop>(E_Resource.PopupCoinShop)!;
        shop.Set(() => closed++);
        // No time is run after this tap, so the payment, the hiding and the callback must all
        // happen within the click itself.
        LobbyApp.Tap(shop.slot_3);
        Assert.Equal(coins + 3500, app.Coins);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupCoinShop));
        Assert.Equal(1, closed);
    }
}
