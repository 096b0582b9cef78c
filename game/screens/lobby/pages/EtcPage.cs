/*
 * Builds the page on the shared frame of LobbyPage and adds the dragon, the settings button and
 * the version line to its panel. Start wires the settings button, and OnEnable rewrites the
 * version each time the page is shown.
 */
namespace Pralinovia;

/// <summary>The lobby's "more" page: the little dragon, the way to the settings and the game's version.</summary>
public sealed class EtcPage : LobbyPage
{
    private static readonly Vector2 PanelSize = new(560, 640);

    public Button? buttonSettings;
    public TextLabel? labelVersion;

    protected override void Start()
    {
        // The base wires the close cross; without this call the page couldn't be closed by it.
        base.Start();
        if (buttonSettings is not null)
        {
            buttonSettings.Clicked += OpenSettings;
        }
    }

    protected override void OnEnable()
    {
        if (labelVersion is not null)
        {
            labelVersion.text = GameVersion.GetVersionString();
        }
    }

    private static void OpenSettings()
    {
        ScreenPopups.PlayTap();
        // If no settings popup comes back, the tap only makes its sound. The callback passed is
        // empty because the page has nothing to do afterwards.
        ScreenPopups.Open<ISettingsPopup>(E_Resource.UISettings)?.SetGame(false, static () => { });
    }

    [Template(nameof(E_Resource.EtcPage))]
    private static GameObject BuildTemplate()
    {
        var (page, panel) = Frame<EtcPage>(nameof(E_Resource.EtcPage), PanelSize, LobbyPageRows.MORE, "More");
        Dragon.Build(panel, new Vector2(0, 110));
        page.buttonSettings = Kit.Button(panel, "ButtonSettings", ButtonStyle.Primary, new Vector2(360, Theme.ButtonHeight),
            new Vector2(0, -70), LobbyPageRows.MORE_SETTINGS, "Settings", "ui_icon_settings");
        Kit.Label(panel, "VersionCaption", new Vector2(200, 36), new Vector2(-90, -200), Theme.FontSmall, false,
            LobbyPageRows.MORE_VERSION, "Version", FontFace.Bold);
        var version = Kit.Label(panel, "Version", new Vector2(200, 36), new Vector2(90, -200), Theme.FontSmall, false);
        version.text = GameVersion.GetVersionString();
        page.labelVersion = version;
        return page.gameObject;
    }
}
