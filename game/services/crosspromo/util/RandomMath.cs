/*
 * Turns weights into a cumulative distribution and finds the index whose share of it holds a given
 * value. DynamicRandomSelector copies its weights into a list, has the distribution built in that
 * copy, and then passes random values to the linear or the halving search, chosen by
 * ListBreakpoint. Both searches rely on ascending entries, so the distribution must be built
 * first. The remaining helpers fill collections with index numbers or random weights.
 */
namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>Cumulative distributions and index searches for the weighted selector.</summary>
public static class RandomMath
{
    /// <summary>From this many entries on, an array is searched by halving.</summary>
    public static readonly int ArrayBreakpoint;

    /// <summary>From this many entries on, a list is searched by halving.</summary>
    public static readonly int ListBreakpoint;

    static RandomMath()
    {
        ArrayBreakpoint = 51;
        ListBreakpoint = 26;
    }

    /// <summary>Turns weights into their running share of the total, in place; the last entry is exactly 1.</summary>
    public static void BuildCumulativeDistribution(List<float> cdl)
    {
        var count = cdl.Count;
        if (count == 0)
        {
            return;
        }
        // Weights must not be negative and their sum must be above 0, or the entries do not ascend
        // to 1. Weights 1, 1, 2 give sum 4 and factor 0.25, so the list becomes 0.25, 0.5, 1.
        var sum = 0.0;
        for (var i = 0; i < count; i++)
        {
            sum += cdl[i];
        }
        var factor = 1.0 / sum;
        var total = 0.0;
        for (var i = 0; i < count; i++)
        {
            total += cdl[i] * factor;
            cdl[i] = (float)total;
        }
        // Rounding can leave the running total slightly off 1; pinning the last entry lets every
        // value up to 1 fall within the distribution.
        cdl[count - 1] = 1f;
    }

    public static void BuildCumulativeDistribution(float[] cda)
    {
        var count = cda.Length;
        if (count == 0)
        {
            return;
        }
        var sum = 0.0;
        for (var i = 0; i < count; i++)
        {
            sum += cda[i];
        }
        var factor = 1.0 / sum;
        var total = 0.0;
        for (var i = 0; i < count; i++)
        {
            total += cda[i] * factor;
            cda[i] = (float)total;
        }
        cda[count - 1] = 1f;
    }

    /// <summary>The first index whose cumulative value is not below the value (the last one when none is).</summary>
    public static int SelectIndexLinearSearch(this List<float> cdl, float randomValue)
    {
        var i = 0;
        // A value equal to an entry belongs to that entry: in 0.25, 0.5, 1 the value 0.5 gives
        // index 1 and 0.6 gives 2. An empty list gives 0.
        while (i < cdl.Count - 1 && cdl[i] < randomValue)
        {
            i++;
        }
        return i;
    }

    public static int SelectIndexLinearSearch(this float[] cda, float randomValue)
    {
        var i = 0;
        while (i < cda.Length - 1 && cda[i] < randomValue)
        {
            i++;
        }
        return i;
    }

    /// <summary>The same index as the linear search, found by halving.</summary>
    public static int SelectIndexBinarySearch(this List<float> cdl, float randomValue)
    {
        int lo = 0, hi = cdl.Count - 1;
        // Entries before lo are below the value and entries after hi are above it. For 0.6 in
        // 0.25, 0.5, 1, lo moves to 2, then hi drops to 1, and lo is the answer.
        while (hi >= lo)
        {
            var mid = lo + (hi - lo) / 2;
            if (cdl[mid] == randomValue)
            {
                return mid;
            }
            if (cdl[mid] < randomValue)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        // When the value exceeds every entry, lo ends one past the last index and is pulled back;
        // an empty list gives -1.
        return Math.Min(lo, cdl.Count - 1);
    }

    public static int SelectIndexBinarySearch(this float[] cda, float randomValue)
    {
        int lo = 0, hi = cda.Length - 1;
        while (hi >= lo)
        {
            var mid = lo + (hi - lo) / 2;
            if (cda[mid] == randomValue)
            {
                return mid;
            }
            if (cda[mid] < randomValue)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return Math.Min(lo, cda.Length - 1);
    }

    public static float[] IdentityArray(int length)
    {
        var array = new float[length];
        for (var i = 0; i < length; i++)
        {
            array[i] = i;
        }
        return array;
    }

    public static List<float> IdentityList(int length)
    {
        var list = new List<float>(length);
        for (var i = 0; i < length; i++)
        {
            list.Add(i);
        }
        return list;
    }

    /// <summary>Fills every entry with a random weight above 0.</summary>
    public static void RandomWeightsArray(ref float[] array, System.Random random)
    {
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = NonZero(random);
        }
    }

    public static float[] RandomWeightsArray(int length, System.Random random)
    {
        var array = new float[length];
        RandomWeightsArray(ref array, random);
        return array;
    }

    public static void RandomWeightsList(ref List<float> list, System.Random random)
    {
        // Only existing entries are overwritten, so the list keeps its length and an empty one
        // stays empty.
        for (var i = 0; i < list.Count; i++)
        {
            list[i] = NonZero(random);
        }
    }

    private static float NonZero(System.Random random)
    {
        float value;
        // NextDouble can return 0, and DynamicRandomSelector.Add drops an item with weight 0, so
        // zeros are drawn again.
        do
        {
            value = (float)random.NextDouble();
        }
        while (value == 0f);
        return value;
    }
}
