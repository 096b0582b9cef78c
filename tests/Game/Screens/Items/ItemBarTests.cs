/*
 * Plays the item bar and the reward booster inside a booted level, where slots, popups, the item
 * manager and the engine's state have to agree. The constructor boots the game and pages through
 * the tutorial up to the player's first turn, then starts logging selection events in _heard. Most
 * item tests call AllowItems to set stock and locks, tap slots and compare the event order, the
 * engine state and the stock. The app has to be run between a tap and a check wherever the engine
 * or a popup needs frames to react.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.Items;

/// <summary>The HUD's item bar and reward-ad booster in a level of the booted game.</summary>
[Collection(AppCollection.Name)]
public sealed class ItemBarTests : IDisposable
{
    private const GameItemBase.E_ItemsType HAMMER = GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER;
    private const GameItemBase.E_ItemsType CROSS = GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB;
    /// <summary>
    /// Bit 0 allows the hammer and bit 1 the cross bomb, so 0b10 locks only the hammer.
    /// </summary>
    private const int BOTH_ITEMS = 0b11;

    private readonly FlowApp _app = new(1);
    private readonly List<string> _heard = new();

    public ItemBarTests()
    {
        _app.Boot();
        _app.RunUntil(_app.PastStartSlide);
        // Level 1 opens with its tutorial; page through it to the first turn.
        for (int i = 0; i < 20 && PopupManager.Instance.IsShow(E_Resource.PopupTutorial); i++)
        {
            PopupManager.Instance.Get<PopupTutorial>(E_Resource.PopupTutorial)?.ShowNext();
            _app.Run(0.2);
        }
        _app.RunUntil(() => Engine.EngineState == GameEngine.E_EngineState.USERTURN);
        // The current item is read as the event is raised, so the log holds the item chosen at
        // that moment and not the one left at the end.
        GameState.Instance.ITEM_SELECTED += () => _heard.Add("selected " + GameState.Instance.CurrentItem);
        GameState.Instance.ITEM_CANCELED += () => _heard.Add("canceled");
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The game class is written with its full namespace because inside this namespace the bare
    /// name Game means Pralinovia.Tests.Game. These properties look the objects up on every use and
    /// keep no copy.
    /// </summary>
    private static GameEngine Engine => Pralinovia.Game.Instance.GameEngine!;

    private static UIIngame Hud => Pralinovia.Game.Instance.UIIngame!;

    private static UIItems Bar => Hud.UIItems!;

    private IngameItemSlot Slot(int i) => Bar.arrSlots[i]!;

    /// <summary>The bar set up again as for a level with the given item mask, during the player's turn.</summary>
    private void AllowItems(int mask, int hammers = 2, int crosses = 2)
    {
        // Stock and mask are written before the bar is cleared and set up again, so that Init
        // builds the slots from them.
        _app.Player.boosterItemCount[(int)HAMMER].Value = hammers;
        _app.Player.boosterItemCount[(int)CROSS].Value = crosses;
        GameState.Instance.leveldata!.items = mask;
        Bar.Clear();
        Bar.Init();
        Hud.SetEnable(true);
        // The log is emptied last, so events raised by the set-up do not count in the test.
        _heard.Clear();
    }

    [Fact]
    public void A_level_that_locks_the_hammer_shows_its_lock_never_enables_it_and_ignores_its_taps()
    {
        AllowItems(0b10);
        Assert.True(Slot(0).goLocked!.activeSelf);
        Assert.False(Bar.arrButtons[0]!.interactable);
        Assert.True(Bar.arrButtons[1]!.interactable);
        // The slot's handler is called directly, since a click on a disabled button would not show
        // whether the slot itself refuses a locked item.
        Slot(0).OnBtnItem();
        _app.Run(0.1);
        Assert.Equal(GameItemBase.E_ItemsType.NONE, GameState.Instance.CurrentItem);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBoostshop));
        Assert.Empty(_heard);
    }

    [Fact]
    public void Tapping_the_hammer_then_the_cross_bomb_cancels_the_hammer_first_and_a_second_tap_takes_it_back()
    {
        AllowItems(BOTH_ITEMS);
        Bar.arrButtons[0]!.Click();
        Assert.Equal(GameEngine.E_EngineState.ITEM, Engine.EngineState);
        Assert.True(Slot(0).isSelected);
        Assert.False(Slot(0)._tfItemCount!.gameObject.activeSelf);
        Assert.True(Bar.hint!.gameObject.activeSelf);
        Bar.arrButtons[1]!.Click();
        // Changing items raises a cancel for the old one before the new one is selected. Listeners
        // never see two items chosen together.
        Assert.Equal(["selected " + HAMMER, "canceled", "selected " + CROSS], _heard);
        Assert.False(Slot(0).isSelected);
        Assert.True(Slot(1).isSelected);
        Assert.IsType<CrossHammerGameItem>(GameItemManager.Instance.CurrentItem);
        Bar.arrButtons[1]!.Click();
        Assert.Equal(GameItemBase.E_ItemsType.NONE, GameState.Instance.CurrentItem);
        Assert.False(Slot(1).isSelected);
        Assert.False(Bar.hint.gameObject.activeSelf);
        // The choice is dropped at once, but the engine is given a few frames to go back to the
        // player's turn.
        _app.Run(0.1);
        Assert.Equal(GameEngine.E_EngineState.USERTURN, Engine.EngineState);
        // Choosing and taking back costs nothing; stock is only spent when an item is used.
        Assert.Equal(2, _app.Player.boosterItemCount[(int)HAMMER].Value);
    }

    [Fact]
    public void After_a_use_the_slot_shows_the_new_count_and_the_next_tap_chooses_at_once()
    {
        AllowItems(BOTH_ITEMS);
        Bar.arrButtons[0]!.Click();
        // Touching a cell while the hammer is chosen uses it there. The wait needs both the
        // player's turn and a stable board, since blocks are still moving after the hit.
        Engine.HandleMobileTouchBegan(Engine.board!.getBoardCellByPos(4, 3));
        _app.RunUntil(() => Engine.EngineState == GameEngine.E_EngineState.USERTURN && Engine.IsBoardStable());
        Assert.Equal(1, _app.Player.boosterItemCount[(int)HAMMER].Value);
        Assert.Equal("1", Slot(0)._tfItemCount!.text);
        Assert.True(Slot(0)._tfItemCount!.gameObject.activeSelf);
        Assert.False(Slot(0).isSelected);
        _heard.Clear();
        Bar.arrButtons[0]!.Click();
        // The single entry shows that the use had already cleared the old choice: a slot still
        // marked as selected would have answered this tap with a cancel.
        Assert.Equal(["selected " + HAMMER], _heard);
        Assert.Equal(GameEngine.E_EngineState.ITEM, Engine.EngineState);
    }

    [Fact]
    public void An_empty_stock_opens_the_shop_in_the_players_turn_and_a_purchase_shows_at_once()
    {
        AllowItems(BOTH_ITEMS, hammers: 0);
        Assert.True(Slot(0)._goAddIcon!.activeSelf);
        // 60 coins pay for one hammer at 50 and leave the 10 checked below.
        _app.Player.coin.Value = 60;
        Bar.arrButtons[0]!.Click();
        _app.Run(0.1);
        Assert.Empty(_heard);
        var shop = PopupManager.Instance.Get<UIBoostShop>(E_Resource.UIBoostshop)!;
        Assert.True(PopupManager.Instance.IsShow(E_Resource.UIBoostshop));
        Assert.Equal("50", shop.tfPrice!.text);
        // The engine has a state of its own while the shop is open, and returns to the player's
        // turn after the purchase closes it.
        Assert.Equal(GameEngine.E_EngineState.SHOWINGITEMSHOPPOPUP, Engine.EngineState);
        shop.btnBuy!.Click();
        _app.Run(0.2);
        Assert.Equal(10, _app.Player.coin.Value);
        Assert.Equal("1", Slot(0)._tfItemCount!.text);
        Assert.False(Slot(0)._goAddIcon!.activeSelf);
        Assert.Equal(GameEngine.E_EngineState.USERTURN, Engine.EngineState);
    }

    [Fact]
    public void An_empty_slot_tapped_outside_the_players_turn_opens_nothing()
    {
        AllowItems(BOTH_ITEMS, crosses: 0);
        // Choosing the hammer moves the engine out of the player's turn, so the tap on the empty
        // cross bomb slot must not open the shop.
        Bar.arrButtons[0]!.Click();
        Slot(1).OnBtnItem();
        _app.Run(0.1);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UIBoostshop));
        Assert.Equal(GameEngine.E_EngineState.ITEM, Engine.EngineState);
    }

    [Fact]
    public void The_reward_booster_granted_while_an_item_is_chosen_takes_the_item_back_first()
    {
        AllowItems(BOTH_ITEMS);
        Bar.arrButtons[0]!.Click();
        var booster = Hud.UIIngameAdBooster!;
        // The reward is granted directly, without a video, while the hammer is still chosen. The
        // item must be cancelled before the engine enters APPLYBOOSTER.
        booster.OnReward();
        Assert.Equal(["selected " + HAMMER, "canceled"], _heard);
        Assert.Equal(GameItemBase.E_ItemsType.NONE, Bar.chosen);
        Assert.False(Slot(0).isSelected);
        Assert.Null(GameItemManager.Instance.CurrentItem);
        Assert.Equal(GameEngine.E_EngineState.APPLYBOOSTER, Engine.EngineState);
        Assert.False(booster.gameObject.activeSelf);
        _app.RunUntil(() => Engine.EngineState == GameEngine.E_EngineState.USERTURN && Engine.IsBoardStable(), 60);
        // The hammer was taken back and not used, so both are still in stock.
        Assert.Equal(2, _app.Player.boosterItemCount[(int)HAMMER].Value);
    }

    [Fact]
    public void After_a_watched_video_the_drawn_booster_is_placed_on_the_running_board_once()
    {
        var ads = Ad.AdNetworkManager.Instance;
        // Each pass gives the ad loader a millisecond of real time and the game one frame. The
        // limit of 500 ends the wait if no ad arrives, and the assertion after it then fails.
        for (int i = 0; i < 500 && !ads.IsLoadedReward.CurrentValue; i++)
        {
            Thread.Sleep(1);
            _app.Run(1.0 / 60);
        }
        Assert.True(ads.IsLoadedReward.CurrentValue);
        var booster = Hud.UIIngameAdBooster!;
        Assert.True(booster.transform.Find(UIIngameADBooster.READY_CHILD)!.gameObject.activeSelf);
        // The count before the video is the base; the board may change while it settles, so the
        // test asks for more specials and not an exact number.
        var specials = Engine.board!.GetSpecialBlocks().Count;
        booster.GetComponent<Button>()!.Click();
        // The click alone does not grant anything: the widget stays until the video has been
        // watched, and its hiding marks the reward.
        Assert.True(booster.gameObject.activeSelf);
        _app.RunUntil(() => !booster.gameObject.activeSelf, 20);
        _app.RunUntil(() => Engine.EngineState == GameEngine.E_EngineState.USERTURN && Engine.IsBoardStable(), 60);
        Assert.True(Engine.board!.GetSpecialBlocks().Count > specials);
    }

    [Fact]
    public void The_drawn_booster_follows_its_weights_and_the_widget_shows_only_its_picture()
    {
        var counts = new int[3];
        // Each roll from 0 up to the total is drawn once, so the counts are the weights
        // themselves, with no chance involved: 20 + 40 + 40 = 100 rolls.
        for (int roll = 0; roll < UIIngameADBooster.DRAW_TOTAL; roll++)
        {
            counts[(int)UIIngameADBooster.Draw(roll)]++;
        }
        Assert.Equal([20, 40, 40], counts);
        var booster = Hud.UIIngameAdBooster!;
        booster.Init();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == (int)booster._itemType, booster.trsItemPack!.GetChild(i).gameObject.activeSelf);
        }
    }
}
