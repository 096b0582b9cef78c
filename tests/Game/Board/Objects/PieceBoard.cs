using Pralinovia.Tests.Engine;
using Quorvint;

namespace Pralinovia.Tests.Game.Board.Objects;

/// <summary>
/// A level's board built by the real engine and then held still: the engine is suspended, so nothing moves
/// unless a test steps it. For tests of the board objects themselves, where each fixed step matters. The text
/// board is that of <see cref="TestLevel"/>; the level has not started, as while the board is built.
/// </summary>
public sealed class PieceBoard : IDisposable
{
    public const float STEP = 0.02f;

    private readonly TestApp _app;

    private PieceBoard(TestApp app, GameEngine engine)
    {
        _app = app;
        Engine = engine;
    }

    public static PieceBoard Start(string board, string goals = TestLevel.UNREACHABLE_GOAL, bool generators = false)
    {
        var app = new TestApp();
        try
        {
            var level = new GameLevelData();
            level.ParseTempData(TestLevel.Record(board, goals: goals, generators: generators));
            var state = GameState.Instance;
            state.leveldata = level;
            state.collectTargets = level.GetCollectData(true);
            state.scores = level.GetScores();
            state.CurrentLevel = level.gid;
            var engine = new GameObject("GameEngine").AddComponent<GameEngine>();
            engine.Init(null);
            engine.SetSuspend(true);
            return new PieceBoard(app, engine);
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    public GameEngine Engine { get; }

    public Pralinovia.Board Board => Engine.board ?? throw new InvalidOperationException("The level has no board.");

    public GameState State => GameState.Instance;

    public BoardCell CellAt(int col, int row) =>
        Board.getBoardCellByPos(col, row) ?? throw new ArgumentOutOfRangeException(nameof(col));

    public BlockBase BlockAt(int col, int row) =>
        CellAt(col, row).block ?? throw new InvalidOperationException($"No block at ({col}, {row}).");

    /// <summary>Fixed steps of the board objects alone, as the engine's first tick makes them.</summary>
    public void Tick(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            GameBoardManager.Instance.UpdateMe(STEP);
        }
    }

    /// <summary>Frames of the app (animations and routines run; the suspended engine does not).</summary>
    public void Run(double seconds) => _app.Run(seconds);

    public void Dispose()
    {
        Engine.Clear();
        _app.Dispose();
    }
}
