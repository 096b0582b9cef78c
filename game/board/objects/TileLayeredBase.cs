namespace Pralinovia;

/// <summary>
/// Base of the covers that lie on a tile (caramel, and the carpet). They have health, pop and animate much like
/// block covers. A cover broken for good counts for its tile-cover goals at once, with a flight to the goal;
/// its removal 0.2 s later raises the cell event.
///
/// Kinds hook in through the virtual operations, in this order: SetStableState, SetPoppingState,
/// OnAnimationComplete, OnAnimationCompleteForSkeleton, the pop, idle and make families, PlayPopSound,
/// PlayMakeSound and CountScore.
/// </summary>
public class TileLayeredBase : AbstractTileLayeredObject
{
    protected E_TileLayeredState _enumGeneralState = E_TileLayeredState.STABLE;
    protected float _fStateTimer;
    protected bool _bStateAnimationPlaying;

    public TileLayeredBase(E_TileLayeredType type, TileLayeredPropertyBase property) : base(type, property) { }

    public E_TileLayeredState GeneralState => _enumGeneralState;

    public bool bStateAnimationPlaying
    {
        get => _bStateAnimationPlaying;
        set => _bStateAnimationPlaying = value;
    }

    public override void SetParam(GameBoardObjectParameter? param)
    {
        if (param is not null)
        {
            (health, color, direction, distance) = param.WithDefaults(_property);
        }
    }

    public override string GetSkinName() => _property.skinnamebase;

    public override void SetSkin()
    {
        TakeAnimatedSkin(GameBoardDisplayManager.LAYER_TILE, _property.isSkeletal);
        PlayIdleAnimation();
    }

    /// <summary>Unhooks and gives the skin back once; safe to call again.</summary>
    public override void Destroy() => GiveSkinBack();

    public void AssignTile(TileBase tileBase)
    {
        tile ??= tileBase;
    }

    public void DetachFromTile() => tile = null;

    public override void UpdateMe(float delta)
    {
        if (_enumGeneralState == E_TileLayeredState.POPPING)
        {
            UpdatePoppingState(delta);
        }
    }

    public void UpdateGeneralState(float delta) => UpdateMe(delta);

    /// <summary>A cover at rest has no timer to run.</summary>
    public void UpdateStableState(float delta) { }

    /// <summary>Resting needs no ending work.</summary>
    public void SetStableStateComplete() { }

    public void UpdatePoppingState(float delta)
    {
        if (RunDown(ref _fStateTimer, delta))
        {
            SetPoppingStateComplete();
        }
    }

    /// <summary>The one hit of a tile cover; a popping cover or one without health ignores it.</summary>
    public void SetPop()
    {
        if (_enumGeneralState == E_TileLayeredState.POPPING || health <= 0)
        {
            return;
        }
        SetPoppingState();
        CountScore(false);
        if (health <= 0)
        {
            // Counted as it breaks, like a block, so a level cleared by this hit ends on this step.
            GameState.Instance.CollectTileLayered(this);
        }
    }

    public virtual void SetPoppingState()
    {
        _enumGeneralState = E_TileLayeredState.POPPING;
        _fStateTimer = GameEngineConfig.POP_DELAY_TIME;
        PlayPopAnimation();
        PlayPopSound();
        health -= 1;
    }

    public void SetPoppingStateComplete()
    {
        if (health > 0)
        {
            SetStableState();
            return;
        }
        var covered = tile;
        if (covered is not null)
        {
            covered.DetachTileLayered();
            tile = null;
        }
        _enumGeneralState = E_TileLayeredState.READYTODISPOSE;
    }

    public virtual void SetStableState()
    {
        _enumGeneralState = E_TileLayeredState.STABLE;
        PlayIdleAnimation();
    }

    public void SetReadyToDispose() => _enumGeneralState = E_TileLayeredState.READYTODISPOSE;

    public virtual void PlayPopSound() => PlaySound(_property.SFX_POP);

    public virtual void PlayMakeSound() => PlaySound(_property.SFX_MAKE);

    public virtual void CountScore(bool byskill)
    {
        if (health == 0)
        {
            AddScore(_property.baseScore);
        }
    }

    public bool IsStableState() => _enumGeneralState == E_TileLayeredState.STABLE;

    public bool IsReadyToDisposeState() => !IsStateClipRunning(_bStateAnimationPlaying) && _enumGeneralState == E_TileLayeredState.READYTODISPOSE;

    public bool IsPoppable() => _property.isPoppable;

    public bool IsPoppableState() => _property.isPoppable && _enumGeneralState == E_TileLayeredState.STABLE;

    public bool IsSingleHammerAble() => _property.isSingleHammerable;

    protected override void OnSkinSkeletonComplete(TrackEntry entry) => OnAnimationCompleteForSkeleton(entry);

    protected override void OnSkinFrameComplete() => OnAnimationComplete();

    public virtual void OnAnimationComplete() => EndStateAnimation();

    public virtual void OnAnimationCompleteForSkeleton(TrackEntry entry) => EndStateAnimation();

    private void EndStateAnimation()
    {
        if (EndStateClip(ref _bStateAnimationPlaying) && _enumGeneralState == E_TileLayeredState.STABLE)
        {
            PlayIdleAnimation();
        }
    }

    /// <summary>Unlike block covers, a skeleton without the pop clip leaves the cover shown.</summary>
    public virtual void PlayPopAnimation()
    {
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayPopAnimationForSkeleton();
            return;
        }
        if (_aniSkin is null || _property.animation_pop.Length == 0)
        {
            return;
        }
        _bStateAnimationPlaying = PlayFrameClip(GetPopAnimationName(), false);
    }

    public virtual void PlayPopAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        var name = GetPopAnimationNameForSkeleton();
        _bStateAnimationPlaying = SkeletonHasClip(name) && PlaySkeletonClip(name, false);
    }

    public virtual string GetPopAnimationName() => _property.animation_pop;

    public virtual string GetPopAnimationNameForSkeleton() => _property.skeletal_pop;

    public virtual void PlayIdleAnimation()
    {
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayIdelAnimationForSkeleton();
            return;
        }
        if (_aniSkin is not null)
        {
            PlayFrameClip(GetIdleAnimationName(), true);
        }
        _bStateAnimationPlaying = false;
    }

    /// <summary>A tile cover's skeletal idle is a pose, set once rather than looped.</summary>
    public virtual void PlayIdelAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        PlaySkeletonIdle(GetIdleAnimationForSkeleton(), false, _property.isStaticIdle);
    }

    public virtual string GetIdleAnimationName() => _property.animation_idle;

    public virtual string GetIdleAnimationForSkeleton() => _property.skeletal_idle;

    public virtual void PlayMakeAnimation()
    {
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayMakeAnimationForSkeleton();
            return;
        }
        _bStateAnimationPlaying = PlayFrameClip(GetMakeAnimationName(), false);
    }

    public virtual void PlayMakeAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        _bStateAnimationPlaying = PlaySkeletonClip(GetMakeAnimationNameForSkeleton(), false);
    }

    public virtual string GetMakeAnimationName() => _property.animation_make;

    public virtual string GetMakeAnimationNameForSkeleton() => _property.skeletal_make;
}
