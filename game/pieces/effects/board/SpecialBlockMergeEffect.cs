namespace Pralinovia;

/// <summary>The glow over a special piece that has just been made.</summary>
public sealed class SpecialBlockMergeEffect : ClipPoolEffect
{
    public const string POOL_KEY = "SPECIALBLOCKMERGE";
    public const string CLIP = "PLAY";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override string ClipName => CLIP;
}
