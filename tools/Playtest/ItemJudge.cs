namespace Pralinovia.Playtest;

/// <summary>
/// When a player would reach for an item: a piece, cover or floor that a goal still asks for lies where no
/// drag would pop or knock it. The hammer then hits it; the cross hammer is worth its row and column when
/// they hold more of what the goals want.
/// </summary>
public static class ItemJudge
{
    /// <summary>Goal cells the cross must sweep, the chosen one included, before it is taken over the hammer.</summary>
    public const int CROSS_WORTH = 3;

    public static ItemUse? Choose(BoardView view, HashSet<(int c, int r)> reach, ItemBar bar)
    {
        if (!bar.Any)
        {
            return null;
        }
        var bestCross = 0;
        (int c, int r)? target = null;
        for (int row = 0; row < BoardView.ROWS; row++)
        {
            for (int col = 0; col < BoardView.COLS; col++)
            {
                if (reach.Contains((col, row)) || !IsGoalCell(view, col, row))
                {
                    continue;
                }
                var cross = CrossCount(view, col, row);
                if (target is null || cross > bestCross)
                {
                    target = (col, row);
                    bestCross = cross;
                }
            }
        }
        if (target is not { } at)
        {
            return null;
        }
        var useCross = bar.Crosses > 0 && (bar.Hammers == 0 || bestCross >= CROSS_WORTH);
        return new ItemUse(useCross ? GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB : GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER,
            at.c, at.r);
    }

    /// <summary>Something on this cell counts for a goal when it is hit: an obstacle, a cover, caramel under it.</summary>
    public static bool IsGoalCell(BoardView view, int col, int row)
    {
        var p = view.At(col, row);
        if (!p.InPlay)
        {
            return false;
        }
        return (p.IsObstacle && view.WantsKind(p.Kind))
            || view.WantsCover(p.Cover)
            || (p.FloorCover == E_TileLayeredType.CARAMEL && (view.WantsCaramelCleared || view.WantsCaramel));
    }

    private static int CrossCount(BoardView view, int col, int row)
    {
        int n = 0;
        for (int c = 0; c < BoardView.COLS; c++)
        {
            n += IsGoalCell(view, c, row) ? 1 : 0;
        }
        for (int r = 0; r < BoardView.ROWS; r++)
        {
            n += r != row && IsGoalCell(view, col, r) ? 1 : 0;
        }
        return n;
    }
}
