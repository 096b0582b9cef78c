/*
 * Assembles a rig with one body picture and three clips, and returns it as a template that starts
 * in the looping idle clip. Movements are flat lists of time and value pairs, with times given as
 * fractions of the clip length, so a changed length stretches the whole movement evenly. The hop
 * and the leap play once and end back at height 0 and scale 1.
 */
namespace Pralinovia;

/// <summary>
/// The patisserie's cat, the mascot of the power-ups: it sits breathing (IDLE), hops when a power-up is
/// picked (SELECTED) and leaps with a burst of sparks when one goes off (ACTIVE).
/// </summary>
public static class CatFigure
{
    public const string TEMPLATE = nameof(E_Resource.CAT);
    public const string SPRITE = "pu_cat";
    public const string CLIP_IDLE = "IDLE";
    public const string CLIP_SELECTED = "SELECTED";
    public const string CLIP_ACTIVE = "ACTIVE";

    private const float SIZE = 160f;
    private const float HOP_LENGTH = 0.4f;
    private const float HOP_HEIGHT = 26f;
    private const float LEAP_LENGTH = 0.7f;
    private const float LEAP_HEIGHT = 60f;

    /// <summary>
    /// Alpha 0 keeps this colour unseen at rest; of the three clips, just the leap adds a glow
    /// pulse.
    /// </summary>
    private static readonly Color Glow = new(1f, 0.86f, 0.55f, 0f);

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, Glow);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture(SPRITE, SIZE));
        rig.Animation(SkinMotions.Clip(CLIP_IDLE, SkinMotions.IDLE_LENGTH, true).With(SkinMotions.Breathe()).Build());
        float h = HOP_LENGTH;
        // The top of the hop, 26, comes at 0.4 * 0.45 = 0.18 s.
        rig.Animation(SkinMotions.Clip(CLIP_SELECTED, h, false)
            .MoveY(SkinRig.PIECE, 0f, 0f, h * 0.45f, HOP_HEIGHT, h, 0f)
            .ScaleY(SkinRig.PIECE, 0f, 0.9f, h * 0.2f, 1.08f, h * 0.85f, 0.92f, h, 1f)
            .ScaleX(SkinRig.PIECE, 0f, 1.08f, h * 0.2f, 0.95f, h * 0.85f, 1.06f, h, 1f)
            .Build());
        float l = LEAP_LENGTH;
        // The cat peaks at 0.28 s and lands at 0.56 s; the last 0.14 s lets the squash recover to
        // full height.
        rig.Animation(SkinMotions.Clip(CLIP_ACTIVE, l, false)
            .MoveY(SkinRig.PIECE, 0f, 0f, l * 0.4f, LEAP_HEIGHT, l * 0.8f, 0f, l, 0f)
            .Rotate(SkinRig.PIECE, 0f, 0f, l * 0.4f, -10f, l * 0.8f, 0f)
            .ScaleY(SkinRig.PIECE, 0f, 0.86f, l * 0.15f, 1.1f, l * 0.8f, 0.9f, l, 1f)
            .With(SkinMotions.GlowPulse(0f, 0.9f))
            .With(SkinMotions.Sparks(l * 0.3f, l))
            .Build());
        return SkinRig.Make(TEMPLATE, rig.Build(), CLIP_IDLE, true);
    }
}
