/*
 * Holds the tutorial pages as data: string rows with their English text, a small board, an
 * optional swap and an optional result sprite. TutorialPageView draws a page, turning each board
 * character into a picture through SpriteOf. Swap cells are (column, row), counted from 0 at the
 * top left. ForLevel, Guide and All reuse the same page objects; the arrays must stay below the
 * page fields, because static fields are initialised in textual order and would otherwise collect
 * nulls.
 */
namespace Pralinovia;

/// <summary>The pages of the tutorials that open at the start of levels 1 to 6, 41 and 61, and of the guide book.</summary>
public static class TutorialPages
{
    /// <summary>
    /// Row of the tap hint shared by the pages; it lies inside the page range, which is why
    /// ChocoBars goes from 6119 to 6121.
    /// </summary>
    public const int TAP_ROW = 6120;

    /// <summary>
    /// The swap exchanges the 1 at (2, 0) with the 2 below it, so the middle row 1125 becomes 1115.
    /// </summary>
    public static readonly TutorialPage MatchThree = new(6101, "Match three", 6102,
        "Swap two neighbouring sweets to line up three of a kind. They pop!",
        ["3412", "1125", "6343"], (2, 0), (2, 1));

    public static readonly TutorialPage Goals = new(6103, "Your goals", 6104,
        "Collect the sweets shown at the top before your moves run out.",
        ["1111", "2222"], result: "hud_icon_check");

    /// <summary>
    /// The 2 moves up from (2, 1) and turns the top row 2232 into 2222.
    /// </summary>
    public static readonly TutorialPage Line = new(6105, "Line sweet", 6106,
        "Line up four to bake a line sweet. It clears a whole row or column.",
        ["2232", "4424", "5165"], (2, 1), (2, 0), "special_line_v");

    /// <summary>
    /// The 3 moving up to (0, 2) completes 333 across the third row and 333 down the first column;
    /// they share that corner, which makes five pieces.
    /// </summary>
    public static readonly TutorialPage Bomb = new(6107, "Bomb", 6108,
        "Match five in an L or a T to bake a bomb that blasts everything around it.",
        ["3514", "3244", "1336", "3562"], (0, 3), (0, 2), "special_bomb");

    /// <summary>
    /// The 1 moves left to (1, 1), filling the square of columns 0 and 1 in the top two rows.
    /// </summary>
    public static readonly TutorialPage Plane = new(6109, "Plane", 6110,
        "Match a square of four to make a plane. It flies off to a goal.",
        ["1162", "1413", "2544"], (2, 1), (1, 1), "special_plane");

    /// <summary>
    /// The 6 moves up to make 66666. Five columns beside a result leave at most (640 - 230 - 28) /
    /// 5 = 76.4 per cell, so this board is drawn below the usual 92.
    /// </summary>
    public static readonly TutorialPage ColourBomb = new(6111, "Colour bomb", 6112,
        "Line up five in a row for a colour bomb. Swap it with a sweet to clear that colour.",
        ["66166", "33633", "54245"], (2, 1), (2, 0), "special_colorbomb");

    public static readonly TutorialPage Combination = new(6113, "Combine", 6114,
        "Swap two specials with each other for a much bigger blast.",
        ["4H15", "2B36", "5624"], (1, 0), (1, 1), "fx_flash");

    /// <summary>
    /// The plane trades places with the 5 and no three line up, showing that a special needs no
    /// match.
    /// </summary>
    public static readonly TutorialPage UseSpecial = new(6115, "Set it off", 6116,
        "Swap a special with any sweet to set it off where it lands.",
        ["1P34", "2561", "4315"], (1, 0), (1, 1));

    /// <summary>
    /// The 2 moves up, so the top row reads T222 with the match right beside the truck. ForLevel
    /// has no entry for this page; it appears in Guide.
    /// </summary>
    public static readonly TutorialPage Truck = new(6117, "Delivery truck", 6118,
        "Clear the sweets in front of the truck. It drives along its road to the exit.",
        ["T122", "4215", "3456"], (1, 1), (1, 0), "tut_truck");

    /// <summary>
    /// The 2 moves down to (0, 2) and makes 222 in the bottom row, which clears the cell under the
    /// macaron at (1, 1).
    /// </summary>
    public static readonly TutorialPage Oven = new(6130, "Oven", 6131,
        "An oven bakes the pieces pictured on it. Clear the sweets below a macaron to bring it down to the arrows.",
        ["3O14", "2M36", "5226"], (0, 1), (0, 2), "tut_oven");

    public static readonly TutorialPage ChocoBars = new(6119, "Hidden chocolate", 6121,
        "Chocolate bars hide under the tiles. Pop the sweets on top to uncover every bar.",
        ["#K#2", "#K#4", "1356"], result: "hud_icon_check");

    /// <summary>The page set of a level, or null for a level without a tutorial.</summary>
    public static TutorialPage[]? ForLevel(int level) => level switch
    {
        1 => [MatchThree, Goals],
        2 => [Line],
        3 => [Bomb, UseSpecial],
        4 => [Plane],
        5 => [ColourBomb],
        6 => [Combination],
        41 => [Oven],
        61 => [ChocoBars],
        _ => null,
    };

    /// <summary>The guide book: every page, in the order a player meets them.</summary>
    public static readonly TutorialPage[] Guide =
        [MatchThree, Goals, Line, Bomb, UseSpecial, Plane, ColourBomb, Combination, Truck, Oven, ChocoBars];

    /// <summary>The levels that open a tutorial.</summary>
    public static readonly int[] Levels = [1, 2, 3, 4, 5, 6, 41, 61];

    /// <summary>Every distinct page with its string rows, for the table and the asset check.</summary>
    public static readonly TutorialPage[] All =
        [MatchThree, Goals, Line, Bomb, Plane, ColourBomb, Combination, UseSpecial, Truck, Oven, ChocoBars];

    /// <summary>The sprite of a board character, or null for an empty cell.</summary>
    public static string? SpriteOf(char c) => c switch
    {
        >= '1' and <= '6' => "candy_" + c,
        'H' => "special_line_h",
        'V' => "special_line_v",
        'B' => "special_bomb",
        'P' => "special_plane",
        'C' => "special_colorbomb",
        'T' => "tut_truck",
        'K' => "tut_chocobar",
        'O' => "tut_oven",
        'M' => "macaron_1",
        '#' => "tut_hidden_tile",
        _ => null,
    };
}
