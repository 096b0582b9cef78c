/*
 * Builds the notice that names the level of the next chest and fills the popup's references. The
 * sentence and the level are separate labels, so the level can be set at run time and keep its own
 * size and colour.
 */
namespace Pralinovia;

// The notice: a panel with the waiting chest, the level it opens at, a close cross and Continue.
public sealed partial class PopupRewardNotice
{
    private static readonly Vector2 PanelSize = new(600, LobbyKit.RIBBON_PANEL_MIN_HEIGHT);

    [Template(nameof(E_Resource.PopupRewardNotice))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupRewardNotice), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupRewardNotice>();
        var blocker = LobbyKit.Blocker(root.transform);
        var panel = LobbyKit.RibbonPanel(root.transform, PanelSize, LobbyRows.NOTICE_TITLE, "Next chest");
        var half = PanelSize * 0.5f;
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        // The rays and the chest share the centre at y 90; the rays are 340 wide against the
        // chest's 200, so they reach 70 units beyond it on each side. They are added first so that
        // the chest lies over them.
        Kit.Picture(panel, "Rays", LobbyKit.SPRITE_RAYS, new Vector2(340), new Vector2(0, 90));
        Kit.Picture(panel, "Chest", LobbyKit.SPRITE_CHEST, new Vector2(200), new Vector2(0, 90));
        var text = Kit.Label(panel, "Text", new Vector2(500, 70), new Vector2(0, -60), Theme.FontBody, false,
            LobbyRows.NOTICE_TEXT, "Reach this level to open the chest:");
        text.wordWrap = true;
        // Starts empty, because the text comes from the popup's SetLevel.
        var level = Kit.Label(panel, "Level", new Vector2(400, 70), new Vector2(0, -124), Theme.FontTitle, false, 0,
            string.Empty, FontFace.ExtraBold);
        level.color = Theme.Berry;
        // Measured from the bottom edge: padding plus half the button's height puts the button's
        // lower side exactly one padding above it.
        var go = Kit.Button(panel, "ButtonContinue", ButtonStyle.Primary, new Vector2(300, Theme.ButtonHeight),
            new Vector2(0, -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f), LobbyRows.CONTINUE, "Continue");

        popup.imageBlocker = blocker;
        popup.popupPanel = panel.gameObject;
        popup.buttonClose = close;
        popup.buttonContinue = go;
        popup.textLevel = level;
        root.SetActive(false);
        return root;
    }
}
