/*
 * Checks which scene the app enters at start-up and how the scene switcher behaves when a change
 * succeeds, falls back or cannot happen at all. Tests boot a FlowApp with a chosen set of existing
 * levels, wait for a scene, then request a change and look at the cover, the scene types and the
 * active root objects. The switcher announces the end of a change through SCENE_CHANGE_COMPLETE,
 * which two tests count. The last two tests also cover the fail screen, with and without its video
 * offer.
 */
using Pralinovia.Tests.Engine;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Tests.Game.Screens;

[Collection(AppCollection.Name)]
public sealed class SceneSwitchTests
{
    /// <summary>
    /// Levels 6 and 7 sit on the two sides of the boundary; 12 shows that the lobby stays the
    /// choice further up.
    /// </summary>
    [Theory]
    [InlineData(6, "Game")]
    [InlineData(7, "Lobby")]
    [InlineData(12, "Lobby")]
    public void The_first_scene_is_play_below_level_7_and_the_lobby_from_then_on(int level, string scene)
    {
        // Every level used in the rows exists, so a lobby start cannot be the fallback for a
        // missing level.
        using var app = new FlowApp(1, 6, 7, 12);
        app.Boot(level);
        app.RunUntil(() => app.ActiveScene is "Game" or "Lobby");
        Assert.Equal(scene, app.ActiveScene);
        Assert.Equal(scene == "Game", GameRoot.Instance.gameObject.activeSelf);
        Assert.Equal(scene == "Lobby", Lobby.Instance.gameObject.activeSelf);
        // Without the cover the first change ends at once; the start-up screen then fades and leaves.
        Assert.False(CoverManager.Instance.IsShowInHierarchy());
        app.Run(0.3);
        // A null scene means the start-up scene is unloaded, not merely hidden.
        Assert.Null(app.Runtime.Scenes.GetSceneByName(Loader.SCENE));
    }

    [Fact]
    public void A_new_player_whose_first_level_is_missing_lands_in_the_lobby()
    {
        // Only level 2 exists, while a new player begins at level 1.
        using var app = new FlowApp(2);
        app.Boot();
        app.RunUntil(() => app.ActiveScene is "Game" or "Lobby");
        Assert.Equal("Lobby", app.ActiveScene);
        Assert.False(GameRoot.Instance.gameObject.activeSelf);
        Assert.Contains(Quorvint.Debug.logList, l => l.Contains("record", StringComparison.Ordinal));
    }

    [Fact]
    public void A_covered_change_to_a_missing_level_falls_back_to_the_lobby_once_behind_the_cover()
    {
        using var app = new FlowApp(1);
        app.Boot(7);
        app.RunUntil(() => app.ActiveScene == "Lobby");
        var switcher = SceneTransitionManager.Instance;
        int completions = 0;
        // Subscribed after the boot has reached the lobby, so that only the change requested below
        // is counted.
        switcher.SCENE_CHANGE_COMPLETE += () => completions++;
        app.Player.level.Value = 9;

        switcher.ChangeScene(SceneType.E_INGAME, new GameSceneParam { targetlevel = 9 }, true);
        // No frame has run since the request: the cover must be up at once, before anything behind
        // it changes.
        Assert.True(CoverManager.Instance.IsShowInHierarchy());
        // Stops halfway on purpose. After 0.6 seconds the fallback has happened but the change is
        // not over; another 0.6 seconds finishes it.
        app.Run(0.6);
        // The level failed its standby behind the cover; the lobby stood by again and the cover is lifting.
        Assert.Equal(SceneType.E_LOBBY, switcher.currentSceneType);
        // The level counts as the previous scene, which shows that it was entered and given up,
        // not refused beforehand.
        Assert.Equal(SceneType.E_INGAME, switcher.previousSceneType);
        Assert.Equal(0, completions);
        app.Run(0.6);
        // Two switches took place, to the level and back to the lobby, yet listeners hear of one
        // completed change.
        Assert.Equal(1, completions);
        Assert.False(CoverManager.Instance.IsShowInHierarchy());
        Assert.True(Lobby.Instance.gameObject.activeSelf);
        Assert.False(GameRoot.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void A_covered_change_to_a_scene_not_loaded_lifts_the_cover_and_leaves_the_level_running()
    {
        using var app = new FlowApp(1);
        app.Boot();
        app.RunUntil(app.PastStartSlide);
        var engine = GameRoot.Instance.GameEngine!;
        // Kept for the comparison at the end: starting the level again would move the engine to
        // another state.
        var state = engine.EngineState;
        var switcher = SceneTransitionManager.Instance;
        int completions = 0;
        switcher.SCENE_CHANGE_COMPLETE += () => completions++;

        // The start-up scene is gone by now, so nothing can switch to it.
        switcher.ChangeScene(SceneType.E_LOADER, null, true);
        app.RunUntil(() => !switcher.IsChanging);
        // Completion is announced even though no scene was entered, so whoever waits for the event
        // is not left waiting.
        Assert.Equal(1, completions);
        Assert.False(CoverManager.Instance.IsShowInHierarchy());
        Assert.Equal(SceneType.E_INGAME, switcher.currentSceneType);
        // The level was not started a second time.
        Assert.Equal(state, engine.EngineState);
    }

    [Fact]
    public void Play_from_the_lobby_enters_the_level_behind_the_cover_and_replay_returns()
    {
        using var app = new FlowApp(8);
        // Level 8 lies above the lobby boundary, so the boot ends in the lobby and play has to be
        // tapped.
        app.Boot(8);
        app.RunUntil(() => app.ActiveScene == "Lobby");
        app.PlayFromLobby();
        app.RunUntil(() => !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal("Game", app.ActiveScene);
        Assert.Equal(8, GameState.Instance.CurrentLevel);
        Assert.False(Lobby.Instance.gameObject.activeSelf);
        app.RunUntil(app.PastStartSlide);

        // Out of moves: the fail screen offers moves for a video; Replay leaves for the lobby, level unchanged.
        GameRoot.Instance.CustomHandleFailGame(true);
        var failed = UILevelFailed.Instance;
        Assert.True(failed.isShown);
        Assert.True(failed.btnAD!.gameObject.activeSelf);
        Assert.True(GameRoot.Instance.GameEngine!.IsSuspended);
        failed.btnReplay!.Click();
        // Replay releases the engine at once, before the change to the lobby has run; a suspension
        // left on would outlive the level.
        Assert.False(GameRoot.Instance.GameEngine.IsSuspended);
        app.RunUntil(() => !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal("Lobby", app.ActiveScene);
        Assert.Equal(8, app.Player.level.Value);
        Assert.False(UITopResourceBar.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void No_possible_moves_fails_without_the_video_offer()
    {
        using var app = new FlowApp(1);
        app.Boot();
        app.RunUntil(app.PastStartSlide);
        // False means that more moves would not help, so the video button is hidden. The resource
        // bar shows here, whereas it is hidden again after the screen has been left.
        GameRoot.Instance.CustomHandleFailGame(false);
        Assert.True(UILevelFailed.Instance.isShown);
        Assert.False(UILevelFailed.Instance.btnAD!.gameObject.activeSelf);
        Assert.True(UITopResourceBar.Instance.gameObject.activeSelf);
    }
}
