namespace Quorvint;

/// <summary>
/// One pool of plain objects per type. Entries are handed out oldest-released first; the pool has no size limit
/// and makes nothing ahead of time. Only <see cref="Release"/> locks (on the free list).
/// </summary>
public sealed class ObjectPool<T> : Singleton<ObjectPool<T>> where T : class, new()
{
    private readonly PoolLists<T> _lists = new();

    public ObjectPool() { }

    public List<T?> available => _lists.available;

    public List<T?> use => _lists.use;

    public T Get()
    {
        T? item = null;
        // A null given back earlier is skipped.
        while (item is null && _lists.TakeFirst(out item)) { }
        item ??= new T();
        _lists.MarkInUse(item);
        return item;
    }

    public void Release(T? item_) => _lists.Release(item_);

    public void ReleaseAll() => _lists.ReleaseAll();

    public void Clear() => _lists.Clear();

    public void Remove(T? item_) => _lists.Remove(item_);
}
