using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Armour against blasts on a ship part or anything else: a blast whose penetration is at most the
/// armour is stopped; any other passes with its damage damped.
/// </summary>
public sealed class ExplosionShield : Component, IExplosionShield
{
    public float _explosionArmour;
    /// <summary>Share of a blast's damage the shield takes away, 0 to 1.</summary>
    public float _explosionDamper;

    public bool CanBlockExplosion(float explisionPenetration) => explisionPenetration <= _explosionArmour;

    public float DampExplosionDamage(float damage) => (1f - _explosionDamper) * damage;

    public void OnHitShield()
    {
    }
}
