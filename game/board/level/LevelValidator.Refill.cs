namespace Pralinovia;

// Every floor cell must be refillable: once its piece is matched or blown away, some piece has to be able to come.
public static partial class LevelValidator
{
    /// <summary>
    /// Follows pieces the way the board moves them: from each generator along the drop routes (straight on through
    /// pipes, or a diagonal slide onto a floor) and round the belts. A floor cell nothing reaches would stay empty
    /// for good once emptied, and one that starts empty never holds a piece.
    /// </summary>
    private static void CheckRefill(CellInfo[,] cells)
    {
        var reached = new bool[COLS, ROWS];
        var queue = new Queue<(int c, int r)>();
        for (int c = 0; c < COLS; c++)
        {
            for (int r = 0; r < ROWS; r++)
            {
                if (cells[c, r].used && cells[c, r].generator)
                {
                    reached[c, r] = true;
                    queue.Enqueue((c, r));
                }
            }
        }
        while (queue.TryDequeue(out var at))
        {
            var cell = cells[at.c, at.r];
            var (dx, dy) = cell.drop;
            if (StraightTarget(cells, at.c, at.r) is { } straight)
            {
                Reach(cells, reached, queue, straight.c, straight.r);
            }
            // The two diagonal slides lie on either side of the straight step.
            Reach(cells, reached, queue, at.c + dx + dy, at.r + dy + dx);
            Reach(cells, reached, queue, at.c + dx - dy, at.r + dy - dx);
            if (cell.beltNext is { } next)
            {
                Reach(cells, reached, queue, next.c, next.r);
            }
        }
        for (int c = 0; c < COLS; c++)
        {
            for (int r = ROWS - 1; r >= 0; r--)
            {
                if (HoldsPieces(cells, c, r) && !reached[c, r])
                {
                    Fail(FIELD_BOARD, "cell " + c + "," + r + " can never be refilled: no generator, drop route or belt " +
                        "brings a piece to it; a cell meant to stay out of play is \"O\"");
                }
            }
        }
    }

    /// <summary>Where a piece falls straight on from a cell: its drop neighbour, or the floor beyond a run of pipes.</summary>
    private static (int c, int r)? StraightTarget(CellInfo[,] cells, int c, int r)
    {
        // The drop routes were checked for loops already; the bound only keeps a bad board from running on here.
        for (int steps = 0; steps < CELL_COUNT; steps++)
        {
            var (dx, dy) = cells[c, r].drop;
            (c, r) = (c + dx, r + dy);
            if (!OnBoard(c, r) || !cells[c, r].used)
            {
                return null;
            }
            if (cells[c, r].tile == E_Tiletype.NORMAL)
            {
                return (c, r);
            }
        }
        return null;
    }

    private static void Reach(CellInfo[,] cells, bool[,] reached, Queue<(int c, int r)> queue, int c, int r)
    {
        if (HoldsPieces(cells, c, r) && !reached[c, r])
        {
            reached[c, r] = true;
            queue.Enqueue((c, r));
        }
    }

    private static bool HoldsPieces(CellInfo[,] cells, int c, int r) =>
        OnBoard(c, r) && cells[c, r].used && cells[c, r].tile == E_Tiletype.NORMAL;

    private static bool OnBoard(int c, int r) => c >= 0 && r >= 0 && c < COLS && r < ROWS;
}
