using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Copies of one template waiting to be used again; the copy given back last is taken first. A take
/// runs the take hooks of every <see cref="IPoolable"/> on the copy's object, a give-back its return hooks.
/// </summary>
public sealed class ObjectPool<T> : IDisposable where T : Component
{
    Template? _prefab;
    readonly Stack<T> _instances = new();
    // Identity numbers of the waiting copies' objects: a copy given back twice is stored once.
    readonly HashSet<int> _instancesIds = [];

    public ObjectPool(Template prefab)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        _prefab = prefab;
    }

    public Template? Prefab => _prefab;

    /// <summary>Copies waiting in the pool.</summary>
    public int Count => _instances.Count;

    public T GetOrCreate()
    {
        var prefab = _prefab ?? throw new ObjectDisposedException(nameof(ObjectPool<T>));
        T copy;
        do
        {
            // Someone may have destroyed a copy while it waited: it is dropped, never handed out.
            copy = _instances.Count > 0 ? _instances.Pop() : Make(prefab);
        }
        while (!copy.IsAlive());
        _instancesIds.Remove(copy.Object.Id);
        var components = copy.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPoolable poolable && !components[i].IsDestroyed) poolable.InitOnGotFromPool();
        return copy;
    }

    /// <summary>Ignores none, the template's own specimen, a destroyed copy and a copy already waiting.</summary>
    public void Return(T? instance)
    {
        if (!instance.IsAlive() || _prefab is null) return;
        var id = instance.Object.Id;
        if (_instancesIds.Contains(id) || ReferenceEquals(instance.Object, _prefab.SpecimenObject)) return;
        // Marked as waiting before the return hooks run: a hook that asks for the same return again
        // (a torpedo releasing its own bomb) finds it waiting, and the copy is stored once.
        _instancesIds.Add(id);
        var components = instance.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPoolable poolable && !components[i].IsDestroyed) poolable.DisposeOnReturnedToPool();
        _instances.Push(instance);
    }

    /// <summary>Destroys every waiting copy and forgets the template. Copies in use are not touched.</summary>
    public void Dispose()
    {
        foreach (var copy in _instances)
            if (copy.IsAlive()) copy.Object.Destroy();
        _instances.Clear();
        _instancesIds.Clear();
        _prefab = null;
    }

    static T Make(Template prefab)
    {
        var root = prefab.SpawnComponent();
        if ((root as T ?? root.Object.Get<T>()) is { } made) return made;
        root.Object.Destroy();
        throw new InvalidOperationException($"Template '{prefab.Name}' has no {typeof(T).Name} on its root, so it cannot be pooled as one.");
    }
}
