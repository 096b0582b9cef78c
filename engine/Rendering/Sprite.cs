namespace Pralinovia.Engine;

/// <summary>
/// A picture in an atlas page: its pixel rectangle, pivot and nine-slice border. Art is rasterised at
/// <see cref="PixelsPerUnit"/> pixels per design unit, so a sprite's design size is its pixel size divided by that.
/// </summary>
public sealed class Sprite : IAsset
{
    public Sprite(string name, int page, int x, int y, int width, int height, Vector2 pivot, Vector4 border,
        float pixelsPerUnit, int pageWidth, int pageHeight)
    {
        this.name = name;
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        this.pivot = pivot;
        this.border = border;
        PixelsPerUnit = pixelsPerUnit;
        PageWidth = pageWidth;
        PageHeight = pageHeight;
        float pw = pageWidth, ph = pageHeight;
        U0 = x / pw;
        V0 = y / ph;
        U1 = (x + width) / pw;
        V1 = (y + height) / ph;
        size = new Vector2(width / pixelsPerUnit, height / pixelsPerUnit);
    }

    // The pixel rectangle as fractions of the page, worked out once: every drawn quad of the sprite needs them.
    internal readonly float U0, V0, U1, V1;

    public string name { get; }

    public int Page { get; }

    /// <summary>Pixel rectangle in the page, origin at the page's top left.</summary>
    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public int PageWidth { get; }

    public int PageHeight { get; }

    /// <summary>Pivot as a fraction of the size, from the lower left.</summary>
    public Vector2 pivot { get; }

    /// <summary>Nine-slice insets in design units: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in design units.</summary>
    public Vector2 size { get; }

    public bool HasBorder => border != Vector4.Zero;

    public override string ToString() => $"Sprite({name})";
}
