namespace Pralinovia;

// Scene banners and the donut that flies out of a donut box: rigs whose clips the effects play by name.
public static partial class EffectTemplates
{
    public const string BANNER_BONE = "card";
    public const string BANNER_SLOT = "banner";
    public const string GLOW_SLOT = "glow";

    /// <summary>Banners draw over the board and the flights.</summary>
    public const int BANNER_SORTING_ORDER = 200;

    // Where the banners show: over the upper middle of the board, nearer than everything on it.
    private static readonly Vector3 BannerPlace = new(0f, 160f, -600f);

    public const string KOREAN_SUFFIX = "_ko";
    private const float COMBO_LENGTH = 1.3f;
    private const float SHUFFLE_LENGTH = 1.5f;
    private const float CLEAR_LENGTH = 2f;
    private const float DONUT_LENGTH = 1.6f;
    private const float DONUT_SIZE = 60f;

    [Template(ComboToastEffect.TOAST_GREAT)]
    private static GameObject GreatToast() => Banner(ComboToastEffect.TOAST_GREAT, "toast_great", COMBO_LENGTH);

    [Template(ComboToastEffect.TOAST_PANTASTIC)]
    private static GameObject FantasticToast() => Banner(ComboToastEffect.TOAST_PANTASTIC, "toast_fantastic", COMBO_LENGTH);

    [Template(ComboToastEffect.TOAST_BRAVO)]
    private static GameObject BravoToast() => Banner(ComboToastEffect.TOAST_BRAVO, "toast_bravo", COMBO_LENGTH);

    [Template(ShuffleEffect.POOL_KEY)]
    private static GameObject ShuffleToast() => Banner(ShuffleEffect.POOL_KEY, "toast_shuffle", SHUFFLE_LENGTH);

    [Template(LevelClearEffect.POOL_KEY)]
    private static GameObject LevelClearToast() => Banner(LevelClearEffect.POOL_KEY, "toast_levelclear", CLEAR_LENGTH);

    /// <summary>
    /// A banner rig: the picture pops in past its size and settles, a glow breathes behind it, then it lifts
    /// away and fades, all in the one clip "start".
    /// </summary>
    private static GameObject Banner(string name, string sprite, float length)
    {
        var picture = LocalizedBanner(sprite);
        var size = picture?.size ?? new Vector2(500f, 180f);
        var l = length;
        var start = EffectKit.Clip(ToastEffectBase.CLIP, l)
            .Scale(BANNER_BONE, 0f, 0f, 0.18f, 1.15f, 0.3f, 0.95f, 0.4f, 1f, l - 0.3f, 1f, l, 1.1f)
            .Fade(BANNER_SLOT, 0f, 0f, 0.08f, 1f, l - 0.25f, 1f, l, 0f)
            .MoveY(BANNER_BONE, 0f, -20f, 0.3f, 0f, l - 0.3f, 0f, l, 40f)
            .Fade(GLOW_SLOT, 0f, 0f, 0.3f, 0.8f, l * 0.6f, 0.5f, l, 0f)
            .Build();
        var data = new SkeletonBuilder(name)
            .Bone("root")
            .Bone(BANNER_BONE, "root")
            .Slot(GLOW_SLOT, BANNER_BONE, EffectKit.Warm.WithAlpha(0f))
            .Slot(BANNER_SLOT, BANNER_BONE, Color.white.WithAlpha(0f))
            .Attach(SkeletonData.DefaultSkinName, GLOW_SLOT,
                new SkinAttachment(EffectKit.Sprite(EffectKit.GLOW), size: new Vector2(size.X * 1.1f, size.Y * 1.6f)))
            .Attach(SkeletonData.DefaultSkinName, BANNER_SLOT, new SkinAttachment(picture, size: size))
            .Animation(start)
            .Build();
        var root = new GameObject(name);
        root.transform.localPosition = BannerPlace;
        var sk = root.AddComponent<SkeletonAnimation>();
        sk.skeletonData = data;
        sk.sortingOrder = BANNER_SORTING_ORDER;
        return root;
    }

    /// <summary>The banner's lettering in the display language: Korean has pictures of its own, beside the Latin ones.</summary>
    private static Sprite? LocalizedBanner(string sprite)
    {
        var korean = LocalizationManager.Instance.GetCurrentLanguage() == Table_stringtableRow.LANGUAGE_KOREAN;
        return (korean ? EffectKit.Sprite(sprite + KOREAN_SUFFIX) : null) ?? EffectKit.Sprite(sprite);
    }

    [Template(LipstickThrowEffect.POOL_KEY)]
    private static GameObject FlyingDonut()
    {
        var l = DONUT_LENGTH;
        var goal = EffectKit.Clip(LipstickThrowEffect.CLIP, l)
            .Tangent(KeyTangent.Linear).Rotate("spin", 0f, 0f, l, -360f).Tangent(KeyTangent.EaseInOut)
            .Fade("sparkle", 0f, 0f, 0.3f, 1f, l * 0.6f, 0.6f, l, 0f)
            .Build();
        var data = new SkeletonBuilder(LipstickThrowEffect.POOL_KEY)
            .Bone("root")
            .Bone("spin", "root")
            .Slot("donut", "spin")
            .Slot("sparkle", "root", Color.white.WithAlpha(0f))
            .Attach(SkeletonData.DefaultSkinName, "donut",
                new SkinAttachment(EffectKit.Sprite("fx_donut"), size: new Vector2(DONUT_SIZE, DONUT_SIZE)))
            .Attach(SkeletonData.DefaultSkinName, "sparkle",
                new SkinAttachment(EffectKit.Sprite(EffectKit.SPARK), new Vector2(22f, 20f), size: new Vector2(24f, 24f)))
            .Animation(goal)
            .Build();
        var root = new GameObject(LipstickThrowEffect.POOL_KEY);
        var sk = root.AddComponent<SkeletonAnimation>();
        sk.skeletonData = data;
        sk.sortingOrder = FlightLanding.SORTING_ORDER;
        return root;
    }
}
