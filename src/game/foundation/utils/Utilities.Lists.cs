using Brinehold.Engine;

namespace Logic;

public static partial class Utilities
{
    /// <summary>The platform level a desktop reports: above 22, where the texts of the game may carry emoji.</summary>
    const int DesktopSdkLevel = 34;

    /// <summary>Adds the item unless the list holds it already.</summary>
    public static void AddUnique<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    /// <summary>Adds, in order, each item the list does not hold at that moment.</summary>
    public static void AddUnique<T>(List<T> list, IEnumerable<T> items)
    {
        foreach (var item in items) AddUnique(list, item);
    }

    /// <summary>A new array one shorter, without the element at <paramref name="index"/>.</summary>
    public static T[] RemoveAt<T>(T[] array, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, array.Length);
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, result.Length - index);
        return result;
    }

    /// <summary>
    /// Shuffles in place, from the end, with a generator of its own. The generator is seeded from the
    /// game's, so a game replays with the same seed; a list of one or no elements draws nothing.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        if (list.Count <= 1) return;
        Shuffle(list, new System.Random(Rand.Range(int.MinValue, int.MaxValue)));
    }

    /// <summary>The same shuffle with a given generator, for a shuffle that must leave the game's randomness where it is.</summary>
    public static void Shuffle<T>(IList<T> list, System.Random random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The platform's API level. A desktop has no such level and answers a fixed one above 22.</summary>
    public static int GetSDKLevel() => DesktopSdkLevel;
}
