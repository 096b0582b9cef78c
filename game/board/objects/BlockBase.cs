namespace Pralinovia;

/// <summary>
/// Base of every block kind: the layer of a cell that holds candies, specials and obstacles. A block lives in two
/// state machines, the general state (<see cref="E_BlockState"/>: at rest, popping, swapping, merging, held...)
/// and the moving state (<see cref="E_BlockMovingState"/>: at rest, falling, bouncing, moving to a point), and
/// carries at most one cover, which takes every hit meant for it and moves, shows and hides with it.
///
/// Call order per fixed step: <see cref="UpdateMe"/> runs the fade-in, then the move, then the general state.
/// Kinds hook in through the virtual operations, which keep this order: SetParam_Editor, RefreshSkin,
/// SetAdditionalData, SetDropMStateComplete, SetCustomTargetMStateComplete, UpdateGeneralState,
/// SetObstacelActionStateComplete, UpdateObstacelActionState, SetPoppingState, SetPoppingStateComplete,
/// SetSwapStateComplete, IsKnockBackable, SetInvinsibleByExternal, SetUninvinsibleByExternal, SetSuspendMoving,
/// SetSoftTerminate, SetTerminate, SetHoldBySkill, SetUnholdBySkill, SetInvincible, the SetPop family,
/// SetAffectedByNear, SetReadyToDispose, SetDropTo, the animation families with their completion handlers,
/// PlayExternalPopAnimation, the three sounds and CountScore.
/// </summary>
public partial class BlockBase : AbstractBlockObject
{
    protected E_BlockState _enumGeneralState = E_BlockState.STABLE;

    /// <summary>Seconds left in a timed state (POPPING, INVINCIBLE).</summary>
    protected float _fStateTimer;

    /// <summary>No further drop: a landed block bounces instead of falling on.</summary>
    protected bool _bSuspendMoving;

    protected E_BlockMovingState _enumMovingState = E_BlockMovingState.IDLE;
    protected Vector2 _v2MovingVector;

    /// <summary>Board units per second; negative at the start of a bounce.</summary>
    protected float _fMovingSpeed;

    protected Vector2 _v2CustomTargetPosition;
    protected float _fCustomAcceleration;
    protected float _fCustomDelay;

    /// <summary>A clip whose end matters is playing; the block is not disposed before it ends.</summary>
    protected bool _bStateAnimationPlaying;

    protected bool _bPlayingAlphaScale;
    protected bool _bPlayingAlpha;
    protected bool _bPlayingScale;
    protected Vector2 _v2PlayingAlphaOriginPos;
    protected BlockLayeredBase? _layered;

    /// <summary>Projectiles and throws aimed at the block now; raised and lowered by whoever aims.</summary>
    public int countTargeted;

    /// <summary>Set when the player's action pops a special; cleared when its skill starts.</summary>
    public bool isPopByUser;

    /// <summary>True only during a pop call from a skill that lays carpet.</summary>
    public bool IsPopBySomthingCarpeted;

    /// <summary>The block reports nothing when a move to a point or a swap ends.</summary>
    public bool IsFurtherActionPrevented;

    protected GameObject? _goSwapEffect;
    protected GameObject? _goSwapEffectBack;

    public BlockBase(E_Blocktype type, BlockPropertyBase property) : base(type, property)
    {
        _v2MovingVector = Vector2.Zero;
        _v2CustomTargetPosition = Vector2.Zero;
    }

    public E_BlockState GeneralState => _enumGeneralState;

    public E_BlockMovingState MovingState => _enumMovingState;

    public float StateTimer => _fStateTimer;

    public float MovingSpeed => _fMovingSpeed;

    public Vector2 MovingVector => _v2MovingVector;

    public bool bSuspendMoving
    {
        get => _bSuspendMoving;
        set => _bSuspendMoving = value;
    }

    public bool bStateAnimationPlaying
    {
        get => _bStateAnimationPlaying;
        set => _bStateAnimationPlaying = value;
    }

    public bool IsPlayingAlphaScale => _bPlayingAlphaScale;

    /// <summary>The cover lying on the block; no side effect.</summary>
    public BlockLayeredBase? layered
    {
        get => _layered;
        set => _layered = value;
    }

    public override bool visible
    {
        get => base.visible;
        set
        {
            base.visible = value;
            _layered?.visible = value;
        }
    }

    public override float x
    {
        get => base.x;
        set
        {
            base.x = value;
            _layered?.x = value;
        }
    }

    public override float y
    {
        get => base.y;
        set
        {
            base.y = value;
            _layered?.y = value;
        }
    }

    /// <summary>Stores the value less the type offset; the cover gets the value as it came, for its own rule.</summary>
    public override float z
    {
        get => base.z;
        set
        {
            base.z = value - GameEngineConfig.OFFSET_TYPE_Z * (int)type;
            _layered?.z = value;
        }
    }

    public override void UpdateMe(float delta)
    {
        UpdateAlphaScale(delta);
        UpdateMstate(delta);
        UpdateGeneralState(delta);
    }

    /// <summary>Health, colour, direction and distance from the level token; -1 takes the record's default.</summary>
    public override void SetParam(GameBoardObjectParameter? param)
    {
        if (param is not null)
        {
            (health, color, direction, distance) = param.WithDefaults(_property);
        }
    }

    public virtual void SetParam_Editor(GameBoardObjectParameter? param) => SetParam(param);

    public override string GetSkinName() => _property.skinnamebase;

    public override void SetSkin()
    {
        TakeAnimatedSkin(GameBoardDisplayManager.LAYER_BLOCK, _property.isSkeletal);
        PlayIdleAnimation();
    }

    /// <summary>A fresh skin after a change of look; nothing in the base.</summary>
    public virtual void RefreshSkin() { }

    /// <summary>Called once on every block after the level's board is built; nothing in the base.</summary>
    public virtual void SetAdditionalData() { }

    /// <summary>Destroys the cover, unhooks the skin's completion handler and gives the skin back once.</summary>
    public override void Destroy()
    {
        if (_layered is not null)
        {
            _layered.Destroy();
            _layered = null;
        }
        GiveSkinBack();
    }

    public void AssignBoardCell(BoardCell cell)
    {
        if (boardcell is not null)
        {
            EngineLog.Warning("[BaseBlock] 이미 다른셀에 할당되어있다");
            return;
        }
        boardcell = cell;
        lastboardcell = cell;
    }

    public void DetachFromBoardCell()
    {
        if (boardcell is null)
        {
            EngineLog.Warning("[BaseBlock] 이미 할당되어있는 셀이 없다");
            return;
        }
        boardcell = null;
    }

    public void AttachBlockLayered(BlockLayeredBase blocklayered)
    {
        if (_layered is not null)
        {
            EngineLog.Error("[BaseBlock][AttachBlockLayered] 이미 레이어드가 있다");
            return;
        }
        _layered = blocklayered;
        blocklayered.AssignBlock(this);
        blocklayered.x = _fx;
        blocklayered.y = _fy;
        blocklayered.z = _fz + GameEngineConfig.OFFSET_TYPE_Z * (int)type;
    }

    /// <summary>The cover leaves: it is counted for the goals when the block lies on a cell, and the block may fall.</summary>
    public void DetachBlockLayered()
    {
        if (_layered is null)
        {
            EngineLog.Error("[BaseBlock][DetachBlockLayered] 레이어드가 없다");
            return;
        }
        var cover = _layered;
        if (boardcell is not null)
        {
            BoardOf(boardcell)?.OnBlockLayeredRemoved(boardcell, cover);
        }
        _layered = null;
        CheckDrop();
    }

    /// <summary>The board a cell belongs to.</summary>
    protected static Board? BoardOf(BoardCell? cell) => cell?.board;

    public bool IsStableState()
        => _enumGeneralState == E_BlockState.STABLE && _enumMovingState == E_BlockMovingState.IDLE &&
           (_layered is null || _layered.IsStableState());

    public bool IsReadyToDisposeState()
        => !IsStateClipRunning(_bStateAnimationPlaying) && _enumGeneralState == E_BlockState.READYTODISPOSE &&
           (_layered is null || _layered.IsReadyToDisposeState());

    public bool IsDroppable() => _property.isDroppable && !(_layered?.IsPreventDrop() ?? false);

    public bool IsDroppableState()
        => health != 0 && countTargeted == 0 && IsDroppable() &&
           _enumGeneralState is E_BlockState.STABLE or E_BlockState.POPPING or E_BlockState.HOLDINGBYSKILL &&
           _enumMovingState == E_BlockMovingState.IDLE;

    public bool IsSwappable() => _property.isSwappable && !(_layered?.IsPreventSwap() ?? false);

    public bool IsSwappableState()
        => IsSwappable() && _enumGeneralState == E_BlockState.STABLE && _enumMovingState == E_BlockMovingState.IDLE &&
           (_layered is null || _layered.IsStableState());

    public bool IsMatchable()
        => _property.isMatchable && (_layered is null || (!_layered.IsPreventMatch() && _layered.IsStableState()));

    public bool IsMatchableState()
        => IsMatchable() && countTargeted == 0 && _enumGeneralState == E_BlockState.STABLE &&
           _enumMovingState is E_BlockMovingState.IDLE or E_BlockMovingState.BOUNCING;

    public virtual bool IsKnockBackable() => true;

    /// <summary>Unlike the swap test, a cover at rest keeps the block in place.</summary>
    public bool IsKnockBackableState()
        => IsKnockBackable() && _enumGeneralState == E_BlockState.STABLE && _enumMovingState == E_BlockMovingState.IDLE &&
           (_layered is null || !_layered.IsStableState());

    public bool IsPoppable() => _layered is not null || _property.isPoppable;

    /// <summary>The moving state is not looked at: a falling block can be hit.</summary>
    public bool IsPoppableState()
        => IsPoppable() && countTargeted == 0 && _enumGeneralState == E_BlockState.STABLE &&
           (_layered is null || _layered.IsStableState());

    public bool IsPoppingState() => _enumGeneralState == E_BlockState.POPPING;

    public bool IsLayered() => _layered is not null;

    public bool IsShufflable() => _layered is null && _property.isShufflable;

    public bool IsSwapForced() => _property.isSwapForced;

    public bool IsJackInTheBoxable() => _property.isJackInTheBoxable;

    public bool IsPreventCarpet() => _property.isPreventCarpet || (_layered is not null && _layered.health > 0);

    public bool IsPopAffactTile() => _property.isPopAffectNear;

    public bool IsSingleHammerAble() => (_layered?.IsSingleHammerAble() ?? false) || _property.isSingleHammerable;

    public bool IsCrossHammerAble() => true;

    public bool IsRainbowAble()
        => type == E_Blocktype.NORMAL && _enumGeneralState is E_BlockState.STABLE or E_BlockState.SWAP;

    public bool IsObstacle() => _property.IsObstacle || (_layered?.IsObstacle() ?? false);

    public bool IsCollectEffectNeeded() => _property.IsCollectEffect;
}
