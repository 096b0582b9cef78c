/*
 * Fills the shared truck record; a truck also matters to ChocoBar, which stays unreleased while
 * one stands on any of its cells, whatever the flags here say.
 */
namespace Pralinovia;

/// <summary>Record of the ice-cream truck.</summary>
public sealed class TruckBlockProperty : BlockPropertyBase
{
    public TruckBlockProperty()
    {
        skinnamebase = "TRUCK";
        iconnamebase = "TRUCK";
        animation_prefix = "TRUCK";
        isSkeletal = true;
        isStaticIdle = false;
        isJackInTheBoxable = false;
        isSingleHammerable = true;
        isAffectableByNear = true;
        IsObstacle = true;
        IsCollectEffect = true;
    }
}
