using System.Globalization;

namespace Quorvint;

/// <summary>
/// A one-line information label for test builds: server, platform, app version and user id. Nothing in the game
/// makes it; placed on an object outside any canvas it shows its line across the top of the screen, over every
/// screen and popup, while it is switched on. The line is laid out in the immediate-mode layer's units (screen
/// pixels, scaled by <see cref="Utility.guiMatrix"/>), one screen width wide.
/// </summary>
public sealed class DebugSimpleInfo : SingletonForGameObject<DebugSimpleInfo>
{
    private const string PLATFORM = "aos";
    private const string INFO_FORMAT = "{0},{1},{2},{3},uid:{4}";
    private const string LINE_NAME = "DebugInfoLine";
    private const float LINE_HEIGHT = 30f;
    private const float FONT_SIZE = 20f;
    private const float OUTLINE_WIDTH = 2f;
    private const int CANVAS_ORDER = short.MaxValue;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    private string _strServer = string.Empty;
    private bool _bShowDebugGUI = true;
    private string _strUID = string.Empty;

    // The text is made again only when a field changes, not each frame.
    [NotCopied] private string? _text;
    [NotCopied] private Canvas? _canvas;
    [NotCopied] private RectTransform? _line;
    [NotCopied] private TextLabel? _label;

    protected override void QuorvintAwake() { }

    public void SetServer(string server)
    {
        _strServer = server;
        _text = null;
    }

    public void SetUID(string uid)
    {
        _strUID = uid;
        _text = null;
    }

    public void SetActive(bool active) => _bShowDebugGUI = active;

    public void Reset() => SetUID(string.Empty);

    public bool isShown => _bShowDebugGUI;

    /// <summary>The label's text; empty while the label is switched off.</summary>
    public string infoText => _bShowDebugGUI ? Text : string.Empty;

    private string Text => _text ??= string.Format(CultureInfo.InvariantCulture, INFO_FORMAT, string.Empty,
        _strServer, PLATFORM, GameConfig.DEV_VERSION, _strUID);

    protected override void LateUpdate()
    {
        if (!_bShowDebugGUI)
        {
            if (_canvas is not null && _canvas.gameObject.activeSelf)
            {
                _canvas.gameObject.SetActive(false);
            }
            return;
        }
        if (_canvas is null || !Exists(_canvas))
        {
            BuildLine();
        }
        if (!_canvas!.gameObject.activeSelf)
        {
            _canvas.gameObject.SetActive(true);
        }
        _label!.text = Text;

        // The canvas works in its own units; undo its scale so one unit is one screen pixel, then apply the layer's.
        var k = _canvas.scaleFactor;
        var m = Utility.guiMatrix;
        var scale = new Vector3(m.M11 / k, m.M22 / k, 1f);
        if (_line!.localScale != scale)
        {
            _line.localScale = scale;
        }
        var size = new Vector2(Screen.width, LINE_HEIGHT);
        if (_line.sizeDelta != size)
        {
            _line.sizeDelta = size;
        }
    }

    private void BuildLine()
    {
        var holder = new GameObject(LINE_NAME, rect: true) { layer = Layers.UI };
        holder.transform.SetParent(transform, false);
        _canvas = holder.AddComponent<Canvas>();
        _canvas.sortingOrder = CANVAS_ORDER;

        var line = new GameObject(LINE_NAME, rect: true) { layer = Layers.UI };
        line.transform.SetParent(holder.transform, false);
        _line = (RectTransform)line.transform;
        _line.anchorMin = _line.anchorMax = _line.pivot = TopLeft;
        _line.anchoredPosition = Vector2.Zero;
        _label = line.AddComponent<TextLabel>();
        _label.raycastTarget = false;
        _label.fontSize = FONT_SIZE;
        _label.wordWrap = false;
        _label.alignment = TextAlignment.UpperLeft;
        _label.color = Color.white;
        _label.outlineWidth = OUTLINE_WIDTH;
    }
}
