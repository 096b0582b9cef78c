namespace Pralinovia;

/// <summary>Record of a special block: whether a second tap fires it, and whether its skill waits for its pop time.</summary>
public abstract class SpecialBlockPropertyBase : BlockPropertyBase
{
    /// <summary>Extra pop time of the line specials, so their sweep reads before they leave.</summary>
    public const float LINE_EXTRA_POP_DELAY = 0.2f;

    /// <summary>A second tap on the selected piece pops it, and so does the end of a user swap that moved it.</summary>
    public bool isActivatableByDoubleClick { get; protected set; }

    /// <summary>The skill starts when the pop time has run out instead of at the hit.</summary>
    public bool isPostAffect { get; protected set; }

    /// <summary>What a special piece is worth, more than a candy.</summary>
    public const int SPECIAL_SCORE = 120;

    /// <summary>
    /// What every special drawn on the special skeleton shares: made with the special's sound, worth more than a
    /// candy, it falls, the single hammer may hit it, and carpet may lie under it.
    /// </summary>
    protected void SetSkeletalSpecial(string skin, string icon, string prefix)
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

    /// <summary>A special made from a match: it swaps, its pop reaches its neighbours, its goal flies.</summary>
    protected void SetMatchMade()
    {
        isSwappable = true;
        isPopAffectNear = true;
        IsCollectEffect = true;
    }
}
