namespace Pralinovia.Engine;

/// <summary>
/// The 2D physics of one app: the enabled colliders and bodies, the layer pairs that do not collide, and the
/// fixed-step simulation. Each fixed step (after the behaviours' FixedUpdate) it spins the bodies, split into
/// smaller checks when a fast spin would carry a shape past another, and reports every pair of colliders that
/// began to overlap: once per touch, however long the touch lasts. A beginning contact takes spin out of the
/// dynamic bodies involved, as an impact would: little against a light side that yields, all of it (or more, with
/// bounciness) against one that does not. Deterministic: no clock, no random.
/// </summary>
public sealed class PhysicsWorld2D : EngineService
{
    public override int Order => ServiceOrder.Physics;

    public const float RadToDeg = 180f / MathF.PI;
    public const float DegToRad = MathF.PI / 180f;

    /// <summary>Most checks one fixed step is split into.</summary>
    public const int MaxSubsteps = 32;

    public const int LayerCount = 32;

    // Between two checks a shape may travel this share of the smallest collider's half-extent.
    private const float TravelShare = 0.5f;

    // A body without colliders turns like a disc this wide.
    private const float MinReach = 1f;

    private const float TieDistance = 1e-5f;

    private readonly List<Collider2D> _colliders = new(64);
    private readonly List<Rigidbody2D> _bodies = new(8);
    private readonly List<Collider2D> _moving = new(32);
    private readonly List<Collider2D> _near = new(64);
    private readonly List<(Collider2D A, Collider2D B)> _begins = new(8);
    private readonly int[] _ignore = new int[LayerCount];
    private readonly Collision2D _first = new();
    private readonly Collision2D _second = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();

    /// <summary>Whether queries see trigger colliders.</summary>
    public bool queriesHitTriggers = true;

    public static PhysicsWorld2D Instance => EngineRuntime.Current.Service<PhysicsWorld2D>();

    public int ColliderCount => _colliders.Count;

    internal void Add(Collider2D c)
    {
        if (c.WorldSlot >= 0)
        {
            return;
        }
        c.WorldSlot = _colliders.Count;
        _colliders.Add(c);
        c.Body = c.FindBody();
        c.RefreshShape();
    }

    internal void Remove(Collider2D c) => SwapRemove(_colliders, c.WorldSlot, c, static (x, i) => x.WorldSlot = i);

    internal void Add(Rigidbody2D b)
    {
        if (b.WorldSlot >= 0)
        {
            return;
        }
        b.WorldSlot = _bodies.Count;
        _bodies.Add(b);
    }

    internal void Remove(Rigidbody2D b) => SwapRemove(_bodies, b.WorldSlot, b, static (x, i) => x.WorldSlot = i);

    private static void SwapRemove<T>(List<T> list, int slot, T item, Action<T, int> setSlot) where T : class
    {
        if (slot < 0 || slot >= list.Count || list[slot] != item)
        {
            return;
        }
        var last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
        setSlot(item, -1);
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            _ignore[layer1] |= 1 << layer2;
            _ignore[layer2] |= 1 << layer1;
        }
        else
        {
            _ignore[layer1] &= ~(1 << layer2);
            _ignore[layer2] &= ~(1 << layer1);
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return (_ignore[layer1] & (1 << layer2)) != 0;
    }

    private static void CheckLayer(int layer)
    {
        if (layer < 0 || layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        }
    }

    private bool Ignored(Collider2D a, Collider2D b)
        => (_ignore[a.gameObject.layer & (LayerCount - 1)] & (1 << b.gameObject.layer)) != 0;

    public override void FixedStep(float dt)
    {
        if (_bodies.Count == 0)
        {
            _touching.Clear();
            return;
        }
        Gather();
        var travel = 0f;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.bodyType == RigidbodyType2D.Dynamic)
            {
                Integrate(b, dt);
            }
            if (b.bodyType != RigidbodyType2D.Static)
            {
                travel = MathF.Max(travel, MathF.Abs(b.angularVelocity) * DegToRad * dt * b.Reach);
            }
        }
        var feature = float.PositiveInfinity;
        for (var i = 0; i < _near.Count; i++)
        {
            // A shape of no size cannot be stepped over; it must not ask for endless checks either.
            if (_near[i].Shape.Feature > 0)
            {
                feature = MathF.Min(feature, _near[i].Shape.Feature);
            }
        }
        var steps = 1;
        if (travel > 0 && !float.IsInfinity(feature))
        {
            steps = Math.Clamp((int)MathF.Ceiling(travel / (feature * TravelShare)), 1, MaxSubsteps);
        }
        var h = dt / steps;
        for (var s = 0; s < steps; s++)
        {
            for (var i = 0; i < _bodies.Count; i++)
            {
                var b = _bodies[i];
                if (b.bodyType != RigidbodyType2D.Static && b.angularVelocity != 0)
                {
                    b.transform.localAngle += b.angularVelocity * h;
                }
            }
            for (var i = 0; i < _moving.Count; i++)
            {
                _moving[i].RefreshShape();
            }
            Detect();
        }
    }

    /// <summary>Finds each collider's body and shape, and which colliders can move this step.</summary>
    private void Gather()
    {
        _moving.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Reach = 0;
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.Body = c.FindBody();
            c.RefreshShape();
            var b = c.Body;
            if (b is null)
            {
                continue;
            }
            b.Reach = MathF.Max(b.Reach, Vector2.Distance(c.Shape.Center, b.position) + c.Shape.BoundRadius);
            if (b.bodyType != RigidbodyType2D.Static && !c.isTrigger)
            {
                _moving.Add(c);
            }
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            b.Reach = MathF.Max(b.Reach, MinReach);
            b.AutoInertia = InertiaOf(b.mass, b.Reach);
        }
        // Only what lies within a turning body's reach can be touched this step.
        _near.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.isTrigger && (c.Body is { bodyType: not RigidbodyType2D.Static } || WithinReach(c)))
            {
                _near.Add(c);
            }
        }
    }

    private bool WithinReach(Collider2D c)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.bodyType == RigidbodyType2D.Static || b == c.Body)
            {
                continue;
            }
            var reach = b.Reach + c.Shape.BoundRadius;
            if (Vector2.DistanceSquared(c.Shape.Center, b.position) <= reach * reach)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The inertia a body has now from its colliders (when none was set), without waiting for a step.
    /// </summary>
    internal float MeasureInertia(Rigidbody2D body)
    {
        var reach = MinReach;
        var p = body.position;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.FindBody() == body)
            {
                var s = c.WorldShapeNow();
                reach = MathF.Max(reach, Vector2.Distance(s.Center, p) + s.BoundRadius);
            }
        }
        return InertiaOf(body.mass, reach);
    }

    // A solid disc of the body's mass as wide as its reach.
    private static float InertiaOf(float mass, float reach) => MathF.Max(mass, 1e-6f) * reach * reach * 0.5f;

    private static void Integrate(Rigidbody2D b, float dt)
    {
        if (b.PendingTorque != 0)
        {
            b.angularVelocity += b.PendingTorque / b.StepInertia * dt * RadToDeg;
            b.PendingTorque = 0;
        }
        if (b.angularDrag > 0)
        {
            b.angularVelocity *= 1f / (1f + dt * b.angularDrag);
        }
        if (MathF.Abs(b.angularVelocity) < Rigidbody2D.SleepAngularVelocity)
        {
            b.SlowTime = MathF.Min(b.SlowTime + dt, Rigidbody2D.TimeToSleep);
            if (b.SlowTime >= Rigidbody2D.TimeToSleep)
            {
                b.angularVelocity = 0;
            }
        }
        else
        {
            b.SlowTime = 0;
        }
    }

    private void Detect()
    {
        _next.Clear();
        _begins.Clear();
        for (var i = 0; i < _moving.Count; i++)
        {
            var a = _moving[i];
            if (a.WorldSlot < 0)
            {
                continue;
            }
            for (var j = 0; j < _near.Count; j++)
            {
                var b = _near[j];
                if (b == a || b.WorldSlot < 0 || b.Body == a.Body)
                {
                    continue;
                }
                // A pair of two moving colliders is looked at once, from the side with the smaller id.
                if (b.Body is { bodyType: not RigidbodyType2D.Static } && b.InstanceId < a.InstanceId)
                {
                    continue;
                }
                if (Ignored(a, b) || !ShapeMath.Overlaps(a.Shape, b.Shape))
                {
                    continue;
                }
                var key = PairKey(a, b);
                _next.Add(key);
                if (!_touching.Contains(key))
                {
                    _begins.Add((a, b));
                }
            }
        }
        (_touching, _next) = (_next, _touching);
        for (var i = 0; i < _begins.Count; i++)
        {
            var (a, b) = _begins[i];
            if (a.WorldSlot >= 0 && b.WorldSlot >= 0)
            {
                Respond(a, b);
            }
        }
        _begins.Clear();
    }

    private static long PairKey(Collider2D a, Collider2D b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>
    /// An impact at the contact point along the way the two points close on each other. A dynamic body takes
    /// the change in its spin; a body that is not dynamic yields with the weight of its mass; a collider without
    /// a body (or on a static one) yields nothing, as a wall. With bounciness e the closing speed becomes
    /// e times the old one, reversed, when nothing yields; a light yielding side only slows the spin a little.
    /// </summary>
    private void Respond(Collider2D a, Collider2D b)
    {
        var ba = a.Body;
        var bb = b.Body;
        var p = ShapeMath.ContactPoint(a.Shape, b.Shape);
        var va = PointVelocity(ba, p);
        var vb = PointVelocity(bb, p);
        var closing = va - vb;
        var speed = closing.Length();
        if (speed > 1e-6f)
        {
            var t = closing / speed;
            var wa = InverseWeight(ba, p, t);
            var wb = InverseWeight(bb, p, t);
            if (wa + wb > 0)
            {
                var e = Math.Clamp(MathF.Max(a.bounciness, b.bounciness), 0f, 1f);
                var j = (1f + e) * speed / (wa + wb);
                if (ba is { bodyType: RigidbodyType2D.Dynamic })
                {
                    ba.angularVelocity -= j * Cross(p - ba.position, t) / ba.StepInertia * RadToDeg;
                    ba.WakeUp();
                }
                if (bb is { bodyType: RigidbodyType2D.Dynamic })
                {
                    bb.angularVelocity += j * Cross(p - bb.position, t) / bb.StepInertia * RadToDeg;
                    bb.WakeUp();
                }
            }
        }
        Fill(_first, b, a, bb, ba, p, vb - va);
        Fill(_second, a, b, ba, bb, p, va - vb);
        SendTo(a, ba, _first);
        SendTo(b, bb, _second);
    }

    private static void Fill(Collision2D c, Collider2D touched, Collider2D own, Rigidbody2D? touchedBody,
        Rigidbody2D? ownBody, Vector2 point, Vector2 relative)
    {
        c.collider = touched;
        c.otherCollider = own;
        c.rigidbody = touchedBody;
        c.otherRigidbody = ownBody;
        c.point = point;
        c.relativeVelocity = relative;
    }

    private static float Cross(Vector2 r, Vector2 t) => r.X * t.Y - r.Y * t.X;

    private static Vector2 PointVelocity(Rigidbody2D? b, Vector2 p)
    {
        if (b is null || b.bodyType == RigidbodyType2D.Static)
        {
            return Vector2.Zero;
        }
        return ShapeMath.Perp(p - b.position) * (b.angularVelocity * DegToRad);
    }

    private static float InverseWeight(Rigidbody2D? b, Vector2 p, Vector2 t)
    {
        switch (b?.bodyType)
        {
            case RigidbodyType2D.Dynamic:
                var arm = Cross(p - b.position, t);
                return b.StepInertia > 0 ? arm * arm / b.StepInertia : 0;
            case RigidbodyType2D.Kinematic:
                return b.mass > 0 ? 1f / b.mass : 0;
            default:
                return 0;
        }
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one.</summary>
    private static void SendTo(Collider2D c, Rigidbody2D? body, Collision2D collision)
    {
        var go = c.gameObject;
        SendTo(go, collision);
        if (body is not null && body.IsAlive && body.gameObject != go)
        {
            SendTo(body.gameObject, collision);
        }
    }

    private static void SendTo(GameObject go, Collision2D collision)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour { isActiveAndEnabled: true } b)
            {
                try
                {
                    b.OnCollisionEnter2D(collision);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }

    /// <summary>
    /// The collider a ray from <paramref name="origin"/> meets first; a zero-length ray is a point query.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (direction.LengthSquared() < 1e-12f || distance <= 0)
        {
            var c = OverlapPoint(origin, layerMask);
            return c is null ? default : new RaycastHit2D(c, origin, Vector2.Zero, 0);
        }
        var dir = Vector2.Normalize(direction);
        Collider2D? best = null;
        var bestT = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queried(c, layerMask) ||
                !ShapeMath.Ray(c.WorldShapeNow(), origin, dir, distance, out var t, out var n))
            {
                continue;
            }
            if (best is null || t < bestT - TieDistance || (t <= bestT + TieDistance && Above(c, best)))
            {
                best = c;
                bestT = t;
                bestNormal = n;
            }
        }
        return best is null ? default : new RaycastHit2D(best, origin + dir * bestT, bestNormal, bestT);
    }

    /// <summary>
    /// The topmost collider holding a point: nearest by z, then the one drawn later in the hierarchy.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Collider2D? best = null;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Queried(c, layerMask) && ShapeMath.Contains(c.WorldShapeNow(), point) &&
                (best is null || Above(c, best)))
            {
                best = c;
            }
        }
        return best;
    }

    private bool Queried(Collider2D c, int layerMask)
        => (layerMask & (1 << c.gameObject.layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

    private static bool Above(Collider2D x, Collider2D y)
    {
        var zx = x.transform.position.Z;
        var zy = y.transform.position.Z;
        if (zx != zy)
        {
            return zx < zy;
        }
        return CompareHierarchy(x.transform, y.transform) > 0;
    }

    /// <summary>Order in which the two are drawn: positive when <paramref name="x"/> comes later (on top).</summary>
    internal static int CompareHierarchy(Transform x, Transform y)
    {
        if (x == y)
        {
            return 0;
        }
        var rx = x.root;
        var ry = y.root;
        if (rx != ry)
        {
            var sx = SceneRank(rx.gameObject.scene);
            var sy = SceneRank(ry.gameObject.scene);
            return sx != sy ? sx.CompareTo(sy) : rx.GetSiblingIndex().CompareTo(ry.GetSiblingIndex());
        }
        int dx = Depth(x), dy = Depth(y);
        var ax = x;
        var ay = y;
        while (dx > dy)
        {
            ax = ax.parent!;
            dx--;
        }
        while (dy > dx)
        {
            ay = ay.parent!;
            dy--;
        }
        if (ax == ay)
        {
            // One holds the other; children are drawn over their parent.
            return Depth(x) > Depth(y) ? 1 : -1;
        }
        while (ax.parent != ay.parent)
        {
            ax = ax.parent!;
            ay = ay.parent!;
        }
        return ax.GetSiblingIndex().CompareTo(ay.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
        {
            d++;
        }
        return d;
    }

    private static int SceneRank(Scene? scene)
    {
        var scenes = EngineRuntime.Current.Scenes;
        for (var i = 0; i < scenes.sceneCount; i++)
        {
            if (scenes.GetSceneAt(i) == scene)
            {
                return i;
            }
        }
        // The objects kept across loads are drawn after every scene.
        return int.MaxValue;
    }

    public override void Shutdown()
    {
        _colliders.Clear();
        _bodies.Clear();
        _moving.Clear();
        _near.Clear();
        _touching.Clear();
        _next.Clear();
    }
}
