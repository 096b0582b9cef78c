/*
 * Calls Start and the per-frame methods on enabled behaviours. Activation registers a behaviour
 * when it is enabled, which places it in a list for each update method it overrides and queues its
 * Start if that has not run. Each behaviour stores its own index in every list, with -1 for
 * absent, so removal needs no search. Those indexes and the list contents must change together.
 */
namespace Pralinovia.Engine;

/// <summary>
/// The enabled behaviours that take per-frame or fixed-step calls. Removal leaves a hole that is closed
/// after the next pass (or when the list is full), so a behaviour may switch others (or itself) off while the
/// pass runs, and switching many off at once does not close up the list once for each.
/// </summary>
internal sealed class BehaviourSet
{
    /// <summary>
    /// The delegate returns a reference to the field, so one list class can read and write a
    /// different slot field for each phase.
    /// </summary>
    private readonly SlotList _update = new(static b => ref b.UpdateSlot);
    private readonly SlotList _fixed = new(static b => ref b.FixedSlot);
    private readonly SlotList _late = new(static b => ref b.LateSlot);
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startBatch = new();

    public void Register(Behaviour b)
    {
        if (b.Hooks.Update)
        {
            _update.Add(b);
        }
        if (b.Hooks.FixedUpdate)
        {
            _fixed.Add(b);
        }
        if (b.Hooks.LateUpdate)
        {
            _late.Add(b);
        }
        // PendingStart stays set while the behaviour is queued, so switching it off and on before
        // Start does not queue it twice.
        if (!b.Started && !b.PendingStart)
        {
            b.PendingStart = true;
            _pendingStart.Add(b);
        }
    }

    public void Unregister(Behaviour b)
    {
        _update.Remove(b);
        _fixed.Remove(b);
        _late.Remove(b);
    }

    /// <summary>Runs Start for everything enabled since the last call (and what those Starts enable).</summary>
    public void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            // Moved to a second list so that a Start may enable more behaviours without changing
            // the list being enumerated; the outer loop then picks those up.
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _startBatch)
            {
                b.PendingStart = false;
                // A behaviour switched off while waiting is passed over; with PendingStart
                // cleared, enabling it again queues it anew.
                if (!b.Started && !b.IsDestroyed && b.EnabledCalled)
                {
                    b.Started = true;
                    b.CallStart();
                }
            }
            _startBatch.Clear();
        }
    }

    public void RunFixedUpdate() => _fixed.ForEach(Phase.Fixed);

    public void RunUpdate() => _update.ForEach(Phase.Update);

    public void RunLateUpdate() => _late.ForEach(Phase.Late);

    public int UpdateCount => _update.Count;

    private enum Phase
    {
        Fixed,
        Update,
        Late,
    }

    private sealed class SlotList
    {
        public delegate ref int SlotOf(Behaviour b);

        private readonly SlotOf _slot;
        private Behaviour?[] _items = new Behaviour?[64];
        private int _count;
        private int _holes;
        private int _iterating;

        public SlotList(SlotOf slot) => _slot = slot;

        public int Count => _count - _holes;

        public void Add(Behaviour b)
        {
            ref var slot = ref _slot(b);
            if (slot >= 0)
            {
                return;
            }
            // Closing holes moves items, which would make a running pass skip some, so during a
            // pass the array grows instead.
            if (_count == _items.Length && _holes > 0 && _iterating == 0)
            {
                Compact();
            }
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
            slot = _count;
            _items[_count++] = b;
        }

        public void Remove(Behaviour b)
        {
            ref var slot = ref _slot(b);
            if (slot < 0)
            {
                return;
            }
            _items[slot] = null;
            slot = -1;
            _holes++;
        }

        public void ForEach(Phase phase)
        {
            _iterating++;
            // The end is fixed at the start, so what is added during the pass waits for the next
            // one. With 10 entries, a behaviour at slot 5 that is switched off and on by slot 2
            // moves to slot 10 and is not called this time.
            var n = _count;
            for (var i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b is null)
                {
                    continue;
                }
                switch (phase)
                {
                    case Phase.Fixed:
                        b.CallFixedUpdate();
                        break;
                    case Phase.Update:
                        b.CallUpdate();
                        break;
                    default:
                        b.CallLateUpdate();
                        break;
                }
            }
            _iterating--;
            // Passes can nest, and only the outermost may move items.
            if (_iterating == 0 && _holes > 0)
            {
                Compact();
            }
        }

        /// <summary>
        /// Keeps the call order: A, hole, C becomes A, C, with C's stored slot going from 2 to 1
        /// and the count from 3 to 2.
        /// </summary>
        private void Compact()
        {
            var w = 0;
            for (var r = 0; r < _count; r++)
            {
                var b = _items[r];
                if (b is null)
                {
                    continue;
                }
                _items[w] = b;
                _slot(b) = w;
                w++;
            }
            // Drops the stale references behind the new end, so the array does not keep removed
            // behaviours alive.
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = 0;
        }
    }
}
