using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pralinovia.Desktop;

/// <summary>One drawn frame read back from the framebuffer (rows from the top, RGBA), with the list it was drawn from.</summary>
public sealed class FrameCapture(int width, int height, byte[] rgba, IReadOnlyList<DrawShape> shapes)
{
    private const int PngQuality = 100;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Rgba { get; } = rgba;

    public IReadOnlyList<DrawShape> Shapes { get; } = shapes;

    /// <summary>The pixel at a point, origin top left.</summary>
    public Color32 Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color32(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(Rgba, 0, bitmap.GetPixels(), Rgba.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, PngQuality);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
