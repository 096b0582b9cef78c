/*
 * Fills the shared record for the spreading chocolate once, when Properties is first read; the
 * spreading itself is not in this record, which holds only names, sounds and flags.
 */
namespace Pralinovia;

/// <summary>Record of the spreading chocolate.</summary>
public sealed class ChocoFloorBlockProperty : BlockPropertyBase
{
    public ChocoFloorBlockProperty()
    {
        skinnamebase = "CHOCOFLOOR";
        iconnamebase = "CHOCOFLOOR";
        animation_prefix = "CHOCOFLOOR";
        isSkeletal = true;
        SFX_MAKE = E_SoundType.OBSTACLE_SAND_MAKE;
        SFX_POP = E_SoundType.OBSTACLE_SAND_POP;
        isSingleHammerable = true;
        isAffectableByNear = true;
        IsObstacle = true;
    }
}
