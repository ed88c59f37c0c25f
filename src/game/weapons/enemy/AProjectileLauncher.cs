using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An enemy launcher: it picks the aim of the coming shot, waits, lets its reloader play the loading
/// motion and create the projectile, then throws it (or starts the missile). The next cycle begins
/// as soon as the projectile reports that it was launched, dropped or destroyed.
/// </summary>
public abstract partial class AProjectileLauncher : Component, IProjectileLauncher, IShooter, IWeapon
{
    public ShootRangeProperties? _shootProperties;
    public CannonType _type = CannonType.TrebuchetProjectileLauncher;
    /// <summary>The projectile template; its root carries an <see cref="IProjectile"/>.</summary>
    public Template? _iProjectilePrefab;
    public AProjectileReloader? _reloader;
    /// <summary>Share of the shoot rate used as the wait when the reload is longer than the rate.</summary>
    public float _reloadingDelayPart = 0.1f;
    /// <summary>Floor of that wait, in seconds.</summary>
    public float _maximumActualReloadingDelay = 1f;
    public BoundEvent OnDestroyEvent { get; } = new();
    public BoundEvent OnReloadingEngineEvent { get; } = new();
    public BoundEvent OnLaunchedEngineEvent { get; } = new();

    ShipPropertiesTemplate.CannonData _settings = new()
    {
        CannonType = CannonType.HomingMissileLauncher,
        CannonHealth = 20f,
        MinStartShootDelay = 1f,
        MaxStartShootDelay = 1f,
        MinRepeatShootDelay = 1f,
        MaxRepeatShootDelay = 1f,
    };
    IProjectile? _projectilePrefab;
    bool _shootingAllowed = true;
    bool _isShooting;
    bool _canShoot;
    RandomizerConstraint _hitConstraint = new(2, 5, 0.5f, null);
    RandomizerConstraint _critConstraint = new(2, 5, 0.5f, null);
    Vector2 _shootTargetPosition;
    bool _isFirstShoot = true;
    Routine? _delayedReloadinRoutine;
    bool _overrideWeaponSettings;
    WeaponOverrideSettings? _weaponOverrideSettings;
    IProjectile? _currentProjectile;

    public Vector2 ShootTargetPosition => _shootTargetPosition;

    public ShootRangeProperties? ShootProperties => _shootProperties;

    public virtual IProjectile? ProjectilePrefab => _projectilePrefab;

    public RandomizerConstraint HitConstraint
    {
        get => _hitConstraint;
        set => _hitConstraint = value;
    }

    public RandomizerConstraint CritHitConstraint
    {
        get => _critConstraint;
        set => _critConstraint = value;
    }

    public CannonType Type => _type;

    public bool IsShooting => _isShooting;

    /// <summary>
    /// The record as it was given. The level's factor is never folded into it, so whoever reads it,
    /// changes it and writes it back (the assist, the focus-fire offer) never slows the launcher twice.
    /// </summary>
    public ShipPropertiesTemplate.CannonData Settings
    {
        get => _settings;
        set => _settings = value;
    }

    /// <summary>The record the launcher fires by: <see cref="Settings"/> with the level's factor on its repeat delays, whichever came first.</summary>
    public ShipPropertiesTemplate.CannonData ShootingSettings =>
        _overrideWeaponSettings && _weaponOverrideSettings is { } over ? over.Slowed(_settings) : _settings;

    public void Init(ShipPropertiesTemplate.CannonData settings) => _settings = settings;

    public WeaponOverrideSettings? WeaponOverrideSettings
    {
        get => _overrideWeaponSettings ? _weaponOverrideSettings : null;
        set
        {
            _weaponOverrideSettings = value;
            _overrideWeaponSettings = value is not null;
        }
    }

    public bool CanShoot
    {
        get => _canShoot;
        set
        {
            if (Object.IsDestroyed) return;
            _canShoot = value;
            if (value && _shootingAllowed) StartShooting();
            else StopShooting();
        }
    }

    public void StartShooting()
    {
        if (!_canShoot || _isShooting || !_shootingAllowed) return;
        _isFirstShoot = true;
        _isShooting = true;
        ReloadLauncher();
    }

    public void StopShooting()
    {
        _isShooting = false;
        Forget(_currentProjectile);
        _reloader?.InterruptReloading();
        StopAllRoutines();
        _delayedReloadinRoutine = null;
    }

    public void ReloadLauncher()
    {
        _reloader?.Restore();
        Reload();
    }

    void Reload()
    {
        StopRoutine(_delayedReloadinRoutine);
        if (GlobalLogic.instance?.GetCatapultAsEnemyTarget() is not { } target)
        {
            StopShooting();
            return;
        }
        _shootTargetPosition = _shootProperties?.GetShootOffset(target.Position2, _hitConstraint, _critConstraint) ?? target.Position2;
        var settings = ShootingSettings;
        var rate = _isFirstShoot ? settings.RandomStartShootRate : settings.RandomRepeatShootRate;
        var wait = rate - (_reloader?.DefaultReloadingDuration ?? 0f);
        if (wait <= 0f) wait = MathF.Max(rate * _reloadingDelayPart, _maximumActualReloadingDelay);
        _isFirstShoot = false;
        if (_reloader is { } reloader) reloader.ReloadingDuration = MathF.Max(rate - wait, 0.1f);
        _delayedReloadinRoutine = Utilities.InvokeDelayed(this, () =>
        {
            _delayedReloadinRoutine = null;
            _reloader?.Reload(this, Launch, InitProjectile);
            OnReloadingEngineEvent.Raise();
        }, wait);
    }

    /// <summary>The reloader hands over the loaded projectile, or none when it was lost on the way.</summary>
    public void Launch(IProjectile? projectile)
    {
        if (!_isShooting) return;
        if (projectile is not null) LaunchHandler(projectile);
        else ReloadLauncher();
    }

    protected virtual void LaunchHandler(IProjectile projectile)
    {
        _currentProjectile = projectile;
        projectile.OnLaunched += ProjectileGone;
        projectile.OnDropped += ProjectileGone;
        projectile.OnDestroyed += ProjectileGone;
        InitProjectile(projectile);
        OnLaunchedEngineEvent.Raise();
    }

    void ProjectileGone(IProjectile projectile)
    {
        Forget(projectile);
        ReloadLauncher();
    }

    void Forget(IProjectile? projectile)
    {
        if (projectile is null) return;
        projectile.OnLaunched -= ProjectileGone;
        projectile.OnDropped -= ProjectileGone;
        projectile.OnDestroyed -= ProjectileGone;
        if (_currentProjectile == projectile) _currentProjectile = null;
    }

    protected virtual void InitProjectile(IProjectile projectile)
    {
        projectile.InitAsEnemyProjectile();
        if (projectile.SceneObject.Get<IDamageDealer>() is { } dealer) dealer.DamageScaler = Settings.DamageMultiplier;
    }

    /// <summary>A pooled copy of the template in <paramref name="_parent"/>, given back to its pool when it reports its end.</summary>
    public IProjectile? InstantiateProjectile(Transform _parent)
    {
        if (_iProjectilePrefab is null || ProjectilePrefab is not { } prefab) return null;
        var copy = ObjectPools.GetOrCreate<Component>(_iProjectilePrefab);
        copy.Transform.SetParent(_parent, keepWorldPose: false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        if (Kind(copy.Object, prefab) is not { } projectile) return null;
        projectile.UseLegacyPool = false;
        void BackToPool(IProjectile p)
        {
            p.OnDestroyed -= BackToPool;
            ObjectPools.Return(copy);
        }
        projectile.OnDestroyed += BackToPool;
        return projectile;
    }

    static IProjectile? Kind(SceneObject o, IProjectile prefab)
    {
        foreach (var p in o.GetAll<IProjectile>())
            if (p.GetType() == prefab.GetType()) return p;
        return null;
    }

    /// <summary>Finds the template's projectile; a template without one is reported.</summary>
    protected virtual void Validate()
    {
        _projectilePrefab = _iProjectilePrefab?.SpecimenObject.Get<IProjectile>();
        if (_projectilePrefab is null) Log.Error($"{Object.Name}: You must pass prebab with component which implements IProjectile interface");
    }
}
