namespace Pralinovia;

/// <summary>
/// The one rig every piece skin is built on, and the helpers that dress it. Bones: the root, <see cref="PIECE"/>
/// (the picture's squash-and-stretch bone), <see cref="FX"/> (glow and ring, which move apart from the picture),
/// and four spark bones. Slots, back to front: glow, ring, body, partner (a second picture for fused figures),
/// marker, then the sparks. Everything but the body is clear in the setup pose, so a clip shows what it drives.
/// </summary>
public static class SkinRig
{
    public const string ROOT = "root";
    public const string PIECE = "piece";
    public const string FX = "fx";
    public const string GLOW = "glow";
    public const string RING = "ring";
    public const string BODY = "body";
    public const string PARTNER = "partner";
    public const string MARKER = "marker";
    public const int SPARK_COUNT = 4;

    /// <summary>A piece picture's drawn size; a cell is 100 units, so pieces keep a little gap.</summary>
    public const float PIECE_SIZE = 88f;

    public const float TILE_SIZE = 100f;
    public const float GLOW_SIZE = 118f;
    public const float RING_SIZE = 110f;
    public const float SPARK_SIZE = 20f;

    /// <summary>A fused figure's second picture sits smaller, at the lower right of the first.</summary>
    public const float PARTNER_SIZE = 60f;

    public static readonly Vector2 PartnerOffset = new(26f, -22f);

    private static readonly string[] s_sparkBones = ["s0", "s1", "s2", "s3"];
    private static readonly string[] s_sparkSlots = ["spark0", "spark1", "spark2", "spark3"];

    /// <summary>Warm gold of the sparks and glows, the patisserie's light.</summary>
    public static readonly Color Gold = new(1f, 0.86f, 0.55f, 0f);

    public static readonly Color Cream = new(1f, 0.97f, 0.9f, 0f);

    public static string SparkBone(int i) => s_sparkBones[i];

    public static string SparkSlot(int i) => s_sparkSlots[i];

    /// <summary>The rig with its bones and slots; callers attach the skins' pictures and add the clips.</summary>
    public static SkeletonBuilder Begin(string name, Color glowColor)
    {
        var b = new SkeletonBuilder(name)
            .Bone(ROOT)
            .Bone(PIECE, ROOT)
            .Bone(FX, ROOT);
        for (var i = 0; i < SPARK_COUNT; i++)
        {
            b.Bone(s_sparkBones[i], ROOT);
        }
        b.Slot(GLOW, FX, glowColor)
            .Slot(RING, FX, Gold)
            .Slot(BODY, PIECE)
            .Slot(PARTNER, PIECE, Color.white.WithAlpha(0f))
            .Slot(MARKER, FX, Color.white.WithAlpha(0f));
        for (var i = 0; i < SPARK_COUNT; i++)
        {
            b.Slot(s_sparkSlots[i], s_sparkBones[i], Gold);
        }
        b.Attach(SkeletonData.DefaultSkinName, GLOW, Picture("fx_glow", GLOW_SIZE))
            .Attach(SkeletonData.DefaultSkinName, RING, Picture("fx_ring", RING_SIZE))
            .Attach(SkeletonData.DefaultSkinName, MARKER, Picture("plane_target", PIECE_SIZE))
            .Attach(SkeletonData.DefaultSkinName, PARTNER, new SkinAttachment(null, PartnerOffset, size: new Vector2(PARTNER_SIZE, PARTNER_SIZE)));
        for (var i = 0; i < SPARK_COUNT; i++)
        {
            b.Attach(SkeletonData.DefaultSkinName, s_sparkSlots[i], Picture("fx_spark", SPARK_SIZE));
        }
        return b;
    }

    /// <summary>An atlas picture drawn at a fixed square size, whatever size it was drawn at; none when missing.</summary>
    public static SkinAttachment Picture(string sprite, float size)
        => new(Sprite(sprite), size: new Vector2(size, size));

    public static Sprite? Sprite(string name) => SpriteLibrary.Instance.Get(name);

    /// <summary>The skin object: a board-layer object whose skeletal animation starts on a clip.</summary>
    public static GameObject Make(string name, SkeletonData data, string initialClip, bool loop)
    {
        var go = new GameObject(name) { layer = Layers.Board };
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.skeletonData = data;
        sk.initialAnimation = initialClip;
        sk.loop = loop;
        return go;
    }
}
