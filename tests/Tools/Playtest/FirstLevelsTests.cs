/*
 * Plays the game's first six levels from boot in one loop that steps the headless host a frame at
 * a time. After each step the loop handles at most one thing, in order of precedence: the fail
 * screen, the result screen, an open popup, then a new user turn, for which the greedy bot picks a
 * move and Drag sends it as pointer input. Locals outside the loop remember what has already been
 * answered, so that a state lasting many frames is acted on once. The checks after the loop rest
 * on the levels, failures and move counts gathered on the way.
 */
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>
/// The shipped game booted headless as a new player starts it, played by the greedy bot from the start-up
/// screen on: tutorials read and tapped away, result screens passed with Next, the fail screen's video watched.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class FirstLevelsTests : IDisposable
{
    private const double Frame = 1.0 / 30;
    /// <summary>
    /// Seconds of game time, not wall time: 1800 s at 30 frames a second is 54,000 steps.
    /// </summary>
    private const double GameTimeLimit = 1800;
    private const double PopupReadSeconds = 1.5;
    private const int LastFirstLevel = 6;

    /// <summary>The level that is left one move, so it fails and takes the video's five more moves.</summary>
    private const int StarvedLevel = 4;

    /// <summary>
    /// A fresh folder for each test instance means no earlier save is found, so the game sees a new
    /// player; Dispose removes it.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pralinovia-first-levels", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_bot_plays_a_new_player_through_levels_1_to_6_and_a_failed_level_goes_on_with_five_more_moves()
    {
        var folders = new AppFolders(Path.Combine(AppContext.BaseDirectory, "data"), Path.Combine(_root, "persistent"),
            Path.Combine(_root, "temp"));
        Directory.CreateDirectory(folders.Persistent);
        Directory.CreateDirectory(folders.Temporary);
        var host = new HeadlessHost(folders, seed: 3);
        var app = EngineRuntime.Start(host);
        try
        {
            GameEntry.Boot(app);
            var bot = new GreedyBot(new Random(3));
            var view = new BoardView();
            var cleared = new List<int>();
            var failures = 0;
            var movesAfterVideo = new List<int>();
            var watching = false;
            var starved = false;
            var last = GameEngine.E_EngineState.STANDBY;
            var myTurn = false;
            var level = 0;
            double clock = 0, popupSince = -1;
            // Until the user data is loaded the comparison with null is false, so the loop goes
            // on. Passing level 6 is not enough to end it: the lobby must be the active scene with
            // no transition running.
            while (!(GameDataManager.Instance.userData?.BasicData.level.Value > LastFirstLevel
                && app.Scenes.GetActiveScene()?.name == LobbyScene && !SceneTransitionManager.Instance.IsChanging))
            {
                // Checked at the top so that the branches below which continue early cannot get
                // round the limit.
                Assert.True(clock < GameTimeLimit, $"Stuck at level {level} in {last} after {clock:0} s of game time; "
                    + string.Join("\n", Quorvint.Debug.logList));
                host.Step(app, Frame);
                clock += Frame;
                var engine = GameRoot.HasInstance ? GameRoot.Instance.GameEngine : null;
                if (engine is null || !GameRoot.Instance.gameObject.activeInHierarchy)
                {
                    continue;
                }
                var state = GameState.Instance;
                // A level counts as cleared when the next one appears. The starting 0 is not a
                // level and is left out, and level 6 is never added because the loop ends in the
                // lobby, hence 1 to 5 in the final check.
                if (state.CurrentLevel != level)
                {
                    if (level != 0)
                    {
                        cleared.Add(level);
                    }
                    level = state.CurrentLevel;
                }

                if (UILevelFailed.HasInstance && UILevelFailed.Instance.isShown)
                {
                    var video = UILevelFailed.Instance.btnAD!;
                    Assert.True(video.gameObject.activeSelf, "An out-of-moves failure offers the video.");
                    // The screen stays up for several frames, so watching allows one click per
                    // showing; it is reset once the screen is gone. Until a video is loaded, the
                    // loop only steps on.
                    if (Ad.AdNetworkManager.Instance.IsLoadedReward.CurrentValue && !watching)
                    {
                        failures++;
                        watching = true;
                        video.Click();
                    }
                    continue;
                }
                watching = false;
                if (UILevelComplete.HasInstance && UILevelComplete.Instance.isShown)
                {
                    var next = UILevelComplete.Instance.btnNext!;
                    if (next.gameObject.activeInHierarchy)
                    {
                        next.Click();
                    }
                    continue;
                }
                if (engine.IsPopupOpened)
                {
                    // The first frame of a popup sets the start time, later frames keep it. After
                    // 1.5 s, about 45 frames, the centre is clicked and the timer cleared, so a
                    // popup still open waits its full time again before the next click.
                    popupSince = popupSince < 0 ? clock : popupSince;
                    if (clock - popupSince >= PopupReadSeconds)
                    {
                        HeadlessHost.Click(new Vector2(host.ScreenWidth * 0.5f, host.ScreenHeight * 0.5f));
                        popupSince = -1;
                    }
                    continue;
                }
                popupSince = -1;

                var now = engine.EngineState;
                // A level out of moves waits in a suspended user turn for the fail screen's answer.
                var turn = now == GameEngine.E_EngineState.USERTURN && !engine.IsSuspended;
                // Only the change into a turn counts. Without myTurn the bot would drag again on
                // each frame until the game left the user turn.
                if (turn && !myTurn)
                {
                    // This happens once, and before the board is read and the drag made, so the
                    // drag spends the only move. Doing it again after the video would take away
                    // the moves just won.
                    if (level == StarvedLevel && !starved)
                    {
                        starved = true;
                        state.CurrentMove = 1;
                    }
                    // The first turn after each video is caught before its drag spends a move, so
                    // the count must still be the full ADD_MOVES.
                    if (movesAfterVideo.Count < failures)
                    {
                        movesAfterVideo.Add(state.CurrentMove);
                    }
                    view.Read(engine.board!, state);
                    var moves = MoveJudge.AllMoves(view);
                    Assert.NotEmpty(moves);
                    Drag(host, app, engine, bot.Choose(view, moves));
                    // Drag steps the host two frames of its own, which the clock would otherwise
                    // miss.
                    clock += 2 * Frame;
                    now = engine.EngineState;
                }
                last = now;
                myTurn = turn;
            }
            // Level 6 is cleared too: the record stands at 7, and the player has gone on to the lobby.
            Assert.Equal([1, 2, 3, 4, 5], cleared);
            Assert.Equal(LastFirstLevel, level);
            Assert.True(failures >= 1, "The starved level did not fail.");
            Assert.All(movesAfterVideo, m => Assert.Equal(GameEngine.ADD_MOVES, m));
            Assert.Equal(failures, movesAfterVideo.Count);
            // Six wins at the base gold and nothing spent: the video must not cost coins.
            Assert.Equal(BasicUserData.NEW_USER_COIN + LastFirstLevel * UILevelComplete.BASE_GOLD,
                GameDataManager.Instance.userData.BasicData.coin.Value);
            Assert.Empty(Quorvint.Debug.logList);
        }
        finally
        {
            app.Shutdown();
        }
    }

    private const string LobbyScene = "Lobby";

    /// <summary>A drag as a finger makes it: down, a frame later over the neighbour, a frame later up.</summary>
    private static void Drag(HeadlessHost host, EngineRuntime app, GameEngine engine, Move move)
    {
        var board = engine.board!;
        var camera = engine.gameCamera!;
        // Both points are worked out before the press, while the board is still at rest.
        var from = camera.WorldToScreenPoint(board.getBoardCellByPos(move.FromCol, move.FromRow)!.GetWorldPosition());
        var to = camera.WorldToScreenPoint(board.getBoardCellByPos(move.ToCol, move.ToRow)!.GetWorldPosition());
        Input.Push(new InputEvent(InputEventKind.PointerDown, from));
        host.Step(app, Frame);
        Input.Push(new InputEvent(InputEventKind.PointerMove, to));
        host.Step(app, Frame);
        // The release is only queued here; the main loop's next step delivers it.
        Input.Push(new InputEvent(InputEventKind.PointerUp, to));
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, true);
        }
    }
}
