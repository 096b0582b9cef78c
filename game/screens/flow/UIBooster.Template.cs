/*
 * Builds all three booster icons side by side and hands them to the popup. UIBooster.Show then
 * switches each one on or off from the GameState flags and recentres those left, so one template
 * covers every combination.
 */
namespace Pralinovia;

// The booster notice: a ribbon over the three pre-game boosters, of which only the chosen ones show.
public sealed partial class UIBooster
{
    private const float ICON_SIZE = 112f;
    /// <summary>
    /// Place also uses this distance between centres: two shown boosters stand at -75 and 75,
    /// leaving 38 units between the 112-wide icons.
    /// </summary>
    private const float SPACING = 150f;
    private static readonly Vector2 PanelSize = new(580, 320);

    [Template(nameof(E_Resource.UIRewardBooster))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIRewardBooster), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIBooster>();
        var panel = Kit.Panel(root.transform, "Panel", PanelSize, new Vector2(0, 120)).rectTransform;
        Kit.Title(panel, "Title", 420f, new Vector2(0, PanelSize.Y * 0.5f - 10f), FlowRows.BOOSTERS_TITLE, "Boosters!");
        Kit.Inset(panel, "Field", new Vector2(500, 170), new Vector2(0, -40));
        var row = Kit.Rect(panel, "Row", new Vector2(500, 170), new Vector2(0, -40));
        // These positions fit the full row of three; CentreShown replaces them for the icons
        // shown.
        popup.boosterWild = Kit.Picture(row, "Wild", "special_colorbomb", new Vector2(ICON_SIZE), new Vector2(-SPACING, 0)).gameObject;
        popup.boosterBomb = Kit.Picture(row, "Bomb", "special_bomb", new Vector2(ICON_SIZE)).gameObject;
        popup.boosterPlane = Kit.Picture(row, "Plane", "special_plane", new Vector2(ICON_SIZE), new Vector2(SPACING, 0)).gameObject;
        root.SetActive(false);
        return root;
    }
}
