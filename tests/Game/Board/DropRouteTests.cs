/*
 * Checks how board cells are linked for falling pieces and which cell a piece picks as its target.
 * Cells are addressed as (column, row) with row 0 at the bottom, so the last text line is row 0.
 * The tests start a board without generators, empty chosen cells by hand and ask BoardUtil for a
 * target without running the engine, so nothing moves between two questions. Each answer therefore
 * depends on the cells emptied, reserved or marked so far, and the order of those steps matters.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class DropRouteTests
{
    // No match and no generator: the board stands still, and the search can be asked about any situation.
    private const string Still = """
        R G B Y
        G B R G
        B R G B
        R G B R
        """;

    /// <summary>
    /// Removes only the piece; the cell and its routes stay, so the search sees a free place to
    /// fall into.
    /// </summary>
    private static void Empty(TestLevel level, int col, int row) => level.CellAt(col, row).block = null;

    /// <summary>
    /// Null means that the piece has to stay where it is for now.
    /// </summary>
    private static BoardCell? TargetOf(TestLevel level, int col, int row) =>
        BoardUtil.FindDropToBoardCell(level.CellAt(col, row).dropToRouteVertices);

    [Fact]
    public void Straight_neighbours_are_the_top_vertices_and_diagonal_ones_secondary()
    {
        using var level = TestLevel.Start(Still, generators: false);
        var to = level.CellAt(0, 2).dropToRouteVertices;
        Assert.Same(level.CellAt(0, 1), to.topPrioirtyRouteVertex);
        // Column 0 is at the edge, so only one diagonal exists; the inner cell (1, 2) below is fed
        // from both (0, 3) and (2, 3).
        Assert.Equal([level.CellAt(1, 1)], to.secondaryPriorityRouteVertices);
        Assert.Same(level.CellAt(1, 3), level.CellAt(1, 2).dropFromRouteVertices.topPrioirtyRouteVertex);
        Assert.Equal(2, level.CellAt(1, 2).dropFromRouteVertices.secondaryPriorityRouteVertices.Count);
        // Row 0 has nothing beneath it, so both kinds of route are missing.
        Assert.Null(level.CellAt(1, 0).dropToRouteVertices.topPrioirtyRouteVertex);
        Assert.Empty(level.CellAt(1, 0).dropToRouteVertices.secondaryPriorityRouteVertices);
    }

    [Fact]
    public void A_cell_that_drops_off_the_board_has_no_routes()
    {
        var record = TestLevel.Record("R G B R G B R G B");
        TestLevel.WithCell(record, 8, 0, "TA.S1.D1:BA.C2");
        using var level = TestLevel.Start(record);
        Assert.Null(level.CellAt(8, 0).dropToRouteVertices.topPrioirtyRouteVertex);
        Assert.Empty(level.CellAt(8, 0).dropToRouteVertices.secondaryPriorityRouteVertices);
    }

    [Fact]
    public void A_generator_marks_its_straight_column_with_the_depth_from_it()
    {
        var column = string.Join('\n', Enumerable.Repeat("?", 9));
        using var level = TestLevel.Start(column);
        for (int row = 8; row >= 0; row--)
        {
            var to = level.CellAt(0, row).dropToRouteVertices;
            Assert.True(to.isblockpopulatablelinearly);
            // The generator sits at the top of the nine cells: row 8 has depth 0 and row 0 has
            // depth 8.
            Assert.Equal(8 - row, to.maxtopdepthfromgenerator);
        }
    }

    [Fact]
    public void A_block_falls_straight_when_it_can_and_waits_for_a_reserved_cell()
    {
        using var level = TestLevel.Start(Still, generators: false);
        Empty(level, 1, 2);
        Empty(level, 0, 2);
        Empty(level, 2, 2);
        Assert.Same(level.CellAt(1, 2), TargetOf(level, 1, 3));
        // Reserving the straight cell turns the answer to null although both diagonal cells are
        // empty: the piece waits.
        level.CellAt(1, 2).SetOwned();
        Assert.Null(TargetOf(level, 1, 3));
    }

    [Fact]
    public void A_block_slides_only_into_a_cell_nothing_else_could_fill_from_above()
    {
        using var level = TestLevel.Start(Still, generators: false);
        // The cell straight below (1, 3) is still filled, which leaves the slide to (0, 2) as the
        // only candidate.
        Empty(level, 0, 2);
        // (0, 3) above the target still holds a piece that would fall into it.
        Assert.Null(TargetOf(level, 1, 3));
        Empty(level, 0, 3);
        Assert.Same(level.CellAt(0, 2), TargetOf(level, 1, 3));
        // A generator up the feed chain will fill it too.
        level.CellAt(0, 3).isGenerator = true;
        Assert.Null(TargetOf(level, 1, 3));
    }

    [Fact]
    public void Of_two_slides_the_deeper_wins_unless_it_is_reserved()
    {
        using var level = TestLevel.Start(Still, generators: false);
        // The top cells of both side columns are emptied too, since a piece left there would fall
        // straight and rule the slide out.
        foreach (var (c, r) in new[] { (0, 3), (0, 2), (0, 1), (2, 3), (2, 2), (2, 1), (2, 0) })
        {
            Empty(level, c, r);
        }
        // The starting cell counts: column 0 is empty at rows 2 and 1, giving 2, and column 2 at
        // rows 2, 1 and 0, giving 3.
        Assert.Equal(2, BoardUtil.EstimateDropToEmptyDepth(level.CellAt(0, 2), 0));
        Assert.Equal(3, BoardUtil.EstimateDropToEmptyDepth(level.CellAt(2, 2), 0));
        Assert.Same(level.CellAt(2, 2), TargetOf(level, 1, 3));
        level.CellAt(2, 2).SetOwned();
        // The free slide to (0, 2) is not taken as a substitute while the deeper one is reserved.
        Assert.Null(TargetOf(level, 1, 3));
    }

    [Fact]
    public void Equal_slides_go_to_the_one_with_more_room_downstream_counted_afresh_each_time()
    {
        using var level = TestLevel.Start(Still, generators: false);
        foreach (var (c, r) in new[] { (0, 3), (0, 2), (2, 3), (2, 2) })
        {
            Empty(level, c, r);
        }
        // Both slides are one cell deep and reach nothing more below: the first in route order wins.
        Assert.Same(level.CellAt(0, 2), TargetOf(level, 1, 3));
        // An empty cell only the right-hand slide can reach tips it; asking again counts it again.
        Empty(level, 3, 1);
        Assert.Same(level.CellAt(2, 2), TargetOf(level, 1, 3));
        Assert.Same(level.CellAt(2, 2), TargetOf(level, 1, 3));
    }

    [Fact]
    public void A_piece_above_pipes_falls_past_them_to_the_first_plain_floor()
    {
        using var level = TestLevel.Start("""
            R
            x
            x
            _
            """, generators: false);
        var top = level.CellAt(0, 3);
        var bottom = level.CellAt(0, 0);
        Assert.Same(bottom, BoardUtil.FindDropToTopPriority(top.dropToRouteVertices));
        Assert.False(top.dropToRouteVertices.IsNormalVertex(bottom));
        // The red has already fallen by the time Start returns, so the top cell is empty and the
        // piece is found at the bottom.
        Assert.Null(top.block);
        Assert.Equal(E_Blocktype.NORMAL, bottom.block?.type);
        Assert.Same(top, BoardUtil.FindDropFromTopPriority(bottom.dropFromRouteVertices));
    }
}
