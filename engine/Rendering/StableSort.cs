namespace Pralinovia.Engine;

/// <summary>
/// A stable sort that allocates nothing once its scratch buffer is big enough (the framework's sorts make a
/// delegate per call, which the drawing pass cannot afford every frame).
/// </summary>
internal static class StableSort
{
    public static void Sort<T, TComparer>(T[] items, int count, ref T[] scratch, TComparer comparer)
        where TComparer : IComparer<T>
    {
        if (count < 2)
        {
            return;
        }
        if (count <= 16)
        {
            Insertion(items.AsSpan(0, count), comparer);
            return;
        }
        if (scratch.Length < count)
        {
            scratch = new T[items.Length];
        }
        // Sorted runs of 16 by insertion, then merged pairwise, bottom up.
        for (var i = 0; i < count; i += 16)
        {
            Insertion(items.AsSpan(i, Math.Min(16, count - i)), comparer);
        }
        var src = items;
        var dst = scratch;
        for (var width = 16; width < count; width *= 2)
        {
            for (var lo = 0; lo < count; lo += 2 * width)
            {
                var mid = Math.Min(lo + width, count);
                var hi = Math.Min(lo + 2 * width, count);
                int a = lo, b = mid, k = lo;
                while (a < mid && b < hi)
                {
                    dst[k++] = comparer.Compare(src[b], src[a]) < 0 ? src[b++] : src[a++];
                }
                while (a < mid)
                {
                    dst[k++] = src[a++];
                }
                while (b < hi)
                {
                    dst[k++] = src[b++];
                }
            }
            (src, dst) = (dst, src);
        }
        if (!ReferenceEquals(src, items))
        {
            Array.Copy(src, items, count);
        }
    }

    /// <summary>
    /// An insertion sort that gives up once it has moved more than <paramref name="budget"/> items, for input
    /// that is expected to be nearly in order. True when the items are sorted; false leaves them permuted.
    /// </summary>
    public static bool NearlySorted<T, TComparer>(Span<T> items, TComparer comparer, int budget)
        where TComparer : IComparer<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            var v = items[i];
            if (comparer.Compare(items[i - 1], v) <= 0)
            {
                continue;
            }
            var j = i - 1;
            while (j >= 0 && comparer.Compare(items[j], v) > 0)
            {
                items[j + 1] = items[j];
                j--;
                if (--budget < 0)
                {
                    items[j + 1] = v;
                    return false;
                }
            }
            items[j + 1] = v;
        }
        return true;
    }

    public static void Insertion<T, TComparer>(Span<T> items, TComparer comparer)
        where TComparer : IComparer<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            var v = items[i];
            var j = i - 1;
            while (j >= 0 && comparer.Compare(items[j], v) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = v;
        }
    }
}
