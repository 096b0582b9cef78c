namespace Quorvint;

/// <summary>
/// The two lists both framework pools keep, and the operations that only move entries between them. Only
/// <see cref="Release"/> locks (on the free list); the pools add how a new entry is made and which are skipped.
/// </summary>
internal sealed class PoolLists<T> where T : class
{
    private readonly List<T?> _available = new();
    private readonly List<T?> _inUse = new();

    public List<T?> available => _available;

    public List<T?> use => _inUse;

    /// <summary>Takes the oldest released entry off the free list; false when it is empty.</summary>
    public bool TakeFirst(out T? item)
    {
        if (_available.Count == 0)
        {
            item = null;
            return false;
        }
        item = _available[0];
        _available.RemoveAt(0);
        return true;
    }

    public void MarkInUse(T item) => _inUse.Add(item);

    public void Release(T? item_)
    {
        lock (_available)
        {
            if (_available.Contains(item_))
            {
                return;
            }
            _available.Add(item_);
            if (_inUse.Count > 0)
            {
                _inUse.Remove(item_);
            }
        }
    }

    public void ReleaseAll()
    {
        var count = _inUse.Count;
        for (var i = 0; i < count; i++)
        {
            Release(_inUse[0]);
        }
        _inUse.Clear();
    }

    public void Clear()
    {
        _inUse.Clear();
        _available.Clear();
    }

    public void Remove(T? item_)
    {
        if (_available.Contains(item_))
        {
            _available.Remove(item_);
        }
        else if (_inUse.Contains(item_))
        {
            _inUse.Remove(item_);
        }
    }
}
