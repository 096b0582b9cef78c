namespace Pralinovia;

/// <summary>Ice shards when an ice cover cracks.</summary>
public sealed class IcePopEffect : TimedPoolEffect
{
    public const string POOL_KEY = "ICEPOP";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;
}
