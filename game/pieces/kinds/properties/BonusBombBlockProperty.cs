namespace Pralinovia;

/// <summary>Record of the bonus bomb a combination leaves; only the engine sets it off.</summary>
public sealed class BonusBombBlockProperty : SpecialBlockPropertyBase
{
    public BonusBombBlockProperty()
    {
        skinnamebase = "BOMB_SKELETON";
        iconnamebase = "";
        animation_prefix = "BONUSBOMB";
        isSkeletal = true;
        isStaticIdle = false;
        baseScore = 120;
        SFX_MAKE = E_SoundType.BLOCK_MATCH_SPECIAL;
        isPreventCarpet = false;
        isDroppable = true;
        isPoppable = false;
        isSwapForced = true;
        isSingleHammerable = true;
        isPopAffectTile = true;
    }
}
