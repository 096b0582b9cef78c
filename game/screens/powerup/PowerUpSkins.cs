namespace Pralinovia;

/// <summary>
/// The power-up's animated pictures: the roulette of the selection card, which spins through the four specials
/// and lands on one with a bounce and golden rays, and the gauge's two banners, "lucky" and the "x2"/"x3" count.
/// Each is a small rig of the UI layer; the clip names are the ones the card and the gauge ask for.
/// </summary>
public static class PowerUpSkins
{
    public const string CLIP_LOOP = "slot_loop";
    public const string CLIP_END_LINE = "slot_end_boom2";
    public const string CLIP_END_BOMB = "slot_end_boom";
    public const string CLIP_END_WILD = "slot_end_wind";
    public const string CLIP_END_PLANE = "slot_end_butterfly";
    public const string CLIP_LUCKY = "text_lucky";
    public const string CLIP_X2 = "text_X2";
    public const string CLIP_X3 = "text_X3";

    public const float PRIZE_SIZE = 136f;
    public const float BURST_SIZE = 300f;
    public const float RIBBON_WIDTH = 220f;
    public const float RIBBON_HEIGHT = 70f;
    public const float COUNT_WIDTH = 96f;
    public const float COUNT_HEIGHT = 64f;
    public const float BANNER_BURST = 150f;

    /// <summary>The banners' overshoot as they pop in, and how far they rise before fading.</summary>
    public const float BANNER_PEAK_SCALE = 1.2f;
    public const float BANNER_RISE = 24f;

    private const string ROOT = "root";
    private const string PRIZE = "prize";
    private const string RAYS = "rays";
    private const string BURST = "burst";
    private const string BANNER = "banner";

    private const float SPIN_BEAT = 0.07f;
    private const float SPIN_TRAVEL = 34f;
    private const float END_LENGTH = 0.7f;
    private const float DROP_HEIGHT = 70f;
    private const float BANNER_LENGTH = 1.3f;

    /// <summary>The spin order of the roulette: what the four kinds throw.</summary>
    private static readonly string[] s_reel = ["special_plane", "special_line_v", "special_bomb", "special_colorbomb"];

    /// <summary>The stop clip of each kind and the picture it lands on.</summary>
    private static readonly (string clip, string picture)[] s_stops =
    [
        (CLIP_END_LINE, "special_line_v"),
        (CLIP_END_BOMB, "special_bomb"),
        (CLIP_END_WILD, "special_colorbomb"),
        (CLIP_END_PLANE, "special_plane"),
    ];

    /// <summary>The stop clip for a kind's special; empty for a type that has none.</summary>
    public static string StopClipFor(E_Blocktype type) => type switch
    {
        E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL => CLIP_END_LINE,
        E_Blocktype.BOMB => CLIP_END_BOMB,
        E_Blocktype.WILD => CLIP_END_WILD,
        E_Blocktype.BOOMERANG => CLIP_END_PLANE,
        _ => string.Empty,
    };

    /// <summary>The roulette's rig: rays behind, the prize in front; it starts spinning.</summary>
    public static SkeletonAnimation Roulette(Transform parent, string name)
    {
        var b = new SkeletonBuilder(name)
            .Bone(ROOT)
            .Bone(RAYS, ROOT)
            .Bone(PRIZE, ROOT)
            .Slot(BURST, RAYS, Color.white.WithAlpha(0f))
            .Slot(PRIZE, PRIZE)
            .Attach(SkeletonData.DefaultSkinName, BURST, Picture("pu_burst", BURST_SIZE, BURST_SIZE))
            .Attach(SkeletonData.DefaultSkinName, PRIZE, Picture(s_reel[0], PRIZE_SIZE, PRIZE_SIZE));
        b.Animation(Spin());
        foreach (var (clip, picture) in s_stops)
        {
            b.Animation(Stop(clip, picture));
        }
        return Make(parent, name, b.Build(), CLIP_LOOP, true);
    }

    /// <summary>The "lucky" ribbon over rays.</summary>
    public static SkeletonAnimation Lucky(Transform parent, string name)
    {
        var b = BannerRig(name, Picture("pu_ribbon", RIBBON_WIDTH, RIBBON_HEIGHT));
        b.Animation(Banner(CLIP_LUCKY, null));
        return Make(parent, name, b.Build(), string.Empty, false);
    }

    /// <summary>The "x2"/"x3" count over rays.</summary>
    public static SkeletonAnimation Count(Transform parent, string name)
    {
        var b = BannerRig(name, Picture("pu_x2", COUNT_WIDTH, COUNT_HEIGHT));
        b.Animation(Banner(CLIP_X2, Sprite("pu_x2")));
        b.Animation(Banner(CLIP_X3, Sprite("pu_x3")));
        return Make(parent, name, b.Build(), string.Empty, false);
    }

    /// <summary>A fast, looping scroll through the four specials, each sliding down through the window.</summary>
    private static AnimationClip Spin()
    {
        var length = SPIN_BEAT * s_reel.Length;
        var c = new ClipBuilder(CLIP_LOOP, length).Loop();
        var keys = new (float, Sprite?)[s_reel.Length];
        var ys = new List<float>();
        var alphas = new List<float>();
        for (var i = 0; i < s_reel.Length; i++)
        {
            var t = i * SPIN_BEAT;
            keys[i] = (t, Sprite(s_reel[i]));
            ys.AddRange([t, SPIN_TRAVEL, t + SPIN_BEAT * 0.5f, 0f, t + SPIN_BEAT * 0.999f, -SPIN_TRAVEL]);
            alphas.AddRange([t, 0.35f, t + SPIN_BEAT * 0.5f, 1f, t + SPIN_BEAT * 0.999f, 0.35f]);
        }
        return c.Sprites(PRIZE, keys)
            .MoveY(PRIZE, ys.ToArray())
            .ScaleY(PRIZE, 0f, 1.12f, length, 1.12f)
            .ScaleX(PRIZE, 0f, 0.92f, length, 0.92f)
            .Fade(PRIZE, alphas.ToArray())
            .Fade(BURST, 0f, 0f, length, 0f)
            .Build();
    }

    /// <summary>The prize drops in from above, squashes, springs back and settles in front of turning rays.</summary>
    private static AnimationClip Stop(string clip, string picture)
    {
        var l = END_LENGTH;
        return new ClipBuilder(clip, l)
            .Sprites(PRIZE, (0f, Sprite(picture)))
            .MoveY(PRIZE, 0f, DROP_HEIGHT, l * 0.3f, -8f, l * 0.5f, 4f, l, 0f)
            .ScaleX(PRIZE, 0f, 0.9f, l * 0.3f, 1.2f, l * 0.5f, 0.95f, l, 1f)
            .ScaleY(PRIZE, 0f, 1.15f, l * 0.3f, 0.82f, l * 0.5f, 1.06f, l, 1f)
            .Fade(PRIZE, 0f, 0.4f, l * 0.2f, 1f, l, 1f)
            .Fade(BURST, 0f, 0f, l * 0.35f, 0f, l * 0.6f, 1f, l, 0.85f)
            .Scale(RAYS, 0f, 0.4f, l * 0.6f, 1.1f, l, 1f)
            .Rotate(RAYS, 0f, 0f, l, 40f)
            .Build();
    }

    private static SkeletonBuilder BannerRig(string name, SkinAttachment banner) => new SkeletonBuilder(name)
        .Bone(ROOT)
        .Bone(RAYS, ROOT)
        .Bone(BANNER, ROOT)
        .Slot(BURST, RAYS, Color.white.WithAlpha(0f))
        .Slot(BANNER, BANNER, Color.white.WithAlpha(0f))
        .Attach(SkeletonData.DefaultSkinName, BURST, Picture("pu_burst", BANNER_BURST, BANNER_BURST))
        .Attach(SkeletonData.DefaultSkinName, BANNER, banner);

    /// <summary>Pops in with an overshoot, holds while the rays turn, rises a little and fades away.</summary>
    private static AnimationClip Banner(string clip, Sprite? picture)
    {
        var l = BANNER_LENGTH;
        var c = new ClipBuilder(clip, l);
        if (picture is not null)
        {
            c.Sprites(BANNER, (0f, picture));
        }
        return c.Scale(BANNER, 0f, 0.2f, l * 0.15f, BANNER_PEAK_SCALE, l * 0.25f, 1f, l, 1f)
            .MoveY(BANNER, 0f, 0f, l * 0.75f, 0f, l, BANNER_RISE)
            .Fade(BANNER, 0f, 0f, l * 0.1f, 1f, l * 0.75f, 1f, l, 0f)
            .Fade(BURST, 0f, 0f, l * 0.2f, 0.9f, l * 0.7f, 0.6f, l, 0f)
            .Rotate(RAYS, 0f, 0f, l, 60f)
            .Scale(RAYS, 0f, 0.5f, l * 0.25f, 1.1f, l, BANNER_PEAK_SCALE)
            .Build();
    }

    /// <summary>
    /// Everything a banner of this picture size draws at some moment of its clip, around its centre: the picture
    /// at its overshoot and risen, and the rays behind it at their largest.
    /// </summary>
    public static Rect BannerReach(Vector2 picture)
    {
        var half = Vector2.Max(picture, new Vector2(BANNER_BURST)) * (BANNER_PEAK_SCALE * 0.5f);
        var top = Math.Max(picture.Y * BANNER_PEAK_SCALE * 0.5f + BANNER_RISE, half.Y);
        return new Rect(-half.X, -half.Y, 2 * half.X, half.Y + top);
    }

    private static SkinAttachment Picture(string sprite, float w, float h) => new(Sprite(sprite), size: new Vector2(w, h));

    private static Sprite? Sprite(string name) => SpriteLibrary.Instance.Get(name);

    private static SkeletonAnimation Make(Transform parent, string name, SkeletonData data, string clip, bool loop)
    {
        var go = new GameObject(name, rect: true) { layer = Layers.UI };
        go.transform.SetParent(parent, false);
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.skeletonData = data;
        sk.initialAnimation = clip;
        sk.loop = loop;
        return sk;
    }
}
