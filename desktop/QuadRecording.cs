using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// Everything one frame handed to the window library, in order: textured quads (glyphs included) and scissor
/// changes, with the GL texture ids of that window. Replaying it draws the frame again with the library alone,
/// without the engine, the draw list or text shaping: the floor a frame of the game is measured against.
/// </summary>
public sealed class QuadRecording
{
    private readonly List<RecordedQuad> _items = new();

    public QuadRecording(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public Color32 ClearColor { get; internal set; }

    public IReadOnlyList<RecordedQuad> Items => _items;

    /// <summary>Quads in the frame (scissor changes not counted).</summary>
    public int Quads { get; private set; }

    internal void AddQuad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u0, float v0, float u1,
        float v1, Color32 color)
    {
        _items.Add(new RecordedQuad(RecordedKind.Quad, texture, p0, p1, p2, p3, u0, v0, u1, v1, color, default));
        Quads++;
    }

    internal void AddScissor(int x, int y, int width, int height) =>
        _items.Add(new RecordedQuad(RecordedKind.Scissor, 0, default, default, default, default, 0, 0, 0, 0, default,
            new Vector4(x, y, width, height)));

    internal void AddNoScissor() =>
        _items.Add(new RecordedQuad(RecordedKind.NoScissor, 0, default, default, default, default, 0, 0, 0, 0, default,
            default));

    /// <summary>
    /// Draws the recorded frame into the current window, as a plain program on the library would: clear, the
    /// quads through the library's batch, scissor rectangles, the swap and the input poll. Main thread only, in
    /// the window (and GL context) the frame was recorded in, so the texture ids still name the same pictures.
    /// </summary>
    public void Replay()
    {
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, Width, Height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.ClearColor(ClearColor.r, ClearColor.g, ClearColor.b, 255);
        Rlgl.ClearScreenBuffers();
        for (var i = 0; i < _items.Count; i++)
        {
            var q = _items[i];
            switch (q.Kind)
            {
                case RecordedKind.Quad:
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.SetTexture(q.Texture);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(q.Color.r, q.Color.g, q.Color.b, q.Color.a);
                    Rlgl.TexCoord2f(q.U0, q.V0);
                    Rlgl.Vertex2f(q.P0.X, q.P0.Y);
                    Rlgl.TexCoord2f(q.U0, q.V1);
                    Rlgl.Vertex2f(q.P3.X, q.P3.Y);
                    Rlgl.TexCoord2f(q.U1, q.V1);
                    Rlgl.Vertex2f(q.P2.X, q.P2.Y);
                    Rlgl.TexCoord2f(q.U1, q.V0);
                    Rlgl.Vertex2f(q.P1.X, q.P1.Y);
                    Rlgl.End();
                    break;
                case RecordedKind.Scissor:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor((int)q.Scissor.X, (int)q.Scissor.Y, (int)q.Scissor.Z, (int)q.Scissor.W);
                    break;
                case RecordedKind.NoScissor:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableScissorTest();
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
    }
}

public enum RecordedKind
{
    Quad = 0,
    Scissor = 1,
    NoScissor = 2,
}

/// <summary>One step of a <see cref="QuadRecording"/>; <see cref="Scissor"/> is x, y (from the bottom), width, height.</summary>
public readonly record struct RecordedQuad(RecordedKind Kind, uint Texture, Vector2 P0, Vector2 P1, Vector2 P2,
    Vector2 P3, float U0, float V0, float U1, float V1, Color32 Color, Vector4 Scissor);
