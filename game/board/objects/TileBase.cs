namespace Pralinovia;

/// <summary>
/// Base of the tiles, the floor of a used cell. A tile never pops and never moves: it passes pops on to the one
/// cover it may carry, flashes its glow when its cell lights up, lays carpet on itself, and can show the arrow of
/// a bring-down destination. The glow is a second copy of the tile's own skin, kept hidden until it plays.
///
/// Kinds hook in through <see cref="AssignBoardCell"/> and the root's operations (Destroy, SetSkin...).
/// </summary>
public class TileBase : AbstractTileObject
{
    public const string GLOW_CLIP = "HIGHLIGHTTILE";
    public const string BRINGDOWN_TEMPLATE = "MAKARON";
    public const string BRINGDOWN_CLIP_PREFIX = "ARROW_";

    /// <summary>The glow lies this far in front of its tile, behind the tile's cover.</summary>
    public const float GLOW_Z_OFFSET = 200f;

    /// <summary>Points for a square of carpet laid during play.</summary>
    public const int CARPET_SCORE = 200;

    protected E_TileState _enumGeneralState = E_TileState.STABLE;
    protected PoolItemContainer? _picTileGlow;
    protected GameObject? _goTileGlow;
    protected SkeletonAnimation? _skeletonTileGlow;
    protected TileLayeredBase? _layered;
    protected PoolItemContainer? _poolItemForBringdownIndicator;
    protected GameObject? _goBringdownIndicator;

    private Action<TrackEntry>? _glowCompleteHandler;

    public TileBase(E_Tiletype type, TilePropertyBase property) : base(type, property) { }

    public E_TileState GeneralState => _enumGeneralState;

    public TileLayeredBase? layered => _layered;

    public GameObject? tileGlow => _goTileGlow;

    public GameObject? bringdownIndicator => _goBringdownIndicator;

    public override float x
    {
        get => base.x;
        set
        {
            base.x = value;
            _layered?.x = value;
            SetLocalX(_goTileGlow, _fx);
        }
    }

    public override float y
    {
        get => base.y;
        set
        {
            base.y = value;
            _layered?.y = value;
            SetLocalY(_goTileGlow, _fy);
        }
    }

    public override float z
    {
        get => base.z;
        set
        {
            base.z = value;
            _layered?.z = value;
            SetLocalZ(_goTileGlow, _fz - GLOW_Z_OFFSET);
        }
    }

    /// <summary>Tiles take no parameters.</summary>
    public override void SetParam(GameBoardObjectParameter? param) { }

    public override string GetSkinName() => _property.skinnamebase;

    /// <summary>The skin and a hidden second copy as the glow, both in the tile layer; no clip plays yet.</summary>
    public override void SetSkin()
    {
        _bIsAnimationControlledBySkeleton = _property.isSkeletal;
        var pool = IngameObjectPoolManager.Instance;
        _poolItem = pool.GetItem(GetSkinName());
        _goSkin = _poolItem.GetItem();
        _skeletonSkin = _goSkin.GetComponent<SkeletonAnimation>();
        GameBoardDisplayManager.Instance.AddTileObject(_goSkin);

        _picTileGlow = pool.GetItem(GetSkinName());
        _goTileGlow = _picTileGlow.GetItem();
        _goTileGlow.SetActive(false);
        _skeletonTileGlow = _goTileGlow.GetComponent<SkeletonAnimation>();
        if (_skeletonTileGlow is not null)
        {
            _skeletonTileGlow.enabled = false;
        }
        GameBoardDisplayManager.Instance.AddTileObject(_goTileGlow);
    }

    public virtual void AssignBoardCell(BoardCell cell)
    {
        if (boardcell is not null)
        {
            EngineLog.Error("[TileBase][AssignBoardCell] 이미 다른셀에 할당되어있다");
            return;
        }
        boardcell = cell;
    }

    public void DetachFromBoardCell()
    {
        if (boardcell is null)
        {
            EngineLog.Error("[TileBase][DetachFromBoardCell] 이미 할당되어있는 셀이 없다");
            return;
        }
        boardcell = null;
    }

    public void AttachTileLayered(TileLayeredBase tilelayered)
    {
        if (_layered is not null)
        {
            EngineLog.Error("[TileBase][AttachTileLayered] 이미 다른레이어드가 할당되어있다");
            return;
        }
        _layered = tilelayered;
        tilelayered.AssignTile(this);
        tilelayered.x = _fx;
        tilelayered.y = _fy;
        tilelayered.z = _fz;
    }

    /// <summary>The cover leaves: the cell hears of it (the hidden chocolate bars listen); goals do not.</summary>
    public void DetachTileLayered()
    {
        if (_layered is null)
        {
            EngineLog.Error("[TileBase][DetachTileLayered] 레이어드가 없다");
            return;
        }
        var cover = _layered;
        _layered = null;
        if (boardcell is not null)
        {
            boardcell.board?.OnTileLayeredRemoved(boardcell, cover);
            boardcell.DispatchEvent(E_BoardCellEvent.TILELAYERED_REMOVED, cover);
        }
    }

    /// <summary>Lays carpet on a bare tile: a new carpet cover with its make clip and sound, and 200 points.</summary>
    public void SetCarpet()
    {
        if (_layered is not null)
        {
            return;
        }
        var carpet = GameBoardManager.Instance.AllocTileLayeredBase((int)E_TileLayeredType.PINKFLOOR, null);
        if (carpet is null)
        {
            return;
        }
        AttachTileLayered(carpet);
        carpet.PlayMakeAnimation();
        carpet.PlayMakeSound();
        var state = GameState.Instance;
        state.CurrentScore = state.CurrentScore + CARPET_SCORE;
    }

    /// <summary>A pop reaching the floor breaks the cover when the cover can be popped and is at rest.</summary>
    public void SetPop()
    {
        if (_layered is not null && _layered.IsPoppable() && _layered.IsStableState())
        {
            _layered.SetPop();
        }
    }

    public void SetPopByHammer() => SetPop();

    public void SetPopByLineRemove(SkillLineRemove? skill) => SetPop();

    public void SetPopByBomb() => SetPop();

    /// <summary>Flashes the glow once; a second call before the end restarts it.</summary>
    public void PlayGlow()
    {
        if (_skeletonTileGlow is null || _goTileGlow is null)
        {
            return;
        }
        _goTileGlow.SetActive(true);
        _skeletonTileGlow.enabled = true;
        _glowCompleteHandler ??= OnTileGlowComplete;
        var state = _skeletonTileGlow.AnimationState;
        state.Complete -= _glowCompleteHandler;
        state.Complete += _glowCompleteHandler;
        state.SetAnimation(0, GLOW_CLIP, false);
        if (_skeletonTileGlow.skeletonData?.FindAnimation(GLOW_CLIP) is null)
        {
            // Nothing would ever end the glow.
            OnTileGlowComplete(null);
        }
    }

    public void OnTileGlowComplete(TrackEntry? entry)
    {
        if (_skeletonTileGlow is not null)
        {
            if (_glowCompleteHandler is not null && _skeletonTileGlow.valid)
            {
                _skeletonTileGlow.AnimationState.Complete -= _glowCompleteHandler;
            }
            _skeletonTileGlow.enabled = false;
        }
        _goTileGlow?.SetActive(false);
    }

    /// <summary>Shows the arrow of a bring-down destination, pointing along the cell's drop direction.</summary>
    public void SetAsBringDownDestination(int dir)
    {
        if (_goBringdownIndicator is not null)
        {
            return;
        }
        _poolItemForBringdownIndicator = IngameObjectPoolManager.Instance.GetItem(BRINGDOWN_TEMPLATE);
        _goBringdownIndicator = _poolItemForBringdownIndicator.GetItem();
        GameBoardDisplayManager.Instance.AddOuterEffect(_goBringdownIndicator);
        var skeleton = _goBringdownIndicator.GetComponent<SkeletonAnimation>();
        if (skeleton is not null)
        {
            skeleton.enabled = true;
            skeleton.AnimationState.SetAnimation(0, BRINGDOWN_CLIP_PREFIX + ArrowSuffix(boardcell?.dropDirection), true);
        }
        _goBringdownIndicator.transform.localPosition = new Vector3(_fx, _fy, 0f);
    }

    /// <summary>The arrow clip's suffix for a drop direction; the names are the clips' own.</summary>
    public static string ArrowSuffix(string? dropDirection) => dropDirection switch
    {
        BoardDefine.GRAVITY_SOUTH => "DOWN",
        BoardDefine.GRAVITY_EAST => "LEFT",
        BoardDefine.GRAVITY_NORTH => "UP",
        BoardDefine.GRAVITY_WEST => "RIGHT",
        _ => string.Empty,
    };

    /// <summary>A tile never changes by itself: its state moves only by <see cref="Lock"/> and <see cref="Release"/>.</summary>
    public override void UpdateMe(float delta) { }

    public void UpdateGeneralState(float delta) { }

    public void UpdateStableState(float delta) { }

    public void UpdateWaitForExternalSignal(float delta) { }

    public void SetStableStateComplete() { }

    public void SetStableState() => _enumGeneralState = E_TileState.STABLE;

    public void Lock() => _enumGeneralState = E_TileState.WAITFOREXTERNALSIGNAL;

    public void Release() => _enumGeneralState = E_TileState.STABLE;

    public bool IsStableState() => _enumGeneralState == E_TileState.STABLE && (_layered is null || _layered.IsStableState());

    public bool IsReadyToDisposeState() => _enumGeneralState == E_TileState.READYTODISPOSE;

    public bool IsLayered() => _layered is not null;

    public bool IsCarpeted() => _layered is not null && _layered.type == E_TileLayeredType.PINKFLOOR;

    public bool IsSingleHammerAble() => _layered is not null && _layered.IsSingleHammerAble();

    public bool IsCrossHammerAble() => true;

    /// <summary>Gives the skin, the glow and the arrow back once each, and destroys the cover.</summary>
    public override void Destroy()
    {
        if (_skeletonSkin is not null)
        {
            _skeletonSkin.enabled = true;
            _skeletonSkin = null;
        }
        if (_skeletonTileGlow is not null)
        {
            _skeletonTileGlow.enabled = true;
            if (_glowCompleteHandler is not null && _skeletonTileGlow.valid)
            {
                _skeletonTileGlow.AnimationState.Complete -= _glowCompleteHandler;
            }
            _skeletonTileGlow = null;
        }
        if (_layered is not null)
        {
            _layered.Destroy();
            _layered = null;
        }
        ReleaseSkin();
        if (_picTileGlow is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_picTileGlow);
            _picTileGlow = null;
        }
        _goTileGlow = null;
        ReleaseBringdownIndicator();
    }

    protected void ReleaseBringdownIndicator()
    {
        if (_poolItemForBringdownIndicator is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItemForBringdownIndicator);
            _poolItemForBringdownIndicator = null;
        }
        _goBringdownIndicator = null;
    }
}
