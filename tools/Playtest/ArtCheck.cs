using System.Globalization;
using SkiaSharp;

namespace Pralinovia.Playtest;

/// <summary>
/// Looks at every picture of the built atlas for a stand-in: a sprite with no drawn pixels, or one painted in a
/// single flat colour (no gradient, rim, highlight or shadow) where the art style asks for all of them. Plain
/// solids the game tints on purpose are named and left alone.
/// </summary>
public sealed class ArtCheck
{
    /// <summary>
    /// Sprites that are a flat solid by design: the plain square the game tints for dimmers and fills, and the
    /// sprinkle, a few pixels across, that the particles colour one by one.
    /// </summary>
    public static readonly string[] TINT_SOLIDS = ["white", "fx_sprinkle"];

    /// <summary>Alpha (0 to 255) from which a pixel counts as drawn.</summary>
    private const int DRAWN_ALPHA = 16;
    /// <summary>Alpha from which a pixel counts as solid paint for the shading measure.</summary>
    private const int SOLID_ALPHA = 230;
    /// <summary>A sprite whose solid pixels vary in lightness less than this (0 to 255, standard deviation) is flat.</summary>
    public const double FLAT_SHADING = 2.0;
    /// <summary>A flat picture's see-through pixels are only its smoothed rim: less than this share of it.</summary>
    public const double FLAT_SOFT_SHARE = 0.25;

    public sealed record Figures(string Name, int Drawn, double Shading, double Soft);

    public List<Figures> Rows { get; } = new();

    public void Measure(string atlasIndex, ICollection<string> faults)
    {
        var atlas = SpriteAtlasData.Load(atlasIndex);
        var folder = Path.GetDirectoryName(atlasIndex)!;
        var pages = new SKBitmap[atlas.Pages.Count];
        try
        {
            for (var i = 0; i < pages.Length; i++)
            {
                pages[i] = SKBitmap.Decode(Path.Combine(folder, atlas.Pages[i]));
            }
            foreach (var s in atlas.Sprites)
            {
                if (Array.IndexOf(TINT_SOLIDS, s.Name) >= 0)
                {
                    continue;
                }
                var row = Figure(s.Name, pages[s.Page], s.X, s.Y, s.Width, s.Height);
                Rows.Add(row);
                if (row.Drawn == 0)
                {
                    faults.Add("picture " + s.Name + " (nothing drawn)");
                }
                else if (row.Shading < FLAT_SHADING && row.Soft < FLAT_SOFT_SHARE)
                {
                    faults.Add("picture " + s.Name + " (one flat colour: shading " +
                        row.Shading.ToString("0.0", CultureInfo.InvariantCulture) + ")");
                }
            }
        }
        finally
        {
            foreach (var page in pages)
            {
                page?.Dispose();
            }
        }
    }

    /// <summary>
    /// Counts drawn pixels, takes the spread of lightness over the solid ones, and the share of drawn pixels in
    /// soft, see-through paint. A flat stand-in has neither: one colour, and soft pixels only on its rim.
    /// </summary>
    private static Figures Figure(string name, SKBitmap page, int x0, int y0, int w, int h)
    {
        int drawn = 0, solid = 0;
        double sum = 0, sumSquares = 0;
        for (var y = y0; y < y0 + h && y < page.Height; y++)
        {
            for (var x = x0; x < x0 + w && x < page.Width; x++)
            {
                var c = page.GetPixel(x, y);
                if (c.Alpha < DRAWN_ALPHA)
                {
                    continue;
                }
                drawn++;
                if (c.Alpha < SOLID_ALPHA)
                {
                    continue;
                }
                solid++;
                var light = 0.2126 * c.Red + 0.7152 * c.Green + 0.0722 * c.Blue;
                sum += light;
                sumSquares += light * light;
            }
        }
        var shading = solid == 0 ? 0 : Math.Sqrt(Math.Max(0, sumSquares / solid - (sum / solid) * (sum / solid)));
        var soft = drawn == 0 ? 0 : (drawn - solid) / (double)drawn;
        return new Figures(name, drawn, shading, soft);
    }
}
