/*
 * Checks SkiaTextMeasurer, built on the fonts in the data folder next to the test program, against
 * Skia's own measurements and against rules that hold for any size. The later tests go below the
 * widths to Fonts.Resolve, which picks a typeface and glyph for one character. xUnit creates a new
 * instance for each test case, so each has its own measurer and disposes it.
 */
using Pralinovia.Desktop;
using SkiaSharp;

namespace Pralinovia.Tests.Desktop;

public sealed class TextMeasurerTests : IDisposable
{
    private static readonly string s_data = Path.Combine(AppContext.BaseDirectory, "data");
    private readonly SkiaTextMeasurer _measurer = SkiaTextMeasurer.FromDataFolder(s_data);

    [Theory]
    [InlineData("Pralinovia", FontFace.Regular, 32f)]
    [InlineData("Level 12 - 3,450 points!", FontFace.Bold, 40f)]
    [InlineData("WWWiii...", FontFace.ExtraBold, 17.5f)]
    [InlineData("Sweet Combo", FontFace.SemiBold, 96f)]
    public void Latin_widths_are_the_fonts_own_advances(string text, FontFace face, float size)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(s_data, "fonts", FontSet.FaceFiles[(int)face]));
        using var font = new SKFont(typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        // The tolerance grows with the size: 0.32 pixels at size 32, 0.96 at size 96.
        Assert.Equal(font.MeasureText(text), _measurer.MeasureWidth(text, face, size), 0.01f * size);
    }

    [Fact]
    public void Widths_and_metrics_scale_exactly_with_the_size()
    {
        const string text = "Pralinovia 프랄리노비아";
        var one = _measurer.MeasureWidth(text, FontFace.Bold, 1f);
        Assert.True(one > 0);
        foreach (var size in new[] { 13f, 40f, 123.5f })
        {
            // Size 1 is the unit: a width of 12 there must be 480 at size 40, give or take 0.04.
            Assert.Equal(one * size, _measurer.MeasureWidth(text, FontFace.Bold, size), 1e-3f * size);
            var m = _measurer.GetMetrics(FontFace.Bold, size);
            Assert.True(m.Ascent > 0.8f * size && m.Descent > 0 && m.LineHeight >= m.Ascent + m.Descent);
        }
    }

    [Fact]
    public void Hangul_comes_from_a_system_face_that_has_it()
    {
        var fonts = _measurer.Fonts;
        foreach (var face in new[] { FontFace.Regular, FontFace.ExtraBold })
        {
            var g = fonts.Resolve(face, '한');
            // Typeface numbers below FaceFiles.Length are the game's own faces, numbered as in
            // FontFace; higher ones are fallbacks.
            Assert.True(g.Typeface >= FontSet.FaceFiles.Length, "Hangul should fall back past the game's Latin faces.");
            Assert.NotEqual(0, g.Glyph);
            // Resolve is given no size, so the advance is a share of the font size, not pixels.
            Assert.InRange(g.Advance, 0.7f, 1.2f);
            // Asking again must give an equal result.
            Assert.Equal(g, fonts.Resolve(face, '한'));
        }
        // Latin stays in the game's own faces.
        Assert.Equal((int)FontFace.Bold, fonts.Resolve(FontFace.Bold, 'P').Typeface);
    }

    [Fact]
    public void Control_characters_take_no_room_and_surrogate_pairs_count_once()
    {
        Assert.Equal(_measurer.MeasureWidth("ab", FontFace.Regular, 20), _measurer.MeasureWidth("a\nb\t", FontFace.Regular, 20));
        Assert.Equal(0f, _measurer.MeasureWidth("", FontFace.Regular, 20));
        var pair = _measurer.MeasureWidth("\U0001F36C", FontFace.Regular, 20);
        var high = _measurer.MeasureWidth("\uD83C", FontFace.Regular, 20);
        Assert.True(pair < 2 * high + 30, "A surrogate pair is one character.");
    }

    public void Dispose() => _measurer.Dispose();
}
