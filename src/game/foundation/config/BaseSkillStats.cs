namespace Logic;

/// <summary>
/// What one upgrade level of a skill is worth. The item bar recharges every skill button for the
/// cooldown of the skill just used, so a shorter cooldown is a faster return of all three skills.
/// </summary>
public class BaseSkillStats
{
    /// <summary>Seconds of scaled game time.</summary>
    public float _cooldown = 10f;

    public float Cooldown => _cooldown;
}

/// <summary>The stats of a skill that lasts a while once used.</summary>
public class StatsWithDuration : BaseSkillStats
{
    /// <summary>Seconds of scaled game time.</summary>
    public float _duration = 5f;

    public float Duration => _duration;
}

/// <summary>
/// The stats of a shield against blasts: a blast whose penetration is at most the armour does nothing,
/// a stronger one is damped by the damper's share.
/// </summary>
public sealed class FullShieldStats : StatsWithDuration
{
    /// <summary>The strongest penetration stopped outright; blasts are made with a penetration of 1 unless their template says otherwise.</summary>
    public float _explosionArmour;

    /// <summary>Share of a blast's damage taken away, 0 to 1.</summary>
    public float _explosionDamper;

    public bool CanBlockExplosion(float penetration) => penetration <= _explosionArmour;

    public float DampExplosionDamage(float damage) => (1f - _explosionDamper) * damage;
}
