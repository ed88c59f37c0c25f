using Brinehold.Engine;

namespace Logic;

/// <summary>An effect template authored for one kind of effect.</summary>
public sealed class IdentifiedEffect
{
    public EffectId _id;
    public Template<AEffect>? _iEffectPrefab;

    public EffectId Id => _id;

    /// <summary>The template, by its specimen; none when unset.</summary>
    public IEffect? IEffectPrefab => _iEffectPrefab?.Specimen;
}
