namespace Pralinovia;

// The gauge's look: a cream plate low on the left of the HUD with the charging candy, the count and the special it
// throws in a row, the charge bar under them, the lock over it for young players, and the two banners.
public sealed partial class UIPowerUp
{
    public const int ROW_CAPTION = 7010;
    public const int ROW_LOCKED = 7011;
    public const int ROW_LUCKY = 7012;

    public static readonly Vector2 Size = new(204, 78);

    /// <summary>
    /// Where the plate sits: its centre, from the middle of the HUD's bottom edge, as the item bar is placed. It
    /// stays between the quit button and the bottom row of a full board, clear of the item bar on its right.
    /// </summary>
    public static readonly Vector2 HudPosition = new(-252, 155);

    private const float TARGET_SIZE = 44f;
    private const float SPECIAL_SIZE = 42f;
    private const float TRACK_INSET = 6f;
    private const float TRACK_HEIGHT = 34f;
    private const float COUNT_FONT = 28f;
    private static readonly Vector2 TargetAt = new(-66, 18);
    private static readonly Vector2 SpecialAt = new(66, 18);
    private static readonly Vector2 CountAt = new(0, 18);
    private static readonly Vector2 TrackAt = new(0, -16);

    // The banners play over the plate itself: below a full board there is no room above it at a phone's shape.
    // The ribbon sits a little right so its overshoot stays inside a narrow window; the count rides its right end.
    private static readonly Vector2 LuckyAt = new(30, -10);
    private static readonly Vector2 BannerCountAt = new(110, -30);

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

        // The track holds the bar at its widest with a rim either side.
        var trackWidth = gauge.maxx + 2 * TRACK_INSET;
        var track = UIIngame.Sliced(rt, "Track", "pu_gauge_track", new Vector2(trackWidth, TRACK_HEIGHT), TrackAt);
        var origin = Kit.Rect(track.rectTransform, "Origin", Vector2.Zero, new Vector2(-gauge.maxx * 0.5f, 0));
        var bar = UIIngame.Sliced(origin, "Bar", "pu_gauge_fill", new Vector2(gauge.minx, BAR_HEIGHT), Vector2.Zero);
        bar.rectTransform.pivot = new Vector2(0, 0.5f);
        gauge.imageGaugeBar = bar.rectTransform;
        Kit.Label(track.rectTransform, "Caption", new Vector2(trackWidth - 20, TRACK_HEIGHT - 6), Vector2.Zero,
            Theme.FontSmall * 0.8f, true, ROW_CAPTION, "Power-up", FontFace.ExtraBold);
        var text = Kit.Rect(rt, "Count", new Vector2(90, 34), CountAt)
            .gameObject.AddComponent<RichTextLabel>();
        text.raycastTarget = false;
        text.fontSize = text.maxFontSize = COUNT_FONT;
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
        ((RectTransform)gauge._lucky.transform).anchoredPosition = LuckyAt;
        gauge.textLucky = Kit.Label(gauge._lucky.transform, "Caption", new Vector2(170, 44), new Vector2(0, 4),
            Theme.FontBody, true, ROW_LUCKY, "Lucky!", FontFace.ExtraBold);
        gauge.textLucky.outlineColor = Theme.MintDark;
        gauge._lucky.gameObject.SetActive(false);
        gauge._combo = PowerUpSkins.Count(rt, "Combo");
        ((RectTransform)gauge._combo.transform).anchoredPosition = BannerCountAt;
        gauge._combo.gameObject.SetActive(false);

        root.SetActive(false);
        return gauge;
    }

    /// <summary>A cocoa veil over the plate with a padlock and the level it opens at.</summary>
    /// <summary>
    /// Moves the banners to a holder of their own placed as the plate is, so a HUD can draw them in front of
    /// what it builds after the plate (the item bar, whose edge the count badge passes over).
    /// </summary>
    public void MoveBannersTo(RectTransform holder)
    {
        _lucky?.transform.SetParent(holder, false);
        _combo?.transform.SetParent(holder, false);
    }

    private static GameObject BuildLock(RectTransform rt)
    {
        var veil = UIIngame.Sliced(rt, "Lock", "pu_gauge_plate", Size, Vector2.Zero);
        veil.color = Theme.CocoaDark.WithAlpha(0.72f);
        veil.raycastTarget = true;
        Kit.Picture(veil.rectTransform, "Padlock", "pu_lock", new Vector2(40, 45), new Vector2(-66, 0));
        Kit.Label(veil.rectTransform, "Text", new Vector2(130, 64), new Vector2(24, 0), Theme.FontSmall * 0.9f, true,
            ROW_LOCKED, "Opens at level 6", FontFace.Bold).wordWrap = true;
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }
}
