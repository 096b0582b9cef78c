namespace Pralinovia;

/// <summary>Record of the colour bomb; its skeletal pop clip is its prefix alone.</summary>
public sealed class ColorBombBlockProperty : SpecialBlockPropertyBase
{
    public ColorBombBlockProperty()
    {
        skinnamebase = "WILD_SKELETON";
        iconnamebase = "WILD";
        animation_prefix = "WILD";
        animation_pop = "";
        isSkeletal = true;
        isStaticIdle = false;
        baseScore = 120;
        SFX_MAKE = E_SoundType.BLOCK_MATCH_SPECIAL;
        isPreventCarpet = false;
        isDroppable = true;
        isSwappable = true;
        isSingleHammerable = true;
        isPopAffectNear = true;
        isPopAffectTile = true;
        IsCollectEffect = true;
    }
}
