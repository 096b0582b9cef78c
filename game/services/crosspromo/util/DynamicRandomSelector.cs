namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>
/// A weighted random selector whose items can change: add and remove freely, then <see cref="Build"/> before
/// drawing again. Small sets are searched linearly, larger ones by halving.
/// </summary>
public class DynamicRandomSelector<T> : IRandomSelector<T>, IRandomSelectorBuilder<T>
{
    private const int TimeSeed = -1;
    private const int SelfSeed = -2;

    private System.Random random;
    private readonly List<T> itemsList;
    private readonly List<float> weightsList;
    private readonly List<float> CDL;
    private Func<List<float>, float, int> selectFunction = RandomMath.SelectIndexLinearSearch;

    public DynamicRandomSelector(int seed = TimeSeed, int expectedNumberOfItems = 32)
    {
        random = seed == TimeSeed ? new System.Random() : new System.Random(seed);
        itemsList = new List<T>(expectedNumberOfItems);
        weightsList = new List<float>(expectedNumberOfItems);
        CDL = new List<float>(expectedNumberOfItems);
    }

    public DynamicRandomSelector(T[] items, float[] weights) : this()
    {
        for (var i = 0; i < items.Length; i++)
        {
            Add(items[i], weights[i]);
        }
        Build();
    }

    public DynamicRandomSelector(List<T> items, List<float> weights) : this()
    {
        for (var i = 0; i < items.Count; i++)
        {
            Add(items[i], weights[i]);
        }
        Build();
    }

    public int Count => itemsList.Count;

    /// <summary>Adds an item; a weight of exactly 0 adds nothing.</summary>
    public void Add(T item, float weight)
    {
        if (weight == 0f)
        {
            return;
        }
        itemsList.Add(item);
        weightsList.Add(weight);
    }

    /// <summary>Removes the first occurrence; the distribution is stale until the next build.</summary>
    public void Remove(T item)
    {
        var index = itemsList.IndexOf(item);
        if (index < 0)
        {
            return;
        }
        itemsList.RemoveAt(index);
        weightsList.RemoveAt(index);
    }

    public void Clear()
    {
        itemsList.Clear();
        weightsList.Clear();
        CDL.Clear();
    }

    public IRandomSelector<T> Build(int seed = TimeSeed)
    {
        if (itemsList.Count == 0)
        {
            throw new InvalidOperationException("Cannot build with no items.");
        }
        CDL.Clear();
        CDL.AddRange(weightsList);
        RandomMath.BuildCumulativeDistribution(CDL);
        if (seed == SelfSeed)
        {
            random = new System.Random(random.Next());
        }
        else if (seed != TimeSeed)
        {
            random = new System.Random(seed);
        }
        selectFunction = CDL.Count < RandomMath.ListBreakpoint
            ? RandomMath.SelectIndexLinearSearch
            : RandomMath.SelectIndexBinarySearch;
        return this;
    }

    /// <summary>True when the selector searches by halving (from <see cref="RandomMath.ListBreakpoint"/> items).</summary>
    public bool SearchesByHalving => CDL.Count >= RandomMath.ListBreakpoint;

    /// <summary>The built distribution, for inspection.</summary>
    public IReadOnlyList<float> Distribution => CDL;

    public T SelectRandomItem() => SelectRandomItem((float)random.NextDouble());

    public T SelectRandomItem(float randomValue)
    {
        if (CDL.Count == 0 || itemsList.Count == 0)
        {
            throw new InvalidOperationException("Build the selector with at least one item before drawing.");
        }
        // After a removal the distribution may be longer than the list until it is built again.
        return itemsList[Math.Min(selectFunction(CDL, randomValue), itemsList.Count - 1)];
    }

    /// <summary>Draws that many distinct items by weight.</summary>
    public List<T> SelectRandomItemCount(int count)
    {
        if (itemsList.Count < count)
        {
            throw new InvalidOperationException("random list count < select count");
        }
        var items = new List<T>(itemsList);
        var weights = new List<float>(weightsList);
        var cdl = new List<float>(weights);
        RandomMath.BuildCumulativeDistribution(cdl);
        var result = new List<T>(count);
        while (result.Count < count)
        {
            var index = Math.Min(selectFunction(cdl, (float)random.NextDouble()), items.Count - 1);
            result.Add(items[index]);
            items.RemoveAt(index);
            weights.RemoveAt(index);
            cdl.Clear();
            cdl.AddRange(weights);
            RandomMath.BuildCumulativeDistribution(cdl);
        }
        return result;
    }
}
