namespace Pralinovia.Engine;

/// <summary>
/// A change that a control lays over a graphic's own colour for its visual state, so that game code keeps
/// owning <c>color</c>. Applied in this order: grey out, darken, lighten, fade. All amounts are 0 to 1.
/// </summary>
public readonly record struct ColorEffect(float Lighten = 0, float Darken = 0, float Desaturate = 0, float Fade = 0)
{
    public static readonly ColorEffect None = default;

    public bool IsNone => Lighten == 0 && Darken == 0 && Desaturate == 0 && Fade == 0;

    public Color Apply(Color c)
    {
        if (IsNone)
        {
            return c;
        }
        if (Desaturate > 0)
        {
            // Perceived brightness, so that a greyed red is not as light as a greyed yellow.
            var y = c.r * 0.299f + c.g * 0.587f + c.b * 0.114f;
            c = new Color(c.r + (y - c.r) * Desaturate, c.g + (y - c.g) * Desaturate, c.b + (y - c.b) * Desaturate, c.a);
        }
        var k = 1 - Darken;
        c = new Color(c.r * k, c.g * k, c.b * k, c.a);
        c = new Color(c.r + (1 - c.r) * Lighten, c.g + (1 - c.g) * Lighten, c.b + (1 - c.b) * Lighten,
            c.a * (1 - Fade));
        return c;
    }

    public static ColorEffect Lerp(ColorEffect a, ColorEffect b, float t) => new(
        a.Lighten + (b.Lighten - a.Lighten) * t,
        a.Darken + (b.Darken - a.Darken) * t,
        a.Desaturate + (b.Desaturate - a.Desaturate) * t,
        a.Fade + (b.Fade - a.Fade) * t);
}
