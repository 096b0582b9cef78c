namespace Pralinovia;

/// <summary>A snip on each cell the scissors cut through.</summary>
public sealed class ScissorPopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "SCISSOR_POP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;
}
