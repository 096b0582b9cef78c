using System.Globalization;

namespace Pralinovia.Playtest;

/// <summary>
/// A new player's road through the levels in one headless app, from the start-up screen on: the greedy bot plays
/// each level, tutorials and slides are read and tapped away, the daily calendar is taken, the lobby's pre-play
/// panel is started with Play, Next follows a win and Replay a loss, until the level is won or has been tried
/// <see cref="MAX_TRIES"/> times; the last level's Restart ends the road back in the lobby. No video is watched and no item or booster is used.
/// </summary>
public sealed class CampaignRun : IDisposable
{
    public const int MAX_TRIES = 30;
    public const string LOBBY_SCENE = "Lobby";
    private const double FRAME = 1.0 / 30;

    /// <summary>A screen is read this long before it is tapped, as a player would.</summary>
    private const double READ_SECONDS = 1.5;

    /// <summary>Game time without a move, a result or a new screen after which the run counts as stuck.</summary>
    private const double STUCK_SECONDS = 180;

    private const int MAX_FAULTS = 8;

    /// <summary>One level's result: how many tries it took, the moves left at the winning clear, and whether it was won.</summary>
    public readonly record struct Row(int Level, int Tries, int MovesLeft, bool Won);

    private readonly int _to;
    private readonly string _root;
    private readonly HeadlessHost _host;
    private readonly EngineRuntime _app;
    private readonly GreedyBot _bot;
    private readonly BoardView _view = new();
    private readonly List<string> _faults = new();
    private readonly Action<LogLevel, string> _onLog;
    private double _clock;
    private double _progressAt;
    private double _screenSince = -1;
    private object? _screen;
    private int _fails;
    private int _movesAtLastTurn;
    private bool _myTurn;
    // Where the list of faults stood when a fault ended the run; -1 while it runs.
    private int _stopsAt = -1;

    public CampaignRun(int seed, int to)
    {
        _to = to;
        var folders = ScratchFolders.Make("pralinovia-campaign", out _root);
        _host = new HeadlessHost(folders, seed);
        _onLog = OnLog;
        EngineLog.MessageLogged += _onLog;
        _app = EngineRuntime.Start(_host);
        _bot = new GreedyBot(new Random(seed));
    }

    public List<Row> Rows { get; } = new();

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>True once the last level's Restart was tapped.</summary>
    public bool Restarted { get; private set; }

    /// <summary>The player's level in the lobby after that Restart (0 when there was none).</summary>
    public int LevelAfterRestart { get; private set; }

    /// <summary>Levels started with Play on the lobby's pre-play panel.</summary>
    public int LobbyStarts { get; private set; }

    /// <summary>Game time the run took, in seconds.</summary>
    public double Clock => _clock;

    public void Play()
    {
        Guard(() => GameEntry.Boot(_app));
        int record = 0;
        // A level not won in its tries is passed over; any other fault ends the run.
        while (_stopsAt < 0)
        {
            Step();
            var user = GameDataManager.Instance.userData?.BasicData;
            if (user is null)
            {
                if (_clock - _progressAt > STUCK_SECONDS)
                {
                    Stop("the start-up screen did not hand over to a level after " + STUCK_SECONDS + " s");
                    return;
                }
                continue;
            }
            if (record == 0)
            {
                record = user.level.Value;
            }
            if (user.level.Value > record)
            {
                // A win raised the record: the level is done, however many tries it took.
                Rows.Add(new Row(record, _fails + 1, Math.Max(0, _movesAtLastTurn - 1), true));
                record = user.level.Value;
                _fails = 0;
                Progress();
            }
            if (record > _to || Restarted)
            {
                if (InLobby())
                {
                    LevelAfterRestart = Restarted ? user.level.Value : 0;
                    return;
                }
            }
            if (_clock - _progressAt > STUCK_SECONDS)
            {
                Stop("stuck at level " + record + " (" + Where() + ") for " + STUCK_SECONDS + " s of game time");
                return;
            }
            Act(user, record);
        }
    }

    private void Act(BasicUserData user, int record)
    {
        if (Game.HasInstance && Game.Instance.gameObject.activeInHierarchy && Game.Instance.GameEngine is { } engine)
        {
            ActInGame(engine, user, record);
            return;
        }
        _myTurn = false;
        if (InLobby())
        {
            ActInLobby();
        }
    }

    private void ActInGame(GameEngine engine, BasicUserData user, int record)
    {
        if (UILevelFailed.HasInstance && UILevelFailed.Instance.isShown)
        {
            if (Read(UILevelFailed.Instance))
            {
                _fails++;
                if (_fails >= MAX_TRIES)
                {
                    // Counted as a fault, and passed over so the levels after it are still played.
                    _faults.Add("level " + record + " not won in " + MAX_TRIES + " tries");
                    Rows.Add(new Row(record, _fails, 0, false));
                    _fails = 0;
                    user.level.Value = record + 1;
                }
                UILevelFailed.Instance.btnReplay?.Click();
                Progress();
            }
            return;
        }
        if (UILevelComplete.HasInstance && UILevelComplete.Instance.isShown)
        {
            var next = UILevelComplete.Instance.btnNext;
            if (next is not null && next.gameObject.activeInHierarchy && Read(next))
            {
                next.Click();
                Progress();
                return;
            }
            // The last level has no Next: its Restart takes the player back to the lobby at level 1.
            var restart = UILevelComplete.Instance.btnRestart;
            if (restart is not null && restart.gameObject.activeInHierarchy && Read(restart))
            {
                int shown = GameState.Instance.CurrentLevel;
                if (!Rows.Exists(r => r.Level == shown && r.Won))
                {
                    Rows.Add(new Row(shown, _fails + 1, Math.Max(0, _movesAtLastTurn - 1), true));
                }
                _fails = 0;
                Restarted = true;
                restart.Click();
                Progress();
            }
            return;
        }
        if (engine.IsPopupOpened)
        {
            // A tutorial page, the start slide or the power-up card: read, then tapped.
            if (Read(PopupManager.Instance.currentPopup ?? (object)engine))
            {
                var middle = new Vector2(_host.ScreenWidth * 0.5f, _host.ScreenHeight * 0.5f);
                Input.Push(new InputEvent(InputEventKind.PointerDown, middle));
                Step();
                Input.Push(new InputEvent(InputEventKind.PointerUp, middle));
                _screenSince = -1;
                _screen = null;
            }
            return;
        }
        _screen = null;
        // A level out of moves waits in a suspended user turn for the fail screen's answer.
        bool turn = engine.EngineState == GameEngine.E_EngineState.USERTURN && !engine.IsSuspended;
        if (turn && !_myTurn)
        {
            var state = GameState.Instance;
            _view.Read(engine.board!, state);
            var moves = MoveJudge.AllMoves(_view);
            if (moves.Count == 0)
            {
                Stop("level " + record + ": a user turn with no piece a player could move");
                return;
            }
            _movesAtLastTurn = state.CurrentMove;
            Drag(engine, _bot.Choose(_view, moves));
            Progress();
            turn = engine.EngineState == GameEngine.E_EngineState.USERTURN;
        }
        _myTurn = turn;
    }

    private void ActInLobby()
    {
        var popups = PopupManager.Instance;
        if (popups.currentPopup is { } popup)
        {
            if (!Read(popup))
            {
                return;
            }
            // The day's coins are taken; anything else the lobby offers is closed with the back key.
            if (popup is UIDailyReward { btnOk: { } ok } && ok.gameObject.activeInHierarchy)
            {
                ok.Click();
            }
            else
            {
                popup.AndroidBackButton();
            }
            _screen = null;
            Progress();
            return;
        }
        if (UISelectBoost.HasInstance && UISelectBoost.Instance.gameObject.activeInHierarchy
            && UISelectBoost.Instance.buttonPlay is { interactable: true } play && play.gameObject.activeInHierarchy
            && Read(play))
        {
            play.Click();
            LobbyStarts++;
            _screen = null;
            Progress();
        }
    }

    private bool InLobby() =>
        _app.Scenes.GetActiveScene()?.name == LOBBY_SCENE && SceneTransitionManager.HasInstance
        && !SceneTransitionManager.Instance.IsChanging;

    /// <summary>True once the same screen has been on show for the reading time.</summary>
    private bool Read(object screen)
    {
        if (!ReferenceEquals(screen, _screen))
        {
            _screen = screen;
            _screenSince = _clock;
            return false;
        }
        return _clock - _screenSince >= READ_SECONDS;
    }

    private void Progress() => _progressAt = _clock;

    private string Where()
    {
        var scene = _app.Scenes.GetActiveScene()?.name ?? "no scene";
        var engine = Game.HasInstance ? Game.Instance.GameEngine : null;
        var popup = PopupManager.HasInstance ? PopupManager.Instance.currentPopup?.gameObject.name : null;
        return scene + (engine is null ? string.Empty : ", engine " + engine.EngineState) + (popup is null ? string.Empty : ", popup " + popup);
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

    private void Step()
    {
        try
        {
            _host.Step(_app, FRAME);
        }
        catch (Exception e)
        {
            Stop("exception: " + e.GetType().Name + ": " + e.Message);
        }
        _clock += FRAME;
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Stop("exception: " + e.GetType().Name + ": " + e.Message);
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level is not (LogLevel.Error or LogLevel.Exception) || _faults.Count >= MAX_FAULTS
            || AllowedLogLines.IsAllowed(message))
        {
            return;
        }
        int cut = message.IndexOf('\n');
        string fault = "log " + level.ToString().ToLowerInvariant() + ": " + (cut < 0 ? message : message[..cut]).TrimEnd('\r');
        if (!_faults.Contains(fault))
        {
            Stop(fault);
        }
    }

    /// <summary>Notes a fault that ends the run once the current frame is done.</summary>
    private void Stop(string fault)
    {
        _faults.Add(fault);
        if (_stopsAt < 0)
        {
            _stopsAt = _faults.Count;
        }
    }

    public static string Table(IEnumerable<Row> rows)
    {
        var text = new System.Text.StringBuilder();
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,6} {1,6} {2,11} {3,7}", "level", "tries", "moves_left", "result"));
        foreach (var row in rows)
        {
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,6} {1,6} {2,11} {3,7}", row.Level, row.Tries,
                row.MovesLeft, row.Won ? "won" : "not won"));
        }
        return text.ToString();
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= _onLog;
        _app.Shutdown();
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
