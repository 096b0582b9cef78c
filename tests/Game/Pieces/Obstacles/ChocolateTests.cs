/*
 * Checks how chocolate spreads through RunBubble, which returns true when a piece was added. The
 * tests cover which neighbour it takes first, what it may not take, and the turn rule: breaking a
 * piece sets isBubblePopped, which holds back RunPreUserTurnObstacles until ResetObstacles is
 * called.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using static Pralinovia.Tests.Game.Pieces.Obstacles.ObstaclePlay;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

[Collection(AppCollection.Name)]
public sealed class ChocolateTests
{
    [Fact]
    public void Chocolate_fills_an_empty_cell_before_it_swallows_a_candy_and_each_new_piece_adds_to_the_goal()
    {
        // The goal is written as 0 but reads 1 at once, because the chocolate already on the board
        // is counted in. Each spread then raises it, to 2 and to 3.
        using var level = PieceBoard.Start("R K _", goals: "BK:0");
        Assert.Equal(1, Goal(level).currentRealCount);
        var candy = level.BlockAt(0, 0);
        var score = level.State.CurrentScore;

        Assert.True(level.Board.RunBubble());
        var grown = level.BlockAt(2, 0);
        Assert.IsType<ChocoFloorBlock>(grown);
        Assert.Same(candy, level.CellAt(0, 0).block);
        Assert.Equal(2, Goal(level).currentRealCount);
        Assert.Equal(E_BlockState.INVINCIBLE, grown.GeneralState);
        Assert.False(level.CellAt(2, 0).IsPoppable());

        For(level, 0.3f);
        // No empty cell is left beside the chocolate, so this time the candy is replaced. It goes
        // straight to READYTODISPOSE and adds nothing to the score.
        Assert.True(level.Board.RunBubble());
        Assert.IsType<ChocoFloorBlock>(level.BlockAt(0, 0));
        Assert.Equal(E_BlockState.READYTODISPOSE, candy.GeneralState);
        Assert.Equal(score, level.State.CurrentScore);
        Assert.Equal(3, Goal(level).currentRealCount);
    }

    [Fact]
    public void A_swallowed_special_does_not_fire()
    {
        using var level = PieceBoard.Start("K R|");
        Assert.True(level.Board.RunBubble());
        Assert.IsType<ChocoFloorBlock>(level.BlockAt(1, 0));
        // The swallowed piece is a vertical line; a stable skill manager shows that no blast was
        // started.
        Assert.True(GameSkillManager.Instance.IsStable());
    }

    [Theory]
    [InlineData("K R~")]
    [InlineData("K x")]
    [InlineData("K #")]
    public void Chocolate_never_spreads_over_a_cover_a_pipe_or_another_obstacle(string board)
    {
        using var level = PieceBoard.Start(board);
        Assert.False(level.Board.RunBubble());
    }

    [Fact]
    public void Breaking_a_piece_keeps_the_chocolate_from_spreading_that_turn()
    {
        using var level = PieceBoard.Start("K K _", goals: "BK:0");
        level.BlockAt(0, 0).SetPopByHammer();
        Assert.True(level.Board.isBubblePopped);
        Assert.Equal(1, Goal(level).currentRealCount);
        // An empty cell still lies beside the remaining chocolate, so only the broken piece can be
        // what stops the spread.
        Assert.False(level.Board.RunPreUserTurnObstacles());
        level.Board.ResetObstacles();
        Assert.True(level.Board.RunPreUserTurnObstacles());
    }
}
