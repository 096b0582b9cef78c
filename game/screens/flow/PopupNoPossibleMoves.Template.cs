/*
 * Builds the panel that PopupNoPossibleMoves slides through the screen. Only slidePanel is handed
 * to the popup, because the texts are fixed and SlideMotion moves the panel with all its children.
 */
namespace Pralinovia;

// The no-moves slide: a ribbon and one line of text on a panel.
public sealed partial class PopupNoPossibleMoves
{
    private static readonly Vector2 PanelSize = new(600, 340);

    [Template(nameof(E_Resource.PopupNoPossibleMoves))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupNoPossibleMoves), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupNoPossibleMoves>();
        var panel = Kit.Panel(root.transform, "SlidePanel", PanelSize).rectTransform;
        // Without this reference Start skips the slide and closes at once.
        popup.slidePanel = panel.gameObject;
        Kit.Title(panel, "Title", 460f, new Vector2(0, PanelSize.Y * 0.5f - 10f), FlowRows.NO_MOVES_TITLE, "Oh no!");
        Kit.Inset(panel, "Field", new Vector2(520, 160), new Vector2(0, -30));
        Kit.Label(panel, "Text", new Vector2(480, 140), new Vector2(0, -30), Theme.FontBody, false,
            FlowRows.NO_MOVES_TEXT, "No more moves are possible.", FontFace.Bold);
        // Start begins the slide, so the template itself is left inactive.
        root.SetActive(false);
        return root;
    }
}
