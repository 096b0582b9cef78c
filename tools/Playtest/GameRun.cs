namespace Pralinovia.Playtest;

/// <summary>
/// One game of one level in a fresh headless app: the level set up as the in-game scene does it, then played
/// by a bot through pointer events until it ends. Faults are collected as they are seen. With items, the HUD
/// stands over the board as in the game, the player starts with <see cref="ITEM_STOCK"/> of each item, and the
/// bot may tap the item bar and then a cell, and taps the power-up card when the level offers one.
/// </summary>
public sealed class GameRun : IGameEngineHost, IDisposable
{
    public const double FRAME_SECONDS = 1.0 / 30;
    public const double TURN_LIMIT_SECONDS = 120;
    public const string SCENE = "Playtest";
    private const int MAX_FAKE_SWAPS = 200;
    // A popup the engine waits for is read for this long, then tapped like a player would (a page turns, a slide closes).
    private const double POPUP_READ_SECONDS = 1.5;
    private const int MAX_FAULTS = 8;
    public const int ITEM_STOCK = 3;
    private const int HUD_CANVAS_ORDER = 40;

    private readonly string _root;
    private readonly HeadlessHost _host;
    private readonly EngineRuntime _app;
    private readonly IBot _bot;
    private readonly List<string> _faults = new();
    private readonly BoardView _view = new();
    private readonly Action<LogLevel, string> _onLog;
    private GameEngine? _engine;
    private double _clock;
    private double _popupSince = -1;
    private int _fakeSwaps;
    private int _movesBeforeLastTurn;
    private readonly bool _items;
    private UIIngame? _hud;
    private readonly HashSet<(int c, int r)> _reach = new();
    private readonly HashSet<(int c, int r)> _refused = new();
    private GameItemBase.E_ItemsType _itemInUse = GameItemBase.E_ItemsType.NONE;
    private int _stockBeforeItem;

    public GameRun(int seed, string bot, bool items = false)
    {
        _items = items;
        var folders = ScratchFolders.Make("pralinovia-playtest", out _root);
        _host = new HeadlessHost(folders, seed);
        _onLog = OnLog;
        EngineLog.MessageLogged += _onLog;
        _app = EngineRuntime.Start(_host);
        var random = new Random(seed);
        _bot = bot == PlayOptions.BOT_RANDOM ? new RandomBot(random) : new GreedyBot(random);
    }

    public IReadOnlyList<string> Faults => _faults;

    public bool Won { get; private set; }

    public bool Lost { get; private set; }

    public int Turns { get; private set; }

    /// <summary>What the goals on the HUD still asked for, summed, at the first turn.</summary>
    public int GoalsAtStart { get; private set; } = -1;

    /// <summary>What they ask for now, summed.</summary>
    public int GoalsLeft
    {
        get
        {
            int left = 0;
            if (GameState.HasInstance)
            {
                foreach (var goal in GameState.Instance.collectTargets)
                {
                    left += Math.Max(0, goal.currentcount);
                }
            }
            return left;
        }
    }

    /// <summary>Items the bot used (each took effect on the board).</summary>
    public int ItemsUsed { get; private set; }

    /// <summary>Power-ups the bot picked on the selection card.</summary>
    public int PowerUpsPicked { get; private set; }

    /// <summary>Times the charged power-up was thrown onto the board.</summary>
    public int PowerUpsThrown { get; private set; }

    /// <summary>Play stops once this many moves are made (a quick look at a level rather than a whole game).</summary>
    public int TurnLimit { get; init; } = int.MaxValue;

    /// <summary>Moves the player still had when the level was cleared (the finale spends them afterwards); 0 otherwise.</summary>
    public int MovesLeft => Won ? Math.Max(0, _movesBeforeLastTurn - 1) : 0;

    public int Score => GameState.HasInstance ? GameState.Instance.CurrentScore : 0;

    /// <summary>Every move made, in order, with the score and the board it was made on; two runs of one seed give
    /// the same text.</summary>
    public List<string> Log { get; } = new();

    /// <summary>A short fingerprint of the moves and the final score, to compare two runs at a glance.</summary>
    public string Digest
    {
        get
        {
            const ulong OFFSET = 14695981039346656037UL;
            const ulong PRIME = 1099511628211UL;
            ulong hash = OFFSET;
            foreach (var line in Log)
            {
                foreach (char ch in line)
                {
                    hash = (hash ^ ch) * PRIME;
                }
                hash = (hash ^ '|') * PRIME;
            }
            hash = (hash ^ (ulong)(uint)Score) * PRIME;
            return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture)[..8];
        }
    }

    /// <summary>Plays the level to its end (or to the first fault that stops it).</summary>
    public void Play(LevelSource source)
    {
        Guard(() => SetUp(source));
        if (_engine is null || _faults.Count > 0)
        {
            return;
        }
        double turnStarted = _clock;
        var last = GameEngine.E_EngineState.STANDBY;
        while (!Won && !Lost && _faults.Count < MAX_FAULTS)
        {
            var state = _engine.EngineState;
            if (state == GameEngine.E_EngineState.USERTURN && last != GameEngine.E_EngineState.USERTURN)
            {
                Guard(CheckTurnStart);
                if (_faults.Count > 0 || Turns >= TurnLimit)
                {
                    return;
                }
                Guard(MakeMove);
                turnStarted = _clock;
                last = GameEngine.E_EngineState.USERTURN;
                continue;
            }
            if (state == GameEngine.E_EngineState.END && !Won && !Lost)
            {
                _faults.Add("the level ended without a result");
                return;
            }
            last = state;
            TapPopupWhenRead();
            Step();
            if (_clock - turnStarted > TURN_LIMIT_SECONDS)
            {
                _faults.Add("turn " + Turns + " not over after " + TURN_LIMIT_SECONDS + " s of game time (state "
                    + state + ", " + Busy() + ")");
                return;
            }
        }
    }

    /// <summary>The level as the in-game scene sets it up, on the stage the scene stands on.</summary>
    private void SetUp(LevelSource source)
    {
        // The player record, as the start-up scene loads it: the screens read the stored level and settings.
        PlayerPrefsManager.SetUID(Loader.USER_ID);
        GameDataManager.Instance.Init();
        _ = EventSystem.Instance;
        _app.Scenes.Register(SCENE, static _ => { });
        var scene = _app.Scenes.LoadNow(SCENE);
        _app.Scenes.SetActiveScene(scene);
        _engine = GameEngineStage.Build();
        // The popups' canvas, as the resident first scene provides it.
        var canvas = new GameObject("CanvasUI", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>().sortingOrder = Container.POPUP_CANVAS_ORDER;
        Kit.Fill(canvas.transform, nameof(PopupManager)).gameObject.AddComponent<PopupManager>();
        var level = source.Parse();
        var state = GameState.Instance;
        state.leveldata = level;
        state.isBringDownLevel = false;
        state.isJackInTheBoxLevel = false;
        state.collectTargets = level.GetCollectData(true);
        state.scores = level.GetScores();
        state.CurrentLevel = level.gid;
        state.booster_1 = false;
        state.booster_2 = false;
        state.booster_3 = false;
        state.boosterApplied = false;
        if (_items)
        {
            var stock = GameDataManager.Instance.userData.BasicData.boosterItemCount;
            stock[(int)GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER].Value = ITEM_STOCK;
            stock[(int)GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB].Value = ITEM_STOCK;
            // The HUD as the in-game scene builds it: the item bar and the power-up gauge work through it.
            var hud = new GameObject("HudCanvas", rect: true) { layer = Layers.UI };
            hud.AddComponent<Canvas>().sortingOrder = HUD_CANVAS_ORDER;
            if (TemplateCatalog.BuildPrototype(nameof(E_Resource.UIIngame)) is { } prototype)
            {
                _hud = EngineObject.Instantiate(prototype, hud.transform).GetComponent<UIIngame>();
            }
            _hud?.Init();
            state.POWERUP_SELECTED += () =>
            {
                if (GameState.Instance.PowerupSlotData is { } slot)
                {
                    slot.APPLY_POWERUP += () => PowerUpsThrown++;
                }
            };
        }
        _engine.Init(this);
        _hud?.gameObject.SetActive(true);
        _engine.StartLevel();
    }

    /// <summary>A tap in the middle of the screen once an open popup has been on show for a while.</summary>
    private void TapPopupWhenRead()
    {
        if (!_engine!.IsPopupOpened)
        {
            _popupSince = -1;
            return;
        }
        if (_items && PickPowerUp())
        {
            return;
        }
        if (_popupSince < 0)
        {
            _popupSince = _clock;
            return;
        }
        if (_clock - _popupSince >= POPUP_READ_SECONDS)
        {
            var middle = new Vector2(_host.ScreenWidth * 0.5f, _host.ScreenHeight * 0.5f);
            Input.Push(new InputEvent(InputEventKind.PointerDown, middle));
            Step();
            Input.Push(new InputEvent(InputEventKind.PointerUp, middle));
            _popupSince = _clock;
        }
    }

    private void MakeMove()
    {
        var engine = _engine!;
        if (GoalsAtStart < 0)
        {
            GoalsAtStart = GoalsLeft;
        }
        CheckItemSpent();
        _view.Read(engine.board!, GameState.Instance);
        _reach.Clear();
        var moves = MoveJudge.AllMoves(_view, _items ? _reach : null);
        if (moves.Count == 0)
        {
            _faults.Add("a user turn with no piece a player could move");
            return;
        }
        if (_items && _bot.ChooseItem(_view, moves, _reach, Bar()) is { } use && !_refused.Contains((use.Col, use.Row))
            && UseItem(use))
        {
            return;
        }
        var move = _bot.Choose(_view, moves);
        _movesBeforeLastTurn = _view.Moves;
        Log.Add(move + " " + GameState.Instance.CurrentScore.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " " + _view.Picture());
        Turns++;
        var board = engine.board!;
        var from = ScreenOf(board.getBoardCellByPos(move.FromCol, move.FromRow)!);
        var to = ScreenOf(board.getBoardCellByPos(move.ToCol, move.ToRow)!);
        Input.Push(new InputEvent(InputEventKind.PointerDown, from));
        Step();
        Input.Push(new InputEvent(InputEventKind.PointerMove, to));
        Step();
        Input.Push(new InputEvent(InputEventKind.PointerUp, to));
        Step();
        if (engine.EngineState != GameEngine.E_EngineState.FAKESWAP)
        {
            return;
        }
        // The judge reads the rules as the game applies them: a drag it calls legal must not be refused.
        if (move.Legal)
        {
            _faults.Add("at turn " + Turns + " the game refused " + move + ", which looked legal");
        }
        else if (++_fakeSwaps > MAX_FAKE_SWAPS)
        {
            _faults.Add("more than " + MAX_FAKE_SWAPS + " refused swaps in one game");
        }
    }

    /// <summary>The stock the bar shows for the items this level allows.</summary>
    private ItemBar Bar()
    {
        if (_hud?.UIItems is not { } bar)
        {
            return ItemBar.None;
        }
        return new ItemBar(Stock(bar, 0), Stock(bar, 1));
    }

    private static int Stock(UIItems bar, int slot) =>
        bar.bEnable[slot] && bar.arrSlots[slot] is { } s ? s.StockCount() : 0;

    /// <summary>
    /// Taps the item's slot, then the cell. A cell the item refuses is tapped no more this game; the item is
    /// taken back with a second tap on its slot and the turn goes to a drag.
    /// </summary>
    private bool UseItem(ItemUse use)
    {
        var engine = _engine!;
        var bar = _hud!.UIItems!;
        int slot = Array.IndexOf(bar.arrItemIndex, use.Item);
        var button = bar.arrButtons[slot]!;
        int stock = bar.arrSlots[slot]!.StockCount();
        Tap(ScreenOf((RectTransform)button.transform));
        if (engine.EngineState != GameEngine.E_EngineState.ITEM)
        {
            _faults.Add("at turn " + Turns + " a tap on the " + use.Item + " slot with " + stock + " in stock chose nothing");
            return false;
        }
        Tap(ScreenOf(engine.board!.getBoardCellByPos(use.Col, use.Row)!));
        if (!GameState.Instance.IsItemTurn)
        {
            _refused.Add((use.Col, use.Row));
            Tap(ScreenOf((RectTransform)button.transform));
            if (engine.EngineState != GameEngine.E_EngineState.USERTURN)
            {
                _faults.Add("at turn " + Turns + " the " + use.Item + " was not taken back by a second tap on its slot");
            }
            return false;
        }
        _itemInUse = use.Item;
        _stockBeforeItem = stock;
        ItemsUsed++;
        Log.Add(use + " " + GameState.Instance.CurrentScore.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " " + _view.Picture());
        return true;
    }

    /// <summary>An item used last turn has been paid for with exactly one from the stock.</summary>
    private void CheckItemSpent()
    {
        if (_itemInUse == GameItemBase.E_ItemsType.NONE)
        {
            return;
        }
        int now = GameDataManager.Instance.userData.BasicData.boosterItemCount[(int)_itemInUse].Value;
        if (now != _stockBeforeItem - 1)
        {
            _faults.Add("the " + _itemInUse + " was used with " + _stockBeforeItem + " in stock, which now shows " + now);
        }
        _itemInUse = GameItemBase.E_ItemsType.NONE;
    }

    /// <summary>The selection card is tapped as soon as it shows, as a player picks the power-up.</summary>
    private bool PickPowerUp()
    {
        var popups = PopupManager.Instance;
        if (!popups.IsShow(E_Resource.PopupPowerUpSelect)
            || popups.Get<PopupIngamePowerUpSelect>(E_Resource.PopupPowerUpSelect) is not { } select
            || select._bSelected || select.slot is not { } card || !card.gameObject.activeInHierarchy)
        {
            return false;
        }
        Tap(ScreenOf((RectTransform)card.transform));
        if (select._bSelected)
        {
            PowerUpsPicked++;
        }
        return true;
    }

    private void Tap(Vector2 at)
    {
        Input.Push(new InputEvent(InputEventKind.PointerDown, at));
        Step();
        Input.Push(new InputEvent(InputEventKind.PointerUp, at));
        Step();
    }

    /// <summary>The middle of a HUD control on the screen (pixels, origin lower left).</summary>
    private Vector2 ScreenOf(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) * 0.5f;
        var canvas = rect.rootCanvas!;
        var local = canvas.transform.InverseTransformPoint(middle);
        return new Vector2(local.X, local.Y) * canvas.scaleFactor + new Vector2(_host.ScreenWidth, _host.ScreenHeight) * 0.5f;
    }

    /// <summary>Which of the four managers the engine waits for is still busy, and the popup flag.</summary>
    private string Busy()
    {
        var parts = new List<string>();
        if (!GameBoardManager.Instance.IsStable())
        {
            var unsettled = new List<string>();
            foreach (var block in GameBoardManager.Instance.Blocks)
            {
                if (!block.IsStableState() && unsettled.Count < 4)
                {
                    var at = block.boardcell;
                    unsettled.Add(block.type + " " + block.GeneralState + "/" + block.MovingState
                        + (at is null ? " off the board" : " at " + at.Col + "x" + at.Row));
                }
            }
            parts.Add("board objects busy: " + string.Join(", ", unsettled));
        }
        if (!GameSkillManager.Instance.IsStable())
        {
            parts.Add("skills running");
        }
        if (!GameEffectManager.Instance.IsStable())
        {
            parts.Add("board effects running");
        }
        if (!GameSceneEffectManager.Instance.IsStable())
        {
            parts.Add("scene effects running");
        }
        if (_engine!.IsPopupOpened)
        {
            parts.Add("a popup open");
        }
        return parts.Count == 0 ? "nothing busy" : string.Join("; ", parts);
    }

    private Vector2 ScreenOf(BoardCell cell)
    {
        var camera = _engine!.gameCamera!;
        return camera.WorldToScreenPoint(cell.GetWorldPosition());
    }

    private void Step()
    {
        try
        {
            _host.Step(_app, FRAME_SECONDS);
        }
        catch (Exception e)
        {
            _faults.Add("exception: " + e.GetType().Name + ": " + e.Message);
        }
        _clock += FRAME_SECONDS;
    }

    private void CheckTurnStart()
    {
        foreach (var problem in TurnStartCheck.Run(_engine!.board!))
        {
            _faults.Add("at turn " + Turns + ": " + problem);
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            _faults.Add("exception: " + e.GetType().Name + ": " + e.Message);
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level is not (LogLevel.Error or LogLevel.Exception) || _faults.Count >= MAX_FAULTS ||
            AllowedLogLines.IsAllowed(message))
        {
            return;
        }
        string fault = "log " + level.ToString().ToLowerInvariant() + ": " + FirstLine(message) + WhereThrown(message);
        if (!_faults.Contains(fault))
        {
            _faults.Add(fault);
        }
    }

    // The innermost frame of a logged exception, so a fault says where it happened.
    private static string WhereThrown(string text)
    {
        int at = text.IndexOf("\n   at ", StringComparison.Ordinal);
        if (at < 0)
        {
            return string.Empty;
        }
        int end = text.IndexOf('\n', at + 1);
        string frame = (end < 0 ? text[(at + 1)..] : text[(at + 1)..end]).Trim();
        int cut = frame.IndexOf(" in ", StringComparison.Ordinal);
        return " (" + (cut < 0 ? frame : frame[..cut]) + ")";
    }

    private static string FirstLine(string text)
    {
        int cut = text.IndexOf('\n');
        return (cut < 0 ? text : text[..cut]).TrimEnd('\r');
    }

    void IGameEngineHost.EnableUI(bool enable) => _hud?.SetEnable(enable);

    void IGameEngineHost.EnableItemMode(bool enable) => _hud?.SetEnableItemMode(enable);

    void IGameEngineHost.SetNewUserTurn() => _hud?.SetNewUserTurn();

    void IGameEngineHost.PlayBGM() { }

    void IGameEngineHost.PlayFinaleBGM() { }

    void IGameEngineHost.CustomHandleClearGame() => Won = true;

    void IGameEngineHost.CustomHandleFailGame(bool isNoMoreMoves) => Lost = true;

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
