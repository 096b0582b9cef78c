namespace Pralinovia.Engine;

/// <summary>What a ray met first; reads as false when it met nothing.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Collider2D? collider { get; }

    /// <summary>Where the ray entered the collider (the ray's origin when it started inside).</summary>
    public Vector2 point { get; }

    /// <summary>The surface normal at <see cref="point"/>; against the ray when it started inside.</summary>
    public Vector2 normal { get; }

    public float distance { get; }

    public Transform? transform => collider?.transform;

    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
