namespace Pralinovia;

/// <summary>
/// A row of goal widgets for the start slide and the fail screen: each a saucer with the goal's picture,
/// the count still to collect and a check mark once none is left. Binding shows one widget per goal of the
/// level, centred as a row, and hides the rest.
/// </summary>
public static class GoalRow
{
    public const float SIZE = 104f;
    public const string SPRITE_CHECK = "ui_check";
    public const string SPRITE_SLOT = "ui_goal_slot";
    private const float ICON_SIZE = 76f;
    private const float CHECK_SIZE = 44f;
    private const float COUNT_HEIGHT = 64f;
    private const string PLACEHOLDER_ICON = "candy_1";

    public static List<ClearCondition> Build(Transform parent, int n, float y, float spacing)
    {
        var list = new List<ClearCondition>(n);
        for (int i = 0; i < n; i++)
        {
            list.Add(BuildOne(parent, "Goal" + i, new Vector2(X(i, n, spacing), y)));
        }
        return list;
    }

    /// <summary>Binds goal i to widget i, in order; the widgets in use are centred on the row's middle.</summary>
    public static void BindAll(List<ClearCondition> widgets, List<CollectData>? goals, float spacing,
        List<ClearCondition>? inUse = null)
    {
        foreach (var w in widgets)
        {
            w.Clear();
            w.gameObject.SetActive(false);
        }
        inUse?.Clear();
        if (goals is null)
        {
            return;
        }
        int n = Math.Min(goals.Count, widgets.Count);
        for (int i = 0; i < n; i++)
        {
            var w = widgets[i];
            var rt = (RectTransform)w.transform;
            rt.anchoredPosition = new Vector2(X(i, n, spacing), rt.anchoredPosition.Y);
            w.gameObject.SetActive(true);
            w.Init(goals[i]);
            inUse?.Add(w);
        }
    }

    private static float X(int i, int n, float spacing) => (i - (n - 1) * 0.5f) * spacing;

    private static ClearCondition BuildOne(Transform parent, string name, Vector2 position)
    {
        var slot = Kit.Picture(parent, name, SPRITE_SLOT, new Vector2(SIZE), position);
        if (slot.sprite is null)
        {
            slot.color = Theme.CreamDeep;
        }
        var widget = slot.gameObject.AddComponent<ClearCondition>();
        widget.imageCondition = Kit.Picture(slot.rectTransform, "Icon", PLACEHOLDER_ICON, new Vector2(ICON_SIZE),
            new Vector2(0, 6));
        var label = Kit.Label(slot.rectTransform, "Count", new Vector2(SIZE * 0.8f, COUNT_HEIGHT),
            new Vector2(SIZE * 0.32f, -SIZE * 0.34f), Theme.FontHeading, true, 0, "0", FontFace.ExtraBold);
        label.outlineWidth = Theme.OutlineTitle;
        widget.textCount = label;
        var check = Kit.Picture(slot.rectTransform, "Check", SPRITE_CHECK, new Vector2(CHECK_SIZE),
            new Vector2(SIZE * 0.3f, -SIZE * 0.3f));
        check.gameObject.SetActive(false);
        widget.iconCheck = check.gameObject;
        return widget;
    }
}
