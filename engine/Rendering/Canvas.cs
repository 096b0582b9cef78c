namespace Pralinovia.Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything after the cameras.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Drawn by its camera, after that camera's world objects.</summary>
    ScreenSpaceCamera = 1,
}

/// <summary>
/// The root of an interface tree. Its rectangle is the design size (720 by 1280) grown along one axis to the
/// screen's shape, so everything of the design stays visible; children are drawn in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;

    public CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera;
    public int sortingOrder;

    internal static readonly List<Canvas> All = new();

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform => (RectTransform)transform;

    protected override void Awake()
    {
        if (transform is not RectTransform)
        {
            gameObject.AddComponentInstance(new RectTransform());
        }
        Fit();
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    /// <summary>Sizes the canvas to the screen; called by the renderer each frame.</summary>
    internal void Fit()
    {
        float sw = Math.Max(1, Screen.width), sh = Math.Max(1, Screen.height);
        var scale = Math.Min(sw / DesignWidth, sh / DesignHeight);
        scaleFactor = scale;
        var rt = rectTransform;
        var size = new Vector2(sw / scale, sh / scale);
        if (rt.parent is not null && rt.parent.gameObject.GetComponentInParent<Canvas>() is not null)
        {
            // A canvas inside another canvas is only a part of it.
            return;
        }
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        if (rt.sizeDelta != size)
        {
            rt.sizeDelta = size;
        }
    }

    /// <summary>Canvas units (origin at the centre, y up) to screen pixels (origin top left, y down).</summary>
    public Matrix3x2 CanvasToScreenMatrix()
    {
        var k = scaleFactor;
        return Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f);
    }

    /// <summary>A screen point (pixels, origin lower left) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
        => new((screen.X - Screen.width * 0.5f) / scaleFactor, (screen.Y - Screen.height * 0.5f) / scaleFactor);
}
