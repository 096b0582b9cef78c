namespace Pralinovia;

/// <summary>The streak of a horizontal line piece going off, along its row.</summary>
public sealed class HorizontalEffect : ClipPoolEffect
{
    public const string POOL_KEY = "LINEEFFECT";
    public const string CLIP = "ANI_SBBomb2Horizontal";

    protected override string PoolKey => POOL_KEY;

    protected override bool IsOuter => true;

    protected override string ClipName => CLIP;

    protected override E_SoundType Sound => E_SoundType.BLOCK_LINE_POP;
}
