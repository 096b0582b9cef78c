namespace Pralinovia;

// The level-play popups: a panel with the level in large type and Play; the test form adds a picker of
// plus and minus buttons by hundreds, tens and ones.
public sealed partial class PopupLevelPlay
{
    private static readonly Vector2 PanelSize = new(560, LobbyKit.RIBBON_PANEL_MIN_HEIGHT);

    [Template(nameof(E_Resource.PopupLevelPlay))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupLevelPlay), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupLevelPlay>();
        var parts = LevelPlayParts.Build(root.transform, PanelSize, LobbyRows.LEVEL_PLAY_TITLE, "Next level");
        popup.imageBlocker = parts.blocker;
        popup.popupPanel = parts.panel.gameObject;
        popup.buttonClose = parts.close;
        popup.buttonPlay = parts.play;
        popup.textLevel = parts.level;
        root.SetActive(false);
        return root;
    }
}
