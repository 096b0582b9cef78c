namespace Pralinovia;

/// <summary>
/// The animation families of a block. Each family is four virtual operations: the play, its skeletal variant,
/// the frame clip name and the skeletal clip name (the record's prefix before the clip). Pop, make and bounce
/// hold the state-animation flag until their clip ends; idle, hint and countdown clear it.
/// </summary>
public partial class BlockBase
{
    public const string MERGE_CLIP = "SPECIALMATCH";

    protected override void OnSkinSkeletonComplete(TrackEntry entry) => OnAnimationCompleteForSkeleton(entry);

    protected override void OnSkinFrameComplete() => OnAnimationComplete();

    public virtual void OnAnimationComplete() => EndStateAnimation();

    public virtual void StopAnimation() => _bStateAnimationPlaying = false;

    public virtual void OnAnimationCompleteForSkeleton(TrackEntry entry) => EndStateAnimation();

    /// <summary>A clip whose end mattered has ended: a block at rest goes back to idle.</summary>
    protected void EndStateAnimation()
    {
        if (EndStateClip(ref _bStateAnimationPlaying) && _enumGeneralState == E_BlockState.STABLE)
        {
            PlayIdleAnimation();
        }
    }

    /// <summary>
    /// Frame skins loop it and would never report its end, so only the skeletal merge is waited for; the skeletal
    /// one plays once without holding the flag.
    /// </summary>
    public virtual void PlayMergeAnimation()
    {
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayMergeAnimationForSkeleton();
            return;
        }
        if (_aniSkin is not null)
        {
            PlayFrameClip(GetMergeAnimationName(), true);
        }
    }

    public virtual void PlayMergeAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        PlaySkeletonClip(GetMergeAnimationForSkeleton(), false);
        _bStateAnimationPlaying = false;
    }

    public virtual string GetMergeAnimationName() => MERGE_CLIP;

    public virtual string GetMergeAnimationForSkeleton() => MERGE_CLIP;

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

    public virtual void PlayIdelAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        PlaySkeletonIdle(GetIdleAnimationForSkeleton(), true, _property.isStaticIdle);
    }

    public virtual string GetIdleAnimationName() => _property.animation_idle;

    public virtual string GetIdleAnimationForSkeleton() => _property.skeletal_idle;

    /// <summary>Only plain pieces and macarons bounce on landing, and only while no state clip plays.</summary>
    public virtual void PlayBounceAnimation()
    {
        if (type != E_Blocktype.NORMAL && type != E_Blocktype.MAKALON)
        {
            return;
        }
        if (_bStateAnimationPlaying)
        {
            return;
        }
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayBounceAnimationForSkeleton();
            return;
        }
        _bStateAnimationPlaying = PlayFrameClip(_property.animation_bounce, false);
    }

    public virtual void PlayBounceAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        _bStateAnimationPlaying = PlaySkeletonClip(_property.animation_bounce, false);
        _layered?.PlayBounceAnimation();
    }

    /// <summary>A skeleton without the pop clip hides the block (and its cover) instead.</summary>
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

    public virtual void PlayHintAnimation()
    {
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayHintAnimationForSkeleton();
            return;
        }
        if (_aniSkin is not null)
        {
            PlayFrameClip(GetHintAnimationName(), true);
        }
        _bStateAnimationPlaying = false;
    }

    public virtual void PlayHintAnimationForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        PlaySkeletonClip(GetHintAnimationNameForSkeleton(), true);
        _bStateAnimationPlaying = false;
    }

    public virtual string GetHintAnimationName() => _property.animation_hint;

    public virtual string GetHintAnimationNameForSkeleton() => _property.skeletal_hint;

    /// <summary>Skeletal skins loop the countdown, frame skins play it once; neither holds the flag.</summary>
    public virtual void PlayCountdownAnimaiton()
    {
        if (_bIsAnimationControlledBySkeleton)
        {
            PlayCountdownAnimaitonForSkeleton();
            return;
        }
        if (_aniSkin is not null)
        {
            PlayFrameClip(GetCountdownAnimationName(), false);
        }
        _bStateAnimationPlaying = false;
    }

    public virtual void PlayCountdownAnimaitonForSkeleton()
    {
        if (_skeletonSkin is null)
        {
            return;
        }
        PlaySkeletonClip(GetCountdownAnimationNameForSkeleton(), true);
        _bStateAnimationPlaying = false;
    }

    public virtual string GetCountdownAnimationName() => _property.animation_countdown;

    public virtual string GetCountdownAnimationNameForSkeleton() => _property.skeletal_countdown;

    /// <summary>The hint module drives the hint clips itself (PlayHintAnimation and PlayIdleAnimation); a block
    /// has nothing of its own to switch.</summary>
    public void HintOn() { }

    public void HintOff() { }
}
