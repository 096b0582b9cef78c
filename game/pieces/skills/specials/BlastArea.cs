namespace Pralinovia;

/// <summary>
/// The cells a blast has hit. Each is held (nothing drops into it) until the blast ends; at the end a cell no one
/// holds any more goes to the board's refill.
/// </summary>
public sealed class BlastArea
{
    private readonly List<BoardCell> _listTargetCells = new(24);

    public IReadOnlyList<BoardCell> cells => _listTargetCells;

    /// <summary>
    /// Hits one cell: held, its tile glows, an empty cell's tile cover takes the hit, a poppable block is popped
    /// by <paramref name="pop"/>, and with carpet the cell takes it when it can. None (off the grid) is skipped.
    /// </summary>
    public void Hit(BoardCell? cell, bool carpet, Action<BlockBase> pop)
    {
        if (cell is null)
        {
            return;
        }
        cell.SetOwned();
        _listTargetCells.Add(cell);
        if (cell.tile is { } tile)
        {
            tile.PlayGlow();
            if (cell.block is null)
            {
                tile.SetPopByBomb();
            }
        }
        if (cell.IsPoppable())
        {
            pop(cell.block!);
        }
        if (carpet)
        {
            SkillUtil.LayCarpet(cell);
        }
    }

    /// <summary>Lets go of every cell once; a cell no other skill holds is queued for refill.</summary>
    public void Release(Board board)
    {
        for (int i = 0; i < _listTargetCells.Count; i++)
        {
            var cell = _listTargetCells[i];
            cell.SetDeOwned();
            if (!cell.isTemporaryOwned)
            {
                board.onEmpty(cell);
            }
        }
        _listTargetCells.Clear();
    }

    /// <summary>Drops the list without touching the cells: the level is being released.</summary>
    public void Forget() => _listTargetCells.Clear();
}
