/*
 * Fills the shared macaron record; colour is not stored here, since Properties.GetColorSuffix
 * supplies the clip suffix, for example colour 1 gives "_RED".
 */
namespace Pralinovia;

/// <summary>Record of the bring-down macaron.</summary>
public sealed class MakalonBlockProperty : BlockPropertyBase
{
    public MakalonBlockProperty()
    {
        // The asset names are spelled with an R, unlike the type's own name, so a text search
        // needs both spellings.
        skinnamebase = "MAKARON";
        iconnamebase = "MAKARON";
        animation_prefix = "MAKARON";
        isSkeletal = true;
        isStaticIdle = false;
        SFX_POP = E_SoundType.OBSTACLE_BRINGDOWN_POP;
        isJackInTheBoxable = false;
        isDroppable = true;
        isSwappable = true;
        isPoppable = false;
        IsCollectEffect = true;
    }
}
