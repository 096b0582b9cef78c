namespace Quorvint;

/// <summary>
/// One pool of plain objects per type. Entries are handed out oldest-released first; the pool has no size limit
/// and makes nothing ahead of time. Only <see cref="Release"/> locks (on the free list).
/// </summary>
public sealed class ObjectPool<T> : Singleton<ObjectPool<T>> where T : class, new()
{
    private readonly List<T?> _available = new();
    private readonly List<T?> _inUse = new();

    public ObjectPool() { }

    public List<T?> available => _available;

    public List<T?> use => _inUse;

    public T Get()
    {
        T? item = null;
        while (item is null)
        {
            if (_available.Count == 0)
            {
                item = new T();
                break;
            }
            // A null given back earlier is skipped.
            item = _available[0];
            _available.RemoveAt(0);
        }
        _inUse.Add(item);
        return item;
    }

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
