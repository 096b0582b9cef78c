namespace Quorvint;

/// <summary>
/// One pool of scene-object components per type. New entries are empty objects with a T component, or copies
/// of a template. Entries whose object was destroyed meanwhile are skipped when handed out.
/// </summary>
public sealed class ObjectPoolGameObject<T> : Singleton<ObjectPoolGameObject<T>> where T : Component, new()
{
    private readonly List<T?> _available = new();
    private readonly List<T?> _inUse = new();

    public ObjectPoolGameObject() { }

    public List<T?> available => _available;

    public List<T?> use => _inUse;

    public T Get() => Get(null);

    /// <param name="item_">A template whose object is copied when a new entry has to be made.</param>
    public T Get(T? item_)
    {
        T item;
        if (_available.Count == 0)
        {
            item = item_ is null ? new GameObject().AddComponent<T>() : EngineObject.Instantiate(item_);
        }
        else
        {
            var first = _available[0];
            _available.RemoveAt(0);
            if (first is null || !EngineObject.Exists(first) || !EngineObject.Exists(first.gameObject))
            {
                // Keep the template on the retry, so the caller gets what it asked for.
                return Get(item_);
            }
            item = first;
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

    /// <summary>Destroys the objects of all entries; the lists keep them, and destroyed ones are skipped later.</summary>
    public void DestroyAll()
    {
        foreach (var item in _inUse)
        {
            if (item is not null && EngineObject.Exists(item) && EngineObject.Exists(item.gameObject))
            {
                EngineObject.Destroy(item.gameObject);
            }
        }
        foreach (var item in _available)
        {
            if (item is not null && EngineObject.Exists(item) && EngineObject.Exists(item.gameObject))
            {
                EngineObject.Destroy(item.gameObject);
            }
        }
    }
}
