namespace Pralinovia;

/// <summary>
/// The shared notice panel: a small panel over a dimmer with the title "Notice", one message and an OK button
/// that hides it. A screen shows it with a row of the string table.
/// </summary>
public sealed class Commom : Behaviour
{
    private static readonly Vector2 PanelSize = new(560, 420);
    private static readonly Vector2 MessageSize = new(480, 170);

    public LocalizationText? labelMessage;
    public Button? buttonOk;

    protected override void Start()
    {
        if (buttonOk is not null)
        {
            buttonOk.Clicked += Hide;
        }
    }

    /// <summary>Shows the panel with the message of a string-table row.</summary>
    public void Show(int messageRow)
    {
        if (labelMessage is not null)
        {
            labelMessage.stringTableID = messageRow;
            labelMessage.Refresh();
        }
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        ScreenPopups.PlayTap();
        gameObject.SetActive(false);
    }

    [Template(nameof(E_Resource.Commom))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.Commom), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var notice = root.AddComponent<Commom>();
        Kit.Dimmer(root.transform);
        var panel = Kit.Panel(root.transform, "Panel", PanelSize).rectTransform;
        var half = PanelSize * 0.5f;
        Kit.Title(panel, "Title", 380, new Vector2(0, half.Y - 14f), LobbyPageRows.NOTICE, "Notice");
        notice.labelMessage = LobbyPage.Message(panel, MessageSize, new Vector2(0, 10), LobbyPageRows.NOTICE_RETRY,
            "Please try again in a moment.");
        notice.buttonOk = Kit.Button(panel, "ButtonOk", ButtonStyle.Primary, default, new Vector2(0, -half.Y + 80),
            LobbyPageRows.OK, "OK");
        return root;
    }
}
