namespace Pralinovia.Engine;

/// <summary>
/// Base of the 2D colliders. A collider takes part in queries (<see cref="Physics2D.Raycast"/>,
/// <see cref="Physics2D.OverlapPoint"/>) while it is enabled on an active object; it moves with its object, and
/// so with the <see cref="Rigidbody2D"/> above it. Collisions are looked for only for colliders under a body
/// that is not static; triggers answer queries but never collide.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 offset;

    public bool isTrigger;

    /// <summary>
    /// How much of the contact speed comes back in a collision, 0 to 1; a pair uses the larger value.
    /// </summary>
    public float bounciness;

    [NotCopied] internal int WorldSlot = -1;
    [NotCopied] internal Rigidbody2D? Body;
    [NotCopied] internal WorldShape Shape;
    [NotCopied] private PhysicsWorld2D? _world;

    /// <summary>The enabled body on this object or the nearest parent, if any.</summary>
    public Rigidbody2D? attachedRigidbody => FindBody();

    /// <summary>The world rectangle that holds the shape.</summary>
    public Rect bounds
    {
        get
        {
            var s = WorldShapeNow();
            var e = s.Kind == ShapeKind.Circle
                ? new Vector2(s.Radius, s.Radius)
                : new Vector2(MathF.Abs(s.AxisX.X) + MathF.Abs(s.AxisY.X), MathF.Abs(s.AxisX.Y) + MathF.Abs(s.AxisY.Y));
            return new Rect(s.Center.X - e.X, s.Center.Y - e.Y, e.X * 2, e.Y * 2);
        }
    }

    /// <summary>Whether a world point lies inside the shape (on its edge counts).</summary>
    public bool OverlapPoint(Vector2 point) => ShapeMath.Contains(WorldShapeNow(), point);

    protected override void OnEnable()
    {
        _world = PhysicsWorld2D.Instance;
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    /// <summary>The shape for a matrix from local units to the world.</summary>
    internal abstract WorldShape ComputeShape(in Matrix3x2 localToWorld);

    internal WorldShape WorldShapeNow() => ComputeShape(transform.localToWorld);

    internal void RefreshShape() => Shape = ComputeShape(transform.localToWorld);

    internal Rigidbody2D? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody2D { isActiveAndEnabled: true } b)
                {
                    return b;
                }
            }
        }
        return null;
    }

    /// <summary>Largest stretch of the matrix, for sizes that do not follow its axes (a circle's radius).</summary>
    internal static float MaxScale(in Matrix3x2 m)
        => MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
