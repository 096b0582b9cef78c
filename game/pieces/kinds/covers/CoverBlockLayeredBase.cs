namespace Pralinovia;

/// <summary>
/// Base of the block covers whose look follows their health: idle, pop and bounce clips end in "_" and the health.
/// A pop clip is named before the hit takes its point.
/// </summary>
public abstract class CoverBlockLayeredBase : BlockLayeredBase
{
    protected CoverBlockLayeredBase(E_BlockLayeredType type, BlockLayeredPropertyBase property, int unsetHealth)
        : base(type, property)
    {
        health = unsetHealth;
    }

    /// <summary>A cover's pop time outlasts its clip: back at rest it shows its new health.</summary>
    public override void SetStableState()
    {
        base.SetStableState();
        if (!_bStateAnimationPlaying)
        {
            PlayIdleAnimation();
        }
    }

    public override string GetSkinName() => _property.skinnamebase;

    public override string GetPopAnimationName() => _property.animation_pop + "_" + health;

    public override string GetPopAnimationNameForSkeleton() => _property.animation_prefix + _property.animation_pop + "_" + health;

    public override string GetIdleAnimationName() => _property.animation_idle + "_" + health;

    public override string GetIdleAnimationNameForSkeleton() => _property.animation_prefix + _property.animation_idle + "_" + health;
}
