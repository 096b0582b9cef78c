/*
 * Turns one SVG file into a SpriteRaster in stages: the bytes are read once, the root element's
 * attributes are parsed and checked, and only then does Skia draw the picture. The same byte array
 * feeds the XML check and the drawing, so both see the same content. Each stage reports a bad file
 * by returning false or null with the reason in error, and the first failure ends the work. No
 * state is kept between calls.
 */
using System.Globalization;
using System.Xml;
using Pralinovia.Engine;
using SkiaSharp;
using Svg.Skia;

namespace Pralinovia.ContentBuilder;

/// <summary>
/// Draws an SVG at <see cref="SpriteAtlasData.DefaultPixelsPerUnit"/> times its own width and height.
/// The root may carry <c>data-pivot="x,y"</c> (0..1 from left and bottom) and
/// <c>data-border="l,b,r,t"</c> (nine-slice insets in design units).
/// </summary>
public static class SvgRasterizer
{
    private const string PivotAttribute = "data-pivot";
    private const string BorderAttribute = "data-border";

    /// <summary>The raster, or null with <paramref name="error"/> saying what is wrong with the file.</summary>
    public static SpriteRaster? Rasterise(string path, string name, out string? error)
    {
        byte[] source;
        try
        {
            source = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            error = "could not be read: " + e.Message;
            return null;
        }

        if (!TryReadRoot(source, out var root, out error))
        {
            return null;
        }
        // The chain stops at the first failure, so error holds that one's reason. Width and height
        // come first because the border is checked against them.
        if (!TryReadLength(root.Width, "width", out float width, out error)
            || !TryReadLength(root.Height, "height", out float height, out error)
            || !TryReadPivot(root.Pivot, out var pivot, out error)
            || !TryReadBorder(root.Border, width, height, out var border, out error))
        {
            return null;
        }

        // Rounding up keeps a last partial pixel, and the 0.001 stops float noise just above a
        // whole number from adding one: 100.0004 gives 100, while 100.4 gives 101.
        int pixelWidth = (int)MathF.Ceiling(width * SpriteAtlasData.DefaultPixelsPerUnit - 0.001f);
        int pixelHeight = (int)MathF.Ceiling(height * SpriteAtlasData.DefaultPixelsPerUnit - 0.001f);
        var pixels = Draw(source, pixelWidth, pixelHeight, out error);
        return pixels is null ? null : new SpriteRaster(name, pixelWidth, pixelHeight, pixels, pivot, border);
    }

    private static byte[]? Draw(byte[] source, int pixelWidth, int pixelHeight, out string? error)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(new MemoryStream(source));
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException or ArgumentException
            or FormatException or NullReferenceException)
        {
            error = "the SVG could not be drawn: " + e.Message;
            return null;
        }
        // An empty cull rectangle has to be refused here, because the scale below divides by its
        // width and height.
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            error = "the SVG could not be drawn: it has nothing to show";
            return null;
        }

        // The colour type and premultiplied alpha match what PageComposer encodes with, so the
        // bytes can be copied onto a page unconverted.
        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Each axis has its own factor, since the two pixel sizes are rounded up separately; a
            // picture 10 wide drawn into 21 pixels is scaled by 2.1.
            canvas.Scale(pixelWidth / picture.CullRect.Width, pixelHeight / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
        error = null;
        // Copied out because the span points into memory that goes away when the bitmap is
        // disposed.
        return bitmap.GetPixelSpan().ToArray();
    }

    private readonly record struct RootAttributes(string? Width, string? Height, string? Pivot, string? Border);

    private static bool TryReadRoot(byte[] source, out RootAttributes root, out string? error)
    {
        root = default;
        // Ignore lets a file with a DOCTYPE through, where the reader's default would throw; the
        // null resolver keeps it from fetching external resources.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(source), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                error = "not an SVG: the root element is not <svg>";
                return false;
            }
            // A missing attribute comes back as null, which later means an error for width and
            // height but a default for pivot and border.
            root = new RootAttributes(reader.GetAttribute("width"), reader.GetAttribute("height"),
                reader.GetAttribute(PivotAttribute), reader.GetAttribute(BorderAttribute));
            // Read to the end so a file broken further down is caught here, with its position.
            while (reader.Read())
            {
            }
        }
        catch (XmlException e)
        {
            // The reader's message ends with the position again; it is given once, up front.
            var message = e.Message;
            int repeat = message.LastIndexOf(" Line ", StringComparison.Ordinal);
            error = $"not well-formed XML at line {e.LineNumber}, column {e.LinePosition}: "
                + (repeat > 0 ? message[..repeat].TrimEnd() : message);
            return false;
        }
        error = null;
        return true;
    }

    /// <summary>
    /// Takes a bare number or one ending in lowercase px, so "64" and "64px" both give 64, while
    /// "100%" and "4em" fail to parse and are reported.
    /// </summary>
    private static bool TryReadLength(string? text, string attribute, out float value, out string? error)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = $"no size: the root <svg> needs a {attribute} in px";
            return false;
        }
        var number = text.Trim();
        if (number.EndsWith("px", StringComparison.Ordinal))
        {
            number = number[..^2];
        }
        // The finite test is needed because TryParse accepts "NaN", which would slip past the
        // comparison with zero, and "Infinity".
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            || !float.IsFinite(value) || value <= 0)
        {
            error = $"no usable size: {attribute}=\"{text}\" is not a positive length in px";
            return false;
        }
        error = null;
        return true;
    }

    private static bool TryReadPivot(string? text, out Vector2 pivot, out string? error)
    {
        pivot = AtlasSprite.CentrePivot;
        error = null;
        // Only an absent attribute gives the centre pivot; an empty one splits into no numbers and
        // is an error.
        if (text is null)
        {
            return true;
        }
        if (!TryReadNumbers(text, 2, out var values) || values.Any(v => v is < 0 or > 1))
        {
            error = $"{PivotAttribute}=\"{text}\" must be two numbers from 0 to 1, \"x,y\"";
            return false;
        }
        pivot = new Vector2(values[0], values[1]);
        return true;
    }

    private static bool TryReadBorder(string? text, float width, float height, out SpriteBorder border,
        out string? error)
    {
        border = default;
        error = null;
        if (text is null)
        {
            return true;
        }
        if (!TryReadNumbers(text, 4, out var v) || v.Any(n => n < 0))
        {
            error = $"{BorderAttribute}=\"{text}\" must be four numbers of at least 0, \"left,bottom,right,top\"";
            return false;
        }
        // The order is left, bottom, right, top, so 0 and 2 share the width and 1 and 3 the
        // height. Insets may meet but not overlap: at width 20, 8 and 12 pass, 8 and 13 fail.
        if (v[0] + v[2] > width || v[1] + v[3] > height)
        {
            error = string.Create(CultureInfo.InvariantCulture,
                $"{BorderAttribute}=\"{text}\" is wider or taller than the sprite ({width} x {height})");
            return false;
        }
        border = new SpriteBorder(v[0], v[1], v[2], v[3]);
        return true;
    }

    /// <summary>
    /// When this returns false, values may have the wrong length or be only partly filled, so
    /// callers test the result before indexing it.
    /// </summary>
    private static bool TryReadNumbers(string text, int count, out float[] values)
    {
        // Commas and spaces both separate and empty pieces are dropped, so "0.5,1" and "0.5, 1"
        // read the same.
        var parts = text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        values = new float[parts.Length];
        if (parts.Length != count)
        {
            return false;
        }
        for (int i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])
                || !float.IsFinite(values[i]))
            {
                return false;
            }
        }
        return true;
    }
}
