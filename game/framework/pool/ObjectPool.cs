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
        // A null given back earlier is skipped.
        while (item is null && PoolLists.TakeFirst(_available, out item)) { }
        item ??= new T();
        _inUse.Add(item);
        return item;
    }

    public void Release(T? item_) => PoolLists.Release(_available, _inUse, item_);

    public void ReleaseAll() => PoolLists.ReleaseAll(_available, _inUse);

    public void Clear() => PoolLists.Clear(_available, _inUse);

    public void Remove(T? item_) => PoolLists.Remove(_available, _inUse, item_);
}
