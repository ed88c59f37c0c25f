namespace RezOdav;

/// <summary>
/// What the plug-in loads by name: its settings record and the templates of its pop-up and form. The
/// game's content puts them here when it registers its scenes; a name nobody put is missing.
/// </summary>
public static class RezOdavResources
{
    static readonly Dictionary<string, object> held = new(StringComparer.Ordinal);

    public static void Put(string name, object resource)
    {
        lock (held) held[name] = resource;
    }

    public static void Remove(string name)
    {
        lock (held) held.Remove(name);
    }

    /// <summary>The resource of that name and type; null when there is none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        lock (held) return held.TryGetValue(name, out var resource) ? resource as T : null;
    }
}
