namespace Pralinovia.Engine;

public enum RigidbodyType2D
{
    /// <summary>Spun by torques, slowed by drag and by collisions.</summary>
    Dynamic = 0,

    /// <summary>Turns at the angular velocity it is given; collisions do not change it.</summary>
    Kinematic = 1,

    /// <summary>Never moves; its colliders only collide with bodies that do.</summary>
    Static = 2,
}

public enum ForceMode2D
{
    /// <summary>Spread over the next fixed step: the change is torque / inertia × step.</summary>
    Force = 0,

    /// <summary>At once: the change is torque / inertia.</summary>
    Impulse = 1,
}

/// <summary>
/// A body that turns about its object's pivot (there is no linear motion). It is stepped at the fixed rate after
/// the behaviours' FixedUpdate; the colliders on its object and children turn with it. Angles are degrees,
/// counter-clockwise; a negative angular velocity turns clockwise.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>
    /// Below this speed (degrees per second) for <see cref="TimeToSleep"/> seconds a dynamic body comes to rest.
    /// </summary>
    public const float SleepAngularVelocity = 2f;

    public const float TimeToSleep = 0.5f;

    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;

    /// <summary>Degrees per second.</summary>
    public float angularVelocity;

    /// <summary>Share of the spin lost per second, as 1 / (1 + drag × step) each step.</summary>
    public float angularDrag = 0.05f;

    /// <summary>
    /// Mass in the engine's units. A body that is not dynamic yields with this weight in a collision.
    /// </summary>
    public float mass = 1f;

    [NotCopied] internal int WorldSlot = -1;
    [NotCopied] internal float PendingTorque;
    [NotCopied] internal float SlowTime;
    [NotCopied] internal float AutoInertia = 0.5f;
    [NotCopied] internal float Reach;
    [NotCopied] private PhysicsWorld2D? _world;
    private float _inertia;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>
    /// Resistance to turning. Unless set, that of a disc of <see cref="mass"/> reaching the farthest collider
    /// edge (half of mass × reach²), worked out each step.
    /// </summary>
    public float inertia
    {
        get => _inertia > 0 ? _inertia : _world?.MeasureInertia(this) ?? AutoInertia;
        set => _inertia = Math.Max(0f, value);
    }

    /// <summary>The inertia as of the last step, for the simulation itself.</summary>
    internal float StepInertia => _inertia > 0 ? _inertia : AutoInertia;

    /// <summary>World angle in degrees.</summary>
    public float rotation
    {
        get => transform.angle;
        set => transform.angle = value;
    }

    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    public void MoveRotation(float angle) => rotation = angle;

    /// <summary>Torque about the pivot; ignored unless the body is dynamic.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            angularVelocity += torque / inertia * PhysicsWorld2D.RadToDeg;
        }
        else
        {
            PendingTorque += torque;
        }
        WakeUp();
    }

    public bool IsSleeping() => bodyType == RigidbodyType2D.Dynamic && angularVelocity == 0 && SlowTime >= TimeToSleep;

    public void WakeUp() => SlowTime = 0;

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
}
