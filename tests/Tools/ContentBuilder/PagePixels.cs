/*
 * Decodes a PNG once in the constructor and answers pixel queries from a private byte array, so no
 * Skia object stays open afterwards.
 */
using SkiaSharp;

namespace Pralinovia.Tests.Tools.ContentBuilder;

/// <summary>An atlas page decoded to the straight-alpha RGBA bytes stored in the PNG.</summary>
public sealed class PagePixels
{
    private readonly byte[] _rgba;

    public PagePixels(string path)
    {
        using var codec = SKCodec.Create(path);
        // Asking for Unpremul keeps colour apart from alpha: half-transparent red reads as 255, 0,
        // 0 and not about 128, 0, 0.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        Width = bitmap.Width;
        Height = bitmap.Height;
        // Copied because the span points into the bitmap, which is disposed when the constructor
        // ends.
        _rgba = bitmap.GetPixelSpan().ToArray();
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        // Four bytes per pixel, row by row: at width 10, (2, 1) starts at byte 48. An x past the
        // right edge would read from the next row, so ask Contains first when unsure.
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;
}
