/*
 * Tests the lobby panel that starts a level: its title, its goals, its three booster slots and
 * what the play button passes on. The panel is built once per test under a plain canvas, and its
 * slots read and follow the stock in the user record. SetUpLevel stands in for loading a level by
 * setting its booster mask, while Show takes the level number. The chosen slots come together in
 * GetBoosterFlag, and play hands that flag and the level to SceneTransitionManager.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.Items;

[Collection(AppCollection.Name)]
public sealed class SelectBoostTests : IDisposable
{
    /// <summary>
    /// One bit per slot, with slot 0 in the lowest bit; a clear bit locks the slot, as 0b110 does
    /// to the first.
    /// </summary>
    private const int ALL_BOOSTERS = 0b111;
    private readonly FrameworkScene _scene = new();
    private readonly UISelectBoost _panel;

    public SelectBoostTests()
    {
        // The record has to be initialised before the panel is built, as the slots work from its
        // stock.
        GameDataManager.Instance.Init();
        var canvas = new GameObject("LobbyCanvas", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>();
        _panel = UISelectBoost.Build(canvas.transform);
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    private static BasicUserData Record => GameDataManager.Instance.userData.BasicData;

    private List<BoosterItemSlot> Slots => _panel.Slots().ToList();

    /// <summary>The panel set up for a level whose booster mask is given, as a loaded record would.</summary>
    private void SetUpLevel(int boosterMask)
    {
        _panel.levelData = new GameLevelData { boosters = boosterMask };
        _panel.SetBoosters();
    }

    [Fact]
    public void Past_the_last_level_the_panel_says_so_and_its_play_button_starts_nothing()
    {
        // One past the last playable level. Show(0) makes the panel take the level stored in the
        // record.
        Record.level.Value = UISelectBoost.LAST_PLAYABLE_LEVEL + 1;
        _panel.Show(0);
        _scene.Step();
        Assert.Equal(UISelectBoost.TITLE_MAX, _panel.txtTitle!.text);
        Assert.False(_panel.buttonPlay!.interactable);

        // The handler is called directly because the button is disabled; the handler must refuse
        // as well.
        _panel.OnClickPlay();
        _scene.Step();
        Assert.True(_panel.gameObject.activeSelf);
        // HasInstance is asked first, so Instance is not touched when no transition manager
        // exists.
        Assert.False(SceneTransitionManager.HasInstance && SceneTransitionManager.Instance.IsChanging);
    }

    [Fact]
    public void Colour_bomb_and_plane_switched_on_make_flag_five_and_none_make_zero()
    {
        // Both slots need stock, since an empty one cannot be switched on.
        Record.boosterItemCount[0].Value = 1;
        Record.boosterItemCount[2].Value = 2;
        SetUpLevel(ALL_BOOSTERS);
        Assert.Equal(0, _panel.GetBoosterFlag());
        Slots[0].button!.Click();
        Slots[2].button!.Click();
        // Slot n adds 1 << n: slot 0 gives 1 and slot 2 gives 4, which makes 5. Switching slot 2
        // off leaves 1.
        Assert.Equal(5, _panel.GetBoosterFlag());
        Assert.True(Slots[0].goSelected!.activeSelf);
        Slots[2].button!.Click();
        Assert.Equal(1, _panel.GetBoosterFlag());
    }

    [Fact]
    public void An_empty_slot_cannot_be_switched_on_and_its_tap_opens_the_shop_for_its_booster()
    {
        // Exactly the price of the colour bomb, so the purchase below succeeds.
        Record.coin.Value = 150;
        SetUpLevel(ALL_BOOSTERS);
        Assert.True(Slots[0]._goAddIcon!.activeSelf);
        Slots[0].button!.Click();
        _scene.Step();
        Assert.Equal(0, _panel.GetBoosterFlag());
        var shop = PopupManager.Instance.Get<UIBoostShop>(E_Resource.UIBoostshop)!;
        Assert.True(PopupManager.Instance.IsShow(E_Resource.UIBoostshop));
        Assert.Equal(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD, shop._targetIdx);
        Assert.Equal("150", shop.tfPrice!.text);
        shop.btnBuy!.Click();
        _scene.Step();
        // The shop's close refreshes the panel: the count shows, the slot is not switched on.
        Assert.Equal("1", Slots[0]._tfItemCount!.text);
        Assert.False(Slots[0]._goAddIcon!.activeSelf);
        Assert.False(Slots[0].isSelected);
    }

    [Fact]
    public void A_slot_switched_on_is_switched_off_when_its_stock_reaches_zero()
    {
        Record.boosterItemCount[1].Value = 1;
        SetUpLevel(ALL_BOOSTERS);
        Slots[1].button!.Click();
        Assert.Equal(2, _panel.GetBoosterFlag());
        // Only the record is written. The slot hears the change and drops its choice, so a booster
        // that is no longer owned cannot stay in the flag.
        Record.boosterItemCount[1].Value = 0;
        Assert.Equal(0, _panel.GetBoosterFlag());
        Assert.False(Slots[1].goSelected!.activeSelf);
    }

    [Fact]
    public void A_choice_made_for_one_level_is_not_carried_into_a_level_that_locks_it()
    {
        Record.boosterItemCount[0].Value = 3;
        SetUpLevel(ALL_BOOSTERS);
        Slots[0].button!.Click();
        Assert.Equal(1, _panel.GetBoosterFlag());
        // The mask 0b110 clears bit 0. The stock is still 3, so the lock alone must clear the
        // choice and block the next tap.
        SetUpLevel(0b110);
        Assert.True(Slots[0].goLocked!.activeSelf);
        Assert.Equal(0, _panel.GetBoosterFlag());
        Slots[0].button!.Click();
        Assert.Equal(0, _panel.GetBoosterFlag());
        // Allowed again, the slot keeps its stock but not the old choice.
        SetUpLevel(ALL_BOOSTERS);
        Assert.Equal(0, _panel.GetBoosterFlag());
        Assert.Equal("3", Slots[0]._tfItemCount!.text);
    }

    [Fact]
    public void A_slot_set_up_again_follows_only_its_new_stock()
    {
        var slot = Slots[0];
        // The same slot is bound twice, first to the colour bomb and then to the plane. If the
        // first binding still listened, writing 9 to stock 0 would replace the 4.
        slot.SetIndex(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD, 0, true);
        slot.SetIndex(GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_PLANE, 0, true);
        Record.boosterItemCount[2].Value = 4;
        Assert.Equal("4", slot._tfItemCount!.text);
        Record.boosterItemCount[0].Value = 9;
        Assert.Equal("4", slot._tfItemCount.text);
        Assert.True(slot.trsItemPack!.GetChild(2).gameObject.activeSelf);
        Assert.False(slot.trsItemPack.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void Play_hides_the_panel_and_asks_for_the_level_with_the_chosen_boosters()
    {
        Record.boosterItemCount[2].Value = 1;
        // Show sets the level to 12. SetUpLevel then swaps in level data that allows all boosters,
        // without changing that number.
        _panel.Show(12);
        SetUpLevel(ALL_BOOSTERS);
        Slots[2].button!.Click();
        _panel.buttonPlay!.Click();
        Assert.False(_panel.gameObject.activeSelf);
        // The button is disabled by its own click, so a second click cannot ask for the level
        // again.
        Assert.False(_panel.buttonPlay.interactable);
        var switcher = SceneTransitionManager.Instance;
        Assert.Equal(SceneType.E_INGAME, switcher.targetSceneType);
        var param = Assert.IsType<GameSceneParam>(switcher.targetSceneParam);
        Assert.Equal(12, param.targetlevel);
        // Only slot 2 is on, so the flag is 1 << 2 = 4.
        Assert.Equal(4, param.boosterFlag);
        // Nothing is spent before the level sets itself up.
        Assert.Equal(1, Record.boosterItemCount[2].Value);
    }

    /// <summary>
    /// The rows are the last level that can be played and the one after it.
    /// </summary>
    [Theory]
    [InlineData(80, "LEVEL 80")]
    [InlineData(81, "Max Level")]
    public void The_title_names_the_stored_level_up_to_the_last_one(int stored, string title)
    {
        Record.level.Value = stored;
        _panel.Show(0);
        Assert.Equal(stored, _panel.currentLevel);
        Assert.Equal(title, _panel.txtTitle!.text);
        Assert.True(_panel.gameObject.activeSelf);
        Assert.False(_panel.buttonClose!.gameObject.activeSelf);
    }

    [Fact]
    public void A_shipped_level_shows_its_goals_and_locks_what_it_does_not_allow()
    {
        // The level tables must be loaded before Show, which takes the goals and booster mask of
        // level 1 from them.
        _scene.LoadTables();
        Record.boosterItemCount[0].Value = 2;
        _panel.Show(1);
        var goals = _panel.trsTarget!;
        Assert.True(goals.GetChild(0).gameObject.activeSelf);
        Assert.False(goals.GetChild(1).gameObject.activeSelf);
        Assert.Equal("15", goals.GetChild(0).GetComponent<ClearCondition>()!.textCount!.text);
        Assert.All(Slots, s => Assert.True(s.goLocked!.activeSelf));
        // Slot 0 has two boosters in stock, so only the lock can be what stops this tap.
        Slots[0].button!.Click();
        Assert.Equal(0, _panel.GetBoosterFlag());
    }

    [Fact]
    public void The_first_show_of_a_panel_that_had_never_run_still_fades_its_dimmer_in()
    {
        // As in the lobby: the panel is built inside a switched-off scene and first shown as the scene opens.
        var scene = new GameObject("ClosedScene", rect: true) { layer = Layers.UI };
        scene.AddComponent<Canvas>();
        scene.SetActive(false);
        var panel = UISelectBoost.Build(scene.transform);
        // The scene is switched on right before Show with no step between, so the panel gets no
        // frame of its own before the fade is asked for.
        scene.SetActive(true);
        panel.Show(1);
        // The extra 0.2 seconds let the fade reach its end before the colour is compared.
        _scene.App.Run(UISelectBoost.DIM_FADE_SECONDS + 0.2);
        var dimmer = panel.transform.GetChild(0).GetComponent<Image>()!;
        Assert.Equal(UISelectBoost.DIM_ALPHA, dimmer.color.a, 3);
    }
}
