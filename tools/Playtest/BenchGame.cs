using System.Diagnostics;
using Pralinovia.Desktop;
using GameRoot = Pralinovia.Game;

namespace Pralinovia.Playtest;

/// <summary>
/// The shipped game booted headless at 60 frames a second, past the start-up screen into the lobby and from
/// there into the in-game scene, where any level record can be set up and played with its HUD, as the
/// benchmark needs it. Every frame's update and draw-list build is timed; nothing else is.
/// </summary>
public sealed class BenchGame : IDisposable
{
    public const double FRAME_SECONDS = 1.0 / 60;
    public const string LOBBY_SCENE = "Lobby";

    // The stored level the player record is given: past the levels that start in place, so the loader opens the lobby.
    private const int RECORD_LEVEL = 30;
    private const double BOOT_SECONDS = 0.1;
    private const double WAIT_LIMIT_SECONDS = 60;
    private const double POPUP_READ_SECONDS = 1.5;
    // A level whose turn has not come back for this long is given up (and counted as a fault).
    private const double TURN_LIMIT_SECONDS = 120;

    private readonly string _root;
    private readonly HeadlessHost _host;
    private readonly SkiaTextMeasurer _measurer;
    private readonly EngineRuntime _app;
    private readonly BoardView _view = new();
    private readonly Action<LogLevel, string> _onLog;
    private double _popupSince = -1;

    public BenchGame(int seed)
    {
        var folders = ScratchFolders.Make("pralinovia-bench", out _root);
        // The window's own text measurer and sprite atlas, so that layout and draw lists are the window's.
        _measurer = new SkiaTextMeasurer(FontSet.FromDataFolder(folders.ReadOnlyData), ownsFonts: true);
        _host = new HeadlessHost(folders, seed, measurer: _measurer);
        _onLog = OnLog;
        EngineLog.MessageLogged += _onLog;
        _app = EngineRuntime.Start(_host);
        SpriteAtlasLoader.Load(folders.ReadOnlyData, SpriteLibrary.Instance);
    }

    public EngineRuntime App => _app;

    /// <summary>Errors logged and levels given up, in order.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Frames stepped, and the wall time their update and draw-list build took, in stopwatch ticks.</summary>
    public long Frames { get; private set; }

    public long StepTicks { get; private set; }

    /// <summary>Whether each step also reads the game thread's own CPU time, into <see cref="LastStepThreadNanoseconds"/>.</summary>
    public bool TimeThread { get; set; }

    /// <summary>The last step's time on <see cref="ThreadClock"/>, while <see cref="TimeThread"/> is on.</summary>
    public long LastStepThreadNanoseconds { get; private set; }

    /// <summary>Called after every frame with its cost in ticks and the list it drew.</summary>
    public Action<long, DrawList>? FrameDone { get; set; }

    public static GameEngine? Engine =>
        GameRoot.HasInstance && GameRoot.Instance.gameObject.activeInHierarchy ? GameRoot.Instance.GameEngine : null;

    /// <summary>Boots as a returning player and waits for the lobby.</summary>
    public void BootToLobby()
    {
        GameEntry.Boot(_app);
        Run(BOOT_SECONDS);
        GameDataManager.Instance.userData.BasicData.level.Value = RECORD_LEVEL;
        RunUntil(() => _app.Scenes.GetActiveScene()?.name == LOBBY_SCENE && !SceneTransitionManager.Instance.IsChanging,
            "the lobby");
    }

    /// <summary>From the lobby into the in-game scene, on the player's stored level.</summary>
    public void EnterGame()
    {
        SceneTransitionManager.Instance.ChangeScene(SceneType.E_INGAME, new GameSceneParam { targetlevel = RECORD_LEVEL },
            true);
        RunUntil(() => Engine is { } e && !SceneTransitionManager.Instance.IsChanging
            && e.EngineState is GameEngine.E_EngineState.USERTURN or GameEngine.E_EngineState.TUTORIAL, "the first turn");
    }

    /// <summary>Puts a level on the in-game scene as the scene does it for a stored level, with no boosters.</summary>
    public void StartLevel(GameLevelData level)
    {
        var game = GameRoot.Instance;
        if (UILevelComplete.HasInstance)
        {
            UILevelComplete.Instance.Hide();
        }
        if (UILevelFailed.HasInstance)
        {
            UILevelFailed.Instance.Hide();
        }
        PopupManager.Instance.HideAll();
        // A failed level waits suspended for the fail screen's answer; going on lifts it, as the game's retry does.
        if (game.GameEngine is { } engine)
        {
            engine._bSuspended = false;
        }
        game.EndScene();
        game.StandbyME(level, 0);
        game.StartScene();
        _popupSince = -1;
    }

    /// <summary>
    /// Plays the level on the scene until a result screen shows or <paramref name="maxTurns"/> moves are made;
    /// <paramref name="choose"/> picks each move (null: the level is left waiting). Returns the moves made.
    /// </summary>
    public int Play(Func<BoardView, IReadOnlyList<Move>, Move> choose, int maxTurns)
    {
        var turns = 0;
        var waiting = false;
        double turnStarted = 0, clock = 0;
        while (!ResultShown)
        {
            var engine = Engine;
            if (engine is null)
            {
                Fault("the in-game scene went away");
                return turns;
            }
            var turn = engine.EngineState == GameEngine.E_EngineState.USERTURN && !engine.IsSuspended && !engine.IsPopupOpened;
            if (turn && !waiting)
            {
                if (turns >= maxTurns)
                {
                    return turns;
                }
                _view.Read(engine.board!, GameState.Instance);
                var moves = MoveJudge.AllMoves(_view);
                if (moves.Count == 0)
                {
                    Fault("a user turn with no move on level " + GameState.Instance.CurrentLevel);
                    return turns;
                }
                Drag(engine, choose(_view, moves));
                turns++;
                turnStarted = clock;
            }
            waiting = turn;
            TapPopupWhenRead(engine, clock);
            Step();
            clock += FRAME_SECONDS;
            if (!turn && clock - turnStarted > TURN_LIMIT_SECONDS)
            {
                Fault("level " + GameState.Instance.CurrentLevel + ": turn " + turns + " not over after "
                    + TURN_LIMIT_SECONDS + " s (state " + engine.EngineState + ", busy: " + Busy() + ")");
                return turns;
            }
        }
        return turns;
    }

    /// <summary>Which of the managers the engine waits for is still busy.</summary>
    private static string Busy()
    {
        var parts = new List<string>();
        if (!GameBoardManager.Instance.IsStable())
        {
            parts.Add("board objects");
        }
        if (!GameSkillManager.Instance.IsStable())
        {
            parts.Add("skills");
        }
        if (!GameEffectManager.Instance.IsStable())
        {
            parts.Add("board effects");
        }
        if (!GameSceneEffectManager.Instance.IsStable())
        {
            parts.Add("scene effects");
        }
        return parts.Count == 0 ? "nothing" : string.Join(", ", parts);
    }

    public static bool ResultShown =>
        (UILevelComplete.HasInstance && UILevelComplete.Instance.isShown)
        || (UILevelFailed.HasInstance && UILevelFailed.Instance.isShown);

    /// <summary>Runs frames until the player's turn has come with no popup up.</summary>
    public void RunUntilTurn(string what)
    {
        double clock = 0;
        RunUntil(() =>
        {
            var e = Engine;
            if (e is not null)
            {
                TapPopupWhenRead(e, clock);
            }
            clock += FRAME_SECONDS;
            return e is { EngineState: GameEngine.E_EngineState.USERTURN, IsSuspended: false, IsPopupOpened: false };
        }, what);
    }

    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += FRAME_SECONDS)
        {
            Step();
        }
    }

    public void RunUntil(Func<bool> done, string what)
    {
        for (var t = 0.0; !done(); t += FRAME_SECONDS)
        {
            if (t > WAIT_LIMIT_SECONDS)
            {
                throw new InvalidOperationException("no " + what + " after " + WAIT_LIMIT_SECONDS + " s of game time; "
                    + string.Join("; ", Faults));
            }
            Step();
        }
    }

    /// <summary>One frame of update and draw-list build, timed.</summary>
    public void Step()
    {
        // The thread clock is read outside the wall clock's window, so that reading it costs the wall figures nothing.
        var cpu = TimeThread ? ThreadClock.Nanoseconds() : 0;
        var start = Stopwatch.GetTimestamp();
        var list = _host.Step(_app, FRAME_SECONDS);
        var ticks = Stopwatch.GetTimestamp() - start;
        if (TimeThread)
        {
            LastStepThreadNanoseconds = ThreadClock.Nanoseconds() - cpu;
        }
        StepTicks += ticks;
        Frames++;
        FrameDone?.Invoke(ticks, list);
    }

    /// <summary>A drag as a finger makes it: down, a frame later over the neighbour, a frame later up.</summary>
    private void Drag(GameEngine engine, Move move)
    {
        var board = engine.board!;
        var camera = engine.gameCamera!;
        var from = camera.WorldToScreenPoint(board.getBoardCellByPos(move.FromCol, move.FromRow)!.GetWorldPosition());
        var to = camera.WorldToScreenPoint(board.getBoardCellByPos(move.ToCol, move.ToRow)!.GetWorldPosition());
        Input.Push(new InputEvent(InputEventKind.PointerDown, from));
        Step();
        Input.Push(new InputEvent(InputEventKind.PointerMove, to));
        Step();
        Input.Push(new InputEvent(InputEventKind.PointerUp, to));
    }

    /// <summary>A tap in the middle of the screen once a popup the engine waits for has been on show a while.</summary>
    private void TapPopupWhenRead(GameEngine engine, double clock)
    {
        if (!engine.IsPopupOpened)
        {
            _popupSince = -1;
            return;
        }
        if (_popupSince < 0 || clock < _popupSince)
        {
            _popupSince = clock;
            return;
        }
        if (clock - _popupSince >= POPUP_READ_SECONDS)
        {
            HeadlessHost.Click(new Vector2(_host.ScreenWidth * 0.5f, _host.ScreenHeight * 0.5f));
            _popupSince = clock;
        }
    }

    /// <summary>Live objects in every loaded scene, children included.</summary>
    public int LiveObjects()
    {
        var count = 0;
        var scenes = _app.Scenes;
        for (var i = 0; i < scenes.sceneCount; i++)
        {
            foreach (var root in scenes.GetSceneAt(i).GetRootGameObjects())
            {
                count += Count(root.transform);
            }
        }
        return count;
    }

    private static int Count(Transform t)
    {
        var n = 1;
        for (var i = 0; i < t.childCount; i++)
        {
            n += Count(t.GetChild(i));
        }
        return n;
    }

    private void Fault(string what)
    {
        if (Faults.Count < 20)
        {
            Faults.Add(what);
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        // The game's own shipped notes are not faults (as for play).
        if (level is LogLevel.Error or LogLevel.Exception && !AllowedLogLines.IsAllowed(message))
        {
            var cut = message.IndexOf('\n');
            Fault("log " + level.ToString().ToLowerInvariant() + ": " + (cut < 0 ? message : message[..cut]));
        }
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= _onLog;
        _app.Shutdown();
        _measurer.Dispose();
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning.
        }
    }
}
