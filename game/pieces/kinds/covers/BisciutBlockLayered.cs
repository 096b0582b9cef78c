namespace Pralinovia;

/// <summary>The biscuit cover: keeps its block out of matches and crumbles under its neighbours' pops.</summary>
public class BisciutBlockLayered : CoverBlockLayeredBase
{
    /// <summary>Health of a biscuit made without any level parameters.</summary>
    public const int UNSET_HEALTH = 1;

    public BisciutBlockLayered() : base(E_BlockLayeredType.BISCIUT, Properties.BISCIUT_BLOCKLAYERED, UNSET_HEALTH) { }

    public override void PlayPopAnimation()
    {
        base.PlayPopAnimation();
        GameEffectManager.Instance.AddJellyPopEffect(x, y);
    }
}
