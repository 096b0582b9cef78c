namespace Pralinovia;

/// <summary>
/// The HUD's layout: a cocoa band across the top with the pause button, the moves plate, the goals and the
/// score gauge, and the quit button low on the left. Everything hangs from the top or bottom edge, and the band
/// ends above the top row of a full board at the design height, so no window shape lets it reach the board.
/// </summary>
public sealed partial class UIIngame
{
    public const int GOAL_WIDGETS = 4;
    public const int ROW_MOVES = 6001;
    public const int ROW_GOALS = 6002;
    public const int ROW_COMBO = 6003;
    public const int ROW_QUIT = 6004;

    /// <summary>Ends above the frame of a full board (its top lies near 320 units over the canvas centre).</summary>
    private const float BAND_HEIGHT = 300f;
    // The column's rows are placed from its centre; it is shorter than the band, so they sit high in it.
    private const float COLUMN_HEIGHT = 250f;
    private const float GOAL_SIZE = 92f;
    private const float GOAL_ICON = 64f;
    private const float GOAL_SPACING = 100f;
    private const float GAUGE_X = -215f;
    private const float GAUGE_Y = -142f;
    private const float STAR_SIZE = 46f;
    private const float BOTTOM_ROW_Y = 92f;
    private const float ITEMS_X = 0f;
    private const float AD_BOOSTER_RIGHT = 84f;

    [Template(nameof(E_Resource.UIIngame))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIIngame), rect: true) { layer = Layers.UI };
        var rootRt = (RectTransform)root.transform;
        rootRt.Stretch();
        var hud = root.AddComponent<UIIngame>();

        var band = Kit.Rect(rootRt, "TopBand", new Vector2(0, BAND_HEIGHT));
        band.anchorMin = new Vector2(0, 1);
        band.anchorMax = new Vector2(1, 1);
        band.pivot = new Vector2(0.5f, 1);
        band.anchoredPosition = Vector2.Zero;
        var bandImage = band.gameObject.AddComponent<Image>();
        bandImage.sprite = Theme.Sprite("hud_top_band");
        bandImage.type = ImageType.Sliced;
        bandImage.color = bandImage.sprite is null ? Theme.Cocoa : Color.white;
        bandImage.raycastTarget = true;

        // A centred column of the design width inside the band, so the layout stays put on wide windows.
        var top = Kit.Rect(band, "Column", new Vector2(Static.DefaultUiSize.X, COLUMN_HEIGHT));
        top.anchorMin = top.anchorMax = new Vector2(0.5f, 1);
        top.pivot = new Vector2(0.5f, 1);
        top.anchoredPosition = Vector2.Zero;

        hud.btnPause = IconButton(top, "ButtonPause", "hud_icon_pause", new Vector2(-300, 0), 84f);
        hud.UILevelMoves = BuildMoves(top);
        hud.UIClearCondition = BuildGoals(top);
        hud.UIStarGauge = BuildGauge(top);
        hud.UIQuit = BuildQuit(rootRt);
        hud.UIPowerUp = BuildPowerUp(rootRt);

        var cover = Kit.Fill(rootRt, "ItemCover");
        var coverImage = cover.gameObject.AddComponent<Image>();
        coverImage.color = Theme.Dim.WithAlpha(0.35f);
        coverImage.raycastTarget = false;
        cover.gameObject.SetActive(false);
        hud.ItemCover = cover.gameObject;
        // The item bar and the reward-ad booster stand in front of the cover, so a chosen item stays lit.
        hud.UIItems = UIItems.Build(rootRt, new Vector2(ITEMS_X, BOTTOM_ROW_Y));
        hud.UIIngameAdBooster = UIIngameADBooster.Build(rootRt, new Vector2(-AD_BOOSTER_RIGHT, BOTTOM_ROW_Y));
        hud.UIIngameAdBooster.itemBar = hud.UIItems;
        // The power-up's banners last of all, in front of the item bar they pass over for a moment.
        var banners = Kit.Rect(rootRt, "PowerUpBanners", UIPowerUp.Size);
        banners.anchorMin = banners.anchorMax = new Vector2(0.5f, 0);
        banners.anchoredPosition = UIPowerUp.HudPosition;
        hud.UIPowerUp.MoveBannersTo(banners);
        return root;
    }

    private static UILevelMoves BuildMoves(RectTransform top)
    {
        var plate = Kit.Picture(top, "MovesPlate", "hud_moves_plate", new Vector2(150, 150), new Vector2(-175, -22))
            .rectTransform;
        var moves = plate.gameObject.AddComponent<UILevelMoves>();
        Kit.Label(plate, "Caption", new Vector2(90, 26), new Vector2(0, 28), Theme.FontSmall * 0.75f, true,
            ROW_MOVES, "Moves");
        moves.textMove = Rich(plate, "Moves", new Vector2(92, 56), new Vector2(0, -12), 52f);
        moves.textLevel = Rich(top, "Level", new Vector2(130, 36), new Vector2(-300, -70), Theme.FontSmall);
        var combo = Kit.Rect(top, "Combo", new Vector2(130, 36), new Vector2(-175, -118));
        Kit.Label(combo, "Caption", new Vector2(80, 30), new Vector2(-22, 0), Theme.FontSmall * 0.8f, true,
            ROW_COMBO, "Combo");
        moves.textCombo = Rich(combo, "Count", new Vector2(50, 34), new Vector2(42, 0), Theme.FontSmall);
        return moves;
    }

    private static UIClearConditions BuildGoals(RectTransform top)
    {
        var strip = Sliced(top, "Goals", "hud_goal_tray", new Vector2(420, 132), new Vector2(110, -22));
        var goals = strip.gameObject.AddComponent<UIClearConditions>();
        goals.ConditionsContainer = strip.rectTransform;
        goals.goalSpacing = GOAL_SPACING;
        Kit.Label(strip.rectTransform, "Caption", new Vector2(200, 26), new Vector2(0, 46), Theme.FontSmall * 0.75f,
            true, ROW_GOALS, "Goals");
        var first = -(GOAL_WIDGETS - 1) * GOAL_SPACING * 0.5f;
        for (var i = 0; i < GOAL_WIDGETS; i++)
        {
            var slot = Kit.Rect(strip.rectTransform, "Goal" + i, new Vector2(GOAL_SIZE), new Vector2(first + i * GOAL_SPACING, -6));
            var goal = slot.gameObject.AddComponent<ClearCondition>();
            var icon = Kit.Picture(slot, "Icon", "ui_praline", new Vector2(GOAL_ICON), new Vector2(0, 8));
            icon.sprite = null;
            icon.enabled = false;
            goal.imageCondition = icon;
            goal.textCount = Kit.Label(slot, "Count", new Vector2(84, 34), new Vector2(14, -30), Theme.FontBadge + 4, true,
                0, "0", FontFace.ExtraBold);
            goal.iconCheck = Kit.Picture(slot, "Check", "hud_icon_check", new Vector2(40), new Vector2(26, -26)).gameObject;
            goal.iconCheck.SetActive(false);
            slot.gameObject.SetActive(false);
            goals._listClearConditions.Add(goal);
        }
        return goals;
    }

    private static UIStarGauge BuildGauge(RectTransform top)
    {
        var track = Sliced(top, "GaugeTrack", "hud_gauge_track",
            new Vector2(UIStarGauge.FULL_GAUGE_WIDTH + 16, 28), new Vector2(70, GAUGE_Y));
        var gauge = track.gameObject.AddComponent<UIStarGauge>();
        // The bar and the stars share an origin at the left end of the track.
        var origin = Kit.Rect(track.rectTransform, "Origin", Vector2.Zero, new Vector2(GAUGE_X, 0));
        var bar = Sliced(origin, "Bar", "hud_gauge_fill", new Vector2(0, UIStarGauge.GAUGE_HEIGHT), Vector2.Zero);
        bar.rectTransform.pivot = new Vector2(0, 0.5f);
        gauge.imageGaugeBar = bar.rectTransform;
        (gauge.star1_full, gauge.star1_empty) = Star(origin, 1);
        (gauge.star2_full, gauge.star2_empty) = Star(origin, 2);
        (gauge.star3_full, gauge.star3_empty) = Star(origin, 3);
        var test = Kit.Rect(track.rectTransform, "TestScore", new Vector2(160, 30), new Vector2(0, -34));
        gauge.testScoreContainer = test.gameObject;
        gauge.testScore = Kit.Label(test, "Score", new Vector2(160, 30), Vector2.Zero, Theme.FontSmall * 0.8f, true);
        test.gameObject.SetActive(false);
        return gauge;
    }

    private static (GameObject full, GameObject empty) Star(RectTransform origin, int n)
    {
        var empty = Kit.Picture(origin, "Star" + n + "Empty", "hud_star_empty", new Vector2(STAR_SIZE), Vector2.Zero);
        var full = Kit.Picture(origin, "Star" + n + "Full", "hud_star_full", new Vector2(STAR_SIZE), Vector2.Zero);
        full.gameObject.SetActive(false);
        return (full.gameObject, empty.gameObject);
    }

    /// <summary>The power-up gauge, low on the left; it stays hidden until a level hands out a power-up.</summary>
    private static UIPowerUp BuildPowerUp(RectTransform root)
    {
        var holder = Kit.Rect(root, "PowerUp", UIPowerUp.Size);
        holder.anchorMin = holder.anchorMax = new Vector2(0.5f, 0);
        holder.anchoredPosition = UIPowerUp.HudPosition;
        return UIPowerUp.Build(holder.gameObject);
    }

    private static UIQuit BuildQuit(RectTransform root)
    {
        var holder = Kit.Rect(root, "Quit", new Vector2(100, 100));
        holder.anchorMin = holder.anchorMax = new Vector2(0, 0);
        holder.anchoredPosition = new Vector2(70, 70);
        var quit = holder.gameObject.AddComponent<UIQuit>();
        quit.buttonQuit = IconButton(holder, "ButtonQuit", "hud_icon_exit", Vector2.Zero, 84f);
        Kit.Label(holder, "Caption", new Vector2(120, 28), new Vector2(0, -56), Theme.FontSmall * 0.8f, true,
            ROW_QUIT, "Quit");
        return quit;
    }

    /// <summary>A round berry button with a picture on it.</summary>
    internal static Button IconButton(Transform parent, string name, string icon, Vector2 position, float size)
    {
        var rt = Kit.Rect(parent, name, new Vector2(size), position);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = Theme.Sprite(Theme.SpriteButtonRound);
        img.color = img.sprite is null ? Theme.Berry : Color.white;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        Kit.Picture(rt, "Icon", icon, new Vector2(size * 0.5f), new Vector2(0, size * 0.03f));
        return button;
    }

    /// <summary>A nine-sliced picture of a size; a plain caramel rectangle where the atlas lacks the sprite.</summary>
    internal static Image Sliced(Transform parent, string name, string sprite, Vector2 size, Vector2 position)
    {
        var img = Kit.Rect(parent, name, size, position).gameObject.AddComponent<Image>();
        img.sprite = Theme.Sprite(sprite);
        img.type = ImageType.Sliced;
        img.color = img.sprite is null ? Theme.Caramel : Color.white;
        img.raycastTarget = false;
        return img;
    }

    private static RichTextLabel Rich(Transform parent, string name, Vector2 size, Vector2 position, float fontSize)
    {
        var label = Kit.Rect(parent, name, size, position).gameObject.AddComponent<RichTextLabel>();
        label.raycastTarget = false;
        label.fontSize = fontSize;
        label.maxFontSize = fontSize;
        label.minFontSize = Theme.FontMin;
        label.bestFit = true;
        label.face = FontFace.ExtraBold;
        label.color = Theme.TextLight;
        label.outlineWidth = Theme.OutlineLabel;
        label.outlineColor = Theme.TextOutline;
        label.alignment = TextAlignment.MiddleCenter;
        return label;
    }
}
