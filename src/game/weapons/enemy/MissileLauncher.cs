/*
 * Adds self-steering flight to the common projectile launcher: Validate finds the missile on the
 * prefab, InitProjectile passes on the level's tuning, and LaunchHandler starts the flight.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>A launcher of missiles and torpedoes, which fly to the aim on their own once started.</summary>
public sealed class MissileLauncher : AProjectileLauncher, IMissileLauncher
{
    bool _owerrideMissileSettings;
    MissileOverrideSettings? _missileOwerrideSettings;
    IMissile? _missilePrefab;

    public override IProjectile? ProjectilePrefab => _missilePrefab;

    public MissileOverrideSettings? MissileOverrideSettings
    {
        get => _owerrideMissileSettings ? _missileOwerrideSettings : null;
        set
        {
            _missileOwerrideSettings = value;
            _owerrideMissileSettings = value is not null;
        }
    }

    protected override void OnAttached() => _type = CannonType.HomingMissileLauncher;

    protected override void Validate()
    {
        base.Validate();
        // Without an IMissile on the prefab's specimen, ProjectilePrefab stays null and an error
        // is logged.
        _missilePrefab = _iProjectilePrefab?.SpecimenObject.Get<IMissile>();
        if (_missilePrefab is null) Log.Error($"{Object.Name}: You must pass prebab with component which implements IMissile interface");
    }

    protected override void InitProjectile(IProjectile projectile)
    {
        base.InitProjectile(projectile);
        // With no override set, the missile's own settings are left untouched.
        if (_owerrideMissileSettings && _missileOwerrideSettings is { } settings && projectile is IMissile missile)
            missile.MissileOverrideSettings = settings;
    }

    protected override void LaunchHandler(IProjectile projectile)
    {
        base.LaunchHandler(projectile);
        // The base launch runs first; the aim point is read now, at launch, and not when the
        // missile was made.
        if (projectile is IMissile missile) missile.LaunchMissile(ShootTargetPosition);
    }
}
