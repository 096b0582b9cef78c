namespace Pralinovia;

/// <summary>What many skills do to a cell or a block in the same way: carpet, glow, fixed-step tweens.</summary>
public static class SkillUtil
{
    /// <summary>Lays carpet on the cell when it can take it; true when it did.</summary>
    public static bool LayCarpet(BoardCell? cell)
    {
        if (cell?.tile is { } tile && cell.IsCarpetable())
        {
            tile.SetCarpet();
            return true;
        }
        return false;
    }

    public static void Glow(BoardCell? cell) => cell?.tile?.PlayGlow();

    /// <summary>
    /// The carpet rule of a combination: the master's cell is a carpet source, or else the slave's; with carpet,
    /// both cells take it at once when they can.
    /// </summary>
    public static bool CombinationCarpet(BlockBase master, BlockBase slave)
    {
        bool carpet = (master.boardcell?.IsCarpetSourceable() ?? false) || (slave.boardcell?.IsCarpetSourceable() ?? false);
        if (carpet)
        {
            LayCarpet(master.boardcell);
            LayCarpet(slave.boardcell);
        }
        return carpet;
    }

    /// <summary>A tween of a board object's x on the fixed step, owned by the skill so it can end it.</summary>
    public static Tween TweenX(AbstractGameBoardObject target, float to, float seconds, object owner) =>
        Tween.To(target.GetX, target.SetX, to, seconds).InFixedStep().Bind(owner);

    public static Tween TweenY(AbstractGameBoardObject target, float to, float seconds, object owner) =>
        Tween.To(target.GetY, target.SetY, to, seconds).InFixedStep().Bind(owner);

    public static Tween TweenScale(AbstractGameBoardObject target, float to, float seconds, object owner) =>
        Tween.To(target.GetScale, target.SetScale, to, seconds).InFixedStep().Bind(owner);

    /// <summary>
    /// The join of two specials: both held, the master slid onto the slave's point; the y slide's end reports.
    /// </summary>
    public static void Join(BlockBase master, BlockBase slave, object owner, Action onJoined, bool hold = true)
    {
        if (hold)
        {
            master.SetHoldBySkill();
            slave.SetHoldBySkill();
        }
        TweenX(master, slave.x, JOIN_SECONDS, owner);
        TweenY(master, slave.y, JOIN_SECONDS, owner).OnComplete(onJoined);
    }

    public const float JOIN_SECONDS = 0.1f;

    /// <summary>Puts a new block on an empty cell, linked both ways and at the cell's point and depth.</summary>
    public static void PlaceOn(BoardCell cell, BlockBase block)
    {
        cell.AttachBlock(block);
        block.AssignBoardCell(cell);
        cell.ResetPosition();
    }

    /// <summary>Takes a block off its cell without counting it: it is simply gone.</summary>
    public static void Discard(BoardCell cell, BlockBase block)
    {
        block.SetReadyToDispose();
        if (cell.block == block)
        {
            cell.DetachBlock();
        }
        if (block.boardcell is not null)
        {
            block.DetachFromBoardCell();
        }
    }

    /// <summary>A bonus bomb made on the cell, which the engine sets off once the board has settled.</summary>
    public static void PlaceBonusBomb(BoardCell cell, E_Blocktype type = E_Blocktype.BONUSBOMB)
    {
        if (cell.block is not null)
        {
            return;
        }
        var bomb = GameBoardManager.Instance.AllocBlock(type, null);
        if (bomb is not null)
        {
            PlaceOn(cell, bomb);
        }
    }

    public static void PlaySound(E_SoundType sound) => GameSoundManager.Instance.PlaySFX(sound, 0);
}
