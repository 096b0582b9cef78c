namespace Pralinovia;

/// <summary>
/// What the three bomb blasts do in the same way, on the blast's own fields: set up on the origin, light the
/// origin, hit cells and hold them (nothing drops into a held cell) until the blast ends, count the hold down,
/// and at the end hand the cells no one holds any more to the board's refill.
/// </summary>
internal static class BombBlast
{
    public static void SetOrigin(BoardCell cell, out BoardCell? origin, out int originCol, out int originRow)
    {
        origin = cell;
        originCol = cell.Col;
        originRow = cell.Row;
    }

    /// <summary>The origin only glows, and takes carpet when asked; its own block is never hit.</summary>
    public static void GlowOrigin(BoardCell? origin, bool carpet)
    {
        SkillUtil.Glow(origin);
        if (carpet)
        {
            SkillUtil.LayCarpet(origin);
        }
    }

    /// <summary>
    /// Hits one cell: held, its tile glows, an empty cell's tile cover takes the hit, a poppable block is popped
    /// by <paramref name="pop"/>, and with carpet the cell takes it when it can. None (off the grid) is skipped.
    /// </summary>
    public static void Hit(List<BoardCell> targetCells, BoardCell? cell, bool carpet, Action<BlockBase> pop)
    {
        if (cell is null)
        {
            return;
        }
        cell.SetOwned();
        targetCells.Add(cell);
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

    /// <summary>Hits the cells at the offsets from the origin in order; those off the grid are skipped.</summary>
    public static void HitAround(Board board, List<BoardCell> targetCells, int originCol, int originRow,
        (int dc, int dr)[] offsets, bool carpet, Action<BlockBase> pop)
    {
        foreach (var (dc, dr) in offsets)
        {
            Hit(targetCells, board.getBoardCellByPos(originCol + dc, originRow + dr), carpet, pop);
        }
    }

    /// <summary>Pushes the blocks on the ring outwards from the origin; those that cannot be pushed stay.</summary>
    public static void KnockBack(Board board, int originCol, int originRow, (int dc, int dr)[] ring)
    {
        foreach (var (dc, dr) in ring)
        {
            if (board.getBoardCellByPos(originCol + dc, originRow + dr)?.block is { } block)
            {
                block.SetKnockBack(dc, dr, BombOffsets.KNOCKBACK_POWER);
            }
        }
    }

    /// <summary>Counts a running blast's hold down; true when it has run out.</summary>
    public static bool RunDown(GameSkillBase skill, float dt, ref float timer)
    {
        if (!skill.isIgnited || skill.isDone)
        {
            return false;
        }
        timer -= dt;
        return timer <= 0f;
    }

    /// <summary>The blast is over: each held cell is let go once; one no other skill holds goes to refill.</summary>
    public static void Finish(GameSkillBase skill, Board board, List<BoardCell> targetCells)
    {
        skill.isDone = true;
        for (int i = 0; i < targetCells.Count; i++)
        {
            var cell = targetCells[i];
            cell.SetDeOwned();
            if (!cell.isTemporaryOwned)
            {
                board.onEmpty(cell);
            }
        }
        targetCells.Clear();
    }
}
