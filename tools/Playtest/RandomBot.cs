namespace Pralinovia.Playtest;

/// <summary>
/// Takes any move that looks legal, each as likely as the others; now and then, with stock in the bar, it
/// hits any piece with an item instead.
/// </summary>
public sealed class RandomBot(Random random) : IBot
{
    public string Name => PlayOptions.BOT_RANDOM;

    public Move Choose(BoardView view, List<Move> moves)
    {
        int legal = 0;
        foreach (var move in moves)
        {
            if (move.Legal)
            {
                legal++;
            }
        }
        if (legal == 0)
        {
            return moves[random.Next(moves.Count)];
        }
        int pick = random.Next(legal);
        foreach (var move in moves)
        {
            if (move.Legal && pick-- == 0)
            {
                return move;
            }
        }
        return moves[0];
    }

    /// <summary>One turn in this many, when the bar has stock, goes to an item.</summary>
    public const int ITEM_ODDS = 8;

    public ItemUse? ChooseItem(BoardView view, List<Move> moves, HashSet<(int c, int r)> reach, ItemBar bar)
    {
        if (!bar.Any || random.Next(ITEM_ODDS) != 0)
        {
            return null;
        }
        var cells = new List<(int c, int r)>();
        for (int row = 0; row < BoardView.ROWS; row++)
        {
            for (int col = 0; col < BoardView.COLS; col++)
            {
                var p = view.At(col, row);
                if (p.InPlay && !p.Empty)
                {
                    cells.Add((col, row));
                }
            }
        }
        if (cells.Count == 0)
        {
            return null;
        }
        var (c, r) = cells[random.Next(cells.Count)];
        bool cross = bar.Hammers == 0 || (bar.Crosses > 0 && random.Next(2) == 0);
        return new ItemUse(cross ? GameItemBase.E_ItemsType.ITEM_IDX_CROSS_BOMB : GameItemBase.E_ItemsType.ITEM_IDX_SINGLE_HAMMER, c, r);
    }
}
