namespace Logic;

/// <summary>Kinds of effect a hit target may give its own look to; see <see cref="IEffectProvider"/>.</summary>
public enum EffectId
{
    ArrowExplosion = 0,
    Fire = 1,
}
