/*
 * Builds the carpet's template on the shared rig, resting on an idle clip without keys, so the
 * setup pose shows until the one-shot start clip plays.
 */
namespace Pralinovia;

/// <summary>The skin of the pink carpet ("PINKFLOOR"): it rests flat, and rolls out with a sparkle when laid.</summary>
public static class PinkFloorSkin
{
    public const string TEMPLATE = "PINKFLOOR";

    private const float IDLE_LENGTH = 1f;
    private const float MAKE_LENGTH = 0.3f;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, new Color(1f, 0.75f, 0.85f, 0f));
        // Neither clip keys a body sprite, so both rely on this picture.
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("tile_pinkfloor", SkinRig.TILE_SIZE));
        rig.Animation(SkinMotions.Clip("PINKFLOORIDLE", IDLE_LENGTH, false).Build());
        // Swells to 1.08 at 0.18 s and settles by 0.3 s; sparks travel 50 diagonally, about 35 per
        // axis, within the 100-unit tile.
        rig.Animation(SkinMotions.Clip("PINKFLOORSTART", MAKE_LENGTH, false)
            .Scale(SkinRig.PIECE, 0f, 0.2f, MAKE_LENGTH * 0.6f, 1.08f, MAKE_LENGTH, 1f)
            .Fade(SkinRig.GLOW, 0f, 0f, MAKE_LENGTH * 0.4f, 0.8f, MAKE_LENGTH, 0f)
            .With(SkinMotions.Sparks(0f, MAKE_LENGTH, 50f)).Build());
        return SkinRig.Make(TEMPLATE, rig.Build(), "PINKFLOORIDLE", false);
    }
}
