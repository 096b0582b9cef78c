/*
 * Turns a local rectangle into a world box, given as a centre and two half-axis vectors.
 */
namespace Pralinovia.Engine;

/// <summary>A rectangle of <see cref="size"/> local units around <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override WorldShape ComputeShape(in Matrix3x2 localToWorld)
    {
        var half = size * 0.5f;
        // The half axes skip the matrix's translation; size (2, 1) gives (1, 0) and (0, 0.5)
        // before transforming.
        return WorldShape.Box(Vector2.Transform(offset, localToWorld),
            Vector2.TransformNormal(new Vector2(half.X, 0), localToWorld),
            Vector2.TransformNormal(new Vector2(0, half.Y), localToWorld));
    }
}
