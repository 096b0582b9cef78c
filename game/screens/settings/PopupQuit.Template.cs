/*
 * Assembles the quit popup once as an inactive template registered under its resource name.
 * BuildTemplate adds the component first and fills its public button and image fields as the
 * widgets are made; Start later connects the taps through those fields, and Show fades the blocker
 * image.
 */
namespace Pralinovia;

/// <summary>The quit confirmation's template: a blocker over the screen, a small panel with its question and two buttons.</summary>
public sealed partial class PopupQuit
{
    public const int ROW_TITLE = 6050;
    public const int ROW_QUESTION = 6051;
    public const int ROW_QUIT = 6052;
    private const int ROW_CANCEL = 2;
    private static readonly Vector2 PanelSize = new(600, 520);

    [Template(nameof(E_Resource.PopupQuit))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.PopupQuit), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<PopupQuit>();
        // Created before the panel, so it lies behind it and gets only the taps that miss the
        // panel.
        var blocker = Kit.Rect(root.transform, "Blocker", Static.DefaultUiSize);
        var blockerImage = blocker.gameObject.AddComponent<Image>();
        // The alpha here is the fade's end value; Show sets it to 0 and brings it back up.
        blockerImage.color = Theme.CocoaDark.WithAlpha(BLOCKER_ALPHA);
        popup.imageBlocker = blockerImage;
        popup.btnBlocker = blocker.gameObject.AddComponent<Button>();
        popup.btnBlocker.targetGraphic = blockerImage;

        var panel = Kit.Panel(root.transform, "Panel", PanelSize).rectTransform;
        var half = PanelSize * 0.5f;
        Kit.Title(panel, "Title", 380, new Vector2(0, half.Y - 14f), ROW_TITLE, "Leaving?");
        Kit.Inset(panel, "Field", new Vector2(500, 190), new Vector2(0, 30));
        var question = Kit.Label(panel, "Question", new Vector2(450, 160), new Vector2(0, 30), Theme.FontBody, false,
            ROW_QUESTION, "Do you really want to quit the game?");
        question.wordWrap = true;
        // Measured up from the panel's lower edge at -260: adding half a button's height leaves
        // PaddingPanel + 6 free beneath the buttons.
        var rowY = -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f + 6f;
        // Centres at -128 and 128 with a width of 240 leave 16 between the buttons and put their
        // outer edges at 248, inside the panel's 300.
        popup.btnClose = Kit.Button(panel, "ButtonClose", ButtonStyle.Secondary, new Vector2(240, Theme.ButtonHeight),
            new Vector2(-128, rowY), ROW_CANCEL, "Cancel");
        popup.btnQuit = Kit.Button(panel, "ButtonQuit", ButtonStyle.Primary, new Vector2(240, Theme.ButtonHeight),
            new Vector2(128, rowY), ROW_QUIT, "Quit");
        root.SetActive(false);
        return root;
    }
}
