namespace Pralinovia;

/// <summary>Pretzel crumbs when a pretzel cover breaks.</summary>
public sealed class RopeLayeredPopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "ROPELAYEREDPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override E_SoundType Sound => E_SoundType.OBSTACLE_ROPE_POP;
}
