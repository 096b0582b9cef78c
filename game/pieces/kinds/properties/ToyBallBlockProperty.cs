namespace Pralinovia;

/// <summary>Record of the toy ball; every ball makes its own, outside the shared registry.</summary>
public sealed class ToyBallBlockProperty : SpecialBlockPropertyBase
{
    public ToyBallBlockProperty()
    {
        skinnamebase = "WILD_SKELETON";
        // Like the bonus bombs, the ball is never a goal, so it names no icon.
        iconnamebase = "";
        isSkeletal = false;
        isDroppable = true;
        isSwappable = true;
        isMatchable = false;
        isShufflable = false;
        isSingleHammerable = false;
        isPreventCarpet = false;
        isPopAffectNear = true;
        isPopAffectTile = true;
        isAffectableByNear = false;
        IsCollectEffect = false;
    }
}
