namespace Pralinovia.Engine;

/// <summary>
/// An orthographic camera. It shows the objects on the layers of <see cref="cullingMask"/> around its own
/// position, <see cref="orthographicSize"/> world units above and below the centre; the width follows the
/// screen's shape. Cameras draw in order of <see cref="depth"/>, and each draws the canvases bound to it.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 640f;
    public float depth;
    public int cullingMask = Layers.All;
    public bool clearBackground;
    public Color backgroundColor = new(0.16f, 0.11f, 0.09f);

    internal static readonly List<Camera> All = new();

    // The walk places of the world renderers as this camera drew them last frame, in drawing order: the
    // drawing pass starts its sort from there, since from one frame to the next little changes place.
    [NotCopied] internal int[] LastOrder = [];
    [NotCopied] internal int LastOrderCount = -1;
    // The walk of the drawing pass that those places belong to.
    [NotCopied] internal int LastOrderWalk = -1;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in All)
            {
                if (!c.isActiveAndEnabled)
                {
                    continue;
                }
                if (c.gameObject.tag == "MainCamera")
                {
                    return c;
                }
                first ??= c;
            }
            return first;
        }
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.height / (2f * orthographicSize);

    /// <summary>World to screen pixels (origin top left, y down).</summary>
    public Matrix3x2 WorldToScreenMatrix(Vector2 cameraPosition)
    {
        var k = PixelsPerUnit;
        return Matrix3x2.CreateTranslation(-cameraPosition) * Matrix3x2.CreateScale(k, -k) *
               Matrix3x2.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f);
    }

    /// <summary>A screen point (pixels, origin lower left, as the input gives) to world units.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = transform.position;
        var k = PixelsPerUnit;
        return new Vector3(p.X + (screen.X - Screen.width * 0.5f) / k, p.Y + (screen.Y - Screen.height * 0.5f) / k, 0);
    }

    /// <summary>A world point to a screen point (pixels, origin lower left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        var k = PixelsPerUnit;
        return new Vector2((world.X - p.X) * k + Screen.width * 0.5f, (world.Y - p.Y) * k + Screen.height * 0.5f);
    }

    public bool Shows(int layer) => (cullingMask & (1 << layer)) != 0;
}
