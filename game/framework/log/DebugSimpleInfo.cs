using System.Globalization;

namespace Quorvint;

/// <summary>
/// A one-line information label for test builds: server, platform, app version and user id. Nothing in the game
/// makes it; placed in a scene it shows its line across the top of the screen while it is switched on.
/// </summary>
public sealed class DebugSimpleInfo : SingletonForGameObject<DebugSimpleInfo>
{
    private const string PLATFORM = "aos";
    private const string INFO_FORMAT = "{0},{1},{2},{3},uid:{4}";

    private string _strServer = string.Empty;
    private bool _bShowDebugGUI = true;
    private string _strUID = string.Empty;

    protected override void QuorvintAwake() { }

    public void SetServer(string server) => _strServer = server;

    public void SetUID(string uid) => _strUID = uid;

    public void SetActive(bool active) => _bShowDebugGUI = active;

    public void Reset() => _strUID = string.Empty;

    public bool isShown => _bShowDebugGUI;

    /// <summary>The label's text; empty while the label is switched off.</summary>
    public string infoText => _bShowDebugGUI
        ? string.Format(CultureInfo.InvariantCulture, INFO_FORMAT, string.Empty, _strServer, PLATFORM,
            GameConfig.DEV_VERSION, _strUID)
        : string.Empty;
}
