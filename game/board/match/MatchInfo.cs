namespace Pralinovia;

/// <summary>
/// One match search around one cell: the vertical and horizontal runs of the origin's colour through it and
/// the 2 by 2 squares it completes. A run counts only with at least two other cells, so it is 1 or 3 and up;
/// the buckets never hold the origin (until <see cref="TrySwitchOrigin"/> moves it into one).
/// </summary>
public class MatchInfo
{
    public const int MIN_RUN = 3;
    public const int LINE_RUN = 4;
    public const int WILD_RUN = 5;

    public BoardCell matchOrigin;
    public int colMatch = 1;
    public List<BoardCell> colBucket = new();
    public int rowMatch = 1;
    public List<BoardCell> rowBucket = new();
    public int diagnalMatch = 1;
    public List<BoardCell> diagnalBucket = new();
    // A cell shared by two completed squares stands here twice, and counts twice.
    public List<BoardCell> squareBucket = new();
    public bool IsCarpet;

    public MatchInfo(BoardCell origin)
    {
        matchOrigin = origin;
    }

    private bool ColCounted => colMatch >= MIN_RUN;

    private bool RowCounted => rowMatch >= MIN_RUN;

    public bool isMatchableSet => ColCounted || RowCounted || squareBucket.Count > 0;

    /// <summary>The cells of the counted runs, the origin once.</summary>
    public int getMatchBlockCount => (ColCounted ? colMatch : 1) + (RowCounted ? rowMatch - 1 : 0);

    public int GetCountOfMatchRelatedBlocks => getMatchBlockCount + squareBucket.Count;

    public int GetCountOfMatchRelatedBlocksForTwoByTwo =>
        (squareBucket.Count > 0 ? squareBucket.Count + 1 : 1)
        + (ColCounted ? colMatch - 2 : 0)
        + (RowCounted ? rowMatch - 2 : 0);

    /// <summary>A new list of the matched cells without the origin: column run, row run, then squares.</summary>
    public List<BoardCell> getMatchingBoardCells
    {
        get
        {
            var list = new List<BoardCell>();
            if (ColCounted)
            {
                list.AddRange(colBucket);
            }
            if (RowCounted)
            {
                list.AddRange(rowBucket);
            }
            list.AddRange(squareBucket);
            return list;
        }
    }

    /// <summary>A new list of the matched pieces, the origin's between the runs and the squares.</summary>
    public List<BlockBase> getMatchingBlocks
    {
        get
        {
            var list = new List<BlockBase>();
            if (ColCounted)
            {
                AddBlocks(list, colBucket);
            }
            if (RowCounted)
            {
                AddBlocks(list, rowBucket);
            }
            if (matchOrigin.block is { } origin)
            {
                list.Add(origin);
            }
            AddBlocks(list, squareBucket);
            return list;
        }
    }

    public bool isMatchBaordCell(BoardCell cell) =>
        colBucket.Contains(cell) || rowBucket.Contains(cell) || squareBucket.Contains(cell);

    /// <summary>Same precedence as the special piece the match makes.</summary>
    public E_MATCHTYPE GetMatchResultType()
    {
        if (rowMatch >= WILD_RUN || colMatch >= WILD_RUN)
        {
            return E_MATCHTYPE.NORMAL_WILD;
        }
        if (RowCounted && ColCounted)
        {
            return E_MATCHTYPE.NORMAL_BOMB;
        }
        if (rowMatch >= LINE_RUN || colMatch >= LINE_RUN)
        {
            return E_MATCHTYPE.NORMAL_LINE;
        }
        if (squareBucket.Count > 0)
        {
            return E_MATCHTYPE.NROMAL_PLANE;
        }
        return E_MATCHTYPE.NORMAL;
    }

    /// <summary>Turns carpet on when any matched cell (origin first) is carpet-sourceable; never turns it off.</summary>
    public void PreCheckCarpet()
    {
        if (matchOrigin.IsCarpetSourceable())
        {
            IsCarpet = true;
            return;
        }
        if ((ColCounted && AnyCarpetSource(colBucket)) || (RowCounted && AnyCarpetSource(rowBucket))
            || AnyCarpetSource(squareBucket))
        {
            IsCarpet = true;
        }
    }

    /// <summary>
    /// Moves the origin off a covered piece onto the first matched cell with an uncovered one, putting the old
    /// origin at the end of the list it came from. False when every matched piece is covered.
    /// </summary>
    public bool TrySwitchOrigin()
    {
        if (matchOrigin.block is null || !matchOrigin.block.IsLayered())
        {
            return true;
        }
        var chosen = (ColCounted ? FirstUncovered(colBucket) : null)
            ?? (RowCounted ? FirstUncovered(rowBucket) : null)
            ?? FirstUncovered(squareBucket);
        if (chosen is null)
        {
            return false;
        }
        var list = colBucket.Contains(chosen) ? colBucket
            : rowBucket.Contains(chosen) ? rowBucket
            : squareBucket.Contains(chosen) ? squareBucket
            : null;
        if (list is null)
        {
            return false;
        }
        list.RemoveAt(list.IndexOf(chosen));
        list.Add(matchOrigin);
        matchOrigin = chosen;
        return true;
    }

    /// <summary>Empties the four lists.</summary>
    public void Release()
    {
        colBucket.Clear();
        rowBucket.Clear();
        diagnalBucket.Clear();
        squareBucket.Clear();
    }

    private static void AddBlocks(List<BlockBase> list, List<BoardCell> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.block is { } block)
            {
                list.Add(block);
            }
        }
    }

    private static bool AnyCarpetSource(List<BoardCell> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.IsCarpetSourceable())
            {
                return true;
            }
        }
        return false;
    }

    private static BoardCell? FirstUncovered(List<BoardCell> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.block is { } block && !block.IsLayered())
            {
                return cell;
            }
        }
        return null;
    }
}
