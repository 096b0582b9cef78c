namespace Pralinovia;

// The match finder: runs of one colour through a cell and the 2 by 2 squares it completes.
public static partial class BoardUtil
{
    private const int MIN_OTHER_CELLS_IN_RUN = 2;

    /// <summary>Null when the origin holds no matchable piece; otherwise a record that may hold no match.</summary>
    public static MatchInfo? FindMatch(Board board, BoardCell origin)
    {
        var info = SearchAt(board, origin);
        return info is null ? null : FindInnerBetterMatch(board, info);
    }

    /// <summary>Runs, then squares unless a run of four or more already stands, with no inner search.</summary>
    private static MatchInfo? SearchAt(Board board, BoardCell origin)
    {
        if (!origin.IsMatchable())
        {
            return null;
        }
        var info = new MatchInfo(origin);
        int color = origin.block!.color;
        GetRowMatchInfo(board, origin.Col, origin.Row, color, info);
        GetColMatchInfo(board, origin.Col, origin.Row, color, info);
        if (info.colMatch < MatchInfo.LINE_RUN && info.rowMatch < MatchInfo.LINE_RUN)
        {
            GetTwoByTwoMatchInfo(board, origin.Col, origin.Row, color, info);
        }
        return info;
    }

    public static void GetRowMatchInfo(Board board, int col, int row, int color, MatchInfo info)
    {
        var list = new List<BoardCell>();
        for (int c = col - 1; CheckBlock(board, c, row, color, list); c--)
        {
        }
        for (int c = col + 1; CheckBlock(board, c, row, color, list); c++)
        {
        }
        if (list.Count >= MIN_OTHER_CELLS_IN_RUN)
        {
            info.rowMatch += list.Count;
            info.rowBucket = list;
        }
    }

    public static void GetColMatchInfo(Board board, int col, int row, int color, MatchInfo info)
    {
        var list = new List<BoardCell>();
        for (int r = row - 1; CheckBlock(board, col, r, color, list); r--)
        {
        }
        for (int r = row + 1; CheckBlock(board, col, r, color, list); r++)
        {
        }
        if (list.Count >= MIN_OTHER_CELLS_IN_RUN)
        {
            info.colMatch += list.Count;
            info.colBucket = list;
        }
    }

    /// <summary>Up to four squares (left-up, left-down, right-up, right-down), three cells each.</summary>
    public static void GetTwoByTwoMatchInfo(Board board, int col, int row, int color, MatchInfo info)
    {
        var squares = info.squareBucket;
        for (int side = -1; side <= 1; side += 2)
        {
            int c = col + side;
            if (!CheckBlock(board, c, row, color, null))
            {
                continue;
            }
            for (int vertical = 1; vertical >= -1; vertical -= 2)
            {
                int r = row + vertical;
                if (CheckBlock(board, col, r, color, null) && CheckBlock(board, c, r, color, null))
                {
                    squares.Add(board.getBoardCellByPos(c, row)!);
                    squares.Add(board.getBoardCellByPos(col, r)!);
                    squares.Add(board.getBoardCellByPos(c, r)!);
                }
            }
        }
    }

    /// <summary>The cell exists, holds a matchable piece of the colour; a passing cell joins the bucket.</summary>
    public static bool CheckBlock(Board board, int col, int row, int color, List<BoardCell>? bucket)
    {
        var cell = board.getBoardCellByPos(col, row);
        if (cell is null || cell.block is null || !cell.IsMatchable() || cell.block.color != color)
        {
            return false;
        }
        bucket?.Add(cell);
        return true;
    }

    /// <summary>
    /// Searches again from each matched cell and keeps a record that covers more than the first (and more
    /// than three cells), so an L or T found from one arm moves to its corner; ties keep the earlier record.
    /// </summary>
    public static MatchInfo FindInnerBetterMatch(Board board, MatchInfo info)
    {
        if (!info.isMatchableSet)
        {
            return info;
        }
        var best = info;
        int bestCount = info.getMatchBlockCount;
        foreach (var cell in info.getMatchingBoardCells)
        {
            var candidate = SearchAt(board, cell);
            if (candidate is null)
            {
                continue;
            }
            int count = candidate.getMatchBlockCount;
            if (count > bestCount && count > MatchInfo.MIN_RUN)
            {
                best = candidate;
                bestCount = count;
            }
        }
        return best;
    }
}
