namespace Pralinovia;

// The start-up screen: the patisserie, the game's name, the spinning praline, the status line and the gauge.
public sealed partial class Loader
{
    public const string SPRITE_GAUGE_TRACK = "ui_gauge_track";
    public const string SPRITE_GAUGE_FILL = "ui_gauge_fill";
    private const int CANVAS_ORDER = 10;
    private const float GAUGE_Y = -300f;
    private const float FILL_INSET = 7f;
    private static readonly Vector2 GaugeSize = new(520, 46);

    public static void BuildScene(Scene scene)
    {
        // The root is the canvas: a canvas sizes itself to the screen only as a root object.
        var root = new GameObject(SCENE, rect: true) { layer = Layers.UI };
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = CANVAS_ORDER;
        var group = root.AddComponent<CanvasGroup>();
        var status = LoadingScreenArt.Build(root.transform);

        var gauge = Kit.Rect(root.transform, "Gauge", GaugeSize, new Vector2(0, GAUGE_Y));
        var track = gauge.gameObject.AddComponent<Image>();
        track.sprite = Theme.Sprite(SPRITE_GAUGE_TRACK);
        track.type = ImageType.Sliced;
        track.color = track.sprite is null ? Theme.CocoaDark : Color.white;
        track.raycastTarget = false;
        var area = Kit.Fill(gauge, "FillArea", FILL_INSET);
        var fill = Kit.Rect(area, "Fill", Vector2.Zero);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = new Vector2(0, 1);
        fill.sizeDelta = Vector2.Zero;
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.sprite = Theme.Sprite(SPRITE_GAUGE_FILL);
        fillImage.type = ImageType.Sliced;
        fillImage.color = fillImage.sprite is null ? Theme.Berry : Color.white;
        fillImage.raycastTarget = false;
        var slider = gauge.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.interactable = false;

        // The components are wired before the script wakes: it reads them in its creation hook.
        root.SetActive(false);
        var loader = root.AddComponent<Loader>();
        loader.baseCanvas = canvas;
        loader.canvasGroupLoader = group;
        loader.slider = slider;
        loader.gaugeContainer = gauge.gameObject;
        loader.status = status;
        // The root is still switched off here, so the search must look at inactive objects too.
        loader.spinner = root.GetComponentInChildren<Spinner>(includeInactive: true);
        root.SetActive(true);
    }
}
