namespace Pralinovia.Playtest;

/// <summary>
/// Counts the draw calls the window host submits for a draw list, the way it draws: quads go into the window
/// library's batch, which starts a new call when the texture changes (an atlas page, the plain white texture
/// of solid quads, the glyph texture of text); a clip change draws what the batch holds; so does a full
/// vertex buffer.
/// </summary>
public static class BenchDrawCalls
{
    /// <summary>Quads the library's batch buffer holds before it must be drawn (its default on desktop GL).</summary>
    public const int BATCH_QUADS = 8192;

    private const int WHITE = -1;
    private const int GLYPHS = -2;

    public static int Count(DrawList list)
    {
        var calls = 0;
        var open = false;
        var texture = 0;
        var sinceFlush = 0;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    Add(c.Page < 0 ? WHITE : c.Page, ref calls, ref open, ref texture, ref sinceFlush);
                    break;
                case DrawKind.Text:
                    // An outline and its fill both come from the glyph texture: one run.
                    if (HasGlyph(c))
                    {
                        Add(GLYPHS, ref calls, ref open, ref texture, ref sinceFlush);
                    }
                    break;
                case DrawKind.PushClip:
                case DrawKind.PopClip:
                    open = false;
                    sinceFlush = 0;
                    break;
            }
        }
        return calls;
    }

    private static void Add(int key, ref int calls, ref bool open, ref int texture, ref int sinceFlush)
    {
        if (sinceFlush >= BATCH_QUADS - 1)
        {
            open = false;
            sinceFlush = 0;
        }
        if (!open || key != texture)
        {
            calls++;
            open = true;
            texture = key;
        }
        sinceFlush++;
    }

    private static bool HasGlyph(in DrawCommand c)
    {
        if (c.Text is null || c.FontSize <= 0 || c.TextStart < 0)
        {
            return false;
        }
        var end = Math.Min(c.Text.Length, c.TextStart + c.TextLength);
        for (var i = c.TextStart; i < end; i++)
        {
            if (!char.IsWhiteSpace(c.Text[i]) && c.Text[i] >= ' ')
            {
                return true;
            }
        }
        return false;
    }
}
