namespace Pralinovia;

/// <summary>
/// The spreading chocolate. Before a user turn in which none of it was broken, one piece grows into a
/// neighbouring cell: an empty one first, else over a plain candy, else over a special. A swallowed piece is
/// simply gone: it does not fire and counts for nothing.
/// </summary>
public class ChocoFloorBlock : BlockBase
{
    public const int PRIORITY_EMPTY = 0;
    public const int PRIORITY_NORMAL = 1;
    public const int PRIORITY_SPECIAL = 2;

    /// <summary>
    /// The one idle clip of the kind does not follow the health, so the slab's layers are shown by a clip of their
    /// own ("CHOCOFLOORLAYERS_" + health) on a track above the kind's clips.
    /// </summary>
    public const string LAYERS_CLIP = "LAYERS_";
    public const int LAYERS_TRACK = 1;

    // Spreading visits the neighbours in a fresh random order each time; the copy is reused.
    private readonly List<BoardCell> _listNear = new(4);

    public ChocoFloorBlock() : base(E_Blocktype.CHOCOFLOOR, Properties.CHOCOFLOOR_BLOCK) { }

    /// <summary>The idle is posed once more after the skin is set, so a new piece shows at once.</summary>
    public override void SetSkin()
    {
        base.SetSkin();
        PlayIdleAnimation();
    }

    public override void PlayIdelAnimationForSkeleton()
    {
        ShowLayers();
        base.PlayIdelAnimationForSkeleton();
    }

    /// <summary>A hit shows the slab one layer thinner at once, while its pop clip plays.</summary>
    public override void SetPoppingState()
    {
        base.SetPoppingState();
        ShowLayers();
    }

    public override void OnAnimationCompleteForSkeleton(TrackEntry entry)
    {
        // The layers clip loops on its own track; its laps end no state clip.
        if (entry is { trackIndex: LAYERS_TRACK })
        {
            return;
        }
        base.OnAnimationCompleteForSkeleton(entry);
    }

    private void ShowLayers()
        => _skeletonSkin?.AnimationState.SetAnimation(LAYERS_TRACK, _property.animation_prefix + LAYERS_CLIP + Math.Max(health, 1), true);

    /// <summary>One attempt to grow by the priority; true when a new piece was made.</summary>
    public bool RunExpend(int priority)
    {
        var cell = boardcell;
        if (cell is null)
        {
            return false;
        }
        _listNear.Clear();
        _listNear.AddRange(cell.listNearBoardCell);
        Utility.ShuffleList(_listNear);
        foreach (var near in _listNear)
        {
            if (!near.isUsing || near.tile is null || near.tile.type != E_Tiletype.NORMAL)
            {
                continue;
            }
            if (Takes(near.block, priority))
            {
                Make(near);
                return true;
            }
        }
        return false;
    }

    private static bool Takes(BlockBase? block, int priority) => priority switch
    {
        PRIORITY_EMPTY => block is null,
        PRIORITY_NORMAL => block is { type: E_Blocktype.NORMAL } && !block.IsLayered(),
        PRIORITY_SPECIAL => block is SpecialBlockBase && !block.IsLayered(),
        _ => false,
    };

    /// <summary>A new piece on the target; what stood there is taken off without a report or a skill.</summary>
    public void Make(BoardCell target)
    {
        var old = target.block;
        if (old is not null)
        {
            old.SetReadyToDispose();
            old.DetachFromBoardCell();
            target.DetachBlock();
        }
        var grown = GameBoardManager.Instance.AllocBlock(E_Blocktype.CHOCOFLOOR, null);
        if (grown is not ChocoFloorBlock piece)
        {
            return;
        }
        piece.x = target.displayX;
        piece.y = target.displayY;
        piece.AssignBoardCell(target);
        target.AttachBlock(piece);
        piece.PlayGenAnimation(boardcell);
        piece.SetInvincible(0f);
    }

    /// <summary>The growth clip, by where the spreading piece stands.</summary>
    public void PlayGenAnimation(BoardCell? from)
    {
        var me = boardcell;
        if (_skeletonSkin is null || from is null || me is null)
        {
            return;
        }
        var word = from.Col < me.Col ? "LEFT" : from.Col > me.Col ? "RIGHT" : from.Row < me.Row ? "UP" : "DOWN";
        _bStateAnimationPlaying = PlaySkeletonClip(_property.animation_prefix + "_" + word, false);
    }

    public override string GetIdleAnimationName() => _property.animation_idle + "_" + health;

    public override string GetIdleAnimationForSkeleton() => _property.skeletal_idle;

    public override string GetPopAnimationName() => _property.animation_pop + "_" + health;

    public override string GetPopAnimationNameForSkeleton() => _property.skeletal_pop + "_" + health;
}
