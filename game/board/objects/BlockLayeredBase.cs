namespace Pralinovia;

/// <summary>
/// Base of the covers that lie on a block. A cover takes every hit meant for its block, can keep the block from
/// falling, swapping or matching (its record says which), has a health of its own, and frees the block when that
/// health is gone. The block moves, shows, hides and destroys its cover along with itself.
///
/// Kinds hook in through the virtual operations, in this order: SetStableState, SetPoppingState,
/// UpdatePoppingState, OnAnimationComplete, OnAnimationCompleteForSkeleton, the pop, idle and bounce families,
/// PlayExternalPopAnimation, PlayPopSound and CountScore.
/// </summary>
public class BlockLayeredBase : AbstractBlockLayeredObject
{
    /// <summary>A cover's pop time, longer than a block's so its break reads.</summary>
    public const float COVER_POP_TIME = 0.3f;

    protected E_BlockLayeredState _enumGeneralState = E_BlockLayeredState.STABLE;
    protected float _fStateTimer;
    protected bool _bStateAnimationPlaying;

    public BlockLayeredBase(E_BlockLayeredType type, BlockLayeredPropertyBase property) : base(type, property) { }

    public E_BlockLayeredState GeneralState => _enumGeneralState;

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
        TakeAnimatedSkin(GameBoardDisplayManager.LAYER_BLOCK, _property.isSkeletal);
        PlayIdleAnimation();
    }

    /// <summary>Unhooks and gives the skin back once; safe to call again.</summary>
    public override void Destroy() => GiveSkinBack();

    public void AssignBlock(BlockBase blockBase)
    {
        block ??= blockBase;
    }

    public void DetachFromBlock() => block = null;

    public override void UpdateMe(float delta)
    {
        if (_enumGeneralState == E_BlockLayeredState.POPPING)
        {
            UpdatePoppingState(delta);
        }
    }

    public void UpdateGeneralState(float delta) => UpdateMe(delta);

    /// <summary>A cover at rest has no timer to run.</summary>
    public void UpdateStableState(float delta) { }

    /// <summary>Resting needs no ending work.</summary>
    public void SetStableStateComplete() { }

    public virtual void UpdatePoppingState(float delta)
    {
        if (RunDown(ref _fStateTimer, delta))
        {
            SetPoppingStateComplete();
        }
    }

    /// <summary>The one hit of a cover; a popping cover or one without health ignores it.</summary>
    public void SetPop()
    {
        if (_enumGeneralState == E_BlockLayeredState.POPPING || health <= 0)
        {
            return;
        }
        SetPoppingState();
        PlayExternalPopAnimation();
        CountScore(false);
    }

    public virtual void SetPoppingState()
    {
        _enumGeneralState = E_BlockLayeredState.POPPING;
        _fStateTimer = COVER_POP_TIME;
        PlayPopAnimation();
        PlayPopSound();
        health -= 1;
    }

    /// <summary>With health left the cover rests and its block may fall; at 0 it frees its block and goes.</summary>
    public void SetPoppingStateComplete()
    {
        if (health > 0)
        {
            SetStableState();
            return;
        }
        FreeBlockAndGo();
    }

    public virtual void SetStableState()
    {
        _enumGeneralState = E_BlockLayeredState.STABLE;
        block?.CheckDrop();
    }

    public void SetReadyToDispose() => _enumGeneralState = E_BlockLayeredState.READYTODISPOSE;

    /// <summary>Frees the block and goes, without clip, sound or score.</summary>
    public void SetSoftTerminate() => FreeBlockAndGo();

    private void FreeBlockAndGo()
    {
        var covered = block;
        if (covered is not null)
        {
            covered.DetachBlockLayered();
            block = null;
        }
        _enumGeneralState = E_BlockLayeredState.READYTODISPOSE;
    }

    public virtual void PlayExternalPopAnimation() { }

    public virtual void PlayPopSound() => PlaySound(_property.SFX_POP);

    public virtual void CountScore(bool byskill)
    {
        if (health == 0)
        {
            AddScore(_property.baseScore);
        }
    }

    public bool IsStableState() => _enumGeneralState == E_BlockLayeredState.STABLE;

    public bool IsReadyToDisposeState() => !IsStateClipRunning(_bStateAnimationPlaying) && _enumGeneralState == E_BlockLayeredState.READYTODISPOSE;

    public bool IsPreventDrop() => _property.isPreventDrop;

    public bool IsPreventSwap() => _property.isPreventSwap;

    public bool IsPreventMatch() => _property.isPreventMatch;

    public bool IsSingleHammerAble() => _property.isSingleHammerable;

    public bool IsAffectableByNear() => _property.isAffectableByNear;

    public bool IsAffectableByNearPoppedBySkill() => _property.isAffectableByNearPoppedBySkill;

    public bool IsObstacle() => _property.IsObstacle;

    public bool IsCollectEffectNeeded() => _property.IsCollectEffect;

    protected override void OnSkinSkeletonComplete(TrackEntry entry) => OnAnimationCompleteForSkeleton(entry);

    protected override void OnSkinFrameComplete() => OnAnimationComplete();

    public virtual void OnAnimationComplete() => EndStateAnimation();

    public virtual void OnAnimationCompleteForSkeleton(TrackEntry entry) => EndStateAnimation();

    private void EndStateAnimation()
    {
        if (EndStateClip(ref _bStateAnimationPlaying) && _enumGeneralState == E_BlockLayeredState.STABLE)
        {
            PlayIdleAnimation();
            block?.CheckDrop();
        }
    }

    /// <summary>A skeleton without the pop clip hides the cover instead.</summary>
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
        _bStateAnimationPlaying = PlaySkeletonPopOrHide(GetPopAnimationNameForSkeleton());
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
        if (_bStateAnimationPlaying || _aniSkin is null || _property.animation_idle.Length == 0)
        {
            return;
        }
        PlayFrameClip(GetIdleAnimationName(), true);
        _bStateAnimationPlaying = false;
    }

    public virtual void PlayIdelAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        PlaySkeletonIdle(GetIdleAnimationNameForSkeleton(), true, _property.isStaticIdle);
    }

    public virtual string GetIdleAnimationName() => _property.animation_idle;

    public virtual string GetIdleAnimationNameForSkeleton() => _property.skeletal_idle;

    /// <summary>The cover squashes with its landing block, unless a state clip plays or it is broken.</summary>
    public virtual void PlayBounceAnimation()
    {
        if (_bStateAnimationPlaying)
        {
            return;
        }
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayBounceAnimationForSkeleton();
            return;
        }
        PlayFrameClip(GetBounceAnimationName(), false);
        _bStateAnimationPlaying = false;
    }

    public virtual void PlayBounceAnimationForSkeleton()
    {
        if (_skeletonSkin is null || health <= 0)
        {
            return;
        }
        PlaySkeletonClip(GetBounceAnimationNameForSkeleton(), false);
        _bStateAnimationPlaying = false;
    }

    public virtual string GetBounceAnimationName() => _property.animation_bounce;

    public virtual string GetBounceAnimationNameForSkeleton() => _property.skeletal_bounce;
}
