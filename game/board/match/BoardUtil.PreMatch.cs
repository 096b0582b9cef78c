namespace Pralinovia;

// Start-board colouring: re-colours the level's plain pieces that have no fixed colour so that the
// first board holds no match.
public static partial class BoardUtil
{
    /// <summary>
    /// Colour trials one colouring may make before it gives up. Plenty for a 9 by 9 board with two or more
    /// colours (a straight fill almost never backtracks), and small enough not to stall a frame.
    /// </summary>
    public const int MAX_PREMATCH_TRIALS = 20000;

    private const int NO_FIXED_COLOR = 0;
    private const int ANY_FIXED_COLOR = -1;

    private static int s_preMatchTrials;

    /// <summary>False when no match-free colouring was found in time; the pieces then keep their colours.</summary>
    public static bool BreakPreMatch(Board board)
    {
        var cells = new List<BoardCell>();
        for (int row = 0; row < board.rowCount; row++)
        {
            for (int col = 0; col < board.colCount; col++)
            {
                var cell = board.getBoardCellByPos(col, row);
                if (cell is not null && cell.IsTileOccupiable() && cell.block is not null && HasFreeColor(cell))
                {
                    cells.Add(cell);
                }
            }
        }
        var colors = GameState.Instance.leveldata?.drop_colors ?? new List<int>();
        s_preMatchTrials = 0;
        if (!BreakMatch(board, 0, cells, colors))
        {
            return false;
        }
        ChangeSkins(cells);
        return true;
    }

    /// <summary>Depth-first: each cell tries the drop colours in a fresh random order; cells after it keep theirs meanwhile.</summary>
    public static bool BreakMatch(Board board, int index, List<BoardCell> cells, List<int> colors)
    {
        if (index >= cells.Count)
        {
            return true;
        }
        var block = cells[index].block!;
        int remembered = block.color;
        var order = new List<int>(colors);
        Utility.ShuffleList(order);
        foreach (int color in order)
        {
            if (++s_preMatchTrials > MAX_PREMATCH_TRIALS)
            {
                break;
            }
            block.color = color;
            if (MatchUtil.CheckMatch(FindMatch(board, cells[index])))
            {
                continue;
            }
            if (BreakMatch(board, index + 1, cells, colors) && !MatchUtil.CheckMatch(FindMatch(board, cells[index])))
            {
                return true;
            }
        }
        block.color = remembered;
        return false;
    }

    public static void ChangeSkins(List<BoardCell> cells)
    {
        foreach (var cell in cells)
        {
            cell.block?.RefreshSkin();
        }
    }

    private static bool HasFreeColor(BoardCell cell)
    {
        var data = cell.initialBoardCellData;
        if (data is null || data.blocktype != E_Blocktype.NORMAL)
        {
            return false;
        }
        int c = data.blockparam.C;
        return c == NO_FIXED_COLOR || c == ANY_FIXED_COLOR;
    }
}
