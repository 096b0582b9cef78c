namespace Pralinovia.Engine;

/// <summary>Font faces that the engine lays text out with.</summary>
public enum FontFace
{
    Regular = 0,
    SemiBold = 1,
    Bold = 2,
    ExtraBold = 3,
}

/// <summary>Line metrics of a face at one size, in the same units as the size.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>Measures text for layout. Sizes and results are in design units; the host draws at pixel size.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, FontFace face, float size);

    FontMetrics GetMetrics(FontFace face, float size);
}

/// <summary>
/// A measurer that needs no font files: fixed advances per kind of character. Good enough for layout
/// without a window; the window host measures with the real fonts.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, FontFace face, float size)
    {
        var w = 0f;
        var bold = face >= FontFace.Bold ? 1.06f : 1f;
        foreach (var ch in text)
        {
            w += ch switch
            {
                ' ' => 0.26f,
                >= '\uAC00' and <= '\uD7A3' => 0.92f,
                >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F' => 0.92f,
                'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.27f,
                'm' or 'w' or 'M' or 'W' => 0.86f,
                >= 'A' and <= 'Z' => 0.66f,
                >= '0' and <= '9' => 0.57f,
                _ => 0.55f,
            } * bold;
        }
        return w * size;
    }

    public FontMetrics GetMetrics(FontFace face, float size) => new(size * 1.07f, size * 0.29f, size * 1.36f);
}
