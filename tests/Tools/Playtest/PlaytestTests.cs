/*
 * Checks the pieces a playtest is built from: reading options, loading a level, the check made at
 * a turn's start, the judging of moves, and a whole game repeated from its seed. The turn-start
 * tests draw a small board as text, spoil its state by hand and read the problems reported.
 * LevelFile also serves the soak tests, and finds the level folder by climbing from the test
 * binaries to the checkout.
 */
using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game;
using Pralinovia.Tests.Game.Board.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

[Collection(AppCollection.Name)]
public sealed class PlaytestTests
{
    public static string LevelFile(string name) =>
        Path.Combine(FindRepo(), "tools", "Playtest", "levels", name + ".json");

    private static string FindRepo()
    {
        // Parent is null at the root of the drive, which ends the climb and leads to the exception
        // below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pralinovia.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no checkout above the test binaries");
    }

    [Theory]
    [InlineData(new string[0], "play needs a level")]
    [InlineData(new[] { "3", "--games", "0" }, "--games must be")]
    [InlineData(new[] { "3", "--seed", "x" }, "--seed must be")]
    [InlineData(new[] { "3", "--bot", "clever" }, "--bot must be")]
    [InlineData(new[] { "3", "--games" }, "--games needs a value")]
    [InlineData(new[] { "3", "4" }, "one level only")]
    [InlineData(new[] { "3", "--fast", "1" }, "unknown option")]
    public void Bad_arguments_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.False(PlayOptions.TryParse(args, out _, out var problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void Good_arguments_fill_the_options()
    {
        Assert.True(PlayOptions.TryParse(["levels/a.json", "--games", "12", "--seed", "-4", "--bot", "random"], out var o, out _));
        Assert.Equal(new PlayOptions("levels/a.json", 12, -4, "random"), o);
    }

    [Fact]
    public void A_bad_level_is_refused_in_one_line_naming_the_level_and_the_field()
    {
        // The line names the level by its gid, 5, and not by the "x" passed in. Text that is not
        // JSON yields no gid, so the next case falls back to "x".
        Assert.False(LevelSource.TryRead("x", """{"gid": 5, "move_cnt": 0, "drop_data": "10,10,10,10,10,10"}""", null,
            out _, out var problem));
        Assert.StartsWith("level 5: move_cnt: ", problem);
        Assert.DoesNotContain('\n', problem);

        Assert.False(LevelSource.TryRead("x", "{ not json", null, out _, out problem));
        Assert.StartsWith("level x: record: ", problem);
        Assert.False(LevelSource.TryLoad("no/such/level.json", out _, out problem));
        Assert.Contains("not found", problem);
    }

    [Fact]
    public void The_turn_start_check_names_a_block_off_its_point_and_a_reservation_left_over()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G
            R R G R
            """, generators: false);
        // The untouched board must pass first, so the two problems counted below can only come
        // from the two edits.
        Assert.Empty(TurnStartCheck.Run(level.Board));
        level.BlockAt(1, 0).x += 7;
        level.CellAt(2, 1).SetOwned();
        var problems = TurnStartCheck.Run(level.Board);
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("cell 1x0") && p.Contains("stands at"));
        Assert.Contains(problems, p => p.Contains("cell 2x1 is still reserved"));
    }

    [Fact]
    public void The_turn_start_check_names_a_pooled_skin_given_back_while_its_piece_is_still_on_the_board()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G
            R R G R
            """, generators: false);
        // The piece at 0x0 keeps its reference to the skin after the release, so the pool could
        // hand the same skin to another piece.
        level.BlockAt(0, 0).poolItem!.Release();
        Assert.Contains(TurnStartCheck.Run(level.Board), p => p.Contains("both free and in use"));
    }

    [Fact]
    public void The_turn_start_check_allows_a_flight_still_in_the_air_but_not_a_goal_showing_less_than_it_needs()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G
            R R G R
            """, goals: "BA.C1:10", generators: false);
        var goal = level.State.collectTargets[0];
        // Only the real count drops to 7, from a goal of 10; the shown count lags behind, as it
        // does while pieces are still flying to the goal. The lag is allowed, but a shown 6 under
        // a real 7 is not.
        goal.currentRealCount = 7;
        Assert.Empty(TurnStartCheck.Run(level.Board));
        goal.currentcount = 6;
        Assert.Contains(TurnStartCheck.Run(level.Board), p => p.Contains("goal BA shows 6 but needs 7"));
    }

    [Fact]
    public void The_judge_sees_runs_specials_and_refused_moves_as_a_player_would()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G B
            R R G R R|
            """, generators: false);
        var view = new BoardView();
        view.Read(level.Board, level.State);
        var moves = MoveJudge.AllMoves(view);
        // Row 0 is the bottom line of the drawing. Swapping its columns 2 and 3 turns R R G R into
        // R R R G, a run of three.
        Assert.True(moves.Single(m => (m.FromCol, m.FromRow, m.ToCol, m.ToRow) == (3, 0, 2, 0)).Legal);
        // Swapping the first two pieces of the top line gives G Y Y G B, and a board two rows high
        // has no room for a run down a column.
        Assert.False(moves.Single(m => (m.FromCol, m.FromRow, m.ToCol, m.ToRow) == (0, 1, 1, 1)).Legal);
        // This swap makes no run either; it is legal because the piece written R| is a special.
        Assert.True(moves.Single(m => (m.FromCol, m.FromRow, m.ToCol, m.ToRow) == (4, 0, 4, 1)).Legal);
    }

    [Theory]
    [InlineData(PlayOptions.BOT_GREEDY)]
    [InlineData(PlayOptions.BOT_RANDOM)]
    public void One_seed_plays_the_same_game_twice(string bot)
    {
        Assert.True(LevelSource.TryLoad(LevelFile("mixed_south"), out var level, out var problem), problem);
        // Each call plays a fresh GameRun, so equal text means that the seed and the bot alone
        // settle the log, the score and the faults.
        string Play(int seed)
        {
            using var run = new GameRun(seed, bot);
            run.Play(level!);
            return string.Join('\n', run.Log) + "\n" + run.Score + " " + string.Join(';', run.Faults);
        }
        string first = Play(7);
        Assert.Equal(first, Play(7));
        // Without this, a bot that ignored its seed would pass the comparison above.
        Assert.NotEqual(first, Play(8));
    }
}
