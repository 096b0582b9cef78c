/*
 * Checks the board's cells: their places on the grid, neighbours, colliders, drop directions,
 * blocks, reservations, event listeners and outlines. Each test starts a level from a small text
 * board whose last line is row 0 and where a dot leaves a cell unused, then looks cells up by
 * column and row. The layout tests read what the start has built, while the others call the cells
 * or the board directly. The outline pool test depends on order: pieces are released and the
 * cells' lists cleared before anything is drawn again.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class BoardCellsTests
{
    [Fact]
    public void Cells_sit_on_a_grid_centred_on_the_full_board_and_points_find_them()
    {
        using var level = TestLevel.Start("""
            R Y . G
            G R Y V
            """);
        var board = level.Board;
        // The grid has all 81 cells although the text names eight places; the rest are unused.
        // Index 80 is the far corner (8, 8).
        Assert.Equal(81, board._listBoardCells.Count);
        Assert.Same(board._listBoardCells[80], board.getBoardCellByPos(8, 8));
        Assert.Null(board.getBoardCellByPos(-1, 0));
        Assert.Null(board.getBoardCellByPos(9, 0));
        // Cells are 100 wide with cell 4 in the middle, so column 0 lies at (0 - 4) * 100 = -400
        // and column 8 at 400.
        Assert.Equal((-400f, -400f), (board.getBoardCellByPos(0, 0)!.displayX, board.getBoardCellByPos(0, 0)!.displayY));
        Assert.Equal((400f, 400f), (board.getBoardCellByPos(8, 8)!.displayX, board.getBoardCellByPos(8, 8)!.displayY));
        // A cell reaches 50 to each side of its centre, so the grid spans -450 to 450. The lower
        // edge itself still finds cell (0, 0), while -451 is outside and gives null.
        Assert.Same(board.getBoardCellByPos(0, 0), board.getBoardCellByPixel(-450, -450));
        Assert.Same(board.getBoardCellByPos(8, 8), board.getBoardCellByPixel(449.9f, 449.9f));
        Assert.Null(board.getBoardCellByPixel(-451, 0));

        // The dot is in the upper line, hence row 1. An unused cell exists as an object without
        // tile, block or collider, so code that walks the cell list must expect nulls.
        var hole = level.CellAt(2, 1);
        Assert.False(hole.isUsing);
        Assert.Null(hole.tile);
        Assert.Null(hole.block);
        Assert.Null(hole._bccCollider);
        Assert.Equal("S", hole.dropDirection);
    }

    [Fact]
    public void Every_used_cell_has_a_named_touch_collider_under_the_touch_layer()
    {
        using var level = TestLevel.Start("""
            R Y G V
            G R Y V
            """);
        var collider = level.CellAt(3, 1)._bccCollider!;
        // The name is column, then row.
        Assert.Equal("3x1", collider._container.name);
        Assert.Same(GameEngine.TOUCH_LAYER!.transform, collider._container.transform.parent);
        Assert.Equal(new Vector2(100, 100), collider._bc2Collider.size);
        Assert.NotEqual(Vector3.Zero, level.CellAt(3, 1).GetWorldPosition());
    }

    /// <summary>
    /// The offset is half the unused width or height: 3 columns leave 6 free, giving 6 * 100 / 2 =
    /// 300, and 2 rows leave 7, giving 350.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 100f, 0f)]
    [InlineData(9, 9, 0f, 0f)]
    [InlineData(3, 2, 300f, 350f)]
    public void The_used_cells_are_centred_on_the_board_root(int cols, int rows, float offsetX, float offsetY)
    {
        var text = string.Join('\n', Enumerable.Range(0, rows).Select(r =>
            string.Join(' ', Enumerable.Range(0, cols).Select(c => "?"))));
        using var level = TestLevel.Start(text);
        Assert.Equal((offsetX, offsetY), (GameEngineConfig.BOARD_POSITION_OFFSET_X, GameEngineConfig.BOARD_POSITION_OFFSET_Y));
        var root = GameEngine.BOARD_CONTAINER!.transform;
        Assert.Equal(new Vector3(offsetX, offsetY - 50, 0), root.localPosition);
        Assert.Equal(new Vector3(0.78f, 0.78f, 1), root.parent!.localScale);
        // Used cells start at column 0 and row 0 whatever the size; centring is done by moving the
        // root and leaves the cell indexes alone.
        Assert.Equal((0, cols - 1, 0, rows - 1), (level.State.mincol, level.State.maxcol, level.State.minrow, level.State.maxrow));
    }

    [Fact]
    public void Neighbours_are_the_used_cells_around_in_a_fixed_order()
    {
        using var level = TestLevel.Start("""
            R Y G V O B R Y G
            Y G . O B R Y G V
            G V O B R Y G V O
            """);
        // The order is left, below, above here; the right-hand cell (2, 1) is a hole and is left
        // out, not listed as null.
        var near = level.CellAt(1, 1).listNearBoardCell.Select(c => (c.Col, c.Row));
        Assert.Equal([(0, 1), (1, 0), (1, 2)], near);
        var diagonal = level.CellAt(1, 1).listDiagnalBoardCell.Select(c => (c.Col, c.Row));
        Assert.Equal([(0, 0), (2, 0), (0, 2), (2, 2)], diagonal);
        var edge = level.CellAt(8, 1);
        Assert.Equal([(7, 1), (8, 0), (8, 2)], edge.listNearBoardCell.Select(c => (c.Col, c.Row)));
        // Column 8 has nothing to its right, so just (7, 0) and (7, 2) remain.
        Assert.Equal(2, edge.listDiagnalBoardCell.Count);
    }

    [Fact]
    public void Only_a_cell_that_drops_another_way_than_down_makes_the_gravity_reverse()
    {
        using (var plain = TestLevel.Start("R Y G"))
        {
            Assert.False(plain.Board.isReverseGravity);
        }
        var record = TestLevel.Record("R Y G");
        // D2 makes a tile drop north. The replaced text matches the yellow piece, colour 2, so the
        // change lands on cell (1, 0) and one such cell is enough to turn the flag on.
        record.board_data = record.board_data!.Replace("TA.S1:BA.C2", "TA.S1.D2:BA.C2");
        using var north = TestLevel.Start(record);
        Assert.True(north.Board.isReverseGravity);
        Assert.Equal(("N", (0, 1)), (north.CellAt(1, 0).dropDirection, north.CellAt(1, 0).v2DropDirectionVector));
    }

    [Fact]
    public void The_colour_with_most_plain_pieces_wins_and_a_tie_goes_to_the_colour_met_later()
    {
        // Three of each; blue is met first in the scan (row 0 from the left), so red wins.
        using var level = TestLevel.Start("""
            R B
            R B
            B R
            """, generators: false);
        var most = level.Board.GetNumerousColoredNormalBlocks();
        // The result holds the winning colour's blocks alone, so three of the six pieces; colour 1
        // is red.
        Assert.Equal(3, most.Count);
        Assert.All(most, b => Assert.Equal(1, b.color));
    }

    [Fact]
    public void A_cell_keeps_its_block_and_its_reservations_as_told()
    {
        using var level = TestLevel.Start("_ _ _\nR Y G", generators: false);
        var full = level.CellAt(0, 0);
        var block = full.block!;
        // Attaching to a cell that already has a block is ignored: the old block stays.
        full.AttachBlock(level.BlockAt(1, 0));
        Assert.Same(block, full.block);
        var empty = level.CellAt(0, 1);
        empty.DetachBlock();
        Assert.Null(empty.block);

        // Reservations are counted, not switched. Two SetOwned calls need two SetDeOwned calls, so
        // after the first release the cell is still owned.
        empty.SetOwned();
        empty.SetOwned();
        empty.SetDeOwned();
        Assert.True(empty.isTemporaryOwned);
        empty.SetDeOwned();
        Assert.False(empty.isTemporaryOwned);
    }

    [Fact]
    public void Cell_events_reach_their_listeners_in_the_order_they_subscribed()
    {
        using var level = TestLevel.Start("R Y G");
        var cell = level.CellAt(0, 0);
        var calls = new List<string>();
        // Kept in a variable because removal needs the same delegate that was added.
        BoardCellEvent.Handler first = (c, p) => calls.Add("first " + p);
        cell.AddEventListner(E_BoardCellEvent.JACKINTHEBOX_REMOVED, first);
        cell.AddEventListner(E_BoardCellEvent.JACKINTHEBOX_REMOVED, (c, p) => calls.Add("second " + p));
        cell.DispatchEvent(E_BoardCellEvent.JACKINTHEBOX_REMOVED, 7);
        cell.RemoveEventListener(E_BoardCellEvent.JACKINTHEBOX_REMOVED, first);
        cell.DispatchEvent(E_BoardCellEvent.JACKINTHEBOX_REMOVED, 8);
        // No listener was added for this event type, so 9 must not appear in the list.
        cell.DispatchEvent(E_BoardCellEvent.TILELAYERED_REMOVED, 9);
        Assert.Equal(["first 7", "second 7", "second 8"], calls);
    }

    [Fact]
    public void A_listener_that_unsubscribes_itself_while_called_does_not_cost_the_next_one_its_call()
    {
        using var level = TestLevel.Start("R Y G");
        var cell = level.CellAt(0, 0);
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        BoardCellEvent.Handler? once = null;
        once = (c, p) =>
        {
            calls.Add("once " + p);
            // This runs in the middle of a dispatch. Removing the first entry moves the next one
            // into its place, where a plain walk by index would step past it and lose "always 1".
            c.RemoveEventListener(E_BoardCellEvent.TILELAYERED_REMOVED, once!);
        };
        cell.AddEventListner(E_BoardCellEvent.TILELAYERED_REMOVED, once);
        cell.AddEventListner(E_BoardCellEvent.TILELAYERED_REMOVED, (c, p) => calls.Add("always " + p));
        cell.DispatchEvent(E_BoardCellEvent.TILELAYERED_REMOVED, 1);
        cell.DispatchEvent(E_BoardCellEvent.TILELAYERED_REMOVED, 2);
        Assert.Equal(["once 1", "always 1", "always 2"], calls);
    }

    [Fact]
    public void Outlines_run_along_every_open_side_and_round_outer_corners()
    {
        using var level = TestLevel.Start("""
            . . . . .
            . R . Y Y
            . . . Y Y
            G . . Y Y
            G . . . .
            """);
        int Pieces(int c, int r) => level.CellAt(c, r)._outlines!.Count;
        // Alone: four sides and four corners. Hemmed in but for one side: that side only.
        Assert.Equal(8, Pieces(1, 3));
        Assert.Equal(1, Pieces(3, 2));
        Assert.Equal(1, Pieces(4, 2));
        // Open to the left and above: two sides and the corner between them.
        Assert.Equal(3, Pieces(3, 3));
        // At the board's left edge, open above and right too: three sides, two upper corners.
        Assert.Equal(5, Pieces(0, 1));
        // An unused cell has an empty outline list here, not null.
        Assert.Empty(level.CellAt(2, 2)._outlines!);
    }

    [Fact]
    public void Outline_pieces_taken_again_from_the_pool_show_only_their_new_part()
    {
        using var level = TestLevel.Start("""
            R Y G
            G B R
            """);
        var cells = new List<BoardCell>();
        foreach (var (c, r) in new[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1) })
        {
            cells.Add(level.CellAt(c, r));
        }
        // Every piece goes back, then the cells draw again starting one cell later: the pieces come back in the
        // order they went, so pieces that were sides become corners and the other way round.
        foreach (var cell in cells)
        {
            foreach (var piece in cell._outlines!)
            {
                // The piece goes back to the pool, and the cell's list is then set to null so that
                // no cell still refers to a piece another cell may take.
                piece.Release();
            }
            cell._outlines = null;
        }
        cells.Add(cells[0]);
        cells.RemoveAt(0);
        foreach (var cell in cells)
        {
            cell.DrawOutlines();
        }
        // The alphas are read after half a second of frames, so a colour change still running on a
        // reused piece would show up.
        level.Run(0.5);
        foreach (var cell in cells)
        {
            foreach (var piece in cell._outlines!)
            {
                var at = piece.gameObject.transform.localPosition;
                // A side piece is off the cell's centre along one axis, a corner piece along both.
                // Each piece has both parts, and alpha decides which is seen.
                bool corner = MathF.Abs(at.X - cell.displayX) > 1f && MathF.Abs(at.Y - cell.displayY) > 1f;
                float Alpha(string part) => piece.gameObject.transform.Find(part)!.GetComponent<SpriteRenderer>()!.color.a;
                Assert.Equal(corner ? 0f : 1f, Alpha("side"));
                Assert.Equal(corner ? 1f : 0f, Alpha("corner"));
            }
        }
    }
}
