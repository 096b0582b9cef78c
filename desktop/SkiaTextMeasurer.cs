namespace Pralinovia.Desktop;

/// <summary>
/// Measures text with the real fonts, exactly as <see cref="WindowHost"/> draws it: sizes and widths are in
/// the caller's design units. Usable without a window (the headless host takes it too).
/// </summary>
public sealed class SkiaTextMeasurer : ITextMeasurer, IDisposable
{
    private readonly bool _ownsFonts;

    public SkiaTextMeasurer(FontSet fonts, bool ownsFonts = false)
    {
        Fonts = fonts;
        _ownsFonts = ownsFonts;
    }

    /// <summary>A measurer with its own fonts from a data folder.</summary>
    public static SkiaTextMeasurer FromDataFolder(string dataFolder) => new(FontSet.FromDataFolder(dataFolder), true);

    public FontSet Fonts { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, FontFace face, float size) => Fonts.MeasureWidth(text, face) * size;

    public FontMetrics GetMetrics(FontFace face, float size)
    {
        var m = Fonts.Metrics(face);
        return new FontMetrics(m.Ascent * size, m.Descent * size, m.LineHeight * size);
    }

    public void Dispose()
    {
        if (_ownsFonts)
        {
            Fonts.Dispose();
        }
    }
}
