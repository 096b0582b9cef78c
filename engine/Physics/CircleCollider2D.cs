namespace Pralinovia.Engine;

/// <summary>
/// A circle of <see cref="radius"/> local units around <see cref="Collider2D.offset"/>; it grows with the larger scale.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override WorldShape ComputeShape(in Matrix3x2 localToWorld)
        => WorldShape.Circle(Vector2.Transform(offset, localToWorld), radius * MaxScale(localToWorld));
}
