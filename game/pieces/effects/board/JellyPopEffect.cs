namespace Pralinovia;

/// <summary>A wobbling splash when a pie or a biscuit cover is hit.</summary>
public sealed class JellyPopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "JELLYPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override E_SoundType Sound => E_SoundType.OBSTACLE_JELLY_POP;
}
