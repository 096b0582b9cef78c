/*
 * Checks the board's queues of reported cells, its turn hooks and its teardown. Tests report cells
 * through onDropComplete, onEmpty or onSwapComplete, which queue them, and UpdateMe then works the
 * queues off unless the board is frozen. The hooks are called directly on a board that gives them
 * nothing to do, and the teardown test disposes the level itself and inspects what is left.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board;

[Collection(AppCollection.Name)]
public sealed class BoardQueueTests
{
    /// <summary>
    /// No two neighbours share a colour, so reported cells find no match and the queues can empty
    /// without pops.
    /// </summary>
    private const string Still = """
        R G B Y
        G B R G
        B R G B
        """;

    [Fact]
    public void A_frozen_board_keeps_its_reports_and_works_them_all_off_once_it_thaws()
    {
        using var level = TestLevel.Start(Still);
        var board = level.Board;
        level.State.IsBoardFreeze = true;
        board.onDropComplete(level.CellAt(0, 0));
        board.onDropComplete(level.CellAt(1, 0));
        board.onEmpty(level.CellAt(2, 0));
        // Updating while frozen must leave both queues as they are: two dropped cells and one
        // empty one.
        board.UpdateMe(0.02f);
        Assert.Equal((2, 1), (board._listDropComplete.Count, board._listEmpty.Count));

        level.State.IsBoardFreeze = false;
        board.UpdateMe(0.02f);
        Assert.Empty(board._listDropComplete);
        Assert.Empty(board._listEmpty);
    }

    [Fact]
    public void A_cell_reported_empty_twice_is_refilled_once()
    {
        using var level = TestLevel.Start(Still);
        var cell = level.CellAt(1, 2);
        cell.block = null;
        // Counted after the cell is emptied, so the difference below is the refill alone; a second
        // refill for the repeated report would make it two.
        int blocks = GameBoardManager.Instance.Blocks.Count;
        level.Board.onEmpty(cell);
        level.Board.onEmpty(cell);
        level.Board.UpdateMe(0.02f);
        Assert.NotNull(cell.block);
        Assert.Equal(blocks + 1, GameBoardManager.Instance.Blocks.Count);
    }

    [Fact]
    public void Swapped_plain_pieces_are_matched_before_specials_and_a_tappable_special_goes_off()
    {
        using var level = TestLevel.Start("""
            R G B Y
            G B| R G
            """);
        var plain = level.CellAt(0, 0);
        var special = level.CellAt(1, 0);
        var order = new Pralinovia.Board.SwapMatchComp();
        // A negative result sorts the plain cell first, and equal cells compare as zero, as a sort
        // needs.
        Assert.True(order.Compare(plain, special) < 0);
        Assert.True(order.Compare(special, plain) > 0);
        Assert.Equal(0, order.Compare(special, special));

        // No swap takes place; reporting the cell is enough to set its special popping on the next
        // update.
        level.Board.onSwapComplete(special);
        level.Board.UpdateMe(0.02f);
        Assert.True(special.block!.IsPoppingState());
    }

    [Fact]
    public void Turn_hooks_with_nothing_to_do_report_nothing_done()
    {
        using var level = TestLevel.Start(Still);
        var board = level.Board;
        Assert.False(board.CheckAndPopBonusBomb());
        Assert.False(board.RunObstacle());
        Assert.False(board.RunBubble());
        // Set by hand so that the reset below has something to clear; the hook still returns false
        // with the flag on.
        board.isBubblePopped = true;
        Assert.False(board.RunPreUserTurnObstacles());
        board.ResetObstacles();
        Assert.False(board.isBubblePopped);
        // With no belt on the board this call just has to return without throwing.
        board.RunSystem();
    }

    [Fact]
    public void The_teardown_empties_every_cell_and_gives_each_pooled_piece_back_once()
    {
        // Not a using declaration, because the test disposes the level halfway and then looks at
        // the cells.
        var level = TestLevel.Start(Still);
        var board = level.Board;
        // Collected before the teardown, while the cells still hold their lists.
        var outlines = board._listBoardCells.Where(c => c._outlines is not null).SelectMany(c => c._outlines!).ToList();
        Assert.NotEmpty(outlines);
        // The teardown must log no error, so the count is noted first and compared at the end.
        int errors = EngineLog.ErrorCount;

        level.Dispose();
        Assert.All(outlines, o => Assert.True(o.isFree));
        Assert.All(board._listBoardCells, c => Assert.True(c.block is null && c.tile is null && c._bccCollider is null));
        Assert.Equal(errors, EngineLog.ErrorCount);
    }
}
