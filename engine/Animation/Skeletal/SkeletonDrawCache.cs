using System.Runtime.CompilerServices;

namespace Pralinovia.Engine;

/// <summary>
/// The quads a skeletal animation put in the draw list, corners in screen pixels, with what they were made from:
/// the skeleton's look, the renderer's matrix, tint and inherited opacity. Most skeletons on a board stand still
/// from one frame to the next, and theirs are copied out again as they are instead of worked out anew. The inputs
/// are compared bit for bit, so the copy is exactly what working them out would give.
/// </summary>
internal sealed class SkeletonDrawCache
{
    private DrawnQuad[] _quads = [];
    private int _count;
    private Skeleton? _skeleton;
    private int _look = -1;
    private Matrix3x2 _matrix;
    private Color _tint;
    private float _alpha;
    private bool _kept;

    /// <summary>
    /// Puts the skeleton's quads in the draw list: copied from the last frame's when made from the same inputs,
    /// else worked out as a sprite drawn through the render context would be. They are kept only from the second
    /// frame on the same inputs, so a skeleton that moves every frame writes nothing twice.
    /// </summary>
    public void Draw(DrawList list, Skeleton skeleton, int look, ReadOnlySpan<SlotQuad> quads, in Matrix3x2 matrix,
        in Color tint, float alpha)
    {
        var same = _skeleton == skeleton && _look == look && SameBits(_matrix, matrix) && SameBits(_tint, tint)
                   && BitConverter.SingleToInt32Bits(_alpha) == BitConverter.SingleToInt32Bits(alpha);
        if (same && _kept)
        {
            foreach (ref readonly var d in _quads.AsSpan(0, _count))
            {
                list.AddQuad(d.Page, d.P0, d.P1, d.P2, d.P3, d.U0, d.V0, d.U1, d.V1, d.Color);
            }
            return;
        }
        // Room is made on the first frame, so that keeping the quads later allocates nothing.
        if (_quads.Length < quads.Length)
        {
            _quads = new DrawnQuad[quads.Length];
        }
        if (!same)
        {
            (_skeleton, _look, _matrix, _tint, _alpha) = (skeleton, look, matrix, tint, alpha);
            _kept = false;
            Work(list, quads, matrix, tint, alpha, keep: false);
            return;
        }
        Work(list, quads, matrix, tint, alpha, keep: true);
        _kept = true;
    }

    private void Work(DrawList list, ReadOnlySpan<SlotQuad> quads, in Matrix3x2 matrix, in Color tint, float alpha,
        bool keep)
    {
        var n = 0;
        foreach (ref readonly var q in quads)
        {
            var c = tint * q.Color;
            var tint32 = (c with { a = c.a * alpha }).ToColor32();
            if (tint32.a == 0)
            {
                continue;
            }
            var m = q.Local * matrix;
            var r = q.Rect;
            var s = q.Sprite;
            var p0 = Vector2.Transform(new Vector2(r.x, r.yMax), m);
            var p1 = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            var p2 = Vector2.Transform(new Vector2(r.xMax, r.y), m);
            var p3 = Vector2.Transform(new Vector2(r.x, r.y), m);
            list.AddQuad(s.Page, p0, p1, p2, p3, s.U0, s.V0, s.U1, s.V1, tint32);
            if (keep)
            {
                _quads[n++] = new DrawnQuad
                {
                    Page = s.Page,
                    P0 = p0,
                    P1 = p1,
                    P2 = p2,
                    P3 = p3,
                    U0 = s.U0,
                    V0 = s.V0,
                    U1 = s.U1,
                    V1 = s.V1,
                    Color = tint32,
                };
            }
        }
        _count = n;
    }

    private static bool SameBits(in Matrix3x2 a, in Matrix3x2 b)
    {
        ref var x = ref Unsafe.As<Matrix3x2, ulong>(ref Unsafe.AsRef(in a));
        ref var y = ref Unsafe.As<Matrix3x2, ulong>(ref Unsafe.AsRef(in b));
        return x == y && Unsafe.Add(ref x, 1) == Unsafe.Add(ref y, 1) && Unsafe.Add(ref x, 2) == Unsafe.Add(ref y, 2);
    }

    private static bool SameBits(in Color a, in Color b)
    {
        ref var x = ref Unsafe.As<Color, ulong>(ref Unsafe.AsRef(in a));
        ref var y = ref Unsafe.As<Color, ulong>(ref Unsafe.AsRef(in b));
        return x == y && Unsafe.Add(ref x, 1) == Unsafe.Add(ref y, 1);
    }
}
