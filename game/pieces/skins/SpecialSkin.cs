namespace Pralinovia;

/// <summary>
/// The skin of the line specials, the bomb and the bonus bomb ("BOMB_SKELETON"). One rig serves the four; each
/// clip is named by the kind's prefix and keys the kind's picture, so a piece shows what it is by what it plays.
/// The lines stretch along their axis, the bombs swell and throw a ring.
/// </summary>
public static class SpecialSkin
{
    public const string TEMPLATE = "BOMB_SKELETON";

    private const float LINE_POP_LENGTH = 0.38f;
    private const float BOMB_POP_LENGTH = 0.22f;
    private const float BONUS_IDLE_LENGTH = 0.9f;

    private static readonly Color LineGlow = new(1f, 0.95f, 0.8f, 0f);
    private static readonly Color BombGlow = new(1f, 0.62f, 0.3f, 0f);

    private enum Shape
    {
        Vertical,
        Horizontal,
        Bomb,
        Bonus,
    }

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, BombGlow);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("special_bomb", SkinRig.PIECE_SIZE));
        Add(rig, "VERTICAL", "special_line_v", Shape.Vertical);
        Add(rig, "HORIZONTAL", "special_line_h", Shape.Horizontal);
        Add(rig, "BOMB", "special_bomb", Shape.Bomb);
        Add(rig, "BONUSBOMB", "special_bonusbomb", Shape.Bonus);
        return SkinRig.Make(TEMPLATE, rig.Build(), "BOMBIDLE", true);
    }

    private static void Add(SkeletonBuilder rig, string prefix, string spriteName, Shape shape)
    {
        var picture = SkinRig.Sprite(spriteName);
        var show = SkinMotions.Show(picture);
        var idleLength = shape == Shape.Bonus ? BONUS_IDLE_LENGTH : SkinMotions.IDLE_LENGTH;
        rig.Animation(SkinMotions.Clip(prefix + "IDLE", idleLength, true).With(show).With(Idle(shape)).Build());
        var popLength = shape is Shape.Vertical or Shape.Horizontal ? LINE_POP_LENGTH : BOMB_POP_LENGTH;
        rig.Animation(SkinMotions.Clip(prefix + "POP", popLength, false).With(show).With(Pop(shape)).Build());
        rig.Animation(SkinMotions.Clip(prefix + "MAKE", SkinMotions.MAKE_LENGTH, false).With(show).With(SkinMotions.PopIn).Build());
        rig.Animation(SkinMotions.Clip(prefix + "BOUNCE", SkinMotions.BOUNCE_LENGTH, false).With(show).With(SkinMotions.Squash).Build());
        rig.Animation(SkinMotions.Clip(prefix + "HINT", SkinMotions.HINT_LENGTH, true).With(show).With(SkinMotions.Wiggle).Build());
        rig.Animation(SkinMotions.Clip(prefix + "WILD", SkinMotions.COUNTDOWN_LENGTH, true).With(show).With(SkinMotions.Beat).Build());
    }

    /// <summary>Lines breathe along their axis with a soft light; bombs smoulder.</summary>
    private static Action<ClipBuilder> Idle(Shape shape) => b =>
    {
        var l = b.length;
        switch (shape)
        {
            case Shape.Vertical:
                b.ScaleY(SkinRig.PIECE, 0f, 1f, l * 0.5f, 1.05f, l, 1f).Tint(SkinRig.GLOW, (0f, LineGlow));
                break;
            case Shape.Horizontal:
                b.ScaleX(SkinRig.PIECE, 0f, 1f, l * 0.5f, 1.05f, l, 1f).Tint(SkinRig.GLOW, (0f, LineGlow));
                break;
            default:
                b.With(SkinMotions.Breathe(0.04f));
                break;
        }
        b.With(SkinMotions.GlowPulse(0.1f, shape == Shape.Bonus ? 0.8f : 0.45f));
    };

    /// <summary>Lines stretch out along their sweep and fade; bombs swell and push a ring out.</summary>
    private static Action<ClipBuilder> Pop(Shape shape) => b =>
    {
        var l = b.length;
        switch (shape)
        {
            case Shape.Vertical:
                b.ScaleY(SkinRig.PIECE, 0f, 1f, l * 0.4f, 1.5f, l, 1.9f)
                 .ScaleX(SkinRig.PIECE, 0f, 1f, l, 0.3f)
                 .Fade(SkinRig.BODY, 0f, 1f, l * 0.5f, 1f, l, 0f)
                 .With(SkinMotions.Sparks(0f, l));
                break;
            case Shape.Horizontal:
                b.ScaleX(SkinRig.PIECE, 0f, 1f, l * 0.4f, 1.5f, l, 1.9f)
                 .ScaleY(SkinRig.PIECE, 0f, 1f, l, 0.3f)
                 .Fade(SkinRig.BODY, 0f, 1f, l * 0.5f, 1f, l, 0f)
                 .With(SkinMotions.Sparks(0f, l));
                break;
            default:
                b.With(SkinMotions.Pop(1.4f))
                 .Fade(SkinRig.RING, 0f, 0.9f, l, 0f);
                break;
        }
    };
}
