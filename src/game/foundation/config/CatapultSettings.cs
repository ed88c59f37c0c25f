using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// How a catapult's upgrade level scales the damage and the size of what it throws: a curve over the
/// level (0 = the first look) for every projectile kind, which a kind may replace with its own.
/// </summary>
public sealed class CatapultSettings
{
    /// <summary>One projectile kind's own curve over the catapult level.</summary>
    public sealed class PorjectileSettings
    {
        public ProjectileType _projectile;
        public Curve _scalerByUpgradeLevel = new(Curves.One);
    }

    public Curve _defaultDamageScaleByUpgradeLevel = new(Curves.One);
    public Curve _defaultSizeScaleByUpgradeLevel = new(Curves.One);
    public PorjectileSettings[] _damageScalePerProjectile = [];
    public PorjectileSettings[] _sizeScalePerProjectile = [];

    /// <summary>The factor on a thrown projectile's damage.</summary>
    public float GetProjectileDamageScale(ProjectileType projectile, int catapultUpgradeLevel) =>
        GerScaleByProjectile(_damageScalePerProjectile, _defaultDamageScaleByUpgradeLevel, projectile, catapultUpgradeLevel);

    /// <summary>The factor on a thrown projectile's size, and with it its mass.</summary>
    public float GetProjectileSizeScale(ProjectileType projectile, int catapultUpgradeLevel) =>
        GerScaleByProjectile(_sizeScalePerProjectile, _defaultSizeScaleByUpgradeLevel, projectile, catapultUpgradeLevel);

    /// <summary>The curve of the first entry for the kind, else the default, at the level.</summary>
    public static float GerScaleByProjectile(PorjectileSettings[]? perProjectile, Curve defaultCurve, ProjectileType projectile, int level)
    {
        if (perProjectile is not null)
            foreach (var entry in perProjectile)
                if (entry._projectile == projectile) return entry._scalerByUpgradeLevel.Evaluate(level);
        return defaultCurve.Evaluate(level);
    }
}
