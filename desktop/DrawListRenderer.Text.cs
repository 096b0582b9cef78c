/*
 * Turns a text command into textured quads, one for each glyph that has a picture. DrawText
 * derives the pixel size from the transform, then calls DrawRun for the outline, if there is one,
 * and again for the fill on top of it. DrawRun walks the code points, takes each picture from the
 * atlas or has Add render and store it, and queues it through Quad. Add can empty the atlas in the
 * middle of a run, so it draws the queue first.
 */
namespace Pralinovia.Desktop;

internal sealed partial class DrawListRenderer
{
    /// <summary>Below this many pixels per em, text is not drawn at all.</summary>
    private const float MinPixelSize = 1f;

    /// <summary>Above this, glyphs are drawn scaled up from this size rather than cached ever larger.</summary>
    private const int MaxPixelSize = 320;

    private const float AxisEpsilon = 1e-4f;
    /// <summary>
    /// In quarter pixels, so outlines stop growing at 64 pixels.
    /// </summary>
    private const int MaxOutlineQuarters = 4 * 64;

    private readonly FontSet _fonts;
    private readonly GlyphAtlas _glyphs;
    private readonly GlyphRasterizer _rasterizer;

    private void DrawText(in DrawCommand c)
    {
        if (c.Text is null || c.TextLength <= 0 || c.FontSize <= 0 || c.TextStart < 0 || c.TextStart >= c.Text.Length)
        {
            return;
        }
        var m = c.TextTransform;
        // Screen pixels per text unit, along the text's vertical axis: the size glyphs are rendered at.
        var scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var pixels = c.FontSize * scale;
        if (pixels < MinPixelSize)
        {
            return;
        }
        // With FontSize 20 and scale 2 this gives 40, and DrawRun maps each picture pixel back to
        // 0.5 text units. At 500 pixels it stays 320 and the quads are stretched instead.
        var size = (ushort)Math.Clamp((int)MathF.Round(pixels), 1, MaxPixelSize);
        var text = c.Text.AsSpan(c.TextStart, Math.Min(c.TextLength, c.Text.Length - c.TextStart));
        if (c.OutlineWidth > 0 && c.OutlineColor.a > 0)
        {
            // Whole quarters keep the number of cached variants down: width 1.5 at scale 2 gives
            // 12, while 0.1 at scale 1 rounds to 0 and draws no outline.
            var quarters = (int)MathF.Round(c.OutlineWidth * scale * 4);
            if (quarters > 0)
            {
                DrawRun(text, c, size, (ushort)Math.Min(quarters, MaxOutlineQuarters), c.OutlineColor);
            }
        }
        DrawRun(text, c, size, 0, c.Color);
    }

    private void DrawRun(ReadOnlySpan<char> text, in DrawCommand c, ushort size, ushort outline, Color32 color)
    {
        var m = c.TextTransform;
        // Text units per glyph-picture pixel.
        var unit = c.FontSize / size;
        var upright = MathF.Abs(m.M12) < AxisEpsilon && MathF.Abs(m.M21) < AxisEpsilon && m.M11 > 0 && m.M22 > 0;
        var atlas = 1f / _glyphs.Size;
        var pen = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = FontSet.NextCodePoint(text, ref i);
            // Control characters do not move the pen, just as FontSet.MeasureWidth gives them no
            // width.
            if (cp < ' ')
            {
                continue;
            }
            var g = _fonts.Resolve(c.Face, cp);
            var key = new GlyphKey(g.Typeface, g.Glyph, size, outline);
            if (!_glyphs.TryGet(key, out var slot) && !Add(key, out slot))
            {
                // The pen still moves past a glyph that could not be cached, so the rest of the
                // run keeps its place.
                pen += g.Advance * c.FontSize;
                continue;
            }
            // Read again for each glyph because Add may have just doubled the texture, which
            // halves this factor.
            atlas = 1f / _glyphs.Size;
            if (!slot.IsEmpty)
            {
                var x = pen + slot.OffsetX * unit;
                var y = slot.OffsetY * unit;
                var w = slot.Width * unit;
                var h = slot.Height * unit;
                Vector2 p0, p1, p2, p3;
                if (upright)
                {
                    // Whole pixels keep upright text sharp; the glyph itself is already at screen size.
                    var tl = new Vector2(MathF.Round(m.M11 * x + m.M31), MathF.Round(m.M22 * y + m.M32));
                    var sw = w * m.M11;
                    var sh = h * m.M22;
                    p0 = tl;
                    p1 = new Vector2(tl.X + sw, tl.Y);
                    p2 = new Vector2(tl.X + sw, tl.Y + sh);
                    p3 = new Vector2(tl.X, tl.Y + sh);
                }
                else
                {
                    p0 = Vector2.Transform(new Vector2(x, y), m);
                    p1 = Vector2.Transform(new Vector2(x + w, y), m);
                    p2 = Vector2.Transform(new Vector2(x + w, y + h), m);
                    p3 = Vector2.Transform(new Vector2(x, y + h), m);
                }
                Quad(_glyphs.TextureId, p0, p1, p2, p3, slot.X * atlas, slot.Y * atlas, (slot.X + slot.Width) * atlas,
                    (slot.Y + slot.Height) * atlas, color);
            }
            // Uses the unrounded font size, not the picture size, so the run is as wide as it was
            // measured.
            pen += g.Advance * c.FontSize;
        }
    }

    private bool Add(in GlyphKey key, out GlyphSlot slot)
    {
        var picture = _rasterizer.Render(key);
        if (_glyphs.TryAdd(key, picture, out slot))
        {
            return true;
        }
        // Full: draw what is queued and what the batch holds (they still point at the old pictures), then start over.
        EmitPending();
        Flush();
        _glyphs.Reset();
        if (_glyphs.TryAdd(key, _rasterizer.Render(key), out slot))
        {
            return true;
        }
        EngineLog.Warning($"A glyph of {key.SizePx} px does not fit the glyph atlas.");
        return false;
    }
}
