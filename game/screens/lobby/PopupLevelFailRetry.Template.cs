/*
 * Builds the object tree of the failed-level popup in code and fills the references that the
 * popup's behaviour works through. Positions are offsets from the panel's centre, with up as
 * positive, so the edges are reached through half the panel size.
 */
namespace Pralinovia;

// The older failed popup: a panel with a sad cake, a line of comfort, Retry and the close cross.
public sealed partial class PopupLevelFailRetry
{
    public const string SPRITE_SAD = "lobby_sad_cake";
    private static readonly Vector2 PanelSize = new(580, LobbyKit.RIBBON_PANEL_MIN_HEIGHT);

    [Template(nameof(E_Resource.PopupLevelFailRetry))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupLevelFailRetry), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupLevelFailRetry>();
        var blocker = LobbyKit.Blocker(root.transform);
        var panel = LobbyKit.RibbonPanel(root.transform, PanelSize, LobbyRows.FAIL_TITLE, "Out of luck");
        var half = PanelSize * 0.5f;
        // With a width of 580, half is 290, so the cross sits at x 260, 30 units in from the right
        // and top edges.
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        Kit.Picture(panel, "Cake", SPRITE_SAD, new Vector2(190), new Vector2(0, 60));
        var text = Kit.Label(panel, "Text", new Vector2(480, 80), new Vector2(0, -90), Theme.FontBody, false,
            LobbyRows.FAIL_TEXT, "So close! Try the level again?");
        text.wordWrap = true;
        // Adding the padding and half the button's height to the bottom edge leaves exactly the
        // padding below the button, whatever the panel's height.
        var retry = Kit.Button(panel, "ButtonRetry", ButtonStyle.Primary, new Vector2(300, Theme.ButtonHeight),
            new Vector2(0, -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f), 3, "Retry");
        popup.imageBlocker = blocker;
        popup.popupPanel = panel.gameObject;
        popup.buttonClose = close;
        popup.buttonRetry = retry;
        // Switched off only after the references are set, so the template is handed back complete
        // and hidden.
        root.SetActive(false);
        return root;
    }
}
