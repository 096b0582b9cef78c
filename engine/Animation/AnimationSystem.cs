namespace Pralinovia.Engine;

/// <summary>
/// Advances every enabled animator, legacy animation, skeleton and particle system once a frame, after the
/// updates and routines, in the order they were enabled. One per running app; it also keeps the set of
/// warnings already given, so a missing clip or path is reported once and not every frame.
/// </summary>
public sealed class AnimationSystem : EngineService
{
    public override int Order => ServiceOrder.Animation;

    private const int InitialCapacity = 128;

    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private IAnimationTicker?[] _items = new IAnimationTicker?[InitialCapacity];
    private int _count;
    private int _holes;
    private bool _ticking;

    public static AnimationSystem Instance => EngineRuntime.Current.Service<AnimationSystem>();

    /// <summary>Number of enabled animated things.</summary>
    public int ActiveCount => _count - _holes;

    internal void Add(IAnimationTicker item)
    {
        if (item.TickSlot >= 0)
        {
            return;
        }
        if (_count == _items.Length && _holes > 0 && !_ticking)
        {
            Compact();
        }
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        item.TickSlot = _count;
        _items[_count++] = item;
    }

    internal void Remove(IAnimationTicker item)
    {
        var slot = item.TickSlot;
        if (slot < 0 || slot >= _count || _items[slot] != item)
        {
            return;
        }
        // The hole is closed after the next pass: many things switched off at once close it up once.
        _items[slot] = null;
        item.TickSlot = -1;
        _holes++;
    }

    public override void AfterUpdate(float dt)
    {
        var unscaled = Time.unscaledDeltaTime;
        _ticking = true;
        // Things enabled during the pass wait for the next frame.
        var n = _count;
        for (var i = 0; i < n; i++)
        {
            var item = _items[i];
            if (item is null)
            {
                continue;
            }
            try
            {
                // The two kinds that make up nearly the whole list are called directly, not through the interface.
                switch (item)
                {
                    case SkeletonAnimation skeleton:
                        skeleton.Tick(dt, unscaled);
                        break;
                    case Animator animator:
                        animator.Tick(dt, unscaled);
                        break;
                    default:
                        item.Tick(dt, unscaled);
                        break;
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
        _ticking = false;
        if (_holes > 0)
        {
            Compact();
        }
    }

    /// <summary>Logs a warning the first time this app sees it.</summary>
    internal void WarnOnce(string message)
    {
        if (_warned.Add(message))
        {
            EngineLog.Warning(message);
        }
    }

    /// <summary>Warns once without making the system when no app runs (set-up code in tests).</summary>
    internal static void Warn(string message)
    {
        if (EngineRuntime.IsRunning)
        {
            Instance.WarnOnce(message);
        }
        else
        {
            EngineLog.Warning(message);
        }
    }

    public override void Shutdown()
    {
        for (var i = 0; i < _count; i++)
        {
            if (_items[i] is { } item)
            {
                item.TickSlot = -1;
            }
        }
        Array.Clear(_items, 0, _count);
        _count = _holes = 0;
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var item = _items[r];
            if (item is null)
            {
                continue;
            }
            _items[w] = item;
            item.TickSlot = w;
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
