namespace Pralinovia;

// The three work queues the blocks report into, worked off once per fixed step.
public partial class Board
{
    private static readonly SwapMatchComp s_swapMatchComp = new();

    /// <summary>Plain pieces are matched before the other swapped piece.</summary>
    public sealed class SwapMatchComp : IComparer<BoardCell>
    {
        public int Compare(BoardCell? a, BoardCell? b)
        {
            bool na = a?.block is { type: E_Blocktype.NORMAL };
            bool nb = b?.block is { type: E_Blocktype.NORMAL };
            return na == nb ? 0 : na ? -1 : 1;
        }
    }

    public void onSwapComplete(BoardCell cell) => _listSwapComplete.Add(cell);

    public void onDropComplete(BoardCell cell) => _listDropComplete.Add(cell);

    public void onEmpty(BoardCell cell) => _listEmpty.Add(cell);

    /// <summary>Entries reported while a queue is being worked off wait for the next step; nothing happens while
    /// the board is frozen.</summary>
    public void UpdateMe(float delta)
    {
        if (GameState.Instance.IsBoardFreeze)
        {
            return;
        }

        int n = _listSwapComplete.Count;
        if (n > 0)
        {
            StableSort(_listSwapComplete);
            for (int i = 0; i < n; i++)
            {
                HandleSwapComplete(_listSwapComplete[i]);
            }
            _listSwapComplete.RemoveRange(0, n);
        }

        n = _listDropComplete.Count;
        for (int i = 0; i < n; i++)
        {
            MatchUtil.HandleMatch(BoardUtil.FindMatch(this, _listDropComplete[i]), false);
        }
        _listDropComplete.RemoveRange(0, n);

        n = _listEmpty.Count;
        for (int i = 0; i < n; i++)
        {
            handleEmpty(_listEmpty[i]);
        }
        _listEmpty.RemoveRange(0, n);
    }

    // List.Sort is not stable; equal cells must keep the order they were reported in.
    private static void StableSort(List<BoardCell> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && s_swapMatchComp.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    public void HandleSwapComplete(BoardCell cell)
    {
        if (cell.IsActivatableByDoubleClick())
        {
            cell.block!.SetPopByUser();
            return;
        }
        MatchUtil.HandleMatch(BoardUtil.FindMatch(this, cell), true);
    }

    public void handleEmpty(BoardCell cell)
    {
        if (cell.block is not null)
        {
            return;
        }
        if (cell.isGenerator)
        {
            cell.setNewBlock();
            return;
        }
        var straight = BoardUtil.FindDropFromTopPriority(cell.dropFromRouteVertices);
        straight?.block?.CheckDrop();
        var others = cell.dropFromRouteVertices.secondaryPriorityRouteVertices;
        for (int i = 0; i < others.Count; i++)
        {
            others[i].block?.CheckDrop();
        }
    }
}
