namespace Quorvint;

public static partial class Utility
{
    public static void ShuffleList<T>(List<T> list_) => ShuffleList(list_, list_.Count);

    /// <summary>
    /// Shuffles the first <paramref name="nLength_"/> elements in place with the process-wide random source:
    /// element i swaps with a random index in [i, n). Exactly n draws per call.
    /// </summary>
    public static void ShuffleList<T>(List<T> list_, int nLength_)
    {
        for (var i = 0; i < nLength_; i++)
        {
            var temp = list_[i];
            var j = Rng.Range(i, nLength_);
            list_[i] = list_[j];
            list_[j] = temp;
        }
    }

    public static void ShuffleArray<T>(T[] arr_) => ShuffleArray(arr_, arr_.Length);

    public static void ShuffleArray<T>(T[] arr_, int nLength_)
    {
        for (var i = 0; i < nLength_; i++)
        {
            var temp = arr_[i];
            var j = Rng.Range(i, nLength_);
            arr_[i] = arr_[j];
            arr_[j] = temp;
        }
    }

    /// <summary>Appends the item unless the list holds it; true when it was appended.</summary>
    public static bool AddListNotContains<T>(List<T> list_, T item_)
    {
        if (list_.Contains(item_))
        {
            return false;
        }
        list_.Add(item_);
        return true;
    }

    public static void AddRangeListNotContains<T>(List<T> list0_, List<T> list1_)
    {
        foreach (var item in list1_)
        {
            AddListNotContains(list0_, item);
        }
    }

    /// <summary>Removes from the first list every occurrence of every element of the second.</summary>
    public static void ExceptList<T>(List<T> list0_, List<T> list1_)
    {
        foreach (var item in list1_)
        {
            list0_.RemoveAll(x => EqualityComparer<T>.Default.Equals(x, item));
        }
    }

    /// <summary>Resizes an existing array, keeping its contents; an absent array stays absent.</summary>
    public static void ArrayResize<T>(ref T[]? array_, int resizeLength_)
    {
        if (array_ is null)
        {
            return;
        }
        Array.Resize(ref array_, resizeLength_);
    }

    /// <summary>Appends one element; an absent array becomes an array of that element.</summary>
    public static void ArrayAdd<T>(ref T[]? array_, T obj_)
    {
        if (array_ is null)
        {
            array_ = [obj_];
            return;
        }
        Array.Resize(ref array_, array_.Length + 1);
        array_[^1] = obj_;
    }

    /// <summary>Appends the elements in order; an absent array stays absent.</summary>
    public static void ArrayAdd<T>(ref T[]? array_, T[] obj_)
    {
        if (array_ is null)
        {
            return;
        }
        var start = array_.Length;
        Array.Resize(ref array_, start + obj_.Length);
        Array.Copy(obj_, 0, array_, start, obj_.Length);
    }

    /// <summary>Removes the first element equal to the object; later elements move down.</summary>
    public static void ArrayRemove<T>(ref T[]? array_, T obj_)
    {
        if (array_ is null || array_.Length == 0)
        {
            return;
        }
        var index = Array.IndexOf(array_, obj_);
        if (index < 0)
        {
            return;
        }
        var result = new T[array_.Length - 1];
        Array.Copy(array_, 0, result, 0, index);
        Array.Copy(array_, index + 1, result, index, array_.Length - index - 1);
        array_ = result;
    }

    /// <summary>A new array of the given length (the source's when negative) with that many elements copied.</summary>
    public static void ArrayCopy<T>(T[]? sourceArray_, ref T[]? destinationArray_, int length_)
    {
        if (sourceArray_ is null)
        {
            return;
        }
        var length = length_ < 0 ? sourceArray_.Length : length_;
        destinationArray_ = new T[length];
        Array.Copy(sourceArray_, destinationArray_, Math.Min(length, sourceArray_.Length));
    }

    public static bool VerifyIsRange<T>(List<T>? list_, int node_) => list_ is not null && node_ >= 0 && node_ < list_.Count;

    public static bool VerifyIsRange<T>(T[]? arr_, int node_) => arr_ is not null && node_ >= 0 && node_ < arr_.Length;
}
