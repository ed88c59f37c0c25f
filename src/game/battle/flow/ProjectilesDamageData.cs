using Logic;

namespace Model;

/// <summary>The projectile damage JSON: one record per projectile kind, and "Arrow" for enemy arrows.</summary>
public sealed class ProjectilesDamageData
{
    public OneProjectileDamageData[] projectileDamageData = [];
}

public sealed class OneProjectileDamageData
{
    /// <summary>A <see cref="ProjectileType"/> value's name, or "Arrow".</summary>
    public string ProjectileId = "";
    public float ProjectileDamageFactor;
    /// <summary>The second factor a projectile takes together with its damage factor.</summary>
    public float ProjectileWaterShipOffsetFactor;
}
