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

    /// <summary>
    /// Flies a thrown object in board units to a point on the fixed step, easing out, owned by the skill; the x
    /// tween's end is the landing. The setters are the thrower's own, so that they can leave alone an object
    /// already given back to the pool.
    /// </summary>
    public static void Fly(GameObject effect, Action<float> setX, Action<float> setY, float toX, float toY,
        float seconds, object owner, Action onLanded)
    {
        Tween.To(() => effect.transform.localPosition.X, setX, toX, seconds)
            .Eased(Ease.OutCirc).InFixedStep().Bind(owner).OnComplete(onLanded);
        Tween.To(() => effect.transform.localPosition.Y, setY, toY, seconds)
            .Eased(Ease.OutCirc).InFixedStep().Bind(owner);
    }

    /// <summary>Moves a held object's local x; nothing once it is no longer held.</summary>
    public static void SetLocalX(GameObject? effect, float value)
    {
        if (effect is not null)
        {
            var p = effect.transform.localPosition;
            effect.transform.localPosition = new Vector3(value, p.Y, p.Z);
        }
    }

    public static void SetLocalY(GameObject? effect, float value)
    {
        if (effect is not null)
        {
            var p = effect.transform.localPosition;
            effect.transform.localPosition = new Vector3(p.X, value, p.Z);
        }
    }

    /// <summary>The block still lies on its cell of the board whose level is being played.</summary>
    public static bool IsOnBoardInPlay(BlockBase block, Board board)
    {
        var cell = block.boardcell;
        return cell is not null && cell.block == block && cell.board == board
            && GameState.HasInstance && GameState.Instance.board == board;
    }

    /// <summary>
    /// Puts a new block of the kind in a candy's place without counting the candy as popped: the candy leaves its
    /// cell for good, and a cover on it passes to the new block. None when no block could be made.
    /// </summary>
    public static BlockBase? ReplaceKeepingCover(BoardCell cell, BlockBase old, E_Blocktype type,
        GameBoardObjectParameter param)
    {
        var cover = old.layered;
        if (cover is not null)
        {
            old.layered = null;
            cover.DetachFromBlock();
        }
        cell.DetachBlock();
        old.DetachFromBoardCell();
        old.SetReadyToDispose();
        var block = GameBoardManager.Instance.AllocBlock(type, param);
        if (block is not null)
        {
            cell.AttachBlock(block);
            block.AssignBoardCell(cell);
            block.x = old.x;
            block.y = old.y;
            if (cover is not null)
            {
                block.AttachBlockLayered(cover);
            }
        }
        return block;
    }
}
