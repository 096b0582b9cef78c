/*
 * Answers yes-or-no questions about a cell by combining its floor, its block and their covers. The
 * tests change nothing and accept a missing tile or block, so they can be asked of any cell, in
 * play or not.
 */
namespace Pralinovia;

// What other code asks of a cell before it acts on it.
public partial class BoardCell
{
    /// <summary>
    /// Looks at the block only, so a cell not in play or without a floor also counts as empty.
    /// </summary>
    public bool IsEmpty() => block is null;

    /// <summary>Only a plain floor can hold a piece; pipe cells are passed through.</summary>
    public bool IsTileOccupiable() => tile is not null && tile.type == E_Tiletype.NORMAL;

    public bool IsUserSwappable() => block is not null && block.IsSwappableState();

    public bool IsMatchable() => block is not null && block.IsMatchableState();

    public bool IsPoppable() => block is not null && block.IsPoppableState();

    public bool IsBlockShufflable() =>
        block is not null && !block.IsLayered() && block.property.isShufflable;

    public bool IsActivatableByDoubleClick() =>
        block is SpecialBlockBase special && special.IsActivatableByDoubleClick();

    /// <summary>
    /// Needs a bare plain floor; a block standing on it can still refuse.
    /// </summary>
    public bool IsCarpetable() =>
        tile is not null && tile.type == E_Tiletype.NORMAL && tile.layered is null
        && (block is null || !block.IsPreventCarpet());

    public bool IsCarpetSourceable() =>
        tile is not null && tile.IsCarpeted() && (block is null || !block.IsLayered());

    public bool IsJackInTheBoxable() =>
        tile is not null && tile.type == E_Tiletype.NORMAL && (block is null || block.property.isJackInTheBoxable);

    public bool IsSingleHammerAble()
    {
        if (!isUsing || tile is null || tile.type != E_Tiletype.NORMAL)
        {
            return false;
        }
        // A block decides alone; the floor is asked only when the cell has none.
        return block is not null ? block.IsSingleHammerAble() : tile.IsSingleHammerAble();
    }

    public bool IsCrossHammerAble()
    {
        if (!isUsing || tile is null || tile.type != E_Tiletype.NORMAL)
        {
            return false;
        }
        // Unlike the single hammer, any block is enough here, whatever its state.
        return block is not null || tile.IsCrossHammerAble();
    }
}
