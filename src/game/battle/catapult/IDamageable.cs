using Brinehold.Engine;

namespace Logic;

/// <summary>Anything a hit can damage; the dealer is the component that hit (a projectile, an arrow, a blast).</summary>
public interface IDamageable
{
    void DealDamage(float damage, Component damageDealler);
}
