namespace ZEM.Utils;

/// <summary>An in-place quick sort of any indexable list, reached only through its indexer and count.</summary>
public static class Algorithm
{
    /// <summary>
    /// Sorts the whole list. Not stable; elements equal to a pivot go to its left. The depth of
    /// recursion grows with the length of a list that is already sorted.
    /// </summary>
    public static void QuickSort<TList, T>(ref TList list, IComparer<T> comparer) where TList : IList<T> =>
        QSort(ref list, 0, list.Count - 1, comparer);

    public static void QSort<TList, T>(ref TList list, int low, int high, IComparer<T> comparer) where TList : IList<T>
    {
        while (low < high)
        {
            var p = PartitionLomuto(ref list, low, high, comparer);
            QSort(ref list, low, p - 1, comparer);
            low = p + 1;
        }
    }

    /// <summary>Partitions around the element at <paramref name="high"/> and returns where that element ends.</summary>
    public static int PartitionLomuto<TList, T>(ref TList list, int low, int high, IComparer<T> comparer) where TList : IList<T>
    {
        var pivot = list[high];
        var i = low - 1;
        for (var j = low; j < high; j++)
        {
            if (comparer.Compare(list[j], pivot) > 0) continue;
            i++;
            Swap<TList, T>(ref list, i, j);
        }
        Swap<TList, T>(ref list, i + 1, high);
        return i + 1;
    }

    public static void Swap<TList, T>(ref TList list, int i, int j) where TList : IList<T>
    {
        var a = list[i];
        var b = list[j];
        list[i] = b;
        list[j] = a;
    }
}
