using Pralinovia.Desktop;

namespace Pralinovia.Playtest;

/// <summary>
/// Counts the draw calls the window host submits for a draw list, the way it draws: between two clip changes
/// the quads are grouped by texture as far as drawing order allows (the host's own <see cref="QuadBatcher"/>),
/// and each group is one call; an atlas page, the white texture of solid quads and the glyph texture of text
/// are the textures. A text run is one box of the room its glyphs take; the window host counts its own calls too
/// (<c>draw_calls_window</c>). A full vertex buffer adds a call.
/// </summary>
public sealed class BenchDrawCalls
{
    /// <summary>Quads the library's batch buffer holds before it must be drawn (its default on desktop GL).</summary>
    public const int BATCH_QUADS = 8192;

    private const int WHITE = -1;
    private const int GLYPHS = -2;
    // Text box: an advance of this many ems a character (wide letters' share), a quarter em of outline and
    // overhang at each end, from an em above the baseline to a third of one below.
    private const float EM_PER_CHAR = 0.8f;
    private const float PAD_EM = 0.25f;
    private const float ASCENT_EM = 1f;
    private const float DESCENT_EM = 0.35f;

    private readonly QuadBatcher _batcher = new();

    public static int Count(DrawList list) => new BenchDrawCalls().CountOf(list);

    public int CountOf(DrawList list)
    {
        var calls = 0;
        var quads = 0;
        _batcher.Clear();
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
                    var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
                    _batcher.Add(c.Page < 0 ? WHITE : c.Page, min.X, min.Y, max.X, max.Y);
                    quads++;
                    break;
                case DrawKind.Text:
                    var glyphs = Glyphs(c);
                    if (glyphs > 0)
                    {
                        var (tmin, tmax) = TextBox(c, glyphs);
                        _batcher.Add(GLYPHS, tmin.X, tmin.Y, tmax.X, tmax.Y);
                        // Outline and fill: two glyph quads a character.
                        quads += glyphs * (c.OutlineWidth > 0 ? 2 : 1);
                    }
                    break;
                case DrawKind.PushClip:
                case DrawKind.PopClip:
                    calls += _batcher.BatchCount;
                    _batcher.Clear();
                    break;
            }
        }
        calls += _batcher.BatchCount;
        return calls + quads / BATCH_QUADS;
    }

    private static (Vector2 Min, Vector2 Max) TextBox(in DrawCommand c, int glyphs)
    {
        var size = c.FontSize;
        var w = glyphs * size * EM_PER_CHAR;
        var m = c.TextTransform;
        var pad = PAD_EM * size;
        var a = Vector2.Transform(new Vector2(-pad, -ASCENT_EM * size), m);
        var b = Vector2.Transform(new Vector2(w + pad, -ASCENT_EM * size), m);
        var d = Vector2.Transform(new Vector2(w + pad, DESCENT_EM * size), m);
        var e = Vector2.Transform(new Vector2(-pad, DESCENT_EM * size), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(d, e)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(d, e)));
    }

    private static int Glyphs(in DrawCommand c)
    {
        if (c.Text is null || c.FontSize <= 0 || c.TextStart < 0)
        {
            return 0;
        }
        var n = 0;
        var end = Math.Min(c.Text.Length, c.TextStart + c.TextLength);
        for (var i = c.TextStart; i < end; i++)
        {
            if (!char.IsWhiteSpace(c.Text[i]) && c.Text[i] >= ' ')
            {
                n++;
            }
        }
        return n;
    }
}
