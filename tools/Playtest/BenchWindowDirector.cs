/*
 * Walks the running game through a fixed course as one coroutine and prints what it measures, a
 * line for each figure. Begin stores its inputs and starts Walk, which goes through a waiting
 * board, a bomb level played by simulated drags, and the lobby, with StartLevel, Drag and Until as
 * nested steps spread over frames. Levels are played from a BoardView snapshot that is read anew
 * before each move. Fault counts a problem, prints it and asks the application to quit; the count
 * later decides the process's exit code.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Pralinovia.Desktop;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Playtest;

/// <summary>
/// Drives the real window for the benchmark's window part: into the busiest level, where a waiting board's
/// frames are timed; that frame is then written down and drawn again by the window library alone, in the same
/// window; then the colour bomb board is played to its result, and the lobby is opened and watched a while, with
/// the draw calls of each frame counted.
/// </summary>
public sealed class BenchWindowDirector : Behaviour
{
    private const float SETTLE_SECONDS = 3f;
    private const float WAIT_LIMIT_SECONDS = 60f;
    /// <summary>
    /// How long a popup stays open before it is tapped, and also the gap between two taps.
    /// </summary>
    private const float POPUP_READ_SECONDS = 1.5f;
    private const float RESULT_SECONDS = 2f;
    private const int BOMB_TURN_LIMIT = 40;
    private const float LOBBY_SECONDS = 5f;

    private WindowHost? _window;
    private LevelSource? _busiest;
    private int _frames;
    /// <summary>
    /// The null writer stands in until Begin is called, so there is always something to write to.
    /// </summary>
    private TextWriter _output = TextWriter.Null;
    private GreedyBot? _bot;
    /// <summary>
    /// One snapshot reused for every turn; it shows the board as of the last Read.
    /// </summary>
    private readonly BoardView _view = new();

    /// <summary>
    /// Read by RunWindowPart after the host has returned; any value but 0 makes the process exit
    /// with a fault.
    /// </summary>
    public int faults { get; private set; }

    /// <summary>
    /// To be called once, right after the component is added. The fields are set before the
    /// coroutine starts because Walk uses them without checking for null.
    /// </summary>
    public void Begin(WindowHost window, LevelSource busiest, int frames, int seed, TextWriter output)
    {
        _window = window;
        _busiest = busiest;
        _frames = frames;
        _output = output;
        _bot = new GreedyBot(new Random(seed));
        StartCoroutine(Walk());
    }

    /// <summary>
    /// Looked up afresh at each use, as the instance can go away or be inactive between scenes;
    /// null means there is no active game scene now.
    /// </summary>
    private static GameEngine? Engine =>
        GameRoot.HasInstance && GameRoot.Instance.gameObject.activeInHierarchy ? GameRoot.Instance.GameEngine : null;

    private IEnumerator Walk()
    {
        // A new player starts in the in-game scene on the first level.
        yield return Until(() => Engine is { EngineState: GameEngine.E_EngineState.USERTURN or GameEngine.E_EngineState.TUTORIAL },
            "the first level");
        yield return StartLevel(_busiest!.Parse());
        // Leaves the board time to come to rest, so that the samples below are of waiting frames
        // and not of the level's opening.
        yield return new WaitForSeconds(SETTLE_SECONDS);

        var real = new double[_frames];
        for (var i = 0; i < _frames; i++)
        {
            // The yield comes before the reading, so each sample belongs to a new frame.
            yield return null;
            real[i] = _window!.LastFrameWorkSeconds;
        }
        var recording = _window!.RecordNextFrameAsync();
        // The recording needs another frame to be drawn, so the task is polled once a frame;
        // blocking on it here would hold up the very frame it waits for.
        while (!recording.IsCompleted)
        {
            yield return null;
        }
        // IsCompleted is also true for a failed or cancelled task, whose Result would throw below.
        if (!recording.IsCompletedSuccessfully)
        {
            Fault("the waiting board's frame was not recorded");
            yield break;
        }
        // The same frame drawn again and again by the library alone, between two of the game's frames.
        var floor = new double[_frames];
        // There is no yield in this loop, so all the replays run within one step of the coroutine
        // and no game frame mixes into the times.
        for (var i = 0; i < _frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            recording.Result.Replay();
            // The cast makes this a floating-point division; whole-number division would turn any
            // time under a second into 0.
            floor[i] = (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
        }
        // These names are the keys BenchWindow.Run looks up, so a change here must be made there
        // too.
        Report("window_frame_ms", Median(real) * 1000);
        Report("floor_frame_ms", Median(floor) * 1000);
        Report("frame_quads", recording.Result.Quads);
        Report("waiting_draw_calls", _window.LastFrameStats.DrawCalls);

        yield return StartLevel(BenchLevels.ColourBombs().Parse());
        var worst = 0;
        var turns = 0;
        var waiting = false;
        var since = -1f;
        var clock = 0f;
        // Ends at the result, at the turn limit or after 60 * 4 = 240 seconds. Reaching a limit is
        // not a fault: the worst count so far is still reported.
        while (!BenchGame.ResultShown && turns <= BOMB_TURN_LIMIT && clock < WAIT_LIMIT_SECONDS * 4)
        {
            worst = Math.Max(worst, _window.LastFrameStats.DrawCalls);
            var engine = Engine;
            if (engine is null)
            {
                Fault("the in-game scene went away");
                yield break;
            }
            var turn = engine.EngineState == GameEngine.E_EngineState.USERTURN && !engine.IsSuspended && !engine.IsPopupOpened;
            // Acts only on the frame where a turn begins. If turn reads false, true, true, false,
            // true, a drag is made at the second and the fifth, so a turn state that lingers after
            // a drag does not bring a second one.
            if (turn && !waiting)
            {
                // The moves are worked out from the snapshot, so it must be read before AllMoves.
                _view.Read(engine.board!, GameState.Instance);
                var moves = MoveJudge.AllMoves(_view);
                if (moves.Count == 0)
                {
                    Fault("a user turn with no move");
                    yield break;
                }
                yield return Drag(engine, BenchLevels.BombFirst(_view, moves, _bot!));
                turns++;
            }
            waiting = turn;
            since = TapPopup(engine, since, clock);
            clock += Time.unscaledDeltaTime;
            yield return null;
        }
        // Goes on counting for two more seconds so that the result screen has its share in the
        // worst frame.
        for (var t = 0f; t < RESULT_SECONDS; t += Time.unscaledDeltaTime)
        {
            worst = Math.Max(worst, _window.LastFrameStats.DrawCalls);
            yield return null;
        }
        Report("window_draw_calls", worst);

        // The lobby too, from the change of scene on: its map of levels and labels is the busiest screen to batch.
        PopupManager.Instance.HideAll();
        // Result screens still open would be drawn over the lobby and add to its count.
        if (UILevelComplete.HasInstance)
        {
            UILevelComplete.Instance.Hide();
        }
        if (UILevelFailed.HasInstance)
        {
            UILevelFailed.Instance.Hide();
        }
        SceneTransitionManager.Instance.ChangeScene(SceneType.E_LOBBY, new LobbySceneParam(), true, false);
        var lobbyWorst = 0;
        var lobbyClock = 0f;
        // Both conditions are needed: the lobby can already be the active scene while the
        // transition is still running. Frames of the change are counted in this loop too.
        while (!(EngineRuntime.Current.Scenes.GetActiveScene()?.name == BenchGame.LOBBY_SCENE && !SceneTransitionManager.Instance.IsChanging))
        {
            if (lobbyClock > WAIT_LIMIT_SECONDS)
            {
                Fault("no lobby after " + WAIT_LIMIT_SECONDS + " s");
                yield break;
            }
            lobbyWorst = Math.Max(lobbyWorst, _window.LastFrameStats.DrawCalls);
            lobbyClock += Time.unscaledDeltaTime;
            yield return null;
        }
        for (var t = 0f; t < LOBBY_SECONDS; t += Time.unscaledDeltaTime)
        {
            lobbyWorst = Math.Max(lobbyWorst, _window.LastFrameStats.DrawCalls);
            yield return null;
        }
        Report("lobby_draw_calls", lobbyWorst);
        // Read last, because the peak covers the whole life of the process and so takes in every
        // screen of the walk.
        Report("peak_mb", PeakMegabytes());
        Application.Quit();
    }

    /// <summary>
    /// Replaces the running level and returns at its first free turn, or after a fault when none
    /// comes in time.
    /// </summary>
    private IEnumerator StartLevel(GameLevelData level)
    {
        var game = GameRoot.Instance;
        PopupManager.Instance.HideAll();
        if (UILevelComplete.HasInstance)
        {
            UILevelComplete.Instance.Hide();
        }
        if (game.GameEngine is { } running)
        {
            running._bSuspended = false;
        }
        // The old scene is ended before the new level's data is handed over, and the new one
        // starts only with that data in place.
        game.EndScene();
        game.StandbyME(level, 0);
        game.StartScene();
        var since = -1f;
        var clock = 0f;
        // A null engine does not match the pattern either, so the loop also waits through the time
        // when no game scene is active.
        while (Engine is not { EngineState: GameEngine.E_EngineState.USERTURN, IsSuspended: false, IsPopupOpened: false })
        {
            if (clock > WAIT_LIMIT_SECONDS)
            {
                Fault("no first turn of level " + level.gid);
                yield break;
            }
            if (Engine is { } engine)
            {
                // An open popup would keep the loop's condition from being met, so it is tapped
                // away here.
                since = TapPopup(engine, since, clock);
            }
            clock += Time.unscaledDeltaTime;
            yield return null;
        }
    }

    /// <summary>
    /// Keeps no state itself: the caller passes back the value returned, -1 for no popup or the
    /// time waiting began. A popup first seen at 10.0 s is tapped at 11.5 s, and if still open
    /// again at 13.0 s.
    /// </summary>
    private static float TapPopup(GameEngine engine, float since, float clock)
    {
        if (!engine.IsPopupOpened)
        {
            return -1;
        }
        if (since < 0)
        {
            return clock;
        }
        if (clock - since < POPUP_READ_SECONDS)
        {
            return since;
        }
        HeadlessHost.Click(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        return clock;
    }

    /// <summary>
    /// Press, move and release go out in separate frames, so that the game sees a drag and not
    /// three events at once. The last yield lets the release be handled before the caller looks at
    /// the board again.
    /// </summary>
    private static IEnumerator Drag(GameEngine engine, Move move)
    {
        var board = engine.board!;
        var camera = engine.gameCamera!;
        var from = camera.WorldToScreenPoint(board.getBoardCellByPos(move.FromCol, move.FromRow)!.GetWorldPosition());
        var to = camera.WorldToScreenPoint(board.getBoardCellByPos(move.ToCol, move.ToRow)!.GetWorldPosition());
        Input.Push(new InputEvent(InputEventKind.PointerDown, from));
        yield return null;
        Input.Push(new InputEvent(InputEventKind.PointerMove, to));
        yield return null;
        Input.Push(new InputEvent(InputEventKind.PointerUp, to));
        yield return null;
    }

    /// <summary>
    /// Tests the condition before waiting, so one that already holds costs no frame. Time is
    /// unscaled, so a paused or slowed game still reaches the limit.
    /// </summary>
    private IEnumerator Until(Func<bool> done, string what)
    {
        var waited = 0f;
        while (!done())
        {
            if (waited > WAIT_LIMIT_SECONDS)
            {
                Fault("no " + what + " after " + WAIT_LIMIT_SECONDS + " s");
                yield break;
            }
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
    }

    /// <summary>The process's peak resident memory, from the kernel's own count.</summary>
    public static double PeakMegabytes()
    {
        const string STATUS = "/proc/self/status";
        const string PEAK = "VmHWM:";
        if (File.Exists(STATUS))
        {
            foreach (var line in File.ReadLines(STATUS))
            {
                // The kernel gives this value in kB: "VmHWM:  204800 kB" leaves "204800" after the
                // trim and split, and 204800 / 1024 is 200.
                if (line.StartsWith(PEAK, StringComparison.Ordinal)
                    && long.TryParse(line[PEAK.Length..].Trim().Split(' ')[0], NumberStyles.None, CultureInfo.InvariantCulture,
                        out var kb))
                {
                    return kb / 1024.0;
                }
            }
        }
        // Used where the status file or its line is missing; this count is in bytes, hence the
        // division by 1024 twice.
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private static double Median(double[] values)
    {
        // Sorts a copy, so the caller's samples stay in the order they were taken.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    private void Report(string name, double value)
    {
        // The reading side splits at the first space and parses with the invariant culture, so a
        // name must hold no space and the number must use a point: 2.3456 goes out as 2.346. The
        // flush gets the line across even if the process dies later.
        _output.WriteLine(name + " " + value.ToString("0.###", CultureInfo.InvariantCulture));
        _output.Flush();
    }

    private void Fault(string what)
    {
        faults++;
        _output.WriteLine("fault " + what);
        _output.Flush();
        Application.Quit();
    }
}
