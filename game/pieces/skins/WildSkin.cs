namespace Pralinovia;

/// <summary>
/// The skin of the colour bomb and the plane ("WILD_SKELETON"), and of the figures their skills show with it: the
/// flying plane with what it carries, its target marker and take-off burst, and the colour bomb's blast figures,
/// alone or fused with another special. Clips keep their piece's prefix (WILD, PLANE) or their figure's name.
/// </summary>
public static class WildSkin
{
    public const string TEMPLATE = "WILD_SKELETON";

    private const float TRUFFLE_TURN_LENGTH = 6f;
    private const float PLANE_IDLE_LENGTH = 1.6f;
    private const float FIGURE_START_LENGTH = 0.35f;
    private const float FIGURE_IDLE_LENGTH = 0.5f;
    private const float PLANE_START_LENGTH = 0.35f;
    private const float PLANE_MOVE_LENGTH = 0.3f;
    private const float TARGETING_LENGTH = 0.8f;
    private const float TAKEOFF_LENGTH = 0.35f;
    private const float DOUBLE_WILD_LENGTH = 0.55f;

    private static readonly Color TruffleGlow = new(1f, 0.8f, 0.95f, 0f);
    private static readonly Color CarpetGlow = new(1f, 0.55f, 0.75f, 0f);

    /// <summary>What a flying plane carries, by its clip key: nothing, a line or a bomb, plain or laying carpet.</summary>
    private static readonly (string key, string? partner, bool carpet)[] s_planeKeys =
    [
        ("", null, false),
        ("2", "special_line_v", false),
        ("3", "special_bomb", false),
        ("4", null, true),
        ("5", "special_line_v", true),
        ("6", "special_bomb", true),
    ];

    /// <summary>The colour bomb's blast figures: alone, or fused with a line, a bomb or a plane.</summary>
    private static readonly (string prefix, string? partner)[] s_figures =
    [
        ("WILDPOP_", null),
        ("WILDPOPBOMB2_", "special_line_v"),
        ("WILDPOPBOMB_", "special_bomb"),
        ("WILDPOPPLANE_", "special_plane"),
    ];

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, TruffleGlow);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("special_colorbomb", SkinRig.PIECE_SIZE));
        var truffle = SkinRig.Sprite("special_colorbomb");
        var plane = SkinRig.Sprite("special_plane");
        AddPiece(rig, "WILD", truffle, Spin(TRUFFLE_TURN_LENGTH));
        AddPiece(rig, "PLANE", plane, Hover);
        foreach (var (key, partner, carpet) in s_planeKeys)
        {
            var carried = partner is null ? null : SkinRig.Sprite(partner);
            rig.Animation(Figure("PLANEMOVESTART" + key, PLANE_START_LENGTH, false, plane, carried, carpet, Flying(TakeOff)));
            rig.Animation(Figure("PLANEMOVE" + key, PLANE_MOVE_LENGTH, true, plane, carried, carpet, Flying(Flutter)));
        }
        rig.Animation(SkinMotions.Clip("TARGETING", TARGETING_LENGTH, true).With(Marker).Build());
        rig.Animation(SkinMotions.Clip("PLANESTARTEFF", TAKEOFF_LENGTH, false).With(Burst(1f)).Build());
        rig.Animation(SkinMotions.Clip("PLANESTARTEFF2", TAKEOFF_LENGTH, false).With(Burst(1.6f)).Build());
        foreach (var (prefix, partner) in s_figures)
        {
            var fused = partner is null ? null : SkinRig.Sprite(partner);
            rig.Animation(Figure(prefix + "START", FIGURE_START_LENGTH, false, truffle, fused, false, Gather));
            rig.Animation(Figure(prefix + "IDLE", FIGURE_IDLE_LENGTH, true, truffle, fused, false, Spin(FIGURE_IDLE_LENGTH)));
        }
        rig.Animation(Figure("WILDPOPWILD", DOUBLE_WILD_LENGTH, false, truffle, truffle, false, Collide));
        return SkinRig.Make(TEMPLATE, rig.Build(), "WILDIDLE", true);
    }

    private static void AddPiece(SkeletonBuilder rig, string prefix, Sprite? picture, Action<ClipBuilder> idle)
    {
        var show = SkinMotions.Show(picture);
        rig.Animation(SkinMotions.Clip(prefix + "IDLE", IdleLength(prefix), true).With(show).With(idle).Build());
        // The empty pop name of both kinds leaves the prefix alone as the pop clip.
        rig.Animation(SkinMotions.Clip(prefix, SkinMotions.POP_LENGTH, false).With(show).With(SkinMotions.Pop(1.35f)).Build());
        rig.Animation(SkinMotions.Clip(prefix + "MAKE", SkinMotions.MAKE_LENGTH, false).With(show).With(SkinMotions.PopIn).Build());
        rig.Animation(SkinMotions.Clip(prefix + "BOUNCE", SkinMotions.BOUNCE_LENGTH, false).With(show).With(SkinMotions.Squash).Build());
        rig.Animation(SkinMotions.Clip(prefix + "HINT", SkinMotions.HINT_LENGTH, true).With(show).With(SkinMotions.Wiggle).Build());
        rig.Animation(SkinMotions.Clip(prefix + "WILD", SkinMotions.COUNTDOWN_LENGTH, true).With(show).With(SkinMotions.Beat).Build());
    }

    private static float IdleLength(string prefix) => prefix == "WILD" ? TRUFFLE_TURN_LENGTH : PLANE_IDLE_LENGTH;

    private static AnimationClip Figure(string name, float length, bool loop, Sprite? body, Sprite? partner, bool carpet,
        Action<ClipBuilder> motion)
    {
        var b = SkinMotions.Clip(name, length, loop).With(SkinMotions.Show(body)).With(motion);
        if (partner is not null)
        {
            b.With(SkinMotions.ShowPartner(partner));
        }
        if (carpet)
        {
            b.Tint(SkinRig.GLOW, (0f, CarpetGlow));
        }
        return b.Build();
    }

    /// <summary>The truffle turns slowly, its sprinkles catching the light.</summary>
    private static Action<ClipBuilder> Spin(float length) => b =>
    {
        b.Tangent(KeyTangent.Linear).Rotate(SkinRig.PIECE, 0f, 0f, length, -360f).Tangent(KeyTangent.EaseInOut)
         .With(SkinMotions.GlowPulse(0.15f, 0.55f));
    };

    /// <summary>
    /// A plane in flight is the piece's picture mirrored: the picture points right, but a flight turns the figure
    /// from a nose that points left, so unmirrored it would fly tail first.
    /// </summary>
    private static Action<ClipBuilder> Flying(Action<ClipBuilder> motion) => b =>
    {
        motion(b);
        b.ScaleX(SkinRig.ROOT, 0f, -1f, b.length, -1f);
    };

    /// <summary>The paper plane bobs and tips on the air.</summary>
    private static void Hover(ClipBuilder b)
    {
        var l = b.length;
        b.MoveY(SkinRig.PIECE, 0f, 0f, l * 0.5f, 4f, l, 0f)
         .Rotate(SkinRig.PIECE, 0f, -3f, l * 0.5f, 4f, l, -3f);
    }

    /// <summary>The take-off run: the plane grows as it lifts, with a flash under it.</summary>
    private static void TakeOff(ClipBuilder b)
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 1f, l * 0.6f, 1.35f, l, 1.25f)
         .Rotate(SkinRig.PIECE, 0f, 0f, l * 0.3f, 10f, l, 0f)
         .Fade(SkinRig.GLOW, 0f, 0f, l * 0.5f, 0.8f, l, 0.4f)
         .Fade(SkinRig.RING, 0f, 0.7f, l, 0f)
         .Scale(SkinRig.FX, 0f, 0.5f, l, 1.4f);
    }

    /// <summary>In flight: a quick flutter with a glow behind.</summary>
    private static void Flutter(ClipBuilder b)
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 1.25f, l, 1.25f)
         .Rotate(SkinRig.PIECE, 0f, -5f, l * 0.5f, 5f, l, -5f)
         .Fade(SkinRig.GLOW, 0f, 0.5f, l * 0.5f, 0.7f, l, 0.5f);
    }

    /// <summary>The cross-hair where a plane will land: it turns and beats; the piece picture stays hidden.</summary>
    private static void Marker(ClipBuilder b)
    {
        var l = b.length;
        b.Fade(SkinRig.BODY, 0f, 0f, l, 0f)
         .Fade(SkinRig.MARKER, 0f, 0.9f, l * 0.5f, 0.6f, l, 0.9f)
         .Tangent(KeyTangent.Linear).Rotate(SkinRig.FX, 0f, 0f, l, -90f).Tangent(KeyTangent.EaseInOut)
         .Scale(SkinRig.FX, 0f, 1f, l * 0.5f, 0.85f, l, 1f);
    }

    /// <summary>A burst of ring and sparks with no piece in it.</summary>
    private static Action<ClipBuilder> Burst(float size) => b =>
    {
        var l = b.length;
        b.Fade(SkinRig.BODY, 0f, 0f, l, 0f)
         .Fade(SkinRig.RING, 0f, 0.9f, l, 0f)
         .Scale(SkinRig.FX, 0f, 0.4f * size, l, 1.6f * size)
         .With(SkinMotions.Sparks(0f, l, 58f * size));
    };

    /// <summary>The blast gathers: the truffle swells with a ring drawn in towards it.</summary>
    private static void Gather(ClipBuilder b)
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 1f, l * 0.7f, 1.3f, l, 1.2f)
         .Fade(SkinRig.RING, 0f, 0f, l * 0.5f, 0.8f, l, 0.3f)
         .Scale(SkinRig.FX, 0f, 1.8f, l, 0.9f)
         .Fade(SkinRig.GLOW, 0f, 0.2f, l, 0.9f);
    }

    /// <summary>Two colour bombs swirl into each other and burst.</summary>
    private static void Collide(ClipBuilder b)
    {
        var l = b.length;
        b.Tangent(KeyTangent.Linear).Rotate(SkinRig.PIECE, 0f, 0f, l * 0.7f, -540f).Tangent(KeyTangent.EaseInOut)
         .Scale(SkinRig.PIECE, 0f, 1f, l * 0.7f, 1.4f, l, 0f)
         .Fade(SkinRig.RING, 0f, 0f, l * 0.7f, 1f, l, 0f)
         .Scale(SkinRig.FX, 0f, 0.5f, l * 0.7f, 1f, l, 2.2f)
         .Fade(SkinRig.GLOW, 0f, 0.3f, l * 0.7f, 1f, l, 0f)
         .With(SkinMotions.Sparks(l * 0.6f, l, 80f));
    }
}
