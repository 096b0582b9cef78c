namespace Quorvint;

// The play panel's layout: a dimmer first (the panel fades it in), then a cream panel with the level's title
// on a ribbon, the goals on saucers, the three booster slots with their captions and a large Play button.
public sealed partial class UISelectBoost
{
    public const int ROW_GOALS = 7120;
    public const int ROW_BOOSTERS = 7121;
    public const int ROW_PLAY = 7122;
    public const int GOAL_WIDGETS = 4;
    public const float GOAL_SPACING = 120f;
    public const float SLOT_SIZE = 132f;
    public const float SLOT_SPACING = 160f;

    /// <summary>Captions under the three slots: colour bomb, bomb, plane.</summary>
    public static readonly int[] SLOT_ROWS = [7110, 7111, 7112];

    private static readonly Vector2 PanelSize = new(620, 860);
    private const float PANEL_Y = -30f;
    private const float TITLE_DROP = 8f;
    private const float GOALS_Y = 200f;
    private const float BOOSTERS_Y = -80f;

    /// <summary>The width of the level ribbon.</summary>
    public const float TITLE_WIDTH = 460f;

    /// <summary>The height of the level ribbon's middle on the lobby's canvas. A popup over the panel lays its own
    /// title on that spot (see <see cref="LobbyKit.RibbonPanel"/>), so the dimmed ribbon does not show above it.</summary>
    public static float TitleY => PANEL_Y + PanelSize.Y * 0.5f - TITLE_DROP;

    /// <summary>Builds the panel under a parent (the lobby's canvas); it starts shown.</summary>
    public static UISelectBoost Build(Transform parent) => BuildOn(Kit.Fill(parent, nameof(E_Resource.UISelectBoost)));

    [Template(nameof(E_Resource.UISelectBoost))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UISelectBoost), rect: true) { layer = Layers.UI };
        var rt = (RectTransform)root.transform;
        rt.Stretch();
        BuildOn(rt);
        return root;
    }

    private static UISelectBoost BuildOn(RectTransform root)
    {
        var dim = Kit.Dimmer(root, "Dimmer");
        dim.color = Theme.Dim.WithAlpha(0f);

        var panel = Kit.Panel(root, "Panel", PanelSize, new Vector2(0, PANEL_Y)).rectTransform;
        var half = PanelSize * 0.5f;
        var ribbon = Kit.Title(panel, "Title", TITLE_WIDTH, new Vector2(0, half.Y - TITLE_DROP));
        ribbon.gameObject.SetActive(false);
        var title = UILevelComplete.RichLabel(ribbon.transform.parent!, "Level", new Vector2(320, 62),
            new Vector2(0, 10), Theme.FontTitle, Theme.TextLight);
        title.outlineColor = Theme.BerryDark;
        title.text = TITLE_PREFIX;

        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30f, half.Y - 30f));
        close.gameObject.SetActive(false);

        Kit.Label(panel, "GoalsCaption", new Vector2(400, 40), new Vector2(0, GOALS_Y + 96f), Theme.FontBody, false,
            ROW_GOALS, "Goals", FontFace.Bold);
        Kit.Inset(panel, "GoalsField", new Vector2(540, 150), new Vector2(0, GOALS_Y));
        var targets = Kit.Rect(panel, "Targets", new Vector2(520, 130), new Vector2(0, GOALS_Y));
        foreach (var goal in GoalRow.Build(targets, GOAL_WIDGETS, 0f, GOAL_SPACING))
        {
            goal.gameObject.SetActive(false);
        }

        Kit.Label(panel, "BoostersCaption", new Vector2(460, 40), new Vector2(0, BOOSTERS_Y + 126f), Theme.FontBody,
            false, ROW_BOOSTERS, "Choose your boosters", FontFace.Bold);
        var boosters = Kit.Rect(panel, "Boosters", new Vector2(520, SLOT_SIZE), new Vector2(0, BOOSTERS_Y));
        for (int i = 0; i < SLOT_ROWS.Length; i++)
        {
            BuildSlot(boosters, i, new Vector2((i - 1) * SLOT_SPACING, 0));
        }

        var play = Kit.Button(panel, "ButtonPlay", ButtonStyle.Primary, new Vector2(380, 120),
            new Vector2(0, -half.Y + Theme.PaddingPanel + 70f), ROW_PLAY, "Play");

        var ui = root.gameObject.AddComponent<UISelectBoost>();
        ui.buttonPlay = play;
        ui.buttonClose = close;
        ui.txtTitle = title;
        ui.trsTarget = targets;
        ui.trsBooster = boosters;
        return ui;
    }

    internal static BoosterItemSlot BuildSlot(Transform parent, int i, Vector2 position)
    {
        var slot = ItemSlotArt.Build<BoosterItemSlot>(parent, "Slot" + i, SLOT_SIZE, position);
        var mark = Kit.Picture(slot.transform, "Selected", ItemSlotArt.SPRITE_SELECTED, new Vector2(SLOT_SIZE * 1.12f));
        mark.transform.SetAsFirstSibling();
        Kit.Picture(mark.rectTransform, "Tick", GoalRow.SPRITE_CHECK, new Vector2(46),
            new Vector2(-SLOT_SIZE * 0.36f, SLOT_SIZE * 0.36f));
        mark.gameObject.SetActive(false);
        slot.goSelected = mark.gameObject;
        Kit.Label(slot.transform, "Caption", new Vector2(150, 34), new Vector2(0, -SLOT_SIZE * 0.5f - 26f),
            Theme.FontSmall, false, SLOT_ROWS[i], string.Empty);
        return slot;
    }

    /// <summary>The goals shown stand as a centred row.</summary>
    private void CentreGoals(int shown)
    {
        if (trsTarget is null)
        {
            return;
        }
        for (int i = 0; i < shown; i++)
        {
            var rt = (RectTransform)trsTarget.GetChild(i);
            rt.anchoredPosition = new Vector2((i - (shown - 1) * 0.5f) * GOAL_SPACING, rt.anchoredPosition.Y);
        }
    }
}
