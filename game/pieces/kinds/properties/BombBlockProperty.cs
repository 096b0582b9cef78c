namespace Pralinovia;

/// <summary>Record of the bomb; its blast waits for its pop time.</summary>
public sealed class BombBlockProperty : SpecialBlockPropertyBase
{
    public BombBlockProperty()
    {
        skinnamebase = "BOMB_SKELETON";
        iconnamebase = "BOMB";
        animation_prefix = "BOMB";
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
        isActivatableByDoubleClick = true;
        isPostAffect = true;
    }
}
