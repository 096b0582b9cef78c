/*
 * Carries one sprite's pixels, size, pivot and border from SvgRasterizer or RasterCache to
 * PageComposer, which slices Pixels by Width and Height and so relies on the length check in the
 * constructor.
 */
using Pralinovia.Engine;

namespace Pralinovia.ContentBuilder;

/// <summary>One drawn sprite: premultiplied RGBA pixels, rows top to bottom, plus its pivot and border.</summary>
public sealed class SpriteRaster
{
    public const int BytesPerPixel = 4;

    public SpriteRaster(string name, int width, int height, byte[] pixels, Vector2 pivot, SpriteBorder border)
    {
        if (pixels.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        }
        Name = name;
        Width = width;
        Height = height;
        // The array is kept, not copied, so changing it afterwards changes the sprite.
        Pixels = pixels;
        Pivot = pivot;
        Border = border;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public Vector2 Pivot { get; }

    public SpriteBorder Border { get; }
}
