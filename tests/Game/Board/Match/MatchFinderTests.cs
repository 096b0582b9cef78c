/*
 * Checks the match search and the trial swap that decides whether a move is legal. Most tests
 * exchange two pieces in the model, search from one cell and inspect the MatchInfo: run lengths,
 * the cells listed in its buckets and the resulting match type. Run lengths include the searched
 * cell, whereas the buckets list just the other cells. Text boards run from top to bottom, and
 * cells are given as column and row with row 0 at the bottom.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Engine;

namespace Pralinovia.Tests.Game.Board.Match;

/// <summary>
/// xUnit doesn't run classes of one collection in parallel with each other, which matters because
/// levels work with the shared GameState.Instance.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class MatchFinderTests
{
    // Pieces are moved in the model only (the trial swap), so the search sees the board a move would make.
    private static MatchInfo? FindAfterTrialSwap(TestLevel level, (int c, int r) a, (int c, int r) b, (int c, int r) at)
    {
        // The exchange is not undone here, so a later search on the same level sees the moved
        // pieces.
        BoardUtil.PreSwapBlock(level.CellAt(a.c, a.r), level.CellAt(b.c, b.r));
        return BoardUtil.FindMatch(level.Board, level.CellAt(at.c, at.r));
    }

    [Fact]
    public void A_run_counts_only_with_two_other_cells_and_lists_them_nearest_first()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G
            R R G R
            """, generators: false);
        // Cell (1, 0) has one equal neighbour, at (0, 0). Two in a row are no run, so the length
        // falls back to 1 and the neighbour isn't listed.
        var before = BoardUtil.FindMatch(level.Board, level.CellAt(1, 0))!;
        Assert.Equal(1, before.rowMatch);
        Assert.Empty(before.rowBucket);
        Assert.False(before.isMatchableSet);

        // The R from (3, 0) arrives at (2, 0) and completes columns 0 to 2. The bucket starts with
        // the neighbour at distance one and goes outwards.
        var m = FindAfterTrialSwap(level, (3, 0), (2, 0), at: (2, 0))!;
        Assert.Equal(3, m.rowMatch);
        Assert.Equal([level.CellAt(1, 0), level.CellAt(0, 0)], m.rowBucket);
        Assert.Equal(1, m.colMatch);
        Assert.Equal(E_MATCHTYPE.NORMAL, m.GetMatchResultType());
        Assert.Equal(3, m.getMatchBlockCount);
    }

    [Fact]
    public void An_L_found_from_the_end_of_an_arm_moves_its_origin_to_the_corner()
    {
        using var level = NoTutorialLevel.Start("""
            Y G R Y
            G Y R G
            R R G R
            """, generators: false);
        // The red piece arrives at (2, 0); the search is made from the far end of the upright arm.
        BoardUtil.PreSwapBlock(level.CellAt(3, 0), level.CellAt(2, 0));
        var m = BoardUtil.FindMatch(level.Board, level.CellAt(2, 2))!;
        // Both runs cross at (2, 0), so the origin moves there from (2, 2). The corner belongs to
        // both, which makes the block count 3 + 3 - 1 = 5.
        Assert.Same(level.CellAt(2, 0), m.matchOrigin);
        Assert.Equal((3, 3), (m.rowMatch, m.colMatch));
        Assert.Equal(5, m.getMatchBlockCount);
        Assert.Equal(E_MATCHTYPE.NORMAL_BOMB, m.GetMatchResultType());
    }

    [Fact]
    public void Squares_are_counted_per_square_so_a_shared_cell_stands_twice()
    {
        // Two moves in the model make a block three wide and two high, searched from the middle of its lower edge.
        using var level = NoTutorialLevel.Start("""
            Y G R G Y
            G R Y R Y
            Y R G R G
            G Y R Y R
            """, generators: false);
        // This first exchange completes the upper row of the block at columns 1 to 3; the second
        // brings the last R into the lower row, at the searched cell.
        BoardUtil.PreSwapBlock(level.CellAt(2, 3), level.CellAt(2, 2));
        var m = FindAfterTrialSwap(level, (2, 0), (2, 1), at: (2, 1))!;
        Assert.Equal((3, 1), (m.rowMatch, m.colMatch));
        // The left and the right square each add their three cells other than the searched one,
        // and (2, 2) belongs to both. The count of 9 below equals the run of three plus these six
        // entries, with the repeat left in.
        Assert.Equal(6, m.squareBucket.Count);
        Assert.Equal(2, m.squareBucket.Count(c => c == level.CellAt(2, 2)));
        Assert.Equal(9, m.GetCountOfMatchRelatedBlocks);
        Assert.Equal(8, m.GetCountOfMatchRelatedBlocksForTwoByTwo);
    }

    [Fact]
    public void A_run_of_four_beside_a_complete_square_is_a_line_without_squares()
    {
        using var level = NoTutorialLevel.Start("""
            Y G R R
            R R G R
            G Y R Y
            """, generators: false);
        var m = FindAfterTrialSwap(level, (2, 0), (2, 1), at: (2, 1))!;
        // The exchange fills row 1 with four R and also completes a square with (2, 2) and (3, 2).
        // The longer run takes precedence, so the square's cells are not collected.
        Assert.Equal(4, m.rowMatch);
        Assert.Empty(m.squareBucket);
        Assert.Equal(E_MATCHTYPE.NORMAL_LINE, m.GetMatchResultType());
    }

    [Fact]
    public void A_lone_square_is_a_plane_match()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y
            R G R
            R R G
            """, generators: false);
        var m = FindAfterTrialSwap(level, (2, 1), (1, 1), at: (1, 1))!;
        // Neither direction has three in line, so both lengths stay at 1 and the square alone
        // makes the set matchable.
        Assert.Equal((1, 1), (m.rowMatch, m.colMatch));
        Assert.Equal(3, m.squareBucket.Count);
        Assert.True(m.isMatchableSet);
        Assert.Equal(E_MATCHTYPE.NROMAL_PLANE, m.GetMatchResultType());
    }

    /// <summary>
    /// In the first case the R moves from column 0 to column 1 and joins the two at columns 2 and
    /// 3. Specials need no run, but a colour bomb does need a piece to act on.
    /// </summary>
    [Theory]
    [InlineData("R G R R", 1, 0, 0, 0, true)]    // completes R R R at the right
    [InlineData("R G Y R", 1, 0, 0, 0, false)]   // completes nothing: shown and undone
    [InlineData("R R _ R", 3, 0, 2, 0, true)]    // a piece moved into an empty cell completes a run
    [InlineData("* G Y R", 0, 0, 1, 0, true)]    // a colour bomb with a plain piece
    [InlineData("* _ Y R", 0, 0, 1, 0, false)]   // a colour bomb with an empty cell
    [InlineData("R| G Y V", 0, 0, 1, 0, true)]   // a line piece goes with anything
    public void Swap_legality(string row, int c1, int r1, int c2, int r2, bool legal)
    {
        using var level = NoTutorialLevel.Start(row, generators: false);
        var first = level.CellAt(c1, r1);
        var second = level.CellAt(c2, r2);
        // Position and effect are separate questions: the cells are neighbours in each case, even
        // where the swap is then refused.
        Assert.True(BoardUtil.CheckSwapPossiblePosition(first, second));
        Assert.Equal(legal, BoardUtil.CheckSwapPossible(level.Board, first, second));
    }

    [Fact]
    public void A_trial_swap_exchanged_back_leaves_the_board_as_it_was()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G
            R R G R
            """, generators: false);
        var a = level.BlockAt(2, 0);
        var b = level.BlockAt(3, 0);
        // The depth is remembered too, because a trial that restored the pieces but not their z
        // would still change how the board looks.
        float z = a.z;
        // This swap is legal, so the test covers putting pieces back after a search that found a
        // match. Both directions of the link are compared below: the cell's piece and the piece's
        // cell.
        Assert.True(BoardUtil.CheckSwapPossible(level.Board, level.CellAt(3, 0), level.CellAt(2, 0)));
        Assert.Same(a, level.BlockAt(2, 0));
        Assert.Same(b, level.BlockAt(3, 0));
        Assert.Same(level.CellAt(2, 0), a.boardcell);
        Assert.Same(level.CellAt(3, 0), b.boardcell);
        Assert.Equal(z, a.z);
    }

    [Fact]
    public void The_start_board_has_no_match_and_keeps_fixed_colours()
    {
        // Free pieces are recoloured; the fixed reds at the bottom stay, match or not.
        using var level = NoTutorialLevel.Start("""
            ? ? ? ? ? ?
            ? ? ? ? ? ?
            ? ? ? ? ? ?
            ? ? ? ? ? ?
            R R Y R R Y
            """, generators: false, drop: "10,10,0,0,0,0", seed: 5);
        for (int col = 0; col < 6; col++)
        {
            // Row 0 is left out because its pieces are fixed and may match. With just two colours
            // able to drop, a plain random fill would easily form runs in the rows above.
            for (int row = 1; row < 5; row++)
            {
                Assert.False(MatchUtil.CheckMatch(BoardUtil.FindMatch(level.Board, level.CellAt(col, row))),
                    $"a match at ({col}, {row})");
            }
        }
        Assert.Equal(1, level.BlockAt(0, 0).color);
        Assert.Equal(2, level.BlockAt(2, 0).color);
    }
}
