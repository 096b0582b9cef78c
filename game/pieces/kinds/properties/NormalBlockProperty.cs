/*
 * Fills the one record that plain candies of all colours share, so nothing here may depend on a
 * single piece's colour.
 */
namespace Pralinovia;

/// <summary>Record of the plain coloured candy.</summary>
public sealed class NormalBlockProperty : BlockPropertyBase
{
    public NormalBlockProperty()
    {
        skinnamebase = "NORMAL_SKELETON";
        iconnamebase = "NORMAL";
        // Colour comes from a sub-skin instead of a prefix: Properties.GetNormalSubSkinName turns
        // colour 2 into "block_Y".
        animation_prefix = "";
        isSkeletal = true;
        SFX_BOUNCE = E_SoundType.BLOCK_DROP;
        isPreventCarpet = false;
        isShufflable = true;
        isDroppable = true;
        isSwappable = true;
        isMatchable = true;
        isSingleHammerable = true;
        isPopAffectNear = true;
        isPopAffectTile = true;
        IsCollectEffect = true;
    }
}
