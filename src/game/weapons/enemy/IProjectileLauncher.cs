using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A weapon whose reloader creates the next projectile in a holder and hands it back to be thrown.</summary>
public interface IProjectileLauncher
{
    /// <summary>The aim point of the shot being prepared.</summary>
    Vector2 ShootTargetPosition { get; }

    ShootRangeProperties? ShootProperties { get; }

    IProjectile? InstantiateProjectile(Transform _parent);

    IProjectile? ProjectilePrefab { get; }
}

/// <summary>A launcher of missiles, which a level may tune.</summary>
public interface IMissileLauncher : IProjectileLauncher
{
    MissileOverrideSettings? MissileOverrideSettings { get; set; }
}

/// <summary>A projectile that steers itself to its target once launched.</summary>
public interface IMissile : IProjectile
{
    MissileOverrideSettings? MissileOverrideSettings { get; set; }

    void LaunchMissile(Vector2 target);
}
