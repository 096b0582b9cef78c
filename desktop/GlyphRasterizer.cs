using SkiaSharp;

namespace Pralinovia.Desktop;

/// <summary>Draws single glyphs with Skia into an alpha bitmap: the filled shape, or the shape grown by an outline.</summary>
internal sealed class GlyphRasterizer : IDisposable
{
    /// <summary>Empty pixels around each picture so bilinear filtering never reaches a neighbour.</summary>
    public const int Padding = 1;

    private readonly FontSet _fonts;
    private readonly SKPaint _paint = new() { IsAntialias = true, Color = SKColors.White };
    private SKBitmap? _bitmap;

    public GlyphRasterizer(FontSet fonts) => _fonts = fonts;

    /// <summary>
    /// Renders a glyph; the alpha rows are valid until the next call. An empty result (a space) has no size.
    /// </summary>
    public GlyphPicture Render(in GlyphKey key)
    {
        using var font = FontSet.Probe(_fonts.Typeface(key.Typeface), key.SizePx);
        using var path = font.GetGlyphPath(key.Glyph);
        if (path is null || path.IsEmpty)
        {
            return default;
        }
        var outline = key.OutlineQuarters / 4f;
        var b = path.Bounds;
        b.Inflate(outline, outline);
        var x0 = (int)MathF.Floor(b.Left) - Padding;
        var y0 = (int)MathF.Floor(b.Top) - Padding;
        var w = (int)MathF.Ceiling(b.Right) + Padding - x0;
        var h = (int)MathF.Ceiling(b.Bottom) + Padding - y0;
        if (_bitmap is null || _bitmap.Width < w || _bitmap.Height < h)
        {
            var side = Math.Max(Math.Max(w, h), _bitmap?.Width ?? 0);
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Alpha8, SKAlphaType.Premul));
        }
        using (var canvas = new SKCanvas(_bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.ClipRect(new SKRect(0, 0, w, h));
            canvas.Translate(-x0, -y0);
            if (outline > 0)
            {
                // The outline covers the inside too, so no seam shows between it and the fill drawn over it.
                _paint.Style = SKPaintStyle.StrokeAndFill;
                _paint.StrokeWidth = outline * 2;
                _paint.StrokeJoin = SKStrokeJoin.Round;
            }
            else
            {
                _paint.Style = SKPaintStyle.Fill;
            }
            canvas.DrawPath(path, _paint);
        }
        return new GlyphPicture(w, h, x0, y0, _bitmap.RowBytes, _bitmap.GetPixels());
    }

    public void Dispose()
    {
        _bitmap?.Dispose();
        _paint.Dispose();
    }
}

/// <summary>A rendered glyph: alpha rows of <see cref="Stride"/> bytes, and its top-left corner relative to the pen.</summary>
internal readonly record struct GlyphPicture(int Width, int Height, int OffsetX, int OffsetY, int Stride, IntPtr Pixels)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
