namespace Pralinovia;

/// <summary>
/// The record of a special piece drawn on the special skeleton: made with the special's sound, worth more than a
/// candy, it falls, the single hammer may hit it, and carpet may lie under it.
/// </summary>
public abstract class SkeletalSpecialPropertyBase : SpecialBlockPropertyBase
{
    public const int SPECIAL_SCORE = 120;

    protected SkeletalSpecialPropertyBase(string skin, string icon, string prefix)
    {
        skinnamebase = skin;
        iconnamebase = icon;
        animation_prefix = prefix;
        isSkeletal = true;
        isStaticIdle = false;
        baseScore = SPECIAL_SCORE;
        SFX_MAKE = E_SoundType.BLOCK_MATCH_SPECIAL;
        isPreventCarpet = false;
        isDroppable = true;
        isSingleHammerable = true;
        isPopAffectTile = true;
    }

    /// <summary>A special the player makes from a match: it swaps, its pop reaches its neighbours, its goal flies.</summary>
    protected void SetMatchMade()
    {
        isSwappable = true;
        isPopAffectNear = true;
        IsCollectEffect = true;
    }
}
