/*
 * Checks which cells a special piece clears. SkillBoard.Text builds a board with the special at a
 * given cell, one pop sets it off, RunStill lets the blast play out, and the empty cells are
 * compared with a drawn picture. In a picture x is an emptied cell and a dot an occupied one, with
 * the highest row written first. Further tests cover candy shields in the way, the bonus bomb, and
 * carpet spread by a line.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Skills;

/// <summary>One special set off on a still board: the cells it empties are the cells it hits.</summary>
[Collection(AppCollection.Name)]
public sealed class BlastPatternTests
{
    private const int SIZE = 9;

    /// <summary>
    /// Each row holds a description, the piece code, its column and row, and the picture. Rows
    /// count from the bottom, so (2, 8) is in the top line. The bomb clears 25 - 4 = 21 cells in
    /// the middle, but only 8 at (0, 0), where a 3 by 3 part less its far corner lies on the board.
    /// </summary>
    public static TheoryData<string, string, (int, int), string> Specials => new()
    {
        {
            "a vertical line clears its column", "R|", (4, 4), """
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            . . . . x . . . .
            """
        },
        {
            "a horizontal line in the top row clears that row", "R-", (2, 8), """
            x x x x x x x x x
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            """
        },
        {
            "a bomb clears the 5 by 5 square without its corners", "R@", (4, 4), """
            . . . . . . . . .
            . . . . . . . . .
            . . . x x x . . .
            . . x x x x x . .
            . . x x x x x . .
            . . x x x x x . .
            . . . x x x . . .
            . . . . . . . . .
            . . . . . . . . .
            """
        },
        {
            "a bomb in a corner clears only what lies on the board", "R@", (0, 0), """
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            x x . . . . . . .
            x x x . . . . . .
            x x x . . . . . .
            """
        },
    };

    [Theory]
    [MemberData(nameof(Specials))]
    public void A_special_set_off_by_a_skill_empties_the_cells_of_its_pattern(string what, string code,
        (int c, int r) at, string expected)
    {
        using var level = SkillBoard.Start(SkillBoard.Text(SIZE, SIZE, (at.c, at.r, code)));
        // Hits are read from empty cells, so the board is frozen before the blast: a cell filled
        // again before the comparison would look untouched.
        level.State.IsBoardFreeze = true;

        level.BlockAt(at.c, at.r).SetPopBySkill();
        SkillBoard.RunStill(level, 2);

        // Both sides are masks in the same text form. A plain true check is used so that the
        // failure message can print the two pictures whole, one under the other.
        Assert.True(SkillBoard.Mask(expected) == SkillBoard.EmptyCells(level, SIZE, SIZE),
            $"{what}\nexpected\n{SkillBoard.Mask(expected)}but emptied\n{SkillBoard.EmptyCells(level, SIZE, SIZE)}");
    }

    /// <summary>
    /// Each row gives the special, then the shield, then the picture. In the first, the line starts
    /// at row 4 and clears rows 4, 3 and 2, the shield's own, while rows 1 and 0 keep their
    /// candies. In the last, the bomb clears 20 cells and not 21: (4, 2) lies behind the shield at
    /// (3, 2) and is spared.
    /// </summary>
    public static TheoryData<string, (int, int, string), (int, int, string), string> Shielded => new()
    {
        {
            "a line stops at the candy shield it breaks", (2, 4, "R|"), (2, 2, "C"), """
            . . x . .
            . . x . .
            . . x . .
            . . . . .
            . . . . .
            """
        },
        {
            // The line empties both cells below the shield; freed of its ice, the shield falls into the first.
            "a shield under ice lets the line go on", (2, 4, "R|"), (2, 2, "C~"), """
            . . x . .
            . . x . .
            . . x . .
            . . . . .
            . . x . .
            """
        },
        {
            "a bomb's outer ring skips the cell behind a shield", (2, 2, "R@"), (3, 2, "C"), """
            . x x x .
            x x x x x
            x x x x .
            x x x x x
            . x x x .
            """
        },
    };

    [Theory]
    [MemberData(nameof(Shielded))]
    public void A_candy_shield_stops_what_passes_it(string what, (int c, int r, string code) special,
        (int c, int r, string code) shield, string expected)
    {
        // Special and shield share one 5 by 5 board, so the picture differs from an open blast
        // only through the shield.
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, special, shield));
        level.State.IsBoardFreeze = true;

        level.BlockAt(special.c, special.r).SetPopBySkill();
        SkillBoard.RunStill(level, 2);

        Assert.True(SkillBoard.Mask(expected) == SkillBoard.EmptyCells(level, 5, 5),
            $"{what}\nexpected\n{SkillBoard.Mask(expected)}but emptied\n{SkillBoard.EmptyCells(level, 5, 5)}");
    }

    [Fact]
    public void A_bonus_bomb_clears_its_four_neighbours_and_leaves_itself_for_last()
    {
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5));
        level.State.IsBoardFreeze = true;
        var cell = level.CellAt(2, 2);
        // The candy has to leave the cell before the bonus bomb is put there, and the block is
        // read again afterwards because the cell now holds another object.
        SkillUtil.Discard(cell, cell.block!);
        SkillUtil.PlaceBonusBomb(cell);
        var bonus = cell.block!;
        Assert.Equal(E_Blocktype.BONUSBOMB, bonus.type);

        bonus.SetPopByEngine();
        SkillBoard.RunStill(level, 2);

        // Five cells are empty at the end: the four direct neighbours and the bomb's own. The
        // diagonal ones stay filled.
        Assert.Equal(SkillBoard.Mask("""
            . . . . .
            . . x . .
            . x x x .
            . . x . .
            . . . . .
            """), SkillBoard.EmptyCells(level, 5, 5));
    }

    [Fact]
    public void A_line_on_carpet_lays_carpet_on_every_cell_it_crosses()
    {
        // The plus sign in the code puts carpet under the line piece, the only carpet on the board
        // at the start.
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, (2, 2, "R|+")));
        level.State.IsBoardFreeze = true;

        level.BlockAt(2, 2).SetPopBySkill();
        SkillBoard.RunStill(level, 1);

        // The whole column must be carpeted, above and below the start. Column 1 is checked as
        // well, to show that the carpet follows the line and does not spread sideways.
        for (int r = 0; r < 5; r++)
        {
            Assert.True(level.CellAt(2, r).tile!.IsCarpeted(), $"row {r} of the line's column has carpet");
            Assert.False(level.CellAt(1, r).tile!.IsCarpeted());
        }
    }
}
