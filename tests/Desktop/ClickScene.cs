namespace Pralinovia.Tests.Desktop;

/// <summary>
/// The window tests' scene, on the design canvas: a big rectangle that changes colour each time the button
/// under it is clicked, a square to tell a stretched view, the app icon from the atlas, and a line of text
/// drawn from a known baseline.
/// </summary>
internal sealed class ClickScene
{
    public const string Name = "Click test";
    public const string Sample = "Pralinovia gallops";
    public const float SampleSize = 48f;
    public const float SquareSide = 120f;

    public static readonly Color Paper = new(1, 1, 1);
    public static readonly Color Ink = new(0, 0, 0);
    public static readonly Color First = Color.Hex("#2a6fdb");
    public static readonly Color Second = Color.Hex("#e8a317");
    public static readonly Color Marker = Color.Hex("#d01c1c");
    public static readonly Color Leaf = Color.Hex("#1ca34a");

    public static readonly Vector2 RectCentre = new(0, 430);
    public static readonly Vector2 RectSize = new(600, 220);
    public static readonly Vector2 ButtonCentre = new(0, -260);
    public static readonly Vector2 ButtonSize = new(320, 160);
    public static readonly Vector2 SquareCentre = new(-220, 160);
    public static readonly Vector2 IconCentre = new(200, 160);

    /// <summary>A mask with a picture twice its size inside: only the mask's own rectangle shows it.</summary>
    public static readonly Vector2 MaskCentre = new(-180, -500);
    public static readonly Vector2 MaskSize = new(200, 80);

    /// <summary>A square turned 45 degrees: a diamond.</summary>
    public static readonly Vector2 DiamondCentre = new(200, -500);
    public const float DiamondSide = 100f;

    /// <summary>A white letter outlined in black, on white: only the outline shows, around the fill.</summary>
    public const string Outlined = "I";
    public const float OutlinedSize = 96f;
    public const float OutlineWidth = 4f;
    public static readonly Vector2 OutlinedOrigin = new(250, -160);

    /// <summary>A two-pixel picture made by code, red then green, that swaps its colours on every click.</summary>
    public static readonly Vector2 PixelsCentre = new(-270, -260);
    public static readonly Vector2 PixelsSize = new(100, 100);

    /// <summary>Where the sample text's baseline starts, in canvas units.</summary>
    public static readonly Vector2 SampleOrigin = new(-300, -20);

    private readonly float[] _sweep;
    private int _clicks;
    private BackKeyCounter? _backKeys;
    private SizeSweep? _sweeper;
    private readonly PixelTexture _pixels = new(2, 1);

    /// <param name="sweep">Sizes the sample text takes one per frame before it settles at <see cref="SampleSize"/>.</param>
    public ClickScene(float[]? sweep = null) => _sweep = sweep ?? [];

    public int Clicks => Volatile.Read(ref _clicks);

    /// <summary>True once the sample text has gone through every size of the sweep.</summary>
    public bool SweepDone => _sweeper is null || _sweeper.Done;

    public Image? Rectangle { get; private set; }

    public int BackKeys => _backKeys?.Count ?? 0;

    public void Boot(EngineRuntime runtime)
    {
        runtime.Scenes.Register(Name, Build);
        runtime.Scenes.LoadNow(Name, LoadSceneMode.Single);
    }

    /// <summary>A canvas point as a pixel of a window of the given size, origin top left.</summary>
    public static Vector2 ToWindow(Vector2 canvas, int width, int height)
    {
        var k = Scale(width, height);
        return new Vector2(width / 2f + canvas.X * k, height / 2f - canvas.Y * k);
    }

    public static float Scale(int width, int height) =>
        Math.Min(width / Canvas.DesignWidth, height / Canvas.DesignHeight);

    private void Build(Scene scene)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.clearBackground = true;
        camera.backgroundColor = Paper;

        _backKeys = camera.gameObject.AddComponent<BackKeyCounter>();

        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();

        Rectangle = Box(canvas, "Rectangle", RectCentre, RectSize, First);
        Rectangle.raycastTarget = false;
        Box(canvas, "Square", SquareCentre, new Vector2(SquareSide), Marker).raycastTarget = false;
        var icon = Box(canvas, "Icon", IconCentre, new Vector2(SquareSide), Color.white);
        icon.sprite = SpriteLibrary.Instance.Get("app_icon");
        icon.raycastTarget = false;

        var mask = new GameObject("Mask", rect: true);
        mask.transform.SetParent(canvas.transform, false);
        var maskRect = (RectTransform)mask.transform;
        maskRect.sizeDelta = MaskSize;
        maskRect.anchoredPosition = MaskCentre;
        mask.AddComponent<RectMask>();
        Box(mask, "Masked", Vector2.Zero, MaskSize * 2, Leaf).raycastTarget = false;

        var diamond = Box(canvas, "Diamond", DiamondCentre, new Vector2(DiamondSide), Leaf);
        diamond.raycastTarget = false;
        diamond.transform.localAngle = 45;

        var text = new GameObject("Sample", rect: true);
        text.transform.SetParent(canvas.transform, false);
        ((RectTransform)text.transform).anchoredPosition = SampleOrigin;
        var sample = text.AddComponent<BaselineText>();
        sample.Set(Sample, SampleSize, Ink);
        if (_sweep.Length > 0)
        {
            _sweeper = text.AddComponent<SizeSweep>();
            _sweeper.Begin(sample, _sweep, SampleSize);
        }

        var outlined = new GameObject("Outlined", rect: true);
        outlined.transform.SetParent(canvas.transform, false);
        ((RectTransform)outlined.transform).anchoredPosition = OutlinedOrigin;
        outlined.AddComponent<BaselineText>().Set(Outlined, OutlinedSize, Paper, FontFace.ExtraBold, Ink, OutlineWidth);

        var pixels = new GameObject("Pixels", rect: true);
        pixels.transform.SetParent(canvas.transform, false);
        ((RectTransform)pixels.transform).sizeDelta = PixelsSize;
        ((RectTransform)pixels.transform).anchoredPosition = PixelsCentre;
        var raw = pixels.AddComponent<RawImage>();
        raw.raycastTarget = false;
        raw.texture = _pixels;
        PaintPixels(swapped: false);

        var image = Box(canvas, "Button", ButtonCentre, ButtonSize, Color.Hex("#5a3a2a"));
        var button = image.gameObject.AddComponent<Button>();
        button.Clicked += OnClicked;
    }

    private void OnClicked()
    {
        var n = Interlocked.Increment(ref _clicks);
        Rectangle!.color = n % 2 == 1 ? Second : First;
        PaintPixels(swapped: n % 2 == 1);
    }

    private void PaintPixels(bool swapped)
    {
        var a = (swapped ? Leaf : Marker).ToColor32();
        var b = (swapped ? Marker : Leaf).ToColor32();
        _pixels.Write([a.r, a.g, a.b, 255, b.r, b.g, b.b, 255]);
    }

    private static Image Box(GameObject parent, string name, Vector2 centre, Vector2 size, Color color)
    {
        var go = new GameObject(name, rect: true);
        go.transform.SetParent(parent.transform, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = centre;
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }
}
