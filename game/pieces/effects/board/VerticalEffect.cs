namespace Pralinovia;

/// <summary>The streak of a vertical line piece going off, up and down its column.</summary>
public sealed class VerticalEffect : ClipPoolEffect
{
    public const string POOL_KEY = "LINEEFFECT";
    public const string CLIP = "ANI_SBBomb2PopVertical";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override string ClipName => CLIP;

    protected override E_SoundType Sound => E_SoundType.BLOCK_LINE_POP;
}
