using System.Runtime.CompilerServices;

namespace Pralinovia.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, components 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    // The four products at once: every drawn quad's tint is made with this, and the lanes round as one by one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color operator *(Color x, Color y)
    {
        var v = Unsafe.As<Color, Vector4>(ref x) * Unsafe.As<Color, Vector4>(ref y);
        return Unsafe.As<Vector4, Color>(ref v);
    }

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        var v = Convert.ToUInt32(s, 16);
        return s.Length == 8
            ? new Color(((v >> 24) & 255) / 255f, ((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f)
            : new Color(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }

    public Color32 ToColor32() => new(To8(r), To8(g), To8(b), To8(a));

    // Rounded to the nearest step, ties to even; below 0 (or not a number) is 0 and above 255 is 255.
    private static byte To8(float v)
    {
        var x = MathF.Round(v * 255f);
        return x >= 255f ? (byte)255 : x > 0f ? (byte)(int)x : (byte)0;
    }
}

/// <summary>A colour in bytes, as drawn.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a);
