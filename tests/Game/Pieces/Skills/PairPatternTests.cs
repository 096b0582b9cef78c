/*
 * Compares the whole board after a pair of specials has gone off with a drawn picture of the cells
 * that should be empty. Pairs holds one row for each case, and the single theory places the two
 * specials, drags the first onto the second, runs the board still for 4 s and compares the texts.
 * Because nothing falls in, a cell emptied by any part of the combination stays visible until the
 * end.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>
/// Two specials swapped on a still board: the cells they empty are the cells their combination hits. The pair
/// meets on the cell the drag went towards.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PairPatternTests
{
    /// <summary>
    /// With the pair meeting at (5, 4), the two-bomb pattern reaches three cells each way, columns
    /// 2 to 8 and rows 1 to 7, so this board shows it uncut.
    /// </summary>
    private const int SIZE = 9;

    /// <summary>
    /// Each entry follows the theory's parameters: description, piece dragged, piece it is dragged
    /// onto, their two cells, and the picture. Pictures are drawn with the top row first, so the
    /// last line is row 0 and (5, 4) is the sixth mark of the middle line. An x is an empty cell.
    /// When adding a case, centre its pattern on the second cell: the pair dragged from (4, 4) to
    /// (4, 5) has its full row at row 5, the fourth line.
    /// </summary>
    public static TheoryData<string, string, string, (int, int), (int, int), string> Pairs => new()
    {
        {
            "a vertical line with a horizontal one: a cross through the meeting cell", "R|", "Y-", (4, 4), (5, 4), """
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            x x x x x x x x x
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            """
        },
        {
            "two vertical lines make the same cross", "R|", "Y|", (4, 4), (5, 4), """
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            x x x x x x x x x
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            . . . . . x . . .
            """
        },
        {
            "two horizontal lines make the same cross", "R-", "Y-", (4, 4), (4, 5), """
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            x x x x x x x x x
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            """
        },
        {
            "a bomb with a line: three rows and three columns around the meeting cell", "R@", "Y|", (4, 4), (5, 4), """
            . . . . x x x . .
            . . . . x x x . .
            . . . . x x x . .
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            . . . . x x x . .
            . . . . x x x . .
            . . . . x x x . .
            """
        },
        {
            "a line dragged onto a bomb gives the same, around the bomb's cell", "R-", "Y@", (4, 4), (5, 4), """
            . . . . x x x . .
            . . . . x x x . .
            . . . . x x x . .
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            . . . . x x x . .
            . . . . x x x . .
            . . . . x x x . .
            """
        },
        {
            "two bombs: eight blasts around the meeting cell, and a bonus bomb left on it", "R@", "Y@", (4, 4), (5, 4), """
            . . . . . . . . .
            . . . . x x x . .
            . . . x x x x x .
            . . x x x x x x x
            . . x x x . x x x
            . . x x x x x x x
            . . . x x x x x .
            . . . . x x x . .
            . . . . . . . . .
            """
        },
        {
            "two bombs on the bottom row: the blasts below the board are skipped", "R@", "Y@", (4, 0), (5, 0), """
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . x x x . .
            . . . x x x x x .
            . . x x x x x x x
            . . x x x . x x x
            """
        },
        {
            "two colour bombs: the ring passes every cell", "*", "*", (4, 4), (5, 4), """
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            x x x x x x x x x
            """
        },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_swapped_pair_empties_the_cells_of_its_pattern(string what, string first, string second,
        (int c, int r) from, (int c, int r) to, string expected)
    {
        using var level = SkillBoard.Start(SkillBoard.Text(SIZE, SIZE, (from.c, from.r, first), (to.c, to.r, second)));
        // Held still before the swap, so that no refill can hide an emptied cell.
        level.State.IsBoardFreeze = true;
        int moves = level.Moves;

        SkillBoard.Swap(level, from, to);
        SkillBoard.RunStill(level, 4);

        // A plain comparison with its own message, so that a failure names the case and prints
        // both boards one above the other.
        Assert.True(SkillBoard.Mask(expected) == SkillBoard.EmptyCells(level, SIZE, SIZE),
            $"{what}\nexpected\n{SkillBoard.Mask(expected)}but emptied\n{SkillBoard.EmptyCells(level, SIZE, SIZE)}");
        // The swap costs one move, however many specials go off because of it.
        Assert.Equal(moves - 1, level.Moves);
    }
}
