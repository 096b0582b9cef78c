/*
 * Supplies the pool key, clip and sound that ClipPoolEffect.Play uses; clip and sound equal
 * BombEffect's, but the pool key differs.
 */
namespace Pralinovia;

/// <summary>The small blast of a bonus bomb.</summary>
public sealed class BonusBombEffect : ClipPoolEffect
{
    public const string POOL_KEY = "BONUSBOMBEFFECT";
    public const string CLIP = "ANI_BombPopEff";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override string ClipName => CLIP;

    protected override E_SoundType Sound => E_SoundType.BLOCK_BOMB_POP;
}
