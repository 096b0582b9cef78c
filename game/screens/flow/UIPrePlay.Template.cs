/*
 * Builds the start slide with its goal badges unbound. UIPrePlay.Start fills the badges and the
 * level title from GameState, then slides the panel, so nothing here depends on the level.
 */
namespace Pralinovia;

// The start slide: a ribbon with the level, a line saying what to collect and a row of goal badges.
public sealed partial class UIPrePlay
{
    public const int GOAL_SLOTS = 4;
    private const float GOAL_SPACING = 124f;
    private static readonly Vector2 PanelSize = new(600, 420);

    [Template(nameof(E_Resource.UIPrePlay))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIPrePlay), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIPrePlay>();
        var panel = Kit.Panel(root.transform, "SlidePanel", PanelSize).rectTransform;
        popup.slidePanel = panel.gameObject;
        // Row 0 goes with a placeholder text, which Start overwrites through txtLevel.
        var title = Kit.Title(panel, "Title", 420f, new Vector2(0, PanelSize.Y * 0.5f - 10f), 0, "LEVEL 1");
        popup.txtLevel = title;
        Kit.Label(panel, "Collect", new Vector2(480, 60), new Vector2(0, 70), Theme.FontHeading, false,
            FlowRows.COLLECT, "Collect", FontFace.Bold);
        Kit.Inset(panel, "Field", new Vector2(520, 170), new Vector2(0, -70));
        // Start passes the same GOAL_SPACING to GoalRow.BindAll, so building and binding share one
        // distance; four slots span 3 × 124 = 372 between outer centres, inside the 520-wide
        // field.
        popup._listClearConditions = GoalRow.Build(panel, GOAL_SLOTS, -62f, GOAL_SPACING);
        root.SetActive(false);
        return root;
    }
}
