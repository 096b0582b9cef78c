namespace Pralinovia;

/// <summary>
/// Base of the obstacles whose look follows their health: every clip name ends in "_" and the health. A pop clip
/// is named before the hit takes its point, so a piece at 3 plays its "_3" break and then idles on "_2".
/// </summary>
public abstract class HealthBlockBase : BlockBase
{
    protected HealthBlockBase(E_Blocktype type, BlockPropertyBase property) : base(type, property) { }

    /// <summary>A hit whose clip ended while the piece was still popping leaves it to show its new health here.</summary>
    public override void SetPoppingStateComplete()
    {
        base.SetPoppingStateComplete();
        if (health > 0 && _enumGeneralState == E_BlockState.STABLE && !_bStateAnimationPlaying)
        {
            PlayIdleAnimation();
        }
    }

    public override string GetIdleAnimationName() => _property.animation_idle + "_" + health;

    public override string GetIdleAnimationForSkeleton() => _property.animation_prefix + _property.animation_idle + "_" + health;

    public override string GetPopAnimationName() => _property.animation_pop + "_" + health;

    public override string GetPopAnimationNameForSkeleton() => _property.animation_prefix + _property.animation_pop + "_" + health;
}
