/*
 * Fills the shared wooden box record; health lives on each WoodBoxBlock, which passes it to the
 * pop effect, so it must not be kept here.
 */
namespace Pralinovia;

/// <summary>Record of the wooden box.</summary>
public sealed class WoodBoxBlockProperty : BlockPropertyBase
{
    public WoodBoxBlockProperty()
    {
        skinnamebase = "WOODBOX";
        iconnamebase = "WOODBOX";
        animation_prefix = "WOODBOX";
        isSkeletal = true;
        baseScore = 100;
        isSingleHammerable = true;
        isAffectableByNear = true;
        IsObstacle = true;
        IsCollectEffect = true;
    }
}
