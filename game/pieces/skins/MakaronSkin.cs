namespace Pralinovia;

/// <summary>
/// The macaron's clips, on the "MAKARON" template it shares with the exit arrow: an idle, a landing bounce and a
/// goal flight clip for each candy colour, plus plain ones for a macaron without a colour. The macaron is drawn in
/// a slot of its own, so the arrow's clips and the macaron's never show each other's picture.
/// </summary>
public static class MakaronSkin
{
    public const string SLOT = "macaron";

    private const int COLORS = 6;
    private const float FLIGHT_LENGTH = 0.6f;
    private const float THROW_LENGTH = 0.5f;

    /// <summary>A thrown macaron is a small copy that tumbles as it flies.</summary>
    private const float THROW_SCALE = 0.55f;

    /// <summary>Adds the macaron's slot and clips to the shared rig.</summary>
    public static void AddTo(SkeletonBuilder rig)
    {
        rig.Slot(SLOT, SkinRig.PIECE);
        rig.Attach(SkeletonData.DefaultSkinName, SLOT, new SkinAttachment(null, size: new Vector2(SkinRig.PIECE_SIZE, SkinRig.PIECE_SIZE)));
        for (var c = 0; c <= COLORS; c++)
        {
            var clipBase = MakalonBlock.CLIP_BASE + Properties.GetColorSuffix(c);
            var picture = SkinRig.Sprite("macaron_" + Math.Max(c, 1));
            rig.Animation(Shown(clipBase + "IDLE", SkinMotions.IDLE_LENGTH, true, picture).With(SkinMotions.Breathe()).Build());
            rig.Animation(Shown(clipBase + "BOUNCE", SkinMotions.BOUNCE_LENGTH, false, picture).With(SkinMotions.Squash).Build());
            rig.Animation(Shown(clipBase + BringdownCollectThrowEffect.CLIP_SUFFIX, FLIGHT_LENGTH, true, picture)
                .With(SkinMotions.GlowPulse(0.2f, 0.7f)).Build());
            rig.Animation(Shown(clipBase + ColorBombProjectile.CLIP_SUFFIX, THROW_LENGTH, true, picture)
                .With(Tumble).With(SkinMotions.GlowPulse(0.3f, 0.8f)).Build());
        }
    }

    /// <summary>A small macaron turning over once a beat, as if flicked.</summary>
    private static void Tumble(ClipBuilder b)
    {
        var l = b.length;
        b.Rotate(SkinRig.PIECE, 0f, 0f, l, -360f)
         .ScaleY(SkinRig.PIECE, 0f, THROW_SCALE, l * 0.5f, THROW_SCALE * 0.85f, l, THROW_SCALE)
         .ScaleX(SkinRig.PIECE, 0f, THROW_SCALE, l * 0.5f, THROW_SCALE * 1.08f, l, THROW_SCALE);
    }

    /// <summary>A clip that shows the macaron and hides the arrow's picture.</summary>
    private static ClipBuilder Shown(string name, float length, bool loop, Sprite? picture)
        => SkinMotions.Clip(name, length, loop)
            .Sprites(SLOT, (0f, picture))
            .Fade(SkinRig.BODY, 0f, 0f, length, 0f);
}
