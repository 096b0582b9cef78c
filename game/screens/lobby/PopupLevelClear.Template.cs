/*
 * Builds the clear popup's object tree in two layers: the result panel, and a full-size layer with
 * the fifth-level chest, its texts and its own OK button. The parts are then handed to the popup's
 * fields, through which the rest of the class reaches them. The stars, the chest layer and the
 * root are left inactive, so each must be switched on before it can be seen. BuildGauge makes the
 * five-step gauge separately and returns its component with the icons and bar already assigned.
 */
namespace Pralinovia;

// The older clear popup: a panel with the stars, the level and the score; below them the five-step gauge
// (first five levels) or the rank; Next and the close cross. Over it, hidden, the chest of the fifth level.
public sealed partial class PopupLevelClear
{
    public const string SPRITE_GIFT = "lobby_gift";
    private static readonly Vector2 PanelSize = new(620, 860);
    /// <summary>
    /// Distance between the centres of neighbouring gifts. Five of them span 4 * 96 = 384, or 448
    /// with the 64-unit icons, which fits the 520-unit field.
    /// </summary>
    private const float STEP_GAP = 96f;

    /// <summary>The five-level OK stands below the dimmed panel, so the panel's own Next does not show around it.</summary>
    private const float FIVE_OK_BELOW_PANEL = 70f;

    [Template(nameof(E_Resource.PopupLevelClear))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupLevelClear), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupLevelClear>();
        var blocker = LobbyKit.Blocker(root.transform);
        var panel = Kit.Panel(root.transform, "Panel", PanelSize).rectTransform;
        // Half the panel is (310, 430). Positions count from the panel's centre, so half.Y - 170
        // puts the stars at 260, and -half.Y is the lower edge.
        var half = PanelSize * 0.5f;
        Kit.Title(panel, "Title", 460, new Vector2(0, half.Y - 14f), LobbyRows.CLEAR_TITLE, "Level clear!");
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        var stars = StarRig.Build(panel, "Stars");
        stars.transform.localPosition = new Vector3(0, half.Y - 170, 0);
        stars.gameObject.SetActive(false);
        var levelText = Kit.Label(panel, "Level", new Vector2(300, 64), new Vector2(0, half.Y - 270), Theme.FontTitle, false, 0,
            string.Empty, FontFace.ExtraBold);
        levelText.color = Theme.Berry;
        Kit.Label(panel, "ScoreCaption", new Vector2(300, 40), new Vector2(0, half.Y - 330), Theme.FontSmall, false,
            LobbyRows.CLEAR_SCORE, "Score");
        var score = Kit.Label(panel, "Score", new Vector2(360, 60), new Vector2(0, half.Y - 374), Theme.FontHeading, false, 0,
            "0", FontFace.ExtraBold);

        // The gauge and the rank box have the same size, and both are left active here; showing
        // just one of them takes a later call through progresiveReward and fakeRank.
        var gauge = BuildGauge(panel);
        var rank = Kit.Rect(panel, "FakeRank", new Vector2(520, 150), new Vector2(0, -70));
        Kit.Inset(rank, "Field", new Vector2(520, 150));
        Kit.Label(rank, "Caption", new Vector2(480, 44), new Vector2(0, 34), Theme.FontSmall, false, LobbyRows.CLEAR_RANK,
            "You did better than this share of players:");
        var rankText = Kit.Label(rank, "Rank", new Vector2(300, 64), new Vector2(0, -24), Theme.FontTitle, false, 0,
            string.Empty, FontFace.ExtraBold);
        rankText.color = Theme.MintDark;

        // The offset adds the padding and half the button's height to the lower edge at -430, so
        // the gap below the button stays PaddingPanel if the theme's button height changes.
        var play = Kit.Button(panel, "ButtonPlay", ButtonStyle.Primary, new Vector2(320, Theme.ButtonHeight),
            new Vector2(0, -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f), FlowRows.NEXT, "Next");

        // Hangs from the root and not from the panel, so it fills the whole popup and does not
        // follow the panel when that is moved, scaled or hidden.
        var five = Kit.Fill(root.transform, "LevelFiveReward");
        var fiveBlocker = LobbyKit.Blocker(five);
        // This layer has a blocker of its own, at 80 percent opacity, so the result panel stays
        // faintly visible behind the chest.
        fiveBlocker.color = Theme.CocoaDark.WithAlpha(0.8f);
        var treasure = Kit.Rect(five, "Treasure", new Vector2(460), new Vector2(0, 90));
        var chest = ChestRig.Build(treasure, "Chest", OPEN_CLIP, IDLE_CLIP);
        // The title and description sit relative to this box, so moving it moves both: their
        // centres land at -230 + 50 = -180 and -230 - 30 = -260.
        var texts = Kit.Rect(five, "Texts", new Vector2(600, 200), new Vector2(0, -230));
        var fiveTitle = Kit.Label(texts, "Title", new Vector2(560, 70), new Vector2(0, 50), Theme.FontTitle, true,
            LobbyRows.CLEAR_FIVE_TITLE, "First five levels done!", FontFace.ExtraBold);
        var fiveText = Kit.Label(texts, "Description", new Vector2(560, 90), new Vector2(0, -30), Theme.FontBody, true,
            LobbyRows.CLEAR_FIVE_TEXT, "A treat for a sweet start. Keep going!");
        fiveText.wordWrap = true;
        // The centre lies at -430 - 70 = -500, measured from the panel's height, so a taller panel
        // pushes the button down with it.
        var okBox = Kit.Rect(five, "OkContainer", new Vector2(300, Theme.ButtonHeight),
            new Vector2(0, -half.Y - FIVE_OK_BELOW_PANEL));
        var ok = Kit.Button(okBox, "ButtonOk", ButtonStyle.Accent, new Vector2(280, Theme.ButtonHeight), Vector2.Zero, 1, "OK");
        five.gameObject.SetActive(false);

        // Each field has to be set here by hand; a part built above but not assigned would leave
        // its field without the object.
        popup.imageBlocker = blocker;
        popup.popupPanel = panel.gameObject;
        popup.buttonClose = close;
        popup.buttonPlay = play;
        popup.progresiveReward = gauge;
        popup.fakeRank = rank.gameObject;
        popup.textFakeRank = rankText;
        popup.textLevel = levelText;
        popup.textScore = score;
        popup.levelfivereward = five.gameObject;
        popup._effect = stars;
        popup.fiveleveltextcontainer = texts.gameObject;
        popup.fiveleveltexttitle = fiveTitle;
        popup.fiveleveltextdescription = fiveText;
        popup.fivelevelbuttonokcontainer = okBox.gameObject;
        popup.fivelevelbuttonok = ok;
        popup.fivelevelblocker = fiveBlocker.gameObject;
        popup.fiveleveltreasurecontainer = treasure.gameObject;
        popup.fiveleveleffect = chest;
        root.SetActive(false);
        return root;
    }

    // Five gift steps over a bar; the bar is drawn five times wider than its own units, so its 80 units span the row.
    private static ProgresiveReward BuildGauge(Transform panel)
    {
        var rt = Kit.Rect(panel, "ProgresiveReward", new Vector2(520, 150), new Vector2(0, GAUGE_REST_Y));
        var gauge = rt.gameObject.AddComponent<ProgresiveReward>();
        Kit.Inset(rt, "Field", new Vector2(520, 150));
        // The track is 12 units wider than the scaled bar: with 80 units that is 80 * 5 + 12 = 412
        // against 400, so 6 units show at each end.
        var track = Kit.Picture(rt, "Track", "ui_gauge_track", new Vector2(ProgresiveReward.FULL_GAUGE_WIDTH * 5 + 12, 30),
            new Vector2(0, -40));
        track.type = ImageType.Sliced;
        var holder = Kit.Rect(rt, "BarHolder", new Vector2(ProgresiveReward.FULL_GAUGE_WIDTH, ProgresiveReward.BAR_HEIGHT),
            new Vector2(0, -40));
        // Scaling the holder lets other code set the bar's width in its own small units: a width
        // of 40 is drawn 200 wide. The factor 5 must match the one in the track's width.
        holder.localScale = new Vector3(5, 1.2f, 1);
        // Starts with width 0, so the gauge is empty until its width is set.
        var bar = Kit.Picture(holder, "Bar", "ui_gauge_fill", new Vector2(0, ProgresiveReward.BAR_HEIGHT));
        bar.type = ImageType.Sliced;
        // The width has to change while the height stays fixed, which keeping the sprite's
        // proportions would prevent.
        bar.preserveAspect = false;
        var brt = bar.rectTransform;
        // Anchor and pivot both sit at the middle of the left edge, so a wider bar grows to the
        // right only. With a centred pivot it would spread both ways.
        brt.anchorMin = brt.anchorMax = new Vector2(0, 0.5f);
        brt.pivot = new Vector2(0, 0.5f);
        brt.anchoredPosition = Vector2.Zero;
        for (int i = 0; i < ProgresiveReward.STEPS; i++)
        {
            // Subtracting 2 centres five steps on the row: the positions are -192, -96, 0, 96 and
            // 192. Another number of steps would need another middle index.
            var at = new Vector2((i - 2) * STEP_GAP, 22);
            // The faint gift stays in place for each step, and the full-strength one is laid over
            // it at the same spot, so hiding the active icon reveals the dimmed one.
            Kit.Picture(rt, "Gift" + i, SPRITE_GIFT, new Vector2(64), at).color = Color.white.WithAlpha(0.45f);
            // Written by index, so activeicon and checks must already hold STEPS entries as soon
            // as the component has been added.
            gauge.activeicon[i] = Kit.Picture(rt, "Active" + i, SPRITE_GIFT, new Vector2(64), at).gameObject;
            // Moved 22 right and 18 down, so the check covers the gift's lower right corner and
            // leaves the rest in view.
            gauge.checks[i] = Kit.Picture(rt, "Check" + i, UIDailyReward.SPRITE_CHECK, new Vector2(40), at + new Vector2(22, -18))
                .gameObject;
        }
        // The gauge gets the bar's own rectangle, not the holder, so width changes pass through
        // the holder's scale.
        gauge.imageGaugeBar = brt;
        return gauge;
    }
}
