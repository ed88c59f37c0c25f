using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A pooled effect. Take one from a template (its specimen stands for it) with
/// <see cref="GetOrCreateFromPool(bool)"/>, place it, and let its completion give it back.
/// </summary>
public abstract class AEffect : Component, IEffect, IPoolable
{
    Action? returnOnCompleted;

    public abstract event Action? Completed;

    public abstract event Action? Got;

    public abstract event Action? Returned;

    public abstract void InitOnGotFromPool();

    public abstract void DisposeOnReturnedToPool();

    public abstract void Releace();

    public abstract float Duration { get; set; }

    /// <summary>
    /// A ready copy of the template this effect stands for (its specimen, or any copy of it). With
    /// <paramref name="autoReturnWhenCompleted"/> the copy goes back to its pool the moment it completes.
    /// </summary>
    public AEffect GetOrCreateFromPool(bool autoReturnWhenCompleted)
    {
        var copy = ObjectPools.GetOrCreate<AEffect>(this);
        if (autoReturnWhenCompleted) copy.ReturnWhenCompleted();
        return copy;
    }

    /// <summary>As <see cref="GetOrCreateFromPool(bool)"/>, returning the copy's component of the template's own class.</summary>
    public static IEffect GetOrCreateFromPool(IEffect effectPrefab, bool autoReturnWhenCompleted)
    {
        ArgumentNullException.ThrowIfNull(effectPrefab);
        var prefab = effectPrefab as Component ?? throw new ArgumentException("An effect template is a component of a template.", nameof(effectPrefab));
        var copy = OwnClass(ObjectPools.GetOrCreate(prefab).Object, prefab.GetType());
        if (autoReturnWhenCompleted)
        {
            if (copy is AEffect effect) effect.ReturnWhenCompleted();
            else ReturnOnce(copy);
        }
        return copy;
    }

    void ReturnWhenCompleted()
    {
        returnOnCompleted ??= ReturnToPool;
        // One handler however often the copy is taken: a copy given back by hand keeps its handler.
        Completed -= returnOnCompleted;
        Completed += returnOnCompleted;
    }

    void ReturnToPool()
    {
        Completed -= returnOnCompleted;
        ObjectPools.Return(this);
    }

    static void ReturnOnce(IEffect copy)
    {
        void Handler()
        {
            copy.Completed -= Handler;
            ObjectPools.Return((Component)copy);
        }
        copy.Completed += Handler;
    }

    static IEffect OwnClass(SceneObject copy, Type type)
    {
        foreach (var c in copy.Components)
            if (c.GetType() == type && c is IEffect effect) return effect;
        throw new InvalidOperationException($"'{copy.Name}' has no {type.Name}.");
    }
}
