namespace Pralinovia;

/// <summary>The flash where the cross hammer's scissors start.</summary>
public sealed class ScissorStartEffect : TimedPoolEffect
{
    public const string POOL_KEY = "SCISSOR_START";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;
}
