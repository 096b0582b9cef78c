using System.Globalization;
using System.Text;
using Pralinovia.Tests.Engine;
using Quorvint;

namespace Pralinovia.Tests.Game;

/// <summary>
/// A level built from a small text board and played headless through the real turn engine, for tests that
/// read like the game: a board, a move, what the player then has.
///
/// Rows are given top first, cells separated by spaces; (0, 0) is the bottom-left cell of the text, which sits
/// at the bottom-left of the 9 by 9 board. Cell codes:
///   R Y G V O B   a plain piece: 1 red, 2 yellow, 3 green, 4 violet, 5 orange, 6 blue
///   ?             a plain piece of a colour the level draws (never a ready-made match)
///   .             a cell not in play
///   _             an empty cell in play
///   x             a pipe cell
///   *             a colour bomb
///   R| R- R@ R^   a vertical line, horizontal line, bomb or 2 by 2 plane piece of that colour
///   #  P  C  K    a wooden box, a pie, a candy shield, a chocolate floor
///   M  N  D       a bring-down macaron, a grouped obstacle, a donut box (top-left of its 2 by 2 square)
///   L0 L1 L2 L3   a truck heading down, right, up or left
/// A piece may be followed by covers: ~ ice, = pretzel, &amp; biscuit on the piece; ! caramel, + pink floor on
/// the tile (so "R~+" is a red piece in ice on pink floor). The top used cell of each column is a generator
/// unless <c>generators: false</c> is given.
/// </summary>
public sealed class TestLevel : IDisposable
{
    public const string EVEN_DROP = "10,10,10,10,10,10";
    public const string UNREACHABLE_GOAL = "BA:999";

    /// <summary>Game time after which a turn that has not settled counts as a hang.</summary>
    public const double SETTLE_LIMIT_SECONDS = 120;
    private const double FRAME = 1.0 / 60;

    private readonly TestApp _app;
    private readonly GameEngine _engine;

    private TestLevel(TestApp app, GameEngine engine)
    {
        _app = app;
        _engine = engine;
    }

    public static TestLevel Start(string board, int moves = 20, string goals = UNREACHABLE_GOAL,
        string drop = EVEN_DROP, string system = "", string mission = "", bool generators = true, int seed = 1) =>
        Start(Record(board, moves, goals, drop, system, mission, generators), seed);

    /// <summary>The number a tutorial level's record is played as here.</summary>
    public const int PLAYED_AS_LEVEL = 8;

    private static bool IsTutorialLevel(int gid) => gid < 7 || gid == 41 || gid == 61;

    /// <summary>
    /// Plays a whole level record, such as one of the shipped levels. <paramref name="prepare"/> runs in the fresh
    /// app before the board is built, for tests that put pictures or a camera in place first.
    /// </summary>
    public static TestLevel Start(PacketGameInfo record, int seed = 1, Action? prepare = null)
    {
        var app = new TestApp(seed);
        try
        {
            prepare?.Invoke();
            var level = new GameLevelData();
            level.ParseTempData(record);
            // A tutorial page would wait for a tap that board tests do not make: play those numbers as a later level.
            if (IsTutorialLevel(level.gid))
            {
                level.gid = PLAYED_AS_LEVEL;
            }
            SetUpState(level);
            var host = new GameObject("GameEngine");
            var engine = host.AddComponent<GameEngine>();
            engine.Init(null);
            engine.StartLevel();
            var test = new TestLevel(app, engine);
            test.RunUntilStable();
            return test;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    /// <summary>What the in-game scene does before it hands a level to the engine.</summary>
    private static void SetUpState(GameLevelData level)
    {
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
    }

    public GameEngine Engine => _engine;

    public Pralinovia.Board Board => _engine.board ?? throw new InvalidOperationException("The level has no board.");

    public GameState State => GameState.Instance;

    public int Score => State.CurrentScore;

    public int Moves => State.CurrentMove;

    public BoardCell CellAt(int col, int row) =>
        Board.getBoardCellByPos(col, row) ?? throw new ArgumentOutOfRangeException(nameof(col), $"({col}, {row}) is off the board");

    /// <summary>The block on a cell; a test that expects one there fails plainly when there is none.</summary>
    public BlockBase BlockAt(int col, int row) =>
        CellAt(col, row).block ?? throw new InvalidOperationException($"No block at ({col}, {row}).");

    /// <summary>A drag from one cell toward another, as a finger would make it, then the turn plays out.</summary>
    public void Drag((int c, int r) from, (int c, int r) to)
    {
        var start = CellAt(from.c, from.r);
        var end = CellAt(to.c, to.r);
        _engine.HandleMobileTouchBegan(start);
        _engine.HandleMobileTouchMoved(end);
        _engine.HandleMobileTouchEnded(end);
        RunUntilStable();
    }

    /// <summary>A tap on a cell (a second tap on a selected special sets it off), then the turn plays out.</summary>
    public void Tap((int c, int r) cell)
    {
        var target = CellAt(cell.c, cell.r);
        _engine.HandleMobileTouchBegan(target);
        _engine.HandleMobileTouchEnded(target);
        RunUntilStable();
    }

    /// <summary>Plays frames until the engine waits for the player (or the level is over) with a board at rest.</summary>
    public void RunUntilStable()
    {
        for (double t = 0; t < SETTLE_LIMIT_SECONDS; t += FRAME)
        {
            _app.Step(FRAME);
            if (IsSettled())
            {
                return;
            }
        }
        throw new TimeoutException($"The turn did not settle within {SETTLE_LIMIT_SECONDS} s of game time; "
            + $"the engine is in {_engine.EngineState}.");
    }

    private bool IsSettled()
    {
        var state = _engine.EngineState;
        bool waiting = state is GameEngine.E_EngineState.USERTURN or GameEngine.E_EngineState.END
            || _engine.IsSuspended;
        return waiting && _engine.IsBoardStable();
    }

    /// <summary>Plays on for a while without asking for rest, for tests that look at a turn in the middle.</summary>
    public void Run(double seconds) => _app.Run(seconds);

    public void Dispose()
    {
        _engine.Clear();
        _app.Dispose();
    }

    /// <summary>A level record for a text board.</summary>
    public static PacketGameInfo Record(string board, int moves = 20, string goals = UNREACHABLE_GOAL,
        string drop = EVEN_DROP, string system = "", string mission = "", bool generators = true) => new()
        {
            gid = 1,
            move_cnt = moves,
            clear_condition = goals,
            drop_data = drop,
            board_data = BoardString(board, generators),
            system_data = system,
            mission_data = mission,
        };

    /// <summary>The record with the token of one cell of its board replaced, for cells the text codes cannot say.</summary>
    public static PacketGameInfo WithCell(PacketGameInfo record, int col, int row, string token)
    {
        var sections = record.board_data!.Split('^');
        var tokens = sections[0].Split('-');
        tokens[col * GameEngineConfig.MAX_BOARD_ROW + (GameEngineConfig.MAX_BOARD_ROW - 1 - row)] = token;
        sections[0] = string.Join('-', tokens);
        record.board_data = string.Join('^', sections);
        return record;
    }

    /// <summary>The level's board string for a text board.</summary>
    public static string BoardString(string board, bool generators = true)
    {
        var rows = board.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int rowCount = GameEngineConfig.MAX_BOARD_ROW, colCount = GameEngineConfig.MAX_BOARD_COLUMN;
        if (rows.Length > rowCount)
        {
            throw new ArgumentException($"A board has at most {rowCount} rows.", nameof(board));
        }
        var codes = new string?[colCount, rowCount];
        for (int i = 0; i < rows.Length; i++)
        {
            int row = rows.Length - 1 - i;
            var cells = rows[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length > colCount)
            {
                throw new ArgumentException($"A row has at most {colCount} cells: \"{rows[i]}\".", nameof(board));
            }
            for (int col = 0; col < cells.Length; col++)
            {
                codes[col, row] = cells[col];
            }
        }
        var tokens = new List<string>(colCount * rowCount);
        for (int col = 0; col < colCount; col++)
        {
            bool generatorPlaced = !generators;
            for (int row = rowCount - 1; row >= 0; row--)
            {
                string? code = codes[col, row];
                bool used = code is not null && code != ".";
                bool generator = used && !generatorPlaced && code != "x";
                generatorPlaced |= generator;
                tokens.Add(used ? CellToken(code!, generator) : BoardCellData.NOT_USING_TOKEN);
            }
        }
        return string.Join('-', tokens);
    }

    private const string COLOURS = "RYGVOB";

    private static string CellToken(string code, bool generator)
    {
        if (code == "x")
        {
            return "TB";
        }
        var tile = new StringBuilder(generator ? "TA.S1" : "TA");
        string? tileCover = null, block = null, blockCover = null;
        int i = 0;
        char first = code[0];
        int colour = COLOURS.IndexOf(first) + 1;
        if (colour > 0)
        {
            i = 1;
            string kind = "A";
            if (i < code.Length && "|-@^".Contains(code[i]))
            {
                kind = code[i] switch { '|' => "D", '-' => "C", '@' => "E", _ => "B" };
                i++;
            }
            block = "B" + kind + ".C" + colour.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            i = 1;
            block = first switch
            {
                '?' => "BA",
                '_' => null,
                '*' => "BH",
                '#' => "BI",
                'P' => "BG",
                'C' => "BJ",
                'K' => "BK",
                'M' => "BF",
                'N' => "BN",
                'D' => "BM",
                'L' => "BL",
                _ => throw new ArgumentException($"Unknown cell code \"{code}\"."),
            };
        }
        if (first is 'L' or 'N' && i < code.Length && char.IsAsciiDigit(code[i]))
        {
            // A truck's digit is its heading, a liquorice's its group.
            block += (first == 'L' ? ".S" : ".C") + code[i];
            i++;
        }
        for (; i < code.Length; i++)
        {
            switch (code[i])
            {
                case '~': blockCover = "LC"; break;
                case '=': blockCover = "LA"; break;
                case '&': blockCover = "LB"; break;
                case '!': tileCover = "YA"; break;
                case '+': tileCover = "YB"; break;
                default: throw new ArgumentException($"Unknown cover code '{code[i]}' in \"{code}\".");
            }
        }
        var parts = new List<string> { tile.ToString() };
        if (tileCover is not null)
        {
            parts.Add(tileCover);
        }
        if (block is not null)
        {
            parts.Add(block);
            if (blockCover is not null)
            {
                parts.Add(blockCover);
            }
        }
        return string.Join(':', parts);
    }
}
