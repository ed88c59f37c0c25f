using Brinehold.Engine;

namespace Logic;

/// <summary>The effect templates a hit target offers: one default and any number for particular kinds.</summary>
public sealed class SimpleEffectProvider : Component, IEffectProvider
{
    public Template<AEffect>? _defaultIEffect;
    public IdentifiedEffect[] _specialEffects = [];

    public IEffect? DefaultEffect => _defaultIEffect?.Specimen;

    /// <summary>The first entry of the kind; none when there is none.</summary>
    public IEffect? GetSpecificEffect(EffectId id)
    {
        foreach (var effect in _specialEffects)
            if (effect.Id == id) return effect.IEffectPrefab;
        return null;
    }

    /// <summary>Every entry of the kind, in authored order.</summary>
    public IEffect[] GetSpecificEffects(EffectId id)
    {
        var found = new List<IEffect>();
        foreach (var effect in _specialEffects)
            if (effect.Id == id && effect.IEffectPrefab is { } prefab) found.Add(prefab);
        return [.. found];
    }
}
