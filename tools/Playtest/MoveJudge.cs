namespace Pralinovia.Playtest;

/// <summary>
/// A player's reading of the board: which drags look legal and what each would make. It knows the rules
/// as a player learns them (three in a row, longer lines, crossings, squares, specials), nothing inside.
/// </summary>
public static class MoveJudge
{
    private const int VALUE_COMBINATION = 60;
    private const int VALUE_WILD_PAIR = 45;
    private const int VALUE_SPECIAL_SWAP = 25;
    private const int VALUE_FIVE = 50;
    private const int VALUE_CROSS = 35;
    private const int VALUE_FOUR = 25;
    private const int VALUE_SQUARE = 18;
    private const int VALUE_PER_PIECE = 3;
    private const int VALUE_GOAL_PIECE = 8;
    private const int VALUE_GOAL_NEIGHBOUR = 6;
    private const int MIN_RUN = 3;

    private static readonly (int dx, int dy)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>Every drag of a movable piece onto a neighbouring floor cell, judged.</summary>
    public static List<Move> AllMoves(BoardView view)
    {
        var moves = new List<Move>();
        for (int row = 0; row < BoardView.ROWS; row++)
        {
            for (int col = 0; col < BoardView.COLS; col++)
            {
                var a = view.At(col, row);
                if (!a.InPlay || !a.Floor || !a.Movable)
                {
                    continue;
                }
                foreach (var (dx, dy) in Steps)
                {
                    var b = view.At(col + dx, row + dy);
                    if (!b.InPlay || !b.Floor || (!b.Empty && !b.Movable))
                    {
                        continue;
                    }
                    moves.Add(Judge(view, col, row, col + dx, row + dy));
                }
            }
        }
        return moves;
    }

    public static Move Judge(BoardView view, int ac, int ar, int bc, int br)
    {
        var a = view.At(ac, ar);
        var b = view.At(bc, br);
        if (a.IsSpecial && b.IsSpecial)
        {
            return new Move(ac, ar, bc, br, VALUE_COMBINATION, true);
        }
        if ((a.Kind == E_Blocktype.WILD && b.IsCandy) || (b.Kind == E_Blocktype.WILD && a.IsCandy))
        {
            int color = a.IsCandy ? a.Color : b.Color;
            return new Move(ac, ar, bc, br, VALUE_WILD_PAIR + (view.WantsColor(color) ? VALUE_GOAL_PIECE : 0), true);
        }
        if ((a.IsSpecial && a.Kind != E_Blocktype.WILD) || (b.IsSpecial && b.Kind != E_Blocktype.WILD))
        {
            return new Move(ac, ar, bc, br, VALUE_SPECIAL_SWAP, true);
        }
        int value = ValueAt(view, bc, br, a, ac, ar, bc, br) + (b.Empty ? 0 : ValueAt(view, ac, ar, b, ac, ar, bc, br));
        return new Move(ac, ar, bc, br, value, value > 0);
    }

    /// <summary>What the piece p would make standing at (col, row) after the two cells traded pieces.</summary>
    private static int ValueAt(BoardView view, int col, int row, BoardView.Piece p, int ac, int ar, int bc, int br)
    {
        if (!p.IsCandy)
        {
            return 0;
        }
        int h = 1 + Run(view, col, row, -1, 0, p.Color, ac, ar, bc, br) + Run(view, col, row, 1, 0, p.Color, ac, ar, bc, br);
        int v = 1 + Run(view, col, row, 0, -1, p.Color, ac, ar, bc, br) + Run(view, col, row, 0, 1, p.Color, ac, ar, bc, br);
        bool square = Square(view, col, row, p.Color, ac, ar, bc, br);
        if (h < MIN_RUN && v < MIN_RUN && !square)
        {
            return 0;
        }
        int pieces = (h >= MIN_RUN ? h : 0) + (v >= MIN_RUN ? v : 0);
        int value = pieces * VALUE_PER_PIECE;
        if (h >= 5 || v >= 5)
        {
            value += VALUE_FIVE;
        }
        else if (h >= MIN_RUN && v >= MIN_RUN)
        {
            value += VALUE_CROSS;
        }
        else if (h >= 4 || v >= 4)
        {
            value += VALUE_FOUR;
        }
        else if (square)
        {
            value += VALUE_SQUARE;
        }
        if (view.WantsColor(p.Color))
        {
            value += VALUE_GOAL_PIECE * Math.Max(pieces, MIN_RUN);
        }
        value += GoalNeighbours(view, col, row);
        return value;
    }

    // Pieces a goal asks for next to the match take the knock of the pop.
    private static int GoalNeighbours(BoardView view, int col, int row)
    {
        int value = 0;
        foreach (var (dx, dy) in Steps)
        {
            var n = view.At(col + dx, row + dy);
            if (n.InPlay && !n.Empty && !n.IsCandy && view.WantsKind(n.Kind))
            {
                value += VALUE_GOAL_NEIGHBOUR;
            }
        }
        return value;
    }

    private static int Run(BoardView view, int col, int row, int dx, int dy, int color, int ac, int ar, int bc, int br)
    {
        int n = 0;
        for (int c = col + dx, r = row + dy; ; c += dx, r += dy)
        {
            var q = Seen(view, c, r, ac, ar, bc, br);
            if (!q.InPlay || !q.IsCandy || q.Color != color)
            {
                return n;
            }
            n++;
        }
    }

    private static bool Square(BoardView view, int col, int row, int color, int ac, int ar, int bc, int br)
    {
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
            {
                if (Same(view, col + sx, row, color, ac, ar, bc, br) && Same(view, col, row + sy, color, ac, ar, bc, br)
                    && Same(view, col + sx, row + sy, color, ac, ar, bc, br))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool Same(BoardView view, int c, int r, int color, int ac, int ar, int bc, int br)
    {
        var q = Seen(view, c, r, ac, ar, bc, br);
        return q.InPlay && q.IsCandy && q.Color == color;
    }

    // The board as it would look with the two cells traded.
    private static BoardView.Piece Seen(BoardView view, int c, int r, int ac, int ar, int bc, int br)
    {
        if (c == ac && r == ar)
        {
            return view.At(bc, br);
        }
        if (c == bc && r == br)
        {
            return view.At(ac, ar);
        }
        return view.At(c, r);
    }
}
