using Brinehold.Engine;
using ZEM.Utils;

public static partial class ZEMExtensions
{
    /// <summary>An element at a uniformly drawn index; an empty array is refused with "empty array".</summary>
    public static T Random<T>(this T[] array)
    {
        if (array.Length == 0) throw new ArgumentException("empty array");
        return array[Rand.Range(0, array.Length)];
    }

    /// <summary>An element at a uniformly drawn index from <paramref name="startIndex"/> on; the default, without drawing, for an empty array.</summary>
    public static T? RandomValue<T>(this T[] array, int startIndex = 0) =>
        array.Length == 0 ? default : array[Rand.Range(startIndex, array.Length)];

    /// <summary>An element at a uniformly drawn index from <paramref name="startIndex"/> on; the default, without drawing, for an empty list.</summary>
    public static T? RandomValue<T>(this List<T> list, int startIndex = 0) =>
        list.Count == 0 ? default : list[Rand.Range(startIndex, list.Count)];

    /// <summary>An enumerator that starts again at the beginning each time it reaches the end.</summary>
    public static LoopEnumarator<T> AsLoopCollection<T>(this IEnumerable<T> collection) => new(collection);

    /// <summary>True for the same array, or one of the same length with equal elements in the same order.</summary>
    public static bool EqualsByItemsOrderable<T>(this T[] thisArray, T[]? otherArry)
    {
        if (otherArry is null) return false;
        if (ReferenceEquals(thisArray, otherArry)) return true;
        if (thisArray.Length != otherArry.Length) return false;
        var equality = EqualityComparer<T>.Default;
        for (var i = 0; i < thisArray.Length; i++)
            if (!equality.Equals(thisArray[i], otherArry[i])) return false;
        return true;
    }

    /// <summary>
    /// The highest component of the kind on the object or above it. Without <paramref name="includeSelf"/>
    /// one that sits on the object itself does not count, and none is returned then.
    /// </summary>
    public static T? GetTopmostComponentInParent<T>(this SceneObject obj, bool includeSelf) where T : class
    {
        var found = obj.GetInParent<T>();
        while (found is Component { Object.Parent: { } parent })
        {
            var higher = parent.GetInParent<T>();
            if (higher is null) break;
            found = higher;
        }
        if (includeSelf || found is null) return found;
        return found is Component c && c.Object == obj ? null : found;
    }

    public static T? GetTopmostComponentInParent<T>(this Component component, bool includeSelf) where T : class =>
        component.Object.GetTopmostComponentInParent<T>(includeSelf);
}
