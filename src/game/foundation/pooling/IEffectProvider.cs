namespace Logic;

/// <summary>
/// Lets a hit target give an effect its own look: a weapon asks the thing it hit for the template of
/// an effect kind and uses it instead of its own default when there is one.
/// </summary>
public interface IEffectProvider
{
    IEffect? DefaultEffect { get; }

    IEffect? GetSpecificEffect(EffectId id);

    IEffect[] GetSpecificEffects(EffectId id);
}
