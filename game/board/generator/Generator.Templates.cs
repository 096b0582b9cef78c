/*
 * Builds the two pooled objects a Generator shows on its cell. SetSkins takes both from the pool,
 * and GenerateBlock plays the oven's start clip and switches the mark off and on to replay its
 * flash.
 */
namespace Pralinovia;

// The oven on a generator cell, breathing while it idles and puffing up at a delivery, and the mark upstream of
// it that flashes each time the oven is asked for a piece.
public partial class Generator
{
    private const float OVEN_SIZE = 100f;
    private const float MARK_WIDTH = 40f;
    private const float IDLE_LENGTH = 1.6f;
    private const float IDLE_SWELL = 1.03f;
    private const float START_LENGTH = 0.35f;
    private const float START_SWELL = 1.12f;
    private const float ACTION_LENGTH = 0.45f;
    private const float MARK_REST_ALPHA = 0.45f;
    private const string ACTION_CLIP = "PULSE";
    private const string MARK = "mark";

    [Template(POOL_OVEN)]
    private static GameObject OvenTemplate()
    {
        var rig = SkinRig.Begin(POOL_OVEN, SkinRig.Gold);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("oven", OVEN_SIZE));
        // Only the height changes: 1 at the start, 1.03 at 0.8 and 1 again at 1.6. Equal ends let
        // the loop repeat without a jump. PlaySkeleton finds clips by name, so ANIM_IDLE and
        // ANIM_START must be the names used here.
        rig.Animation(EffectKit.Clip(ANIM_IDLE, IDLE_LENGTH).Loop()
            .ScaleY(SkinRig.PIECE, 0f, 1f, IDLE_LENGTH / 2f, IDLE_SWELL, IDLE_LENGTH, 1f).Build());
        // The swelling peaks at 0.14 of the 0.35 length and the glow slightly earlier, at 0.105;
        // both are back at their starting values by the end.
        rig.Animation(EffectKit.Clip(ANIM_START, START_LENGTH)
            .Scale(SkinRig.PIECE, 0f, 1f, START_LENGTH * 0.4f, START_SWELL, START_LENGTH, 1f)
            .Fade(SkinRig.GLOW, 0f, 0f, START_LENGTH * 0.3f, 0.8f, START_LENGTH, 0f).Build());
        return SkinRig.Make(POOL_OVEN, rig.Build(), ANIM_IDLE, true);
    }

    [Template(POOL_ACTION)]
    private static GameObject ActionTemplate()
    {
        var root = EffectKit.Root(POOL_ACTION);
        EffectKit.Picture(root, MARK, "generator_mark", MARK_WIDTH, Color.white, MARK_REST_ALPHA);
        // The flash ends at MARK_REST_ALPHA and scale 1, the opacity the picture was made with, so
        // the mark settles without a visible step.
        EffectKit.SelfPlaying(root, EffectKit.Clip(ACTION_CLIP, ACTION_LENGTH)
            .Fade(MARK, 0f, 1f, ACTION_LENGTH, MARK_REST_ALPHA)
            .Scale(MARK, 0f, 1.25f, ACTION_LENGTH, 1f).Build());
        return root;
    }
}
