using Brinehold.Engine;

namespace Logic;

/// <summary>Something that takes damage; what hits decides the amount, the thing hit applies it.</summary>
public interface IDamageable
{
    /// <param name="damageDealler">The hitter, when known.</param>
    void DealDamage(float damage, Component? damageDealler);
}
