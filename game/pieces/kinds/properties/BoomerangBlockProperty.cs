namespace Pralinovia;

/// <summary>Record of the plane; its skeletal pop clip is its prefix alone.</summary>
public sealed class BoomerangBlockProperty : SpecialBlockPropertyBase
{
    public BoomerangBlockProperty()
    {
        skinnamebase = "WILD_SKELETON";
        iconnamebase = "PLANE";
        animation_prefix = "PLANE";
        animation_pop = "";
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
    }
}
