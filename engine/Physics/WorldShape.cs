namespace Pralinovia.Engine;

internal enum ShapeKind
{
    Box = 0,
    Circle = 1,
}

/// <summary>
/// A collider as it stands in the world this step. A box is its centre and two half-extent vectors (its local
/// axes run through the object's matrix, so a scaled or rotated box stays exact); a circle is a centre and radius.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector2 Center;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public float Radius;

    /// <summary>Radius of a circle around <see cref="Center"/> that holds the whole shape.</summary>
    public float BoundRadius;

    /// <summary>Smallest half-extent: how far the shape may move in one check without being stepped over.</summary>
    public float Feature;

    public static WorldShape Box(Vector2 center, Vector2 axisX, Vector2 axisY) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        AxisX = axisX,
        AxisY = axisY,
        BoundRadius = MathF.Max((axisX + axisY).Length(), (axisX - axisY).Length()),
        Feature = MathF.Min(axisX.Length(), axisY.Length()),
    };

    public static WorldShape Circle(Vector2 center, float radius) => new()
    {
        Kind = ShapeKind.Circle,
        Center = center,
        Radius = radius,
        BoundRadius = radius,
        Feature = radius,
    };
}
