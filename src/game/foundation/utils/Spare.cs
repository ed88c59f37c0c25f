namespace Logic;

/// <summary>
/// One spare collection of a kind, lent to a lookup so that repeating it allocates nothing. A lookup
/// that runs inside another (from a hook the first one set off) finds none spare and gets a new one.
/// Main thread only. Return the collection empty.
/// </summary>
static class Spare<T> where T : class, new()
{
    static T? spare;

    public static T Rent()
    {
        var taken = spare ?? new T();
        spare = null;
        return taken;
    }

    public static void Return(T emptied) => spare = emptied;
}
