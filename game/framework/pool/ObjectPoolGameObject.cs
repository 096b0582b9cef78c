using System.Diagnostics.CodeAnalysis;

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
        // Entries destroyed meanwhile are skipped; the template still holds for the new entry.
        while (PoolLists.TakeFirst(_available, out var first))
        {
            if (IsAlive(first))
            {
                _inUse.Add(first);
                return first;
            }
        }
        var item = item_ is null ? new GameObject().AddComponent<T>() : EngineObject.Instantiate(item_);
        _inUse.Add(item);
        return item;
    }

    public void Release(T? item_) => PoolLists.Release(_available, _inUse, item_);

    public void ReleaseAll() => PoolLists.ReleaseAll(_available, _inUse);

    public void Clear() => PoolLists.Clear(_available, _inUse);

    public void Remove(T? item_) => PoolLists.Remove(_available, _inUse, item_);

    /// <summary>Destroys the objects of all entries; the lists keep them, and destroyed ones are skipped later.</summary>
    public void DestroyAll()
    {
        DestroyObjects(_inUse);
        DestroyObjects(_available);
    }

    private static void DestroyObjects(List<T?> items)
    {
        foreach (var item in items)
        {
            if (IsAlive(item))
            {
                EngineObject.Destroy(item.gameObject);
            }
        }
    }

    private static bool IsAlive([NotNullWhen(true)] T? item)
        => item is not null && EngineObject.Exists(item) && EngineObject.Exists(item.gameObject);
}
