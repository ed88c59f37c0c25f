using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Guards the stickman it sits on against blasts, with the stats of a shield record; explosions ask it
/// first. No stickman of the game wears one.
/// </summary>
public sealed class CharacterExplosionShield : Component, IExplosionShield
{
    public FullShieldStats _stats = new();

    protected override void OnWake() => Get<CharacterLogic>()?.SetActiveShield(this);

    public bool CanBlockExplosion(float explisionPenetration) => _stats.CanBlockExplosion(explisionPenetration);

    public float DampExplosionDamage(float damage) => _stats.DampExplosionDamage(damage);

    public void OnHitShield()
    {
    }
}
