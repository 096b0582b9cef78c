namespace Pralinovia;

// The gauge's look: a cream plate low on the right of the HUD with the charging candy on the left, the special it
// throws on the right, the charge bar between them, the lock over it for young players, and the two banners.
public sealed partial class UIPowerUp
{
    public const int ROW_CAPTION = 7010;
    public const int ROW_LOCKED = 7011;
    public const int ROW_LUCKY = 7012;

    public static readonly Vector2 Size = new(320, 124);

    /// <summary>Where the plate sits: its centre, from the HUD's lower right corner.</summary>
    public static readonly Vector2 HudPosition = new(-178, 84);

    private const float TARGET_SIZE = 84f;
    private const float SPECIAL_SIZE = 66f;
    private const float TRACK_WIDTH = 176f;
    private const float TRACK_HEIGHT = 38f;
    private const float TRACK_INSET = 8f;
    private static readonly Vector2 TargetAt = new(-112, 0);
    private static readonly Vector2 SpecialAt = new(116, 14);
    private static readonly Vector2 TrackAt = new(2, -26);

    [Template(nameof(E_Resource.UIPowerUp))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIPowerUp), rect: true) { layer = Layers.UI };
        var rt = (RectTransform)root.transform;
        rt.sizeDelta = Size;
        Build(root);
        return root;
    }

    /// <summary>Fills an interface object of <see cref="Size"/> with the gauge; it starts hidden.</summary>
    public static UIPowerUp Build(GameObject root)
    {
        var rt = (RectTransform)root.transform;
        var gauge = root.AddComponent<UIPowerUp>();
        UIIngame.Sliced(rt, "Plate", "pu_gauge_plate", Size, Vector2.Zero);

        gauge.imageTarget = Kit.Picture(rt, "Target", "candy_1", new Vector2(TARGET_SIZE), TargetAt);
        gauge.imageSpecial = Kit.Picture(rt, "Special", "special_plane", new Vector2(SPECIAL_SIZE), SpecialAt);
        Kit.Label(rt, "Caption", new Vector2(150, 30), new Vector2(2, 18), Theme.FontSmall * 0.8f, false, ROW_CAPTION,
            "Power-up", FontFace.ExtraBold);

        var track = UIIngame.Sliced(rt, "Track", "pu_gauge_track", new Vector2(TRACK_WIDTH, TRACK_HEIGHT), TrackAt);
        var origin = Kit.Rect(track.rectTransform, "Origin", Vector2.Zero, new Vector2(-TRACK_WIDTH * 0.5f + TRACK_INSET * 0.5f, 0));
        var bar = UIIngame.Sliced(origin, "Bar", "pu_gauge_fill", new Vector2(gauge.minx, BAR_HEIGHT), Vector2.Zero);
        bar.rectTransform.pivot = new Vector2(0, 0.5f);
        gauge.imageGaugeBar = bar.rectTransform;
        var text = Kit.Rect(track.rectTransform, "Count", new Vector2(TRACK_WIDTH - 12, TRACK_HEIGHT + 6), Vector2.Zero)
            .gameObject.AddComponent<RichTextLabel>();
        text.raycastTarget = false;
        text.fontSize = text.maxFontSize = 30f;
        text.minFontSize = Theme.FontMin;
        text.bestFit = true;
        text.face = FontFace.ExtraBold;
        text.color = Theme.TextLight;
        text.outlineWidth = Theme.OutlineLabel;
        text.outlineColor = Theme.TextOutline;
        text.alignment = TextAlignment.MiddleCenter;
        text.text = "0/0";
        gauge.textGauge = text;

        gauge.throwposition = Kit.Rect(rt, "ThrowPosition", Vector2.Zero, SpecialAt).gameObject;
        gauge.catchposition = Kit.Rect(rt, "CatchPosition", Vector2.Zero, SpecialAt).gameObject;

        gauge.lockContainer = BuildLock(rt);

        gauge._lucky = PowerUpSkins.Lucky(rt, "Lucky");
        ((RectTransform)gauge._lucky.transform).anchoredPosition = new Vector2(-20, 118);
        gauge.textLucky = Kit.Label(gauge._lucky.transform, "Caption", new Vector2(170, 44), new Vector2(0, 4),
            Theme.FontBody, true, ROW_LUCKY, "Lucky!", FontFace.ExtraBold);
        gauge.textLucky.outlineColor = Theme.MintDark;
        gauge._lucky.gameObject.SetActive(false);
        gauge._combo = PowerUpSkins.Count(rt, "Combo");
        ((RectTransform)gauge._combo.transform).anchoredPosition = new Vector2(120, 96);
        gauge._combo.gameObject.SetActive(false);

        root.SetActive(false);
        return gauge;
    }

    /// <summary>A cocoa veil over the plate with a padlock and the level it opens at.</summary>
    private static GameObject BuildLock(RectTransform rt)
    {
        var veil = UIIngame.Sliced(rt, "Lock", "pu_gauge_plate", Size, Vector2.Zero);
        veil.color = Theme.CocoaDark.WithAlpha(0.72f);
        veil.raycastTarget = true;
        Kit.Picture(veil.rectTransform, "Padlock", "pu_lock", new Vector2(52, 58), new Vector2(-96, 0));
        Kit.Label(veil.rectTransform, "Text", new Vector2(200, 70), new Vector2(34, 0), Theme.FontSmall, true,
            ROW_LOCKED, "Opens at level 6", FontFace.Bold).wordWrap = true;
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }
}
