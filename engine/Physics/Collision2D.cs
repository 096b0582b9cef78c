namespace Pralinovia.Engine;

/// <summary>
/// A collision as one side sees it: <see cref="otherCollider"/> is this side's collider, <see cref="collider"/>
/// the one it touched. The object is reused for the next collision, so keep the values, not the object.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D() { }

    /// <summary>The collider that was touched.</summary>
    public Collider2D collider { get; internal set; } = null!;

    /// <summary>This side's own collider.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;

    public Rigidbody2D? rigidbody { get; internal set; }

    public Rigidbody2D? otherRigidbody { get; internal set; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>Where the two met, in world units.</summary>
    public Vector2 point { get; internal set; }

    /// <summary>Speed of the touched side's contact point relative to this side's, before the impact.</summary>
    public Vector2 relativeVelocity { get; internal set; }
}
