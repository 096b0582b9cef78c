/*
 * Fills the shared record of the pie, an obstacle that sets no drop, swap or match flag here and
 * so keeps the base values for them.
 */
namespace Pralinovia;

/// <summary>Record of the pie, hit by its neighbours' pops.</summary>
public sealed class PieBlockProperty : BlockPropertyBase
{
    public PieBlockProperty()
    {
        skinnamebase = "PIE";
        iconnamebase = "PIE";
        animation_prefix = "PIE";
        isSkeletal = true;
        baseScore = 100;
        isSingleHammerable = true;
        isAffectableByNear = true;
        isAffectableByNearPoppedBySkill = true;
        IsObstacle = true;
        IsCollectEffect = true;
    }
}
