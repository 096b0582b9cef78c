using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// Draws the engine's <see cref="DrawList"/> with rlgl: the quads between two clip changes (glyphs included)
/// are grouped by texture as far as drawing order allows (<see cref="QuadBatcher"/>), then go into raylib's
/// batch, which starts a new draw call only when the texture changes; clips become scissor rectangles; text is
/// drawn glyph by glyph from a cache. Blending is straight alpha, as the engine's colours are. Main thread only.
/// </summary>
internal sealed partial class DrawListRenderer : IDisposable
{
    private const int MaxClipDepth = 32;

    private readonly PageTextures _pages;
    private readonly PixelPageTextures _pixelPages = new();
    private readonly uint _white;
    private readonly Vector4[] _clips = new Vector4[MaxClipDepth];
    private int _clipDepth;
    private int _height;
    private int _quads;
    private int _switches;
    private uint _lastTexture;
    private int _drawCalls;
    private readonly QuadBatcher _batcher = new();
    private PendingQuad[] _pending = new PendingQuad[1024];
    private uint _batchTexture;
    private bool _batchOpen;

    public DrawListRenderer(FontSet fonts)
    {
        _white = Rlgl.GetTextureIdDefault();
        _pages = new PageTextures(_white);
        _fonts = fonts;
        _glyphs = new GlyphAtlas();
        _rasterizer = new GlyphRasterizer(fonts);
    }

    /// <summary>The last frame's figures.</summary>
    public DrawStats Stats => new(_quads, _switches, _glyphs.Size, _glyphs.Resets, _drawCalls);

    /// <summary>When set, the next frames drawn are also written into it (quads and scissor changes).</summary>
    public QuadRecording? Recording { get; set; }

    /// <summary>Clears the framebuffer and draws the list over it, in drawable pixels.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        _height = height;
        _quads = 0;
        _switches = 0;
        _lastTexture = 0;
        _drawCalls = 0;
        _batchOpen = false;
        if (Recording is not null)
        {
            Recording.ClearColor = list.ClearColor.ToColor32();
        }
        Rlgl.Viewport(0, 0, width, height);
        // Pixels with the origin at the top left, as the draw list is.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var clear = list.ClearColor.ToColor32();
        Rlgl.ClearColor(clear.r, clear.g, clear.b, 255);
        Rlgl.ClearScreenBuffers();
        _clipDepth = 0;
        _pixelPages.Sweep();

        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    var texture = TextureOf(c.Page);
                    Quad(texture, c.P0, c.P1, c.P2, c.P3, c.U0, c.V0, c.U1, c.V1, c.Color);
                    break;
                case DrawKind.Text:
                    DrawText(c);
                    break;
                case DrawKind.PushClip:
                    PushClip(c.Clip);
                    break;
                case DrawKind.PopClip:
                    PopClip();
                    break;
            }
        }
        EmitPending();
        Flush();
        Rlgl.DisableScissorTest();
    }

    private uint TextureOf(int page)
    {
        if (page >= 0)
        {
            return _pages.Get(page);
        }
        if (PixelTextureRegistry.IsPixelPage(page))
        {
            var id = _pixelPages.Get(page);
            return id != 0 ? id : _white;
        }
        return _white;
    }

    /// <summary>Draws what the batch holds now; needed before GL state or a texture the batch refers to changes.</summary>
    private void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        _batchOpen = false;
    }

    /// <summary>Queues a quad into the current clip's batches; drawn when the clip changes or the frame ends.</summary>
    private void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u0, float v0, float u1,
        float v1, Color32 color)
    {
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        var item = _batcher.Add((int)texture, min.X, min.Y, max.X, max.Y);
        if (item == _pending.Length)
        {
            Array.Resize(ref _pending, _pending.Length * 2);
        }
        _pending[item] = new PendingQuad(texture, p0, p1, p2, p3, u0, v0, u1, v1, color);
    }

    /// <summary>Draws the queued quads batch by batch, and empties the queue.</summary>
    private void EmitPending()
    {
        for (var b = 0; b < _batcher.BatchCount; b++)
        {
            for (var i = _batcher.First(b); i >= 0; i = _batcher.Next(i))
            {
                ref readonly var q = ref _pending[i];
                Emit(q.Texture, q.P0, q.P1, q.P2, q.P3, q.U0, q.V0, q.U1, q.V1, q.Color);
            }
        }
        _batcher.Clear();
    }

    private void Emit(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u0, float v0, float u1,
        float v1, Color32 color)
    {
        if (Rlgl.CheckRenderBatchLimit(4))
        {
            // The library's vertex buffer was full and has just been drawn.
            _batchOpen = false;
        }
        if (texture != _lastTexture)
        {
            _lastTexture = texture;
            _switches++;
        }
        // The library starts a draw call when the texture changes or the batch was just drawn.
        if (!_batchOpen || texture != _batchTexture)
        {
            _batchOpen = true;
            _batchTexture = texture;
            _drawCalls++;
        }
        Recording?.AddQuad(texture, p0, p1, p2, p3, u0, v0, u1, v1, color);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.r, color.g, color.b, color.a);
        // Counter-clockwise from the top left, as raylib's own textured quads go.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.End();
        _quads++;
    }

    private void PushClip(Vector4 rect)
    {
        if (_clipDepth > 0)
        {
            rect = Intersect(rect, _clips[_clipDepth - 1]);
        }
        if (_clipDepth < MaxClipDepth)
        {
            _clips[_clipDepth] = rect;
        }
        _clipDepth++;
        EmitPending();
        Flush();
        Scissor(rect);
    }

    private void PopClip()
    {
        if (_clipDepth == 0)
        {
            return;
        }
        EmitPending();
        Flush();
        _clipDepth--;
        if (_clipDepth == 0)
        {
            Rlgl.DisableScissorTest();
            Recording?.AddNoScissor();
        }
        else
        {
            Scissor(_clips[Math.Min(_clipDepth, MaxClipDepth) - 1]);
        }
    }

    private void Scissor(Vector4 rect)
    {
        // GL counts scissor rows from the bottom.
        var x0 = (int)MathF.Round(rect.X);
        var y0 = (int)MathF.Round(rect.Y);
        var x1 = (int)MathF.Round(rect.X + rect.Z);
        var y1 = (int)MathF.Round(rect.Y + rect.W);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, _height - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        Recording?.AddScissor(x0, _height - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    internal static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Z, b.X + b.Z);
        var y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private readonly record struct PendingQuad(uint Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, float U0,
        float V0, float U1, float V1, Color32 Color);

    public void Dispose()
    {
        _pages.Dispose();
        _pixelPages.Dispose();
        _glyphs.Dispose();
        _rasterizer.Dispose();
    }
}
