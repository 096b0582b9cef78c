/*
 * Tests the reshuffle of a board with no moves, both by calling ShuffleUtil directly and by
 * letting the engine do it when a level starts. Shuffle returns whether a deal was found, and
 * CheckSuffleNessesary returns true when no move is left. A good deal keeps the same pieces,
 * leaves no match and offers a move; a failed one leaves the board as it was. Generators are off,
 * so the pieces on the board are just those in the text.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Engine;

namespace Pralinovia.Tests.Game.Board.Shuffle;

[Collection(AppCollection.Name)]
public sealed class ShuffleTests
{
    private static List<BlockBase> Pieces(Pralinovia.Board board) =>
        board._listBoardCells.Where(c => c.block is not null).Select(c => c.block!).ToList();

    /// <summary>
    /// Looks for a match starting from each cell in turn, so one anywhere on the board is found.
    /// </summary>
    private static bool AnyMatch(Pralinovia.Board board) =>
        board._listBoardCells.Any(c => MatchUtil.CheckMatch(BoardUtil.FindMatch(board, c)));

    [Theory]
    [InlineData("R . R . R")]          // one colour only
    [InlineData("R Y G R Y G")]        // no colour with three pieces
    public void A_board_that_cannot_be_dealt_keeps_every_piece_in_place(string row)
    {
        using var level = NoTutorialLevel.Start(row, generators: false);
        // Holds the pieces themselves in cell order, with null for empty cells, so two swapped
        // pieces of the same colour would also be noticed.
        var before = level.Board._listBoardCells.Select(c => c.block).ToList();
        Assert.False(ShuffleUtil.Shuffle(level.Board));
        Assert.Equal(before, level.Board._listBoardCells.Select(c => c.block).ToList());
        foreach (var cell in level.Board._listBoardCells.Where(c => c.block is not null))
        {
            // Cell and piece point at each other, and both links must agree after a failed
            // attempt; the list comparison above covers just the cell's side.
            Assert.Same(cell, cell.block!.boardcell);
        }
    }

    [Fact]
    public void A_deal_leaves_no_match_and_a_move_and_keeps_the_pieces()
    {
        // Six columns by three rows of three colours.
        using var level = NoTutorialLevel.Start("""
            G Y R G Y R
            Y R G Y R G
            R G Y R G Y
            """, generators: false, seed: 3);
        var board = level.Board;
        // Sorted, because places change in a deal while the number of pieces of each colour must
        // not.
        var colours = Pieces(board).Select(b => b.color).OrderBy(c => c).ToList();

        Assert.True(ShuffleUtil.Shuffle(board));
        Assert.Equal(colours, Pieces(board).Select(b => b.color).OrderBy(c => c).ToList());
        foreach (var cell in board._listBoardCells.Where(c => c.block is not null))
        {
            Assert.Same(cell, cell.block!.boardcell);
        }
        // Once the pieces have glided home nothing pops, and a move is there.
        level.RunUntilStable();
        foreach (var cell in board._listBoardCells.Where(c => c.block is not null))
        {
            Assert.Equal((cell.displayX, cell.displayY), (cell.block!.x, cell.block.y));
        }
        // A pop would have scored, so zero shows that the deal set nothing off while the pieces
        // settled.
        Assert.Equal(0, level.Score);
        Assert.False(AnyMatch(board));
        Assert.False(ShuffleUtil.CheckSuffleNessesary(board));
    }

    [Fact]
    public void Lone_line_pieces_are_no_move_but_a_colour_bomb_beside_a_candy_is()
    {
        using (var lines = NoTutorialLevel.Start("R| G Y V R-", generators: false))
        {
            // Two line pieces that don't touch can't be swapped with each other, and no three
            // colours match, so a shuffle is needed.
            Assert.True(ShuffleUtil.CheckSuffleNessesary(lines.Board));
        }
        using (var bomb = NoTutorialLevel.Start("* G Y V", generators: false))
        {
            // Swapping the colour bomb with the candy beside it counts as a move although no three
            // are alike, so no shuffle is needed.
            Assert.False(ShuffleUtil.CheckSuffleNessesary(bomb.Board));
        }
    }

    [Fact]
    public void A_template_deal_plants_a_run_completed_by_its_mover()
    {
        // Template 0: gap (1, 0), pair (0, 0) and (2, 0), mover (1, -1).
        var t = ShuffleUtil.THREE_MATCH_PATTERNS;
        // The table is flat: 16 templates of four offsets each, in the order gap, two of the pair,
        // mover. Template n starts at index 4 * n, so 60 is the last one.
        Assert.Equal(64, t.Length);
        Assert.Equal(((1, 0), (0, 0), (2, 0), (1, -1)), (t[0], t[1], t[2], t[3]));
        // Here the mover lies in line with the run: from (0, 3) it steps into the gap at (0, 2)
        // and joins (0, 0) and (0, 1).
        Assert.Equal(((0, 2), (0, 0), (0, 1), (0, 3)), (t[60], t[61], t[62], t[63]));
    }

    [Fact]
    public void The_engine_reshuffles_a_board_without_moves_before_the_first_turn()
    {
        // Each colour on its own diagonals: no swap makes three.
        string[] rows = ["G Y R G Y R", "Y R G Y R G", "R G Y R G Y"];
        using var level = NoTutorialLevel.Start(string.Join('\n', rows), generators: false, seed: 4);
        // The player's turn has begun, so the shuffle happened during the start and not in answer
        // to a drag.
        Assert.Equal(GameEngine.E_EngineState.USERTURN, level.Engine.EngineState);
        const string colours = "RYGVOB";
        bool moved = false;
        for (int row = 0; row < 3; row++)
        {
            // The text lists the top row first while board rows count from the bottom, so row 0 is
            // rows[2].
            var codes = rows[2 - row].Split(' ');
            for (int col = 0; col < 6; col++)
            {
                // Colours are numbered from 1 in the order of the letters, so R is 1 and G is 3.
                // One cell that differs from the text is enough to show that a deal took place.
                moved |= level.BlockAt(col, row).color != colours.IndexOf(codes[col][0]) + 1;
            }
        }
        Assert.True(moved);
        Assert.False(ShuffleUtil.CheckSuffleNessesary(level.Board));
        Assert.False(AnyMatch(level.Board));
    }

    [Fact]
    public void A_board_that_can_neither_move_nor_be_dealt_ends_the_level()
    {
        using var level = NoTutorialLevel.Start("R Y G R Y G", generators: false);
        Assert.Equal(GameEngine.E_EngineState.END, level.Engine.EngineState);
        // The 20 moves are untouched: the level ended because two pieces of each colour can never
        // make three, not because the moves ran out.
        Assert.Equal(20, level.Moves);
    }
}
