namespace Pralinovia.Desktop;

/// <summary>One cached glyph picture: a glyph of a typeface at a whole pixel size, filled or as an outline.</summary>
/// <param name="OutlineQuarters">Outline width in quarter pixels; 0 for the fill.</param>
internal readonly record struct GlyphKey(int Typeface, ushort Glyph, ushort SizePx, ushort OutlineQuarters);

/// <summary>Where a glyph picture sits in the glyph atlas, and its top-left corner relative to the pen on the baseline.</summary>
internal readonly record struct GlyphSlot(short X, short Y, short Width, short Height, short OffsetX, short OffsetY)
{
    public bool IsEmpty => Width == 0 || Height == 0;
}
