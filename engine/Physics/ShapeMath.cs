/*
 * Answers containment, overlap, contact and ray queries on world shapes, keeping no state between
 * calls. Box queries other than box against box go through ToBoxLocal, which turns a stretched,
 * rotated or skewed box into a square from -1 to 1, so that plain range checks suffice. Overlaps
 * rejects distant pairs by their bounding circles before choosing a test by kind. ContactPoint
 * expects a pair that already overlaps, and Ray expects a direction of unit length.
 */
namespace Pralinovia.Engine;

/// <summary>Point, overlap and ray tests between world shapes.</summary>
internal static class ShapeMath
{
    /// <summary>
    /// Serves two limits: the determinant below which a box counts as flat, and the local direction
    /// component below which a ray counts as parallel to a face.
    /// </summary>
    private const float Epsilon = 1e-9f;

    /// <summary>The point in the box's own coordinates, where the box spans -1 to 1 on both axes.</summary>
    private static bool ToBoxLocal(in WorldShape box, Vector2 d, out Vector2 local)
    {
        var ax = box.AxisX;
        var ay = box.AxisY;
        // Solves d = x * ax + y * ay by Cramer's rule. With ax (2, 0), ay (0, 1) and d (1, 1), det
        // is 2 and local is (0.5, 1), a point on the box's edge.
        var det = ax.X * ay.Y - ax.Y * ay.X;
        // A box without area has no inverse. Contains and Ray then report a miss, while
        // ClosestOnBox falls back to the centre.
        if (MathF.Abs(det) < Epsilon)
        {
            local = default;
            return false;
        }
        local = new Vector2((d.X * ay.Y - d.Y * ay.X) / det, (ax.X * d.Y - ax.Y * d.X) / det);
        return true;
    }

    public static bool Contains(in WorldShape s, Vector2 p)
    {
        if (s.Kind == ShapeKind.Circle)
        {
            return Vector2.DistanceSquared(p, s.Center) <= s.Radius * s.Radius;
        }
        return ToBoxLocal(s, p - s.Center, out var l) && MathF.Abs(l.X) <= 1f && MathF.Abs(l.Y) <= 1f;
    }

    /// <summary>The point of a box nearest to <paramref name="p"/> (exact for boxes whose axes are square).</summary>
    private static Vector2 ClosestOnBox(in WorldShape box, Vector2 p)
    {
        if (!ToBoxLocal(box, p - box.Center, out var l))
        {
            return box.Center;
        }
        // Clamping in local space and mapping back gives the point. For half-extents 2 and 1 about
        // the origin, (5, 0.5) is local (2.5, 0.5), clamps to (1, 0.5) and returns (2, 0.5).
        return box.Center + Math.Clamp(l.X, -1f, 1f) * box.AxisX + Math.Clamp(l.Y, -1f, 1f) * box.AxisY;
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        var reach = a.BoundRadius + b.BoundRadius;
        if (Vector2.DistanceSquared(a.Center, b.Center) > reach * reach)
        {
            return false;
        }
        // The bound of a circle is its own radius, so the check above has already settled this
        // pair exactly.
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
        {
            return true;
        }
        if (a.Kind == ShapeKind.Circle)
        {
            return CircleBox(a, b);
        }
        if (b.Kind == ShapeKind.Circle)
        {
            return CircleBox(b, a);
        }
        return BoxBox(a, b);
    }

    private static bool CircleBox(in WorldShape circle, in WorldShape box)
        => Vector2.DistanceSquared(ClosestOnBox(box, circle.Center), circle.Center) <= circle.Radius * circle.Radius;

    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // Separating axes: the normals of both boxes' edges.
        return !Separated(a, b, Perp(a.AxisX)) && !Separated(a, b, Perp(a.AxisY)) &&
               !Separated(a, b, Perp(b.AxisX)) && !Separated(a, b, Perp(b.AxisY));
    }

    /// <summary>
    /// Compares the centre distance along n with the summed half-widths of both boxes. All terms
    /// scale with n, so it need not be normalised. The strict comparison makes touching boxes
    /// overlap, and a zero n never separates.
    /// </summary>
    private static bool Separated(in WorldShape a, in WorldShape b, Vector2 n)
    {
        var ra = MathF.Abs(Vector2.Dot(a.AxisX, n)) + MathF.Abs(Vector2.Dot(a.AxisY, n));
        var rb = MathF.Abs(Vector2.Dot(b.AxisX, n)) + MathF.Abs(Vector2.Dot(b.AxisY, n));
        return MathF.Abs(Vector2.Dot(b.Center - a.Center, n)) > ra + rb;
    }

    public static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    /// <summary>Where two overlapping shapes touch, near enough for working out contact speeds.</summary>
    public static Vector2 ContactPoint(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle)
        {
            // Splits the line between centres in proportion to the radii: radii 3 and 1 with
            // centres 4 apart give a point 3 from a. Two zero radii would divide by zero, hence
            // the guard.
            var sum = a.Radius + b.Radius;
            return sum > 0 ? a.Center + (b.Center - a.Center) * (a.Radius / sum) : a.Center;
        }
        if (a.Kind == ShapeKind.Circle)
        {
            return ClosestOnBox(b, a.Center);
        }
        if (b.Kind == ShapeKind.Circle)
        {
            return ClosestOnBox(a, b.Center);
        }
        return (a.Center + b.Center) * 0.5f;
    }

    /// <summary>
    /// Distance along a unit direction at which the ray enters the shape (0 when it starts inside), and the
    /// surface normal there (against the ray when it starts inside).
    /// </summary>
    public static bool Ray(in WorldShape s, Vector2 origin, Vector2 dir, float maxDistance, out float t,
        out Vector2 normal)
    {
        // These values are the answer for a ray starting inside, so the early true returns leave
        // them alone. Use the outputs only on true: a circle beyond maxDistance leaves its
        // distance in t.
        t = 0;
        normal = -dir;
        if (s.Kind == ShapeKind.Circle)
        {
            var m = origin - s.Center;
            var c = Vector2.Dot(m, m) - s.Radius * s.Radius;
            if (c <= 0)
            {
                return true;
            }
            var b = Vector2.Dot(m, dir);
            var disc = b * b - c;
            // From outside, a positive b means the ray is heading away, and a negative disc means
            // its line misses the circle.
            if (b > 0 || disc < 0)
            {
                return false;
            }
            // The smaller root is the entry. From (-5, 0) along (1, 0) to a unit circle at the
            // origin, b is -5, c is 24, disc is 1 and t is 4.
            t = -b - MathF.Sqrt(disc);
            if (t > maxDistance)
            {
                return false;
            }
            var at = origin + dir * t - s.Center;
            normal = at.LengthSquared() > 0 ? Vector2.Normalize(at) : -dir;
            return true;
        }
        // The direction is mapped but not normalised again, so the crossing values below remain
        // distances along the world ray.
        if (!ToBoxLocal(s, origin - s.Center, out var o) || !ToBoxLocal(s, dir, out var d))
        {
            return false;
        }
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var entryAxis = -1;
        var entrySide = 0f;
        for (var axis = 0; axis < 2; axis++)
        {
            var oi = axis == 0 ? o.X : o.Y;
            var di = axis == 0 ? d.X : d.Y;
            if (MathF.Abs(di) < Epsilon)
            {
                // A ray parallel to this pair of faces either misses outright or is not limited by
                // them.
                if (MathF.Abs(oi) > 1f)
                {
                    return false;
                }
                continue;
            }
            var t1 = (-1f - oi) / di;
            var t2 = (1f - oi) / di;
            var near = MathF.Min(t1, t2);
            var far = MathF.Max(t1, t2);
            // The latest entry over both axes is where the ray enters the box; moving in the
            // positive direction crosses the -1 face first.
            if (near > tMin)
            {
                tMin = near;
                entryAxis = axis;
                entrySide = di > 0 ? -1f : 1f;
            }
            tMax = MathF.Min(tMax, far);
        }
        // Either the box lies wholly behind the origin, or the ray leaves one pair of faces before
        // entering the other.
        if (tMax < 0 || tMin > tMax)
        {
            return false;
        }
        if (tMin <= 0 || entryAxis < 0)
        {
            return true;
        }
        if (tMin > maxDistance)
        {
            return false;
        }
        t = tMin;
        // The face of an axis is crossed by the other axis; its outward normal leans the way of its own axis.
        var own = entryAxis == 0 ? s.AxisX : s.AxisY;
        var other = entryAxis == 0 ? s.AxisY : s.AxisX;
        var n = Perp(other);
        // Perp may point either way depending on how the axes are wound, so n is first aligned
        // with its own axis and entrySide then picks the face. A ray along +X into an upright box
        // gets (-1, 0).
        if (Vector2.Dot(n, own) < 0)
        {
            n = -n;
        }
        normal = n.LengthSquared() > 0 ? Vector2.Normalize(n) * entrySide : -dir;
        return true;
    }
}
