/*
 * Plays the level-complete and level-failed screens inside a whole running app, from the end of a
 * level to the coins, level number and scene that follow. All tests but the first boot through
 * Start; from there a level is ended by a direct call on the game root, and the test then switches
 * between button clicks and app.Run, which lets game time pass. Ads come from one fake SDK whose
 * events are raised by hand, so LoadVideo has to come before WatchVideo. The SDK factory is static
 * state, swapped before the boot and put back on disposal.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Services;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Tests.Game.Screens;

[Collection(AppCollection.Name)]
public sealed class ResultScreenTests : IDisposable
{
    private readonly FakeAdSdk _sdk = new();
    /// <summary>
    /// Field initialisers run before the test body, so this holds the factory as it was before
    /// Start replaces it.
    /// </summary>
    private readonly Func<Ad.IAdSdk> _previousSdk = Ad.AdNetworkManager.sdkFactory;

    /// <summary>
    /// Runs after a failed assertion too; without it, later tests in the same process would get
    /// this test's fake.
    /// </summary>
    public void Dispose() => Ad.AdNetworkManager.sdkFactory = _previousSdk;

    /// <summary>
    /// The first argument is the player's level, the rest are the levels that exist: Start(3, 3, 4)
    /// plays level 3 with level 4 to follow, while Start(3, 3) leaves level 4 missing.
    /// </summary>
    private FlowApp Start(int level, params int[] levels)
    {
        // Has to be in place before the boot, so that an SDK created while the app starts is
        // already the fake.
        Ad.AdNetworkManager.sdkFactory = () => _sdk;
        var app = new FlowApp(levels);
        app.Boot(level);
        // Either scene can come first: low levels start in play, higher ones in the lobby, which
        // then needs the extra tap on play below.
        app.RunUntil(() => app.ActiveScene is "Game" or "Lobby");
        if (app.ActiveScene == "Lobby")
        {
            app.PlayFromLobby();
            // The scene name alone is not enough; the change must also be over, or the test would
            // act in the middle of it.
            app.RunUntil(() => !SceneTransitionManager.Instance.IsChanging && app.ActiveScene == "Game");
        }
        app.RunUntil(app.PastStartSlide);
        return app;
    }

    /// <summary>A video is loaded, shown and watched to its reward, its events raised off the main thread.</summary>
    private void WatchVideo(FlowApp app, Button button)
    {
        button.Click();
        // The count runs over the whole test, so this helper works for one video per test.
        Assert.Equal(1, _sdk.video.shows);
        _sdk.video.RaiseOpening();
        _sdk.video.RaiseRewarded();
        _sdk.video.RaiseClosed();
        // The reward is handed out in a later frame, not inside the SDK's event, so some frames
        // must pass before the result can be checked.
        app.Run(0.1);
    }

    private void LoadVideo(FlowApp app)
    {
        _sdk.video.RaiseLoaded();
        app.Run(0.1);
    }

    [Fact]
    public void Neither_result_screen_shows_in_the_frame_a_level_first_appears()
    {
        using var app = new FlowApp(1);
        app.Boot();
        // Stops at the very first frame with an active game root, which is the frame the
        // assertions are about. HasInstance is asked first so that Instance is read only once
        // there is one.
        app.RunUntil(() => GameRoot.HasInstance && GameRoot.Instance.gameObject.activeInHierarchy);
        Assert.False(UILevelComplete.Instance.gameObject.activeInHierarchy);
        Assert.False(UILevelFailed.Instance.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_video_watched_before_Next_doubles_the_coins_to_60()
    {
        using var app = Start(3, 3, 4);
        int coins = app.Player.coin.Value;
        GameRoot.Instance.CustomHandleClearGame();
        var screen = UILevelComplete.Instance;
        var ad = screen.btnAD!;
        Assert.False(ad.transform.Find(VideoButton.READY_CHILD)!.gameObject.activeSelf);
        LoadVideo(app);
        Assert.True(ad.transform.Find(VideoButton.READY_CHILD)!.gameObject.activeSelf);
        Assert.False(ad.transform.Find(VideoButton.LOADING_CHILD)!.gameObject.activeSelf);

        WatchVideo(app, ad);
        // With a base of 30 the doubled amount is 60, the number the wallet check below uses
        // literally; a changed base payment therefore fails there.
        Assert.Equal(2 * UILevelComplete.BASE_GOLD, screen.goldCount);
        // The offer disappears once used, so the coins cannot be doubled a second time from this
        // button.
        Assert.False(ad.gameObject.activeSelf);
        app.Run(3);
        screen.btnNext!.Click();
        app.Run(2.2);
        Assert.Equal(coins + 60, app.Player.coin.Value);
        Assert.Equal(4, GameState.Instance.CurrentLevel);
    }

    [Fact]
    public void Without_a_ready_video_the_button_keeps_its_loading_look_and_a_tap_does_nothing()
    {
        using var app = Start(3, 3);
        GameRoot.Instance.CustomHandleClearGame();
        var ad = UILevelComplete.Instance.btnAD!;
        Assert.True(ad.transform.Find(VideoButton.LOADING_CHILD)!.gameObject.activeSelf);
        ad.Click();
        // The click must stop before the SDK: no video is shown and the payment stays at its base
        // amount.
        Assert.Equal(0, _sdk.video.shows);
        Assert.Equal(UILevelComplete.BASE_GOLD, UILevelComplete.Instance.goldCount);
    }

    [Fact]
    public void Once_Next_is_tapped_the_video_button_shows_no_video()
    {
        using var app = Start(3, 3, 4);
        int coins = app.Player.coin.Value;
        GameRoot.Instance.CustomHandleClearGame();
        LoadVideo(app);
        app.Run(3);
        var screen = UILevelComplete.Instance;
        screen.btnNext!.Click();
        // Follows Next with no frame in between and with a video loaded, so only the tap on Next
        // can be what blocks the show.
        screen.btnAD!.Click();
        Assert.Equal(0, _sdk.video.shows);
        app.Run(2.2);
        Assert.Equal(coins + UILevelComplete.BASE_GOLD, app.Player.coin.Value);
    }

    [Fact]
    public void When_the_next_level_is_missing_the_player_goes_to_the_lobby_with_the_level_raised()
    {
        // Only level 3 exists, so the raised level 4 has nothing to load and the lobby takes its
        // place.
        using var app = Start(3, 3);
        int coins = app.Player.coin.Value;
        GameRoot.Instance.CustomHandleClearGame();
        app.Run(3.1);
        UILevelComplete.Instance.btnNext!.Click();
        app.Run(2.2);
        Assert.Equal(4, app.Player.level.Value);
        Assert.Equal(coins + UILevelComplete.BASE_GOLD, app.Player.coin.Value);
        app.RunUntil(() => !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal("Lobby", app.ActiveScene);
        Assert.False(GameRoot.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void Clearing_level_6_pays_and_returns_to_the_lobby_at_level_7()
    {
        // Level 7 does exist here, so the return to the lobby comes from reaching level 7 and not
        // from a missing level.
        using var app = Start(6, 6, 7);
        GameRoot.Instance.CustomHandleClearGame();
        app.Run(3.1);
        UILevelComplete.Instance.btnNext!.Click();
        app.Run(2.2);
        Assert.Equal(7, app.Player.level.Value);
        app.RunUntil(() => !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal("Lobby", app.ActiveScene);
        Assert.False(GameRoot.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void Clearing_the_last_level_offers_Restart_which_pays_once_and_sends_the_player_to_the_lobby_at_level_1()
    {
        using var app = Start(Static.MAX_LEVEL, Static.MAX_LEVEL);
        int coins = app.Player.coin.Value;
        GameRoot.Instance.CustomHandleClearGame();
        var screen = UILevelComplete.Instance;
        Assert.True(screen.btnRestart!.gameObject.activeSelf);
        app.Run(3.5);
        // Next is still hidden after 3.5 seconds, longer than the other tests wait before they
        // click it.
        Assert.False(screen.btnNext!.gameObject.activeSelf);
        screen.btnRestart.Click();
        // The second click falls in the same frame; if it counted, the wallet would rise by twice
        // the base payment.
        screen.btnRestart.Click();
        app.Run(2.2);
        Assert.Equal(coins + UILevelComplete.BASE_GOLD, app.Player.coin.Value);
        Assert.Equal(1, app.Player.level.Value);
        app.RunUntil(() => !SceneTransitionManager.Instance.IsChanging);
        Assert.Equal("Lobby", app.ActiveScene);
    }

    [Fact]
    public void Out_of_moves_a_watched_video_gives_five_more_moves_on_the_same_board()
    {
        using var app = Start(2, 2);
        var state = GameState.Instance;
        int moves = state.CurrentMove;
        var board = GameRoot.Instance.GameEngine!.board;
        // True marks a failure that more moves can mend, so the screen offers the video.
        GameRoot.Instance.CustomHandleFailGame(true);
        LoadVideo(app);
        WatchVideo(app, UILevelFailed.Instance.btnAD!);
        Assert.False(UILevelFailed.Instance.isShown);
        Assert.Equal(moves + GameEngine.ADD_MOVES, state.CurrentMove);
        Assert.False(GameRoot.Instance.GameEngine.IsSuspended);
        // Compares references: the very same board object must still be in play, which rules out a
        // restarted level.
        Assert.Same(board, GameRoot.Instance.GameEngine.board);
        Assert.True(GameRoot.Instance.UIIngame!.gameObject.activeSelf);
        Assert.False(UITopResourceBar.Instance.gameObject.activeSelf);
    }
}
