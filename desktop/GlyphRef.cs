namespace Pralinovia.Desktop;

/// <summary>A character resolved to a glyph of one of the <see cref="FontSet"/>'s typefaces.</summary>
/// <param name="Typeface">Index into the font set's typefaces.</param>
/// <param name="Advance">Pen advance at size 1, in the size's units.</param>
public readonly record struct GlyphRef(int Typeface, ushort Glyph, float Advance);
