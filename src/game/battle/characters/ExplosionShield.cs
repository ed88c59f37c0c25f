using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Damps the blast damage a ship part takes, with the stats of a shield record. No ship of the game
/// carries one.
/// </summary>
public sealed class ExplosionShield : Component, IExplosionShield
{
    public FullShieldStats _stats = new();

    public bool CanBlockExplosion(float explisionPenetration) => _stats.CanBlockExplosion(explisionPenetration);

    public float DampExplosionDamage(float damage) => _stats.DampExplosionDamage(damage);

    public void OnHitShield()
    {
    }
}
