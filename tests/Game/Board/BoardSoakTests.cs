using Pralinovia.Tests.Engine;
using Quorvint;

namespace Pralinovia.Tests.Game.Board;

/// <summary>
/// Seeded games on generated boards with holes, pipes, a belt, declared generators, presets and each of the four
/// drop directions: every move must settle, and afterwards every block and cell must agree.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class BoardSoakTests
{
    private const int N = 9;
    private const int MOVES_PER_GAME = 12;

    /// <summary>A random level that drops in direction <paramref name="d"/> (0 S, 1 E, 2 N, 3 W).</summary>
    private static PacketGameInfo Generate(int seed, int d)
    {
        var random = new Random(seed);
        var used = new bool[N, N];
        var pipe = new bool[N, N];
        for (int c = 0; c < N; c++)
        {
            for (int r = 0; r < N; r++)
            {
                used[c, r] = random.Next(10) > 0;
                pipe[c, r] = used[c, r] && random.Next(14) == 0;
            }
        }
        // Each line along the drop direction is fed at its upstream end.
        (int c, int r) Upstream(int line) => d switch
        {
            0 => (line, N - 1),
            1 => (0, line),
            2 => (line, 0),
            _ => (N - 1, line),
        };
        for (int line = 0; line < N; line++)
        {
            var (c, r) = Upstream(line);
            used[c, r] = true;
            pipe[c, r] = false;
        }
        // A small loop of belt in the middle, on plain floor.
        for (int c = 3; c <= 4; c++)
        {
            for (int r = 3; r <= 4; r++)
            {
                used[c, r] = true;
                pipe[c, r] = false;
            }
        }
        var tokens = new List<string>();
        for (int c = 0; c < N; c++)
        {
            for (int r = N - 1; r >= 0; r--)
            {
                if (!used[c, r])
                {
                    tokens.Add("O");
                    continue;
                }
                if (pipe[c, r])
                {
                    tokens.Add("TB.D" + d);
                    continue;
                }
                bool generator = Enumerable.Range(0, N).Any(line => Upstream(line) == (c, r));
                string tile = "TA.D" + d + (generator ? ".S1" : string.Empty);
                string block = random.Next(12) == 0 ? "BE" : "BA";
                tokens.Add(tile + ":" + block);
            }
        }
        var (pc, _) = Upstream(2);
        return new PacketGameInfo
        {
            gid = 1,
            move_cnt = 30,
            clear_condition = "BA:999",
            drop_data = "10,10,10,10,10,0",
            board_data = string.Join('-', tokens) + "^" + pc + ":BA.C1-BE-BD",
            system_data = "B=3.4:RDLU^G=" + Upstream(5).c + "." + (N - 1 - Upstream(5).r) + ":BA,20,60:BC,2,40",
        };
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Seeded_games_in_every_drop_direction_settle_with_blocks_and_cells_agreeing(int direction)
    {
        int played = 0;
        for (int seed = 1; seed <= 3; seed++)
        {
            var record = Generate(seed * 10 + direction, direction);
            // Random holes may leave a floor cell that nothing refills; the soak asks for settling, not a fair level.
            Assert.Null(LevelValidator.CheckFormat(1, record));
            using var level = TestLevel.Start(record, seed);
            var random = new Random(seed);
            for (int move = 0; move < MOVES_PER_GAME && level.Engine.EngineState == GameEngine.E_EngineState.USERTURN; move++)
            {
                var from = level.Board._listBoardCells[random.Next(N * N)];
                var to = level.Board.getBoardCellByPos(from.Col + 1, from.Row) ?? level.Board.getBoardCellByPos(from.Col - 1, from.Row)!;
                if (!from.isUsing || !to.isUsing)
                {
                    continue;
                }
                level.Drag(from: (from.Col, from.Row), to: (to.Col, to.Row));
                AssertConsistent(level);
            }
            played += record.move_cnt - level.Moves;
        }
        // Most random swaps match nothing and are undone; some must have been played for the test to mean anything.
        Assert.True(played > 0, "no move was played");
    }

    private static void AssertConsistent(TestLevel level)
    {
        foreach (var cell in level.Board._listBoardCells)
        {
            Assert.False(cell.isTemporaryOwned, $"cell {cell.Col},{cell.Row} is still reserved");
            if (cell.block is { } block)
            {
                Assert.True(cell.IsTileOccupiable(), $"a block lies on cell {cell.Col},{cell.Row}, which cannot hold one");
                Assert.Same(cell, block.boardcell);
                Assert.Equal((cell.displayX, cell.displayY), (block.x, block.y));
            }
        }
    }
}
