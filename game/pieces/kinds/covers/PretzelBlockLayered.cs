namespace Pralinovia;

/// <summary>The pretzel cover: ties its block in place until it snaps; it breaks silently with a scatter of crumbs.</summary>
public class PretzelBlockLayered : CoverBlockLayeredBase
{
    /// <summary>Health of a pretzel made without any level parameters.</summary>
    public const int UNSET_HEALTH = 3;

    public PretzelBlockLayered() : base(E_BlockLayeredType.PRETZEL, Properties.PRETZEL_BLOCKLAYERED, UNSET_HEALTH) { }

    public override void PlayPopAnimation()
    {
        base.PlayPopAnimation();
        GameEffectManager.Instance.AddRopeLayeredPopEffect(x, y);
    }

    public override void PlayPopSound() { }
}
