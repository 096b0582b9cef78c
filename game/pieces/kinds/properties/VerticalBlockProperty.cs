namespace Pralinovia;

/// <summary>Record of the vertical line special.</summary>
public sealed class VerticalBlockProperty : SpecialBlockPropertyBase
{
    public VerticalBlockProperty()
    {
        skinnamebase = "BOMB_SKELETON";
        iconnamebase = "VERTICAL";
        animation_prefix = "VERTICAL";
        isSkeletal = true;
        isStaticIdle = false;
        baseScore = 120;
        SFX_MAKE = E_SoundType.BLOCK_MATCH_SPECIAL;
        isPreventCarpet = false;
        isDroppable = true;
        isSwappable = true;
        isSwapForced = true;
        isSingleHammerable = true;
        isPopAffectNear = true;
        isPopAffectTile = true;
        IsCollectEffect = true;
        extraPopDelay = LINE_EXTRA_POP_DELAY;
        isActivatableByDoubleClick = true;
    }
}
