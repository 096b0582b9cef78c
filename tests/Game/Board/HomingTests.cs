/*
 * Checks which cell the board picks as a homing target and which priority a cell is given. The
 * tests start a small level from a text board, ask the board for a target or refresh one cell, and
 * compare the priority or the cell itself. Text rows run from top to bottom, while CellAt takes a
 * column and a row counted from 0 at the bottom.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class HomingTests
{
    private const string Still = """
        R G B Y
        G B R G
        B R G B
        """;

    [Fact]
    public void A_board_whose_every_cell_is_already_targeted_offers_nothing()
    {
        using var level = TestLevel.Start(Still);
        foreach (var cell in level.Board._listBoardCells)
        {
            cell.isTargetingByHomming = true;
        }
        Assert.Null(level.Board.GetHommingTarget(false));
    }

    [Fact]
    public void Pieces_a_goal_still_wants_come_first_and_equals_are_picked_at_random()
    {
        using var level = TestLevel.Start(Still, goals: "BA.C1:5");
        var picks = new HashSet<BoardCell>();
        for (int i = 0; i < 40; i++)
        {
            var target = level.Board.GetHommingTarget(false)!;
            Assert.Equal(1, target.block!.color);
            Assert.Equal(E_HommingPriority.NORMALBLOCKMISSION, target.hommingPriority);
            picks.Add(target);
        }
        // The three R pieces stand at (0, 2), (2, 1) and (1, 0). With an even pick, 40 draws would
        // miss one of them about three times in ten million runs.
        Assert.Equal(3, picks.Count);

        level.CellAt(0, 0).RefreshHommingPrioirty(false);
        Assert.Equal(E_HommingPriority.NORMALBLOCK, level.CellAt(0, 0).hommingPriority);
    }

    [Fact]
    public void With_carpet_an_uncovered_floor_outranks_a_wanted_piece_while_the_floor_goal_is_open()
    {
        // Both calls see the same board and goals, so the flag alone decides whether the open
        // floor goal outranks the wanted piece.
        using var level = TestLevel.Start(Still, goals: "BA.C1:5-YB:3");
        Assert.Equal(E_HommingPriority.JAMTILE, level.Board.GetHommingTarget(true)!.hommingPriority);
        Assert.Equal(E_HommingPriority.NORMALBLOCKMISSION, level.Board.GetHommingTarget(false)!.hommingPriority);
    }

    [Fact]
    public void A_special_ranks_last_among_pieces()
    {
        using var level = TestLevel.Start("""
            R G B
            G R| G
            """);
        var cell = level.CellAt(1, 0);
        cell.RefreshHommingPrioirty(false);
        Assert.Equal(E_HommingPriority.SPECIALBLOCK, cell.hommingPriority);
    }

    [Fact]
    public void For_a_bring_down_piece_the_piece_below_it_is_hit_so_it_falls_on()
    {
        using var level = TestLevel.Start("""
            M G B
            G B R
            B R G
            """, goals: "BF:2", drop: "10,10,10,10,10,10,1,50");
        // The M stands at (0, 2), so the expected target is the G directly under it.
        var target = level.Board.GetHommingTarget(false);
        Assert.Same(level.CellAt(0, 1), target);

        // With nothing poppable below and no cover, the bring-down piece is passed over for the next group.
        level.CellAt(0, 1).block = null;
        Assert.NotEqual(E_HommingPriority.BRINGDOWNOBJECT, level.Board.GetHommingTarget(false)!.hommingPriority);
    }
}
