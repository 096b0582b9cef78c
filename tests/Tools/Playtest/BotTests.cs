using Pralinovia.Playtest;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game;
using Pralinovia.Tests.Game.Board.Engine;

namespace Pralinovia.Tests.Tools.Playtest;

/// <summary>The bots read the board as a player does: what they call legal the game takes, and the greedy one
/// leans toward what the goals still ask for.</summary>
[Collection(AppCollection.Name)]
public sealed class BotTests
{
    private static BoardView ViewOf(TestLevel level)
    {
        var view = new BoardView();
        view.Read(level.Board, level.State);
        return view;
    }

    private static List<Move> Judged(TestLevel level) => MoveJudge.AllMoves(ViewOf(level));

    private static Move Between(List<Move> moves, (int c, int r) a, (int c, int r) b) =>
        moves.Single(m => (m.FromCol, m.FromRow) == a && (m.ToCol, m.ToRow) == b);

    [Fact]
    public void A_macaron_and_a_candy_shield_are_dragged_like_candies_but_a_biscuit_keeps_its_candy_out_of_lines()
    {
        using var level = NoTutorialLevel.Start("""
            G R B Y C V
            R M R R G B
            G Y O B& B V
            """, generators: false);
        var moves = Judged(level);
        // The red candy above the macaron takes its place and completes four in a row, whichever of the two is dragged.
        Assert.True(Between(moves, (1, 2), (1, 1)).Legal);
        Assert.True(Between(moves, (1, 1), (1, 2)).Legal);
        // The shield can be dragged; here it completes nothing, so the game would refuse that drag.
        Assert.False(Between(moves, (4, 2), (5, 2)).Legal);
        // Blue, blue and a biscuited blue are no line.
        Assert.False(Between(moves, (5, 1), (5, 0)).Legal);
    }

    /// <summary>
    /// Every drag the judge lists, set against the game's own test, at the start of seeded games on the boards
    /// that mix every piece: the bot must never take a refused swap for a move, nor miss a move the game allows.
    /// </summary>
    [Theory]
    [InlineData("mixed_south")]
    [InlineData("mixed_east")]
    [InlineData("mixed_north")]
    [InlineData("mixed_west")]
    [InlineData("obstacles")]
    public void The_judge_agrees_with_the_game_on_every_drag(string fixture)
    {
        var record = Quorvint.PacketGameInfo.FromJson(File.ReadAllText(PlaytestTests.LevelFile(fixture)))!;
        for (int seed = 1; seed <= 3; seed++)
        {
            using var level = TestLevel.Start(record, seed);
            var moves = Judged(level);
            Assert.NotEmpty(moves);
            foreach (var move in moves)
            {
                var first = level.CellAt(move.FromCol, move.FromRow);
                var second = level.CellAt(move.ToCol, move.ToRow);
                bool combination = first.block is SpecialBlockBase && second.block is SpecialBlockBase;
                bool legal = combination || BoardUtil.CheckSwapPossible(level.Board, first, second);
                Assert.True(legal == move.Legal, $"{fixture} seed {seed}: {move} judged {(move.Legal ? "legal" : "refused")}");
            }
        }
    }

    /// <summary>
    /// Two matches of three worth the same on a bare board: on the left in red, on the right in blue beside
    /// (5, 1), whose piece and covers each case sets. A goal that the right-hand match serves must win the choice.
    /// </summary>
    [Theory]
    [InlineData("O", "BA.C6:5")]
    [InlineData("#", "BI:1")]
    [InlineData("P", "BG:1")]
    [InlineData("C", "BJ:1")]
    [InlineData("K", "BK:2")]
    [InlineData("N", "BN:1")]
    [InlineData("L0", "BL:1")]
    [InlineData("M", "BF:1")]
    [InlineData("O&", "LB:1")]
    [InlineData("O", "LC:1", "B~")]
    [InlineData("O", "LA:1", "B=")]
    [InlineData("O", "YB:9", "B+")]
    public void The_greedy_bot_takes_the_match_that_serves_a_goal(string beside, string goal, string matched = "B")
    {
        using var level = NoTutorialLevel.Start($"""
            Y O R V O {beside} B
            R R Y G B {matched} Y
            """, goals: goal, generators: false);
        var view = ViewOf(level);
        var moves = MoveJudge.AllMoves(view);
        for (int seed = 0; seed < 4; seed++)
        {
            var chosen = new GreedyBot(new Random(seed)).Choose(view, moves);
            Assert.True(chosen.FromCol == 6 && chosen.ToCol == 6, $"{goal}: chose {chosen}");
        }
    }

    [Fact]
    public void The_greedy_bot_carries_a_macaron_onto_its_arrow_before_it_makes_a_line_piece()
    {
        var record = TestLevel.Record("""
            M R R G V Y O
            R G B Y G B Y
            Y O G B B V B
            """, goals: "BF:1", generators: false);
        record = TestLevel.WithCell(record, 0, 1, "TA.C1:BA.C1");
        record.gid = NoTutorialLevel.GID;
        using var level = TestLevel.Start(record);
        var moves = Judged(level);
        Assert.True(Between(moves, (5, 1), (5, 0)).Legal);
        var chosen = new GreedyBot(new Random(1)).Choose(ViewOf(level), moves);
        Assert.Equal((0, 0), (chosen.FromCol, chosen.ToCol));
        Assert.Equal(3, chosen.FromRow + chosen.ToRow);
    }
}
