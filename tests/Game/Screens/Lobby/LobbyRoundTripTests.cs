/*
 * Plays one long session through the lobby and one level, then restarts on the same saved data and
 * compares the totals. The test keeps its own running count of coins and item stocks, adjusts it
 * at each purchase or reward and compares it with the player's data along the way, so a wrong
 * amount shows up near the step that caused it. The steps build on one another: the calendar must
 * close before the play panel is used, and winning level 9 is what makes the level-10 chest
 * available.
 */
using Pralinovia.Tests.Engine;
using Store = Pralinovia.Engine.Settings;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

[Collection(AppCollection.Name)]
public sealed class LobbyRoundTripTests
{
    /// <summary>The test levels, with every pre-game booster allowed.</summary>
    private static FlowApp Data(params int[] levels)
        => new(levels.ToDictionary(gid => gid, gid => FlowApp.Level(gid).Replace("\"boosters\":0", "\"boosters\":7")));

    [Fact]
    public void From_level_9_through_calendar_booster_shop_a_level_the_chest_the_wheel_and_the_gold_shop_every_count_survives_a_restart()
    {
        // No prepare action runs, so no claim is stored and the calendar is due. Data for level 10
        // is loaded too, because the player reaches it by winning level 9.
        using var app = new LobbyApp(Data(9, 10), 9, null);
        int coins = app.Coins;
        const int bomb = (int)GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB;

        // The calendar's first day.
        var calendar = app.Top<UIDailyReward>()!;
        LobbyApp.Tap(calendar.btnOk);
        app.Run(2.2);
        coins += 10;
        Assert.Equal(coins, app.Coins);

        // A bomb booster from the shop, switched on for level 9.
        var panel = UISelectBoost.Instance;
        Assert.Equal(9, panel.currentLevel);
        var slot = panel.Slots().ElementAt(bomb);
        // The same handler does two things. With no stock it opens the shop; after the purchase
        // the second call switches the booster on.
        slot.OnBtnItem();
        var shop = app.Top<UIBoostShop>()!;
        app.Run(0.1);
        LobbyApp.Tap(shop.btnBuy);
        coins -= UIBoostShop.boosterPrice[bomb];
        Assert.Equal(coins, app.Coins);
        Assert.Equal(1, app.Stock(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB));
        slot.OnBtnItem();
        // Boosters are combined as bits, one per item number, so a single chosen booster gives 1
        // shifted left by its number.
        Assert.Equal(1 << bomb, panel.GetBoosterFlag());

        // Level 9 played with it: the booster is spent at the start, the level is won for 30 coins.
        LobbyApp.Tap(panel.buttonPlay);
        // The active scene can change before the transition has ended, so both conditions are
        // awaited.
        app.Flow.RunUntil(() => app.Flow.ActiveScene == "Game" && !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal(0, app.Stock(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB));
        Assert.True(GameState.Instance.booster_2);
        // The level is cleared only after its opening slide, and through the handler, so no moves
        // have to be played.
        app.Flow.RunUntil(app.Flow.PastStartSlide);
        Pralinovia.Game.Instance.CustomHandleClearGame();
        app.Run(3);
        LobbyApp.Tap(UILevelComplete.Instance.btnNext);
        app.Flow.RunUntil(() => app.Flow.ActiveScene == "Lobby" && !SceneTransitionManager.Instance.IsChanging);
        coins += UILevelComplete.BASE_GOLD;
        app.Run(2);
        Assert.Equal(coins, app.Coins);
        Assert.Equal(10, app.Player.level.Value);
        // Claimed today already: the calendar steps aside and the panel shows level 10.
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIDailyReward));
        Assert.Equal(10, UISelectBoost.Instance.currentLevel);

        // The level-10 chest.
        var page = Quorvint.Lobby.Instance.mainview!;
        Assert.True(LobbyApp.Tap(page.buttonRewardClaim));
        // The coins belong to the tap on the page. Opening the chest and pressing its Claim button
        // must add nothing more, which the check after it shows.
        coins += MainPage.MILESTONE_COINS;
        app.Run(0.2);
        var chest = app.Top<PopupRewardClaim>()!;
        LobbyApp.Tap(chest.buttonOpen);
        app.Run(3);
        LobbyApp.Tap(chest.buttonClaim);
        Assert.Equal(coins, app.Coins);

        // The wheel, paid for by a video.
        LobbyApp.Tap(UITopResourceBar.Instance.btnSpin);
        var wheel = app.Top<UIBonusSpin>()!;
        // The video has to be loaded before the spin button is tapped, as that tap starts it.
        app.LoadVideo();
        LobbyApp.Tap(wheel.btnSpin);
        app.WatchVideo();
        app.Flow.RunUntil(() => !PopupManager.Instance.IsShow(E_Resource.UIBonusSpin), 15);
        // The winning slot is not fixed, so the expected prize is worked out from it. On an odd
        // slot the entry is an amount of coins; on an even slot it is an item number. Slot 1 adds
        // boostIndex[1] coins, slot 2 adds one of item boostIndex[2].
        int slotWon = wheel.lastSlot;
        int entry = wheel.boostIndex[slotWon];
        // Starting from zeros is right because the only booster bought was spent when the level
        // began.
        var stock = new int[BasicUserData.BOOSTER_ITEM_KINDS];
        if (slotWon % 2 == 1)
        {
            coins += entry;
        }
        else
        {
            stock[entry]++;
        }
        Assert.Equal(coins, app.Coins);
        Assert.Equal(stock, LobbyTestKit.Stocks(app));

        // The gold shop's bag of 500.
        LobbyApp.Tap(UITopResourceBar.Instance.btnGoldShop);
        var gold = app.Top<UIGoldShop>()!;
        app.Run(0.1);
        LobbyApp.Tap(gold.packs!.GetChild(1).GetComponentInChildren<Button>());
        app.Run(1.7);
        coins += 500;
        Assert.Equal(coins, app.Coins);
        Assert.Equal(1, Store.GetInt(UIBonusSpin.KEY_SPINNED, 0));

        // The restart keeps the clock, so the calendar claimed earlier in the session is still not
        // due at the end.
        using var again = app.Restart();
        Assert.Equal(coins, again.Coins);
        Assert.Equal(stock, LobbyTestKit.Stocks(again));
        Assert.Equal(10, again.Player.level.Value);
        Assert.True(MainPage.IsClaimed(10));
        Assert.Equal(0, Store.GetInt(UIDailyReward.KEY_LATEST_DAY, -1));
        Assert.Equal(1, Store.GetInt(UIBonusSpin.KEY_SPINNED, 0));
        Assert.Equal("Lobby", again.Flow.ActiveScene);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIDailyReward));
    }
}
