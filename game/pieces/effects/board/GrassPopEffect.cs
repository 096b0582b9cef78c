namespace Pralinovia;

/// <summary>Caramel flakes when a caramel floor cover loses a layer.</summary>
public sealed class GrassPopEffect : ClipPoolEffect
{
    public const string POOL_KEY = "GRASSPOPEFFECT";
    public const string CLIP = "eff_grasspop";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => false;

    protected override string ClipName => CLIP;

    protected override E_SoundType Sound => E_SoundType.OBSTACLE_GLASS_POP;
}
