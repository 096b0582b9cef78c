namespace Pralinovia;

/// <summary>
/// A full-screen page of the lobby: a blocker, a cream panel with a ribbon title and a close cross that hides
/// the page. Pages with content of their own derive from it and fill their panel.
/// </summary>
public class LobbyPage : Behaviour
{
    public Button? buttonClose;

    protected override void Start()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked += Close;
        }
    }

    public void Close()
    {
        ScreenPopups.PlayTap();
        gameObject.SetActive(false);
    }

    /// <summary>Builds a page's frame on a new root of the template's name; returns the page and its panel.</summary>
    public static (T page, RectTransform panel) Frame<T>(string name, Vector2 panelSize, int titleRow, string title)
        where T : LobbyPage, new()
    {
        var root = new GameObject(name, rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var page = root.AddComponent<T>();
        LobbyKit.Blocker(root.transform);
        var panel = Kit.Panel(root.transform, "Panel", panelSize, new Vector2(0, -30)).rectTransform;
        var half = panelSize * 0.5f;
        Kit.Title(panel, "Title", Math.Min(440f, panelSize.X - 80f), new Vector2(0, half.Y - 14f), titleRow, title);
        page.buttonClose = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        return (page, panel);
    }

    /// <summary>A message in the panel's sunken field, wrapped and shrunk to fit.</summary>
    public static LocalizationText Message(RectTransform panel, Vector2 size, Vector2 position, int row, string text)
    {
        var inset = Kit.Inset(panel, "Message", size, position).rectTransform;
        var label = Kit.Label(inset, "Text", size - new Vector2(2 * Theme.PaddingInset, 2 * Theme.PaddingInset), Vector2.Zero,
            Theme.FontBody, false, row, text);
        label.alignment = TextAlignment.MiddleCenter;
        return label;
    }
}
