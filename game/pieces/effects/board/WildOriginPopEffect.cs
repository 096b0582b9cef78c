namespace Pralinovia;

/// <summary>The burst where a colour bomb itself goes off.</summary>
public sealed class WildOriginPopEffect : ClipPoolEffect
{
    public const string POOL_KEY = "WILDORIGINPOP";
    public const string CLIP = "PLAY";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override string ClipName => CLIP;

    protected override E_SoundType Sound => E_SoundType.BLOCK_WILD_POP;
}
