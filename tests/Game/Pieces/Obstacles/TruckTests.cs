/*
 * Checks trucks, which store hits as charge and spend it by driving in the obstacle turn. The
 * digit after L is the heading: 0 down, 1 right, 2 up, 3 left. A hit on a resting truck adds to
 * count when the way ahead is open, and otherwise marks it collected. RunObstacle then sets the
 * trucks going, and the tests follow which cells they take, what they leave behind and when they
 * leave the board.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using static Pralinovia.Tests.Game.Pieces.Obstacles.ObstaclePlay;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

[Collection(AppCollection.Name)]
public sealed class TruckTests
{
    /// <summary>The turn engine's obstacle turn: run the trucks, wait for rest, again until none acts.</summary>
    private static void ObstacleTurn(PieceBoard level)
    {
        while (level.Board.RunObstacle())
        {
            // The next RunObstacle has to see trucks at rest; UntilStable throws if they never
            // settle, so a stuck truck fails the test.
            UntilStable(level);
        }
    }

    [Fact]
    public void A_truck_facing_the_edge_is_collected_by_its_first_hit_and_drives_off_in_the_next_turn()
    {
        using var level = PieceBoard.Start("L0", goals: "BL:1");
        var truck = (TruckBlock)level.BlockAt(0, 0);
        truck.SetPopByHammer();
        Assert.True(truck.isAlreadyCollected);
        Assert.Equal(0, Goal(level).currentRealCount);
        // A collected truck ignores further hits: its count stays 0 and it is listed only once
        // among the popped ones.
        truck.SetPopByLineRemove(null);
        Assert.Equal(0, truck.count);
        Assert.Single(level.Board._listPoppedJIB);
        UntilStable(level);
        // Being collected does not move it. It keeps its cell until the obstacle turn, though the
        // goal has already counted it.
        Assert.Same(truck, level.CellAt(0, 0).block);

        var startY = truck.y;
        ObstacleTurn(level);
        Assert.Null(level.CellAt(0, 0).block);
        Assert.DoesNotContain(truck, GameBoardManager.Instance.Blocks);
        // The truck leaves downwards, more than 1000 units below its start, and driving off must
        // not count towards the goal a second time.
        Assert.True(truck.y < startY - 1000f);
        Assert.Equal(0, Goal(level).currentRealCount);
    }

    [Fact]
    public void Three_hits_drive_three_cells_leaving_untouchable_candies_behind()
    {
        using var level = PieceBoard.Start("""
            L0
            R
            G
            B
            """);
        var truck = (TruckBlock)level.BlockAt(0, 3);
        // Three hits with no time between them all count, so the charge is 3: one cell of driving
        // for each hit.
        for (var i = 0; i < 3; i++)
        {
            truck.SetPopByHammer();
        }
        Assert.Equal(3, truck.count);
        Assert.True(truck.isReadyShown);

        Assert.True(level.Board.RunObstacle());
        // One step is enough for the truck to leave its first cell, where a new candy appears that
        // can't be hit yet.
        level.Tick();
        Assert.False(truck.isReadyShown);
        var left = level.BlockAt(0, 3);
        Assert.Equal((E_Blocktype.NORMAL, E_BlockState.INVINCIBLE), (left.type, left.GeneralState));
        UntilStable(level);
        Assert.Same(truck, level.CellAt(0, 0).block);
        Assert.Equal((0, E_BlockState.STABLE), (truck.count, truck.GeneralState));
        for (var row = 1; row <= 3; row++)
        {
            Assert.Equal(E_Blocktype.NORMAL, level.BlockAt(0, row).type);
        }
        // The charge is spent, so no truck acts and an ObstacleTurn loop would end here.
        Assert.False(level.Board.RunObstacle());
    }

    [Fact]
    public void A_truck_driving_into_a_line_piece_sets_it_off()
    {
        using var level = PieceBoard.Start("L1 R|");
        var truck = (TruckBlock)level.BlockAt(0, 0);
        truck.SetPopByHammer();
        level.Board.RunObstacle();
        level.Tick();
        // The truck already owns the line piece's cell after one step, and the busy skill manager
        // shows that the line was set off and not just removed.
        Assert.Same(truck, level.CellAt(1, 0).block);
        Assert.False(GameSkillManager.Instance.IsStable());
    }

    [Theory]
    [InlineData("L1 M")]
    [InlineData("L1 x")]
    [InlineData("L1 L0")]
    [InlineData("L1 D R\nR R R")]
    public void A_truck_never_enters_a_macaron_a_pipe_a_resting_truck_or_a_donut_box(string board)
    {
        using var level = PieceBoard.Start(board);
        // The truck is looked up by column because one board holds two trucks and another puts it
        // in the upper row.
        var truck = (TruckBlock)level.Board.GetBlocksByType(E_Blocktype.TRUCK).Find(b => b.boardcell!.Col == 0)!;
        truck.SetPopByHammer();
        // A blocked way counts like the board's edge, so the first hit collects the truck and
        // gives it no charge to drive with.
        Assert.True(truck.isAlreadyCollected);
    }

    [Fact]
    public void Of_two_trucks_driving_head_on_the_one_that_meets_the_other_is_collected()
    {
        using var level = PieceBoard.Start("L1 _ L3");
        var (a, b) = ((TruckBlock)level.BlockAt(0, 0), (TruckBlock)level.BlockAt(2, 0));
        a.SetPopByHammer();
        b.SetPopByHammer();
        ObstacleTurn(level);
        // Both trucks head for the single middle cell. The first one takes it and stays; the
        // second finds it there, has reached its dead end and is removed.
        Assert.Same(a, level.CellAt(1, 0).block);
        Assert.False(a.isAlreadyCollected);
        Assert.True(b.isReachDeadEnd);
        Assert.DoesNotContain(b, GameBoardManager.Instance.Blocks);
    }

    [Fact]
    public void Trucks_in_a_ring_stop_uncharged_and_one_driving_into_the_ring_is_collected()
    {
        using var level = PieceBoard.Start("""
            L1 L0 L3
            L2 L3 _
            """);
        // Hit at rest each would face a resting truck and be collected; these were charged while driving.
        var trucks = level.Board.GetBlocksByType(E_Blocktype.TRUCK).Cast<TruckBlock>().ToList();
        foreach (var truck in trucks)
        {
            // The action state makes the hit add charge although the way ahead is blocked. The
            // stable state must follow, so that the turn finds the truck at rest and charged.
            truck.SetObstacelActionState();
            truck.SetPopByHammer();
            truck.SetStableState();
        }
        ObstacleTurn(level);
        // The four trucks in columns 0 and 1 point at one another in a circle, and the one in
        // column 2 drives into it. It has left its cell by now, so it is found by its last one.
        var outsider = trucks.Single(t => t.lastboardcell!.Col == 2);
        Assert.True(outsider.isReachDeadEnd);
        foreach (var truck in trucks.Where(t => t != outsider))
        {
            // The ring's trucks lose their charge without being collected, and each one still
            // agrees with its cell about where it is.
            Assert.Equal((0, false), (truck.count, truck.isAlreadyCollected));
            Assert.Same(truck, truck.boardcell!.block);
        }
    }
}
