using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pralinovia.ContentBuilder;

/// <summary>
/// Copies sprites onto a page and repeats each sprite's outermost pixels <see cref="Extrusion"/> pixels outward,
/// so a bilinear sample at the sprite's edge reads the sprite and never the gap or a neighbour.
/// </summary>
public sealed class PageComposer
{
    public const int Extrusion = 1;

    private const int Bpp = SpriteRaster.BytesPerPixel;

    private readonly byte[] _pixels;

    public PageComposer(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new byte[width * height * Bpp];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Places the sprite's pixels with their top-left at (x, y); the extrusion goes around that.</summary>
    public void Draw(SpriteRaster sprite, int x, int y)
    {
        int stride = Width * Bpp;
        for (int row = 0; row < sprite.Height; row++)
        {
            var source = sprite.Pixels.AsSpan(row * sprite.Width * Bpp, sprite.Width * Bpp);
            int rowStart = (y + row) * stride;
            source.CopyTo(_pixels.AsSpan(rowStart + x * Bpp));
            for (int e = 1; e <= Extrusion; e++)
            {
                source[..Bpp].CopyTo(_pixels.AsSpan(rowStart + (x - e) * Bpp));
                source[^Bpp..].CopyTo(_pixels.AsSpan(rowStart + (x + sprite.Width - 1 + e) * Bpp));
            }
        }
        int extendedStart = (x - Extrusion) * Bpp;
        int extendedLength = (sprite.Width + 2 * Extrusion) * Bpp;
        var top = _pixels.AsSpan(y * stride + extendedStart, extendedLength);
        var bottom = _pixels.AsSpan((y + sprite.Height - 1) * stride + extendedStart, extendedLength);
        for (int e = 1; e <= Extrusion; e++)
        {
            top.CopyTo(_pixels.AsSpan((y - e) * stride + extendedStart));
            bottom.CopyTo(_pixels.AsSpan((y + sprite.Height - 1 + e) * stride + extendedStart));
        }
    }

    /// <summary>PNG stores straight alpha; Skia divides the premultiplied pixels out as it encodes.</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        var handle = GCHandle.Alloc(_pixels, GCHandleType.Pinned);
        try
        {
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }
}
