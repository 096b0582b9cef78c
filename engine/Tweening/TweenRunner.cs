namespace Pralinovia.Engine;

/// <summary>
/// Ticks the app's tweens: after the frame's updates and routines on the game clock (or the unscaled clock),
/// and after each fixed step for tweens that keep in step with board logic. Tweens are evaluated in the order
/// they were made, so when two drive one value the newer wins. Nodes are pooled; a tick allocates nothing.
/// Tweens are made and driven on the main thread only.
/// </summary>
public sealed class TweenRunner : EngineService
{
    public override int Order => ServiceOrder.Tweens;

    private const int InitialCapacity = 64;

    private readonly List<TweenNode> _active = new(InitialCapacity);
    private readonly Stack<TweenNode> _pool = new(InitialCapacity);

    public static TweenRunner Current => EngineRuntime.Current.Service<TweenRunner>();

    /// <summary>Tweens running on their own (not counting those inside timelines).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var node in _active)
            {
                if (node.Alive && node.Parent is null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>Finished nodes kept for reuse.</summary>
    public int PooledCount => _pool.Count;

    internal TweenNode Rent(TweenKind kind)
    {
        var node = _pool.Count > 0 ? _pool.Pop() : new TweenNode();
        node.Alive = true;
        node.Kind = kind;
        node.EaseKind = kind == TweenKind.Value ? Easing.Default : Ease.Linear;
        node.LastClock = ClockFor(node);
        _active.Add(node);
        return node;
    }

    /// <summary>The clock reading a node counts from, after its clock choice changed.</summary>
    internal static double ClockFor(TweenNode node)
    {
        var c = EngineRuntime.Current.Clock;
        return node.UseFixed ? c.FixedTime : node.UseUnscaled ? c.UnscaledTime : c.Time;
    }

    public override void AfterUpdate(float dt) => Step(false);

    public override void FixedStep(float dt) => Step(true);

    private void Step(bool fixedPass)
    {
        var c = EngineRuntime.Current.Clock;
        // Tweens made by callbacks during this pass wait for the next one.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _active[i];
            if (!node.Alive || node.Parent is not null || node.UseFixed != fixedPass)
            {
                continue;
            }
            var now = node.UseFixed ? c.FixedTime : node.UseUnscaled ? c.UnscaledTime : c.Time;
            var dt = now - node.LastClock;
            node.LastClock = now;
            if (node.Paused)
            {
                continue;
            }
            node.Elapsed += dt;
            node.Goto(node.Elapsed);
        }
        Compact();
    }

    // Keeps the order of the survivors; finished nodes go back to the pool, adopted ones to their timeline.
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var node = _active[read];
            if (node.Parent is not null)
            {
                continue;
            }
            if (!node.Alive)
            {
                Recycle(node);
                continue;
            }
            // Most frames nothing ends: the survivors are left where they are, not written over themselves.
            if (write != read)
            {
                _active[write] = node;
            }
            write++;
        }
        if (write < _active.Count)
        {
            _active.RemoveRange(write, _active.Count - write);
        }
    }

    private void Recycle(TweenNode node)
    {
        if (node.Kind == TweenKind.Timeline)
        {
            for (var i = 0; i < node.Items.Count; i++)
            {
                Recycle(node.Items[i].Node);
            }
        }
        node.Reset();
        _pool.Push(node);
    }

    internal int KillAll(object target, bool complete)
    {
        var killed = 0;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var node = _active[i];
            if (!node.Alive || node.Parent is not null)
            {
                continue;
            }
            if (Matches(node, target))
            {
                node.Kill(complete);
                killed++;
                continue;
            }
            if (node.Kind == TweenKind.Timeline)
            {
                killed += KillInside(node, target, complete);
            }
        }
        return killed;
    }

    private static int KillInside(TweenNode timeline, object target, bool complete)
    {
        var killed = 0;
        for (var i = 0; i < timeline.Items.Count; i++)
        {
            var child = timeline.Items[i].Node;
            if (!child.Alive)
            {
                continue;
            }
            if (Matches(child, target))
            {
                child.Kill(complete);
                killed++;
            }
            else if (child.Kind == TweenKind.Timeline)
            {
                killed += KillInside(child, target, complete);
            }
        }
        return killed;
    }

    // A game object also stands for the components on it, so KillAll(gameObject) ends its transform's tweens.
    private static bool Matches(TweenNode node, object target)
        => ReferenceEquals(node.Target, target) ||
           (target is GameObject go && node.Target is Component c && ReferenceEquals(c.gameObject, go));

    internal void KillEverything()
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            if (_active[i].Parent is null)
            {
                _active[i].Kill(false);
            }
        }
    }

    public override void Shutdown()
    {
        foreach (var node in _active)
        {
            if (node.Parent is null)
            {
                Recycle(node);
            }
        }
        _active.Clear();
        _pool.Clear();
    }
}
