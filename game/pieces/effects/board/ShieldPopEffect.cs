namespace Pralinovia;

/// <summary>Sugar puff when a candy obstacle is hit.</summary>
public sealed class ShieldPopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "CUSIONPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override E_SoundType Sound => E_SoundType.OBSTACLE_CUSION_POP;
}
