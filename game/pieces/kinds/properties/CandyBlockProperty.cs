namespace Pralinovia;

/// <summary>Record of the wrapped candy obstacle, which falls and swaps but never matches.</summary>
public sealed class CandyBlockProperty : BlockPropertyBase
{
    public CandyBlockProperty()
    {
        skinnamebase = "CANDY";
        iconnamebase = "CANDY";
        animation_prefix = "CANDY";
        isSkeletal = true;
        baseScore = 50;
        isDroppable = true;
        isSwappable = true;
        isSingleHammerable = true;
        isAffectableByNear = true;
        IsObstacle = true;
        IsCollectEffect = true;
    }
}
