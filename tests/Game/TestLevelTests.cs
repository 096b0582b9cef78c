/*
 * Tests the TestLevel helper: two small boards are played with one drag each, and others are only
 * turned into tokens and checked by position.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game;

[Collection(AppCollection.Name)]
public sealed class TestLevelTests
{
    [Fact]
    public void Four_in_a_row_leaves_a_vertical_line_piece()
    {
        using var level = TestLevel.Start("""
            G B R Y
            R R G R
            """);
        // The red piece moves down into the gap in R R G R, making four reds; the line piece stays
        // where the dragged one landed.
        level.Drag(from: (2, 1), to: (2, 0));
        Assert.Equal(E_Blocktype.VERTICAL, level.BlockAt(2, 0).type);
        Assert.Equal(19, level.Moves);
        Assert.True(level.Score > 0);
    }

    [Fact]
    public void A_swap_that_matches_nothing_is_undone_and_costs_no_move()
    {
        using var level = TestLevel.Start("""
            G B R Y
            R Y G B
            """);
        var before = level.BlockAt(0, 0);
        // Swapping R and Y gives Y R G B under G B R Y, with no three alike, so the same block
        // object must be back.
        level.Drag(from: (0, 0), to: (1, 0));
        Assert.Same(before, level.BlockAt(0, 0));
        Assert.Equal((20, 0), (level.Moves, level.Score));
    }

    [Fact]
    public void The_text_board_places_rows_top_first_with_codes_for_specials_holes_and_generators()
    {
        var board = TestLevel.BoardString("""
            R| . *
            _ x O
            """);
        // A cell's index is col * 9 + (8 - row): (0, 1) gives 7 and (2, 0) gives 26.
        var tokens = board.Split('-');
        Assert.Equal(81, tokens.Length);
        // Column 0 runs from the top row down: rows 8 to 2 are not in play, then row 1, then row 0.
        Assert.Equal("TA.S1:BD.C1", tokens[7]);
        Assert.Equal("TA", tokens[8]);
        Assert.Equal("O", tokens[9 + 7]);
        // The pipe is the top used cell of its column, yet it carries no generator mark.
        Assert.Equal("TB", tokens[9 + 8]);
        Assert.Equal("TA.S1:BH", tokens[18 + 7]);
        Assert.Equal("TA:BA.C5", tokens[18 + 8]);
        // The floor cover comes before the block and the ice after it, whatever their order in the
        // text code.
        Assert.Equal("TA:YB:BA.C1:LC", TestLevel.BoardString("R~+", generators: false).Split('-')[8]);
    }
}
