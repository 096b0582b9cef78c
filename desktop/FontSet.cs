using SkiaSharp;

namespace Pralinovia.Desktop;

/// <summary>
/// The game's typefaces: Open Sans in four weights from the data folder, and system faces for what they
/// lack (Hangul above all), found through the font manager. Text is laid out by plain glyph advances
/// without hinting, so a width scales exactly with the size and the measurer and the renderer agree.
/// Safe to use from several threads.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string FontsFolderName = "fonts";

    /// <summary>The file of each <see cref="FontFace"/>, in the enum's order.</summary>
    public static readonly string[] FaceFiles =
        ["OpenSans-Regular.ttf", "OpenSans-SemiBold.ttf", "OpenSans-Bold.ttf", "OpenSans-ExtraBold.ttf"];

    private static readonly int[] s_weights = [400, 600, 700, 800];
    private static readonly string[] s_korean = ["ko"];

    // Advances are read at this size and divided down; large enough that rounding inside the scaler vanishes.
    private const float AdvanceProbeSize = 256f;
    private const int FaceCount = 4;

    private readonly object _lock = new();
    private readonly List<SKTypeface> _typefaces = new();
    private readonly List<SKFont> _probes = new();
    private readonly Dictionary<long, GlyphRef> _glyphs = new();
    private readonly FontMetrics[] _metrics = new FontMetrics[FaceCount];
    private readonly ushort[] _glyphBuffer = new ushort[1];
    private readonly float[] _widthBuffer = new float[1];

    public FontSet(string fontsFolder)
    {
        for (var f = 0; f < FaceCount; f++)
        {
            var path = Path.Combine(fontsFolder, FaceFiles[f]);
            var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (face is null)
            {
                EngineLog.Warning($"Font {path} is missing; using a system face instead.");
                face = SKFontManager.Default.MatchFamily("sans-serif", Style(f)) ?? SKTypeface.Default;
            }
            AddTypeface(face);
            using var font = Probe(face);
            font.GetFontMetrics(out var m);
            var k = 1f / AdvanceProbeSize;
            _metrics[f] = new FontMetrics(-m.Ascent * k, m.Descent * k, (-m.Ascent + m.Descent + m.Leading) * k);
        }
    }

    /// <summary>The font set of the data folder's <c>fonts</c> folder.</summary>
    public static FontSet FromDataFolder(string dataFolder) => new(Path.Combine(dataFolder, FontsFolderName));

    public int TypefaceCount
    {
        get
        {
            lock (_lock)
            {
                return _typefaces.Count;
            }
        }
    }

    public SKTypeface Typeface(int index)
    {
        lock (_lock)
        {
            return _typefaces[index];
        }
    }

    /// <summary>Ascent, descent and line height at size 1.</summary>
    public FontMetrics Metrics(FontFace face) => _metrics[FaceIndex(face)];

    /// <summary>The glyph that draws a code point in a face, falling back to a system face that has it.</summary>
    public GlyphRef Resolve(FontFace face, int codePoint)
    {
        var f = FaceIndex(face);
        var key = ((long)f << 32) | (uint)codePoint;
        lock (_lock)
        {
            if (_glyphs.TryGetValue(key, out var known))
            {
                return known;
            }
            var typeface = f;
            var glyph = _probes[f].GetGlyph(codePoint);
            if (glyph == 0)
            {
                var fallback = FindFallback(f, codePoint);
                if (fallback >= 0)
                {
                    typeface = fallback;
                    glyph = _probes[fallback].GetGlyph(codePoint);
                }
            }
            var resolved = new GlyphRef(typeface, glyph, AdvanceOf(typeface, glyph));
            _glyphs[key] = resolved;
            return resolved;
        }
    }

    /// <summary>Width of a run at size 1: the sum of its advances. Control characters take no room.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, FontFace face)
    {
        var w = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodePoint(text, ref i);
            if (cp >= ' ')
            {
                w += Resolve(face, cp).Advance;
            }
        }
        return w;
    }

    /// <summary>The code point at <paramref name="i"/>, stepping over the low half of a surrogate pair.</summary>
    public static int NextCodePoint(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return c;
    }

    private int FindFallback(int face, int codePoint)
    {
        var isHangul = codePoint is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F;
        var match = SKFontManager.Default.MatchCharacter(null, isHangul ? s_korean : null, codePoint);
        if (match is null)
        {
            return -1;
        }
        // The match comes in some weight; ask its family for the weight of the face it stands in for.
        var weighted = SKFontManager.Default.MatchFamily(match.FamilyName, Style(face));
        if (weighted is not null && HasGlyph(weighted, codePoint))
        {
            match.Dispose();
            match = weighted;
        }
        else
        {
            weighted?.Dispose();
        }
        for (var i = FaceCount; i < _typefaces.Count; i++)
        {
            var t = _typefaces[i];
            if (t.FamilyName == match.FamilyName && t.FontStyle.Weight == match.FontStyle.Weight &&
                t.FontStyle.Slant == match.FontStyle.Slant)
            {
                match.Dispose();
                return i;
            }
        }
        AddTypeface(match);
        return _typefaces.Count - 1;
    }

    private static bool HasGlyph(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(codePoint) != 0;
    }

    private void AddTypeface(SKTypeface face)
    {
        _typefaces.Add(face);
        _probes.Add(Probe(face));
    }

    private float AdvanceOf(int typeface, ushort glyph)
    {
        _glyphBuffer[0] = glyph;
        _probes[typeface].GetGlyphWidths(_glyphBuffer, _widthBuffer, Span<SKRect>.Empty, null);
        return _widthBuffer[0] / AdvanceProbeSize;
    }

    /// <summary>A font set up the way the game lays text out: outlines unhinted, metrics linear.</summary>
    internal static SKFont Probe(SKTypeface face, float size = AdvanceProbeSize) => new(face, size)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
    };

    private static SKFontStyle Style(int face) =>
        new((SKFontStyleWeight)s_weights[face], SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private static int FaceIndex(FontFace face) => Math.Clamp((int)face, 0, FaceCount - 1);

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var p in _probes)
            {
                p.Dispose();
            }
            foreach (var t in _typefaces)
            {
                t.Dispose();
            }
            _probes.Clear();
            _typefaces.Clear();
            _glyphs.Clear();
        }
    }
}
