/*
 * Checks lobby pages that the tests place themselves by copying resource templates into the
 * running lobby. Each test boots with the calendar already claimed, so no calendar popup covers
 * the lobby, then places its pages and taps their buttons. Results are read from the page's
 * labels, the player's data and PopupManager.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Screens.LobbyTests;

/// <summary>The lobby's extra pages and panels, placed from their templates on the lobby's canvas.</summary>
[Collection(AppCollection.Name)]
public sealed class LobbyPageTests
{
    /// <summary>
    /// The first argument is the player's level and the last the only level data loaded. A player
    /// at level 23 therefore works here as long as no level is started.
    /// </summary>
    private static LobbyApp Lobby(int level = 9) => new(level, LobbyTestKit.ClaimedToday, 9);

    /// <summary>
    /// The copy is parented and activated before time runs, so it can set itself up in its final
    /// place. The component is looked up on the root of the copy, not on its children.
    /// </summary>
    private static T Place<T>(LobbyApp app, E_Resource id, Transform? parent = null) where T : Component
    {
        var copy = EngineObject.Instantiate(ResourceManager.Instance.Get(id)!);
        copy.transform.SetParent(parent ?? Quorvint.Lobby.Instance.transform.Find("LobbyCanvas")!, false);
        copy.SetActive(true);
        app.Run(0.1);
        return copy.GetComponent<T>()!;
    }

    [Fact]
    public void The_shop_page_lists_every_stock_follows_it_opens_the_gold_shop_and_closes()
    {
        using var app = Lobby();
        // Set before the page exists, to test its first fill. The change to 2 further down comes
        // after placing and tests that an open page follows the stock.
        app.Player.boosterItemCount[(int)GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB].Value = 4;
        var page = Place<ShopPage>(app, E_Resource.ShopPage);

        Assert.Equal(BasicUserData.BOOSTER_ITEM_KINDS, page.rows.Length);
        // Row order must equal item order, since the checks around this one use the item number as
        // the row index.
        Assert.Equal(Enumerable.Range(0, page.rows.Length), page.rows.Select(r => r.itemIndex));
        Assert.Equal("x4", page.rows[(int)GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB].labelCount!.text);
        app.Player.boosterItemCount[(int)GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB].Value = 2;
        Assert.Equal("x2", page.rows[(int)GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB].labelCount!.text);

        Assert.True(LobbyApp.Tap(page.buttonCoins));
        app.Run(0.5);
        Assert.True(PopupManager.Instance.IsShow(E_Resource.UIGoldShop));
        PopupManager.Instance.Hide(E_Resource.UIGoldShop);
        Assert.True(LobbyApp.Tap(page.buttonClose));
        Assert.False(page.gameObject.activeSelf);
    }

    [Fact]
    public void The_test_panel_gives_100_coins_and_one_of_every_booster_and_item_and_they_are_kept()
    {
        using var app = Lobby();
        var panel = Place<TestPanel>(app, E_Resource.TestPanel);
        var coins = app.Coins;

        Assert.True(LobbyApp.Tap(panel.buttonCoins));
        Assert.True(LobbyApp.Tap(panel.buttonBoosters));
        Assert.Equal(coins + TestPanel.COINS, app.Coins);
        // Negative enum values are left out because Stock uses the value as an array index.
        // Exactly 1 also shows that each stock began at zero.
        Assert.All(Enum.GetValues<GameItemBase.E_ItemsType>().Where(t => t >= 0), t => Assert.Equal(1, app.Stock(t)));

        // Declared second and so disposed first. That order matters: each LobbyApp puts back the
        // ad factory it found, so the first app must be the last to restore.
        using var again = app.Restart();
        Assert.Equal(coins + TestPanel.COINS, again.Coins);
        Assert.Equal(1, again.Stock(GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB));
    }

    [Fact]
    public void The_view_root_shows_one_page_at_a_time_and_the_ranking_page_the_furthest_level()
    {
        using var app = Lobby(23);
        var root = Place<ViewRoot>(app, E_Resource.ViewRoot);
        // Both pages go under the root, and Place leaves each copy switched on, so Show has to
        // hide the other page as well as reveal its own.
        var ranking = Place<RankingPage>(app, E_Resource.RankingPage, root.transform);
        var more = Place<EtcPage>(app, E_Resource.EtcPage, root.transform);

        root.Show(ranking.gameObject);
        app.Run(0.1);
        Assert.True(ranking.gameObject.activeSelf);
        Assert.False(more.gameObject.activeSelf);
        Assert.Equal("LEVEL 23", ranking.labelLevel!.text);
        root.Show(more.gameObject);
        Assert.False(ranking.gameObject.activeSelf);
        Assert.Equal(GameVersion.GetVersionString(), more.labelVersion!.text);
        root.HideAll();
        Assert.False(more.gameObject.activeSelf);
    }
}
