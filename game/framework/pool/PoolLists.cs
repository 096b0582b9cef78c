namespace Quorvint;

/// <summary>
/// The operations both framework pools run on their two lists (free and in use) that only move entries between
/// them. Only <see cref="Release"/> locks (on the free list); the pools add how a new entry is made and which
/// are skipped.
/// </summary>
internal static class PoolLists
{
    /// <summary>Takes the oldest released entry off the free list; false when it is empty.</summary>
    public static bool TakeFirst<T>(List<T?> available, out T? item) where T : class
    {
        if (available.Count == 0)
        {
            item = null;
            return false;
        }
        item = available[0];
        available.RemoveAt(0);
        return true;
    }

    public static void Release<T>(List<T?> available, List<T?> inUse, T? item_) where T : class
    {
        lock (available)
        {
            if (available.Contains(item_))
            {
                return;
            }
            available.Add(item_);
            if (inUse.Count > 0)
            {
                inUse.Remove(item_);
            }
        }
    }

    public static void ReleaseAll<T>(List<T?> available, List<T?> inUse) where T : class
    {
        var count = inUse.Count;
        for (var i = 0; i < count; i++)
        {
            Release(available, inUse, inUse[0]);
        }
        inUse.Clear();
    }

    public static void Clear<T>(List<T?> available, List<T?> inUse) where T : class
    {
        inUse.Clear();
        available.Clear();
    }

    public static void Remove<T>(List<T?> available, List<T?> inUse, T? item_) where T : class
    {
        if (available.Contains(item_))
        {
            available.Remove(item_);
        }
        else if (inUse.Contains(item_))
        {
            inUse.Remove(item_);
        }
    }
}
