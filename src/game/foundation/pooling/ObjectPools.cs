using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The pools of every template, found or made on first use, and the template of every copy they
/// handed out, so a copy can be given back (or another one taken) without naming its template.
/// Whenever a scene has loaded, every pool is emptied and every copy forgotten: no pooled copy
/// outlives its scene, and the first take after a load makes a fresh one.
/// </summary>
public static class ObjectPools
{
    static readonly Dictionary<Template, ObjectPool<Component>> _pools = [];
    // Identity number of a handed-out copy's object → the template it was made from.
    static readonly Dictionary<int, Template> _prebabByInstance = [];
    static Runtime? watched;

    /// <summary>A ready copy of <paramref name="prefab"/>.</summary>
    public static T GetOrCreate<T>(Template<T> prefab) where T : Component
    {
        ArgumentNullException.ThrowIfNull(prefab);
        var copy = Take(prefab);
        return copy as T ?? copy.Object.Require<T>();
    }

    /// <summary>A ready copy of <paramref name="prefab"/>, as the component of kind <typeparamref name="T"/> on its root.</summary>
    public static T GetOrCreate<T>(Template prefab) where T : class
    {
        ArgumentNullException.ThrowIfNull(prefab);
        if (prefab.SpecimenObject.Get<T>() is null)
            throw new ArgumentException($"Template '{prefab.Name}' has no {typeof(T).Name} on its root.", nameof(prefab));
        return Take(prefab).Object.Require<T>();
    }

    /// <summary>
    /// A ready copy of the template that <paramref name="prefab"/> stands for: a template's specimen,
    /// or any copy made from a template (a copy this registry handed out counts as its template).
    /// </summary>
    public static T GetOrCreate<T>(T prefab) where T : Component
    {
        ArgumentNullException.ThrowIfNull(prefab);
        return GetOrCreate<T>(TemplateOf(prefab));
    }

    /// <summary>
    /// Gives a copy back to the pool of <paramref name="prefab"/>, or, without one, to the pool of the
    /// template it was handed out for. A copy never handed out (or handed out before the last scene load) is ignored.
    /// </summary>
    public static void Return(Component? instance, Template? prefab = null)
    {
        if (instance is null) return;
        if (prefab is null && !_prebabByInstance.TryGetValue(instance.Object.Id, out prefab)) return;
        PoolOf(prefab).Return(instance);
    }

    /// <summary>Whether <paramref name="instance"/> is a copy this registry handed out since the last scene load.</summary>
    public static bool IsPooled(Component instance) => RecordedTemplate(instance) is not null;

    static Template? RecordedTemplate(Component? instance) =>
        instance is not null && _prebabByInstance.TryGetValue(instance.Object.Id, out var template) ? template : null;

    static Component Take(Template prefab)
    {
        var copy = PoolOf(prefab).GetOrCreate();
        _prebabByInstance.TryAdd(copy.Object.Id, prefab);
        return copy;
    }

    static Template TemplateOf(Component prefab) =>
        RecordedTemplate(prefab) ?? prefab.Object.Template
        ?? throw new ArgumentException($"'{prefab.Object.Name}' was not made from a template.", nameof(prefab));

    static ObjectPool<Component> PoolOf(Template prefab)
    {
        WatchScenes();
        if (!_pools.TryGetValue(prefab, out var pool)) _pools[prefab] = pool = new ObjectPool<Component>(prefab);
        return pool;
    }

    static void WatchScenes()
    {
        var runtime = Runtime.Require;
        if (watched == runtime) return;
        // Pools of an earlier runtime hold nothing this one can use.
        Empty(null);
        watched = runtime;
        runtime.Scenes.Loaded += Empty;
    }

    static void Empty(Scene? loaded)
    {
        _prebabByInstance.Clear();
        foreach (var pool in _pools.Values) pool.Dispose();
        _pools.Clear();
    }
}
