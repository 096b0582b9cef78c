namespace Pralinovia;

/// <summary>The flash on a piece that a colour bomb's beam reaches.</summary>
public sealed class WildTargetPopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "WILDTARGETPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;
}
