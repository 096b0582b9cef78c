namespace Pralinovia.Playtest;

/// <summary>
/// A player's reading of the board: which drags look legal and what each would make. It knows the rules
/// as a player learns them (three in a row, longer lines, crossings, squares, specials), nothing inside.
/// A move is worth more for what the goals on the HUD still ask for: their colour, the special they name,
/// the covers and floors under the match, the obstacles beside it, and a macaron brought nearer its arrow.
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
    private const int VALUE_GOAL_SPECIAL = 30;
    private const int VALUE_MACARON_HOME = 80;
    private const int VALUE_MACARON_STEP = 12;
    private const int MIN_RUN = 3;
    private const int FIVE_RUN = 5;
    private const int FOUR_RUN = 4;

    private static readonly (int dx, int dy)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1)];

    /// <summary>
    /// Every drag of a movable piece onto a neighbouring floor cell, judged. <paramref name="reach"/>, when given,
    /// collects the cells a legal drag would pop or knock: its matched cells and their neighbours.
    /// </summary>
    public static List<Move> AllMoves(BoardView view, HashSet<(int c, int r)>? reach = null)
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
                    moves.Add(Judge(view, col, row, col + dx, row + dy, reach));
                }
            }
        }
        return moves;
    }

    public static Move Judge(BoardView view, int ac, int ar, int bc, int br, HashSet<(int c, int r)>? reach = null)
    {
        var a = view.At(ac, ar);
        var b = view.At(bc, br);
        if (a.IsSpecial && b.IsSpecial)
        {
            AddSpecialReach(view, reach, a, ac, ar, b, bc, br);
            return new Move(ac, ar, bc, br, VALUE_COMBINATION, true);
        }
        if ((a.Kind == E_Blocktype.WILD && b.IsCandy) || (b.Kind == E_Blocktype.WILD && a.IsCandy))
        {
            int color = a.IsCandy ? a.Color : b.Color;
            AddSpecialReach(view, reach, a, ac, ar, b, bc, br);
            return new Move(ac, ar, bc, br, VALUE_WILD_PAIR + (view.WantsColor(color) ? VALUE_GOAL_PIECE : 0), true);
        }
        if ((a.IsSpecial && a.Kind != E_Blocktype.WILD) || (b.IsSpecial && b.Kind != E_Blocktype.WILD)
            || a.Kind == E_Blocktype.TOYBALL)
        {
            AddSpecialReach(view, reach, a, ac, ar, b, bc, br);
            return new Move(ac, ar, bc, br, VALUE_SPECIAL_SWAP, true);
        }
        var trade = new Trade(ac, ar, bc, br);
        bool matchAtB = MatchValue(view, bc, br, a, trade, out int valueAtB, reach);
        bool matchAtA = MatchValue(view, ac, ar, b, trade, out int valueAtA, reach);
        if (!matchAtA && !matchAtB)
        {
            // The game refuses a swap that matches nothing, wherever it would carry a macaron.
            return new Move(ac, ar, bc, br, 0, false);
        }
        int value = (matchAtB ? valueAtB : 0) + (matchAtA ? valueAtA : 0)
            + MacaronCarried(view, a, ac, ar, bc, br) + MacaronCarried(view, b, bc, br, ac, ar);
        return new Move(ac, ar, bc, br, value, true);
    }

    // What a player expects a special to sweep: a line its row or column, a bomb the square around it, a plane
    // anywhere (it flies to a goal by itself), a colour bomb every piece of a colour, which could be anywhere.
    private static void AddSpecialReach(BoardView view, HashSet<(int c, int r)>? reach, BoardView.Piece a, int ac, int ar,
        BoardView.Piece b, int bc, int br)
    {
        if (reach is null)
        {
            return;
        }
        AddSpecialReach(reach, a.Kind, bc, br);
        AddSpecialReach(reach, b.Kind, ac, ar);
        AddWithNeighbours(reach, ac, ar);
        AddWithNeighbours(reach, bc, br);
    }

    private static void AddSpecialReach(HashSet<(int c, int r)> reach, E_Blocktype kind, int col, int row)
    {
        const int BOMB_RADIUS = 2;
        for (int r = 0; r < BoardView.ROWS; r++)
        {
            for (int c = 0; c < BoardView.COLS; c++)
            {
                bool swept = kind switch
                {
                    E_Blocktype.HORIZONTAL => r == row,
                    E_Blocktype.VERTICAL => c == col,
                    E_Blocktype.BOMB => Math.Abs(c - col) <= BOMB_RADIUS && Math.Abs(r - row) <= BOMB_RADIUS,
                    E_Blocktype.WILD or E_Blocktype.BOOMERANG => true,
                    _ => false,
                };
                if (swept)
                {
                    reach.Add((c, r));
                }
            }
        }
    }

    private static void AddWithNeighbours(HashSet<(int c, int r)> reach, int col, int row)
    {
        reach.Add((col, row));
        foreach (var (dx, dy) in Steps)
        {
            reach.Add((col + dx, row + dy));
        }
    }

    /// <summary>The two cells whose pieces trade places in the move being judged.</summary>
    private readonly record struct Trade(int Ac, int Ar, int Bc, int Br)
    {
        public BoardView.Piece Seen(BoardView view, int c, int r) =>
            c == Ac && r == Ar ? view.At(Bc, Br) : c == Bc && r == Br ? view.At(Ac, Ar) : view.At(c, r);
    }

    /// <summary>A macaron carried from one cell to another: worth most onto an arrow, then for each step nearer one.</summary>
    private static int MacaronCarried(BoardView view, BoardView.Piece p, int fc, int fr, int tc, int tr)
    {
        if (p.Kind != E_Blocktype.MAKALON || !view.WantsKind(E_Blocktype.MAKALON))
        {
            return 0;
        }
        if (view.At(tc, tr).Destination)
        {
            return VALUE_MACARON_HOME;
        }
        return DistanceHome(view, tc, tr) < DistanceHome(view, fc, fr) ? VALUE_MACARON_STEP : 0;
    }

    /// <summary>Steps from a cell to the nearest bring-down arrow, int.MaxValue when the board shows none.</summary>
    private static int DistanceHome(BoardView view, int col, int row)
    {
        int best = int.MaxValue;
        for (int r = 0; r < BoardView.ROWS; r++)
        {
            for (int c = 0; c < BoardView.COLS; c++)
            {
                if (view.At(c, r).Destination)
                {
                    best = Math.Min(best, Math.Abs(c - col) + Math.Abs(r - row));
                }
            }
        }
        return best;
    }

    /// <summary>Whether the piece p standing at (col, row) after the trade completes a match, and what it is worth.</summary>
    private static bool MatchValue(BoardView view, int col, int row, BoardView.Piece p, Trade trade, out int value,
        HashSet<(int c, int r)>? reach)
    {
        value = 0;
        if (!p.IsCandy)
        {
            return false;
        }
        var cells = new List<(int c, int r)> { (col, row) };
        int h = 1 + Run(view, col, row, -1, 0, p.Color, trade, null) + Run(view, col, row, 1, 0, p.Color, trade, null);
        int v = 1 + Run(view, col, row, 0, -1, p.Color, trade, null) + Run(view, col, row, 0, 1, p.Color, trade, null);
        bool square = Square(view, col, row, p.Color, trade, null);
        if (h < MIN_RUN && v < MIN_RUN && !square)
        {
            return false;
        }
        if (h >= MIN_RUN)
        {
            Run(view, col, row, -1, 0, p.Color, trade, cells);
            Run(view, col, row, 1, 0, p.Color, trade, cells);
        }
        if (v >= MIN_RUN)
        {
            Run(view, col, row, 0, -1, p.Color, trade, cells);
            Run(view, col, row, 0, 1, p.Color, trade, cells);
        }
        if (square && h < FOUR_RUN && v < FOUR_RUN)
        {
            Square(view, col, row, p.Color, trade, cells);
        }
        E_Blocktype made = E_Blocktype.NONE;
        if (h >= FIVE_RUN || v >= FIVE_RUN)
        {
            value += VALUE_FIVE;
            made = E_Blocktype.WILD;
        }
        else if (h >= MIN_RUN && v >= MIN_RUN)
        {
            value += VALUE_CROSS;
            made = E_Blocktype.BOMB;
        }
        else if (h >= FOUR_RUN || v >= FOUR_RUN)
        {
            value += VALUE_FOUR;
            made = h >= FOUR_RUN ? E_Blocktype.VERTICAL : E_Blocktype.HORIZONTAL;
        }
        else if (square)
        {
            value += VALUE_SQUARE;
            made = E_Blocktype.BOOMERANG;
        }
        if (made != E_Blocktype.NONE && (view.WantsKind(made)
            || (made is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL
                && (view.WantsKind(E_Blocktype.VERTICAL) || view.WantsKind(E_Blocktype.HORIZONTAL)))))
        {
            value += VALUE_GOAL_SPECIAL;
        }
        value += cells.Count * VALUE_PER_PIECE;
        if (reach is not null)
        {
            foreach (var (c, r) in cells)
            {
                AddWithNeighbours(reach, c, r);
            }
        }
        if (view.WantsColor(p.Color))
        {
            value += VALUE_GOAL_PIECE * Math.Max(cells.Count, MIN_RUN);
        }
        value += GoalsUnder(view, cells, trade) + GoalsBeside(view, cells, trade);
        return true;
    }

    // Covers on the matched pieces and the floors under them: ice cracks, caramel melts, pink floor spreads.
    private static int GoalsUnder(BoardView view, List<(int c, int r)> cells, Trade trade)
    {
        int value = 0;
        bool pinkInMatch = false;
        int bareFloors = 0;
        foreach (var (c, r) in cells)
        {
            if (view.WantsCover(trade.Seen(view, c, r).Cover))
            {
                value += VALUE_GOAL_PIECE;
            }
            var floor = view.At(c, r).FloorCover;
            if (floor == E_TileLayeredType.CARAMEL && (view.WantsCaramelCleared || view.WantsCaramel))
            {
                value += VALUE_GOAL_PIECE;
            }
            pinkInMatch |= floor == E_TileLayeredType.PINKFLOOR;
            bareFloors += floor == E_TileLayeredType.NONE ? 1 : 0;
        }
        if (pinkInMatch && view.WantsPinkFloor)
        {
            value += VALUE_GOAL_PIECE * bareFloors;
        }
        return value;
    }

    // What lies beside the match and takes the knock of its pops, once per piece: obstacles and biscuits that a goal
    // names (ice and pretzel break only with their own piece); and macarons that the pops let fall.
    private static int GoalsBeside(BoardView view, List<(int c, int r)> cells, Trade trade)
    {
        int value = 0;
        var seen = new HashSet<(int, int)>();
        foreach (var (c, r) in cells)
        {
            foreach (var (dx, dy) in Steps)
            {
                int nc = c + dx, nr = r + dy;
                if (cells.Contains((nc, nr)) || !seen.Add((nc, nr)))
                {
                    continue;
                }
                var n = trade.Seen(view, nc, nr);
                if (!n.InPlay || n.Empty)
                {
                    continue;
                }
                if ((n.IsObstacle && view.WantsKind(n.Kind))
                    || (n.Cover == E_BlockLayeredType.BISCIUT && view.WantsCover(n.Cover)))
                {
                    value += VALUE_GOAL_NEIGHBOUR;
                }
            }
            value += MacaronsAbove(view, c, r, trade);
        }
        return value;
    }

    // A macaron upstream of a popped cell, in the same line of fall, drops into the gap.
    private static int MacaronsAbove(BoardView view, int col, int row, Trade trade)
    {
        if (!view.WantsKind(E_Blocktype.MAKALON))
        {
            return 0;
        }
        var (dx, dy) = view.At(col, row).Drop;
        if ((dx, dy) == (0, 0))
        {
            return 0;
        }
        for (int c = col - dx, r = row - dy; ; c -= dx, r -= dy)
        {
            var here = view.At(c, r);
            if (!here.InPlay || here.Drop != (dx, dy))
            {
                return 0;
            }
            if (trade.Seen(view, c, r).Kind == E_Blocktype.MAKALON)
            {
                return VALUE_GOAL_NEIGHBOUR;
            }
        }
    }

    private static int Run(BoardView view, int col, int row, int dx, int dy, int color, Trade trade,
        List<(int c, int r)>? cells)
    {
        int n = 0;
        for (int c = col + dx, r = row + dy; ; c += dx, r += dy)
        {
            if (!Same(view, c, r, color, trade))
            {
                return n;
            }
            cells?.Add((c, r));
            n++;
        }
    }

    private static bool Square(BoardView view, int col, int row, int color, Trade trade, List<(int c, int r)>? cells)
    {
        bool any = false;
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sy = -1; sy <= 1; sy += 2)
            {
                if (Same(view, col + sx, row, color, trade) && Same(view, col, row + sy, color, trade)
                    && Same(view, col + sx, row + sy, color, trade))
                {
                    any = true;
                    if (cells is null)
                    {
                        return true;
                    }
                    foreach (var cell in new[] { (col + sx, row), (col, row + sy), (col + sx, row + sy) })
                    {
                        if (!cells.Contains(cell))
                        {
                            cells.Add(cell);
                        }
                    }
                }
            }
        }
        return any;
    }

    private static bool Same(BoardView view, int c, int r, int color, Trade trade)
    {
        var q = trade.Seen(view, c, r);
        return q.InPlay && q.Matches && q.Color == color;
    }
}
