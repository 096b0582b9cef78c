using System.Runtime.CompilerServices;

namespace Pralinovia.Engine;

/// <summary>
/// The frame's drawing, in order, rebuilt each frame into the same array so that a steady frame allocates
/// nothing. Hosts read <see cref="Commands"/> up to <see cref="Count"/>.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public Color ClearColor { get; set; } = new(0.16f, 0.11f, 0.09f);

    public void Clear() => Count = 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref DrawCommand Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        ref var c = ref _items[Count++];
        c = default;
        return ref c;
    }

    public void AddQuad(int page, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u0, float v0, float u1,
        float v1, Color32 color)
    {
        // Most of a frame is quads: only their own fields are written (and the text reference let go), not the
        // whole command cleared first; hosts read a quad's fields alone.
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        ref var c = ref _items[Count++];
        c.Text = null;
        c.Kind = DrawKind.Quad;
        c.Page = page;
        c.P0 = p0;
        c.P1 = p1;
        c.P2 = p2;
        c.P3 = p3;
        c.U0 = u0;
        c.V0 = v0;
        c.U1 = u1;
        c.V1 = v1;
        c.Color = color;
    }

    public void PushClip(Vector4 rect)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.PushClip;
        c.Clip = rect;
    }

    public void PopClip()
    {
        ref var c = ref Add();
        c.Kind = DrawKind.PopClip;
    }
}
