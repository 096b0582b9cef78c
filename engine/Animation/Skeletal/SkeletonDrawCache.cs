using System.Runtime.CompilerServices;

namespace Pralinovia.Engine;

/// <summary>
/// The quads a skeletal animation last put in the draw list, corners in screen pixels, with what they were made
/// from: the skeleton's look, the renderer's matrix, tint and inherited opacity. Most skeletons on a board stand
/// still from one frame to the next, and theirs are copied out again as they are instead of worked out anew.
/// The inputs are compared bit for bit, so the copy is exactly what working them out would give.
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

    public ReadOnlySpan<DrawnQuad> Quads => _quads.AsSpan(0, _count);

    public bool Holds(Skeleton skeleton, int look, in Matrix3x2 matrix, in Color tint, float alpha)
        => _skeleton == skeleton && _look == look && SameBits(_matrix, matrix) && SameBits(_tint, tint)
           && BitConverter.SingleToInt32Bits(_alpha) == BitConverter.SingleToInt32Bits(alpha);

    /// <summary>Works the quads out again, as a sprite drawn through the render context would be drawn.</summary>
    public void Rebuild(Skeleton skeleton, int look, ReadOnlySpan<SlotQuad> quads, in Matrix3x2 matrix, in Color tint,
        float alpha)
    {
        if (_quads.Length < quads.Length)
        {
            _quads = new DrawnQuad[quads.Length];
        }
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
            ref var d = ref _quads[n++];
            d.Page = s.Page;
            d.P0 = Vector2.Transform(new Vector2(r.x, r.yMax), m);
            d.P1 = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
            d.P2 = Vector2.Transform(new Vector2(r.xMax, r.y), m);
            d.P3 = Vector2.Transform(new Vector2(r.x, r.y), m);
            d.U0 = s.U0;
            d.V0 = s.V0;
            d.U1 = s.U1;
            d.V1 = s.V1;
            d.Color = tint32;
        }
        _count = n;
        (_skeleton, _look, _matrix, _tint, _alpha) = (skeleton, look, matrix, tint, alpha);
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
