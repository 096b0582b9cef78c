namespace Pralinovia;

/// <summary>The ice cover: its block still falls, but cannot be swapped; every hit throws ice shards.</summary>
public class IceBlockLayered : CoverBlockLayeredBase
{
    /// <summary>Health of an ice made without any level parameters.</summary>
    public const int UNSET_HEALTH = 3;

    public IceBlockLayered() : base(E_BlockLayeredType.ICE, Properties.ICE_BLOCKLAYERED, UNSET_HEALTH) { }

    public override string GetBounceAnimationNameForSkeleton() => _property.animation_prefix + _property.animation_bounce + "_" + health;

    public override void PlayExternalPopAnimation() => GameEffectManager.Instance.AddIcePopEffect(x, y);
}
