/*
 * Plays the main path through the booted game: a new player's first start into level 1, and a
 * cleared level that pays and leads to the next. FlowApp supplies the clock, and the assertions
 * sit just before and after the moments when something should change.
 */
using Pralinovia.Tests.Engine;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Tests.Game.Screens;

[Collection(AppCollection.Name)]
public sealed class GameFlowTests
{
    [Fact]
    public void A_new_player_goes_from_the_start_up_screen_straight_into_level_1()
    {
        using var app = new FlowApp(1, 2);
        app.Boot();
        app.RunUntil(() => app.ActiveScene == GameRoot.SCENE);
        Assert.Equal(1, GameState.Instance.CurrentLevel);
        Assert.True(GameRoot.Instance.gameObject.activeSelf);
        Assert.False(Lobby.Instance.gameObject.activeSelf);
        // The start-up scene fades out and is unloaded; the switcher stays.
        app.Run(0.5);
        Assert.Null(app.Runtime.Scenes.GetSceneByName(Loader.SCENE));
        Assert.True(SceneTransitionManager.HasInstance);
        Assert.Equal(SceneType.E_INGAME, SceneTransitionManager.Instance.currentSceneType);
        app.RunUntil(app.PastStartSlide);
        // An empty log shows the whole start ran without a message; otherwise the messages become
        // the failure text.
        Assert.True(Quorvint.Debug.logList.Count == 0, string.Join("\n", Quorvint.Debug.logList));
    }

    [Fact]
    public void Clearing_a_level_pays_30_coins_and_starts_the_next_in_place()
    {
        using var app = new FlowApp(1, 2);
        app.Boot();
        app.RunUntil(app.PastStartSlide);
        int coins = app.Player.coin.Value;
        GameRoot.Instance.CustomHandleClearGame();
        var screen = UILevelComplete.Instance;
        Assert.True(screen.isShown);
        Assert.True(UITopResourceBar.Instance.gameObject.activeSelf);
        // The next button is still hidden at 2.9 s and must be there at 3.1 s.
        app.Run(2.9);
        Assert.False(screen.btnNext!.gameObject.activeSelf);
        app.Run(0.2);
        Assert.True(screen.btnNext.gameObject.activeSelf);
        screen.btnNext.Click();
        // The second click must have no effect: the gold below is paid once and the level rises by
        // one.
        screen.btnNext.Click();
        app.Run(0.5 + 1.5);
        // Nothing is paid 2.0 s after the click; the payment falls within the next 0.2 s.
        Assert.Equal(coins, app.Player.coin.Value);
        app.Run(0.2);
        Assert.Equal(coins + UILevelComplete.BASE_GOLD, app.Player.coin.Value);
        Assert.Equal(2, app.Player.level.Value);
        Assert.Equal(2, GameState.Instance.CurrentLevel);
        Assert.False(screen.isShown);
        Assert.Equal(GameRoot.SCENE, app.ActiveScene);
    }
}
