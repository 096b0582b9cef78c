namespace Pralinovia.Engine;

/// <summary>
/// Queries and settings of the running app's 2D physics (<see cref="PhysicsWorld2D"/>); all reset per app.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static PhysicsWorld2D World => PhysicsWorld2D.Instance;

    /// <summary>
    /// The first collider along a ray. A zero direction (or zero distance) asks which collider holds the point:
    /// the topmost one, nearest by z and then drawn latest in the hierarchy. Colliders holding the origin are met
    /// at distance 0.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers) => World.Raycast(origin, direction, distance, layerMask);

    /// <summary>The topmost collider holding a world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
        => World.OverlapPoint(point, layerMask);

    /// <summary>
    /// Colliders on these two layers no longer collide (queries still see them), until switched back.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }
}
