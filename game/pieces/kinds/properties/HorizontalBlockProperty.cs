namespace Pralinovia;

/// <summary>Record of the horizontal line special.</summary>
public sealed class HorizontalBlockProperty : SpecialBlockPropertyBase
{
    public HorizontalBlockProperty()
    {
        skinnamebase = "BOMB_SKELETON";
        iconnamebase = "HORIZONTAL";
        animation_prefix = "HORIZONTAL";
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
