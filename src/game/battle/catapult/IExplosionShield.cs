namespace Logic;

/// <summary>
/// A shield asked before an explosion hurts what it protects: when it blocks the explosion's
/// penetration nothing is hurt; otherwise the damage is damped by it and applied.
/// </summary>
public interface IExplosionShield
{
    bool CanBlockExplosion(float explisionPenetration);

    float DampExplosionDamage(float damage);

    void OnHitShield();
}
