/*
 * Checks a ball that rolls along a row, popping what it passes, and is disposed of where it stops.
 * Place puts balls on the board by hand, SetRoll starts them, and Roll steps them together with
 * the board for a fixed hundred steps. The tests then read the health of the pieces in the way and
 * the ball's final state.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

/// <summary>The toy ball, which nothing in the game makes yet: placed by hand and stepped by the test.</summary>
[Collection(AppCollection.Name)]
public sealed class ToyBallTests
{
    /// <summary>
    /// Swaps the cell's piece, if it has one, for a new ball. The link is made from both sides,
    /// cell to ball and ball to cell, and the position is copied from the cell because nothing else
    /// here sets it.
    /// </summary>
    private static ToyBallBlock Place(PieceBoard level, int col, int row)
    {
        var cell = level.CellAt(col, row);
        cell.block?.SetTerminate(false);
        var ball = new ToyBallBlock();
        ball.SetSkin();
        cell.AttachBlock(ball);
        ball.AssignBoardCell(cell);
        ball.x = cell.displayX;
        ball.y = cell.displayY;
        return ball;
    }

    private static void Roll(PieceBoard level, params ToyBallBlock[] balls)
    {
        for (var i = 0; i < 100; i++)
        {
            // The balls are created directly and not by the manager, so the test updates each one
            // itself before the board takes its step.
            foreach (var ball in balls)
            {
                ball.UpdateMe(PieceBoard.STEP);
            }
            level.Tick();
        }
    }

    [Fact]
    public void A_rolled_ball_pops_every_piece_it_passes_and_goes_where_it_stops()
    {
        using var level = PieceBoard.Start("R G B Y");
        var ball = Place(level, 0, 0);
        var passed = new[] { level.BlockAt(1, 0), level.BlockAt(2, 0), level.BlockAt(3, 0) };
        // The direction is (1, 0), to the right, so the ball meets columns 1, 2 and 3 in turn.
        ball.SetRoll(1f, 0f, GameEngineConfig.MARBLE_ROLLING_COUNT);
        Assert.Equal(E_BlockState.ROLLING, ball.GeneralState);
        Roll(level, ball);
        Assert.All(passed, b => Assert.Equal(0, b.health));
        Assert.Equal(E_BlockState.READYTODISPOSE, ball.GeneralState);
        Assert.Null(level.CellAt(0, 0).block);
    }

    [Fact]
    public void A_ball_bounces_back_from_another_and_sends_it_on()
    {
        using var level = PieceBoard.Start("R G B Y V");
        var (first, second) = (Place(level, 1, 0), Place(level, 3, 0));
        var beyond = level.BlockAt(4, 0);
        var behind = level.BlockAt(0, 0);
        // Only the first ball is set rolling. It meets the second at column 3 and turns back to
        // pop column 0, while the second is pushed on and pops column 4.
        first.SetRoll(1f, 0f, 1);
        Roll(level, first, second);
        Assert.Equal(0, beyond.health);
        Assert.Equal(0, behind.health);
        Assert.Equal(E_BlockState.READYTODISPOSE, first.GeneralState);
        Assert.Equal(E_BlockState.READYTODISPOSE, second.GeneralState);
    }

    [Fact]
    public void Bombs_rainbows_and_other_balls_do_not_pop_a_ball_and_the_factory_makes_none()
    {
        using var level = PieceBoard.Start("R G");
        var ball = Place(level, 0, 0);
        ball.SetPopByBomb(null);
        ball.SetPopByRainbow();
        ball.SetPopByMarble();
        // After all three kinds of hit the ball is still at rest with its 1 health.
        Assert.Equal((E_BlockState.STABLE, 1), (ball.GeneralState, ball.health));
        Assert.Null(GameBoardManager.Instance.AllocBlock(E_Blocktype.TOYBALL, null));
    }
}
