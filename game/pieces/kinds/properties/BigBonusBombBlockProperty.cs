namespace Pralinovia;

/// <summary>Record of the big bonus bomb, a frame-animated bundle; its blast waits for its pop time.</summary>
public sealed class BigBonusBombBlockProperty : SpecialBlockPropertyBase
{
    public BigBonusBombBlockProperty()
    {
        skinnamebase = "TNT";
        iconnamebase = "";
        animation_prefix = "";
        animation_idle = "BONUSIDLE";
        isSkeletal = false;
        SFX_MAKE = E_SoundType.BLOCK_MATCH_SPECIAL;
        isPreventCarpet = false;
        isDroppable = true;
        isPoppable = false;
        isSwapForced = true;
        isSingleHammerable = true;
        isPopAffectTile = true;
        isPostAffect = true;
    }
}
