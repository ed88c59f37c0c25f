using System.Numerics;
using Brinehold.Engine;
using Model;

namespace Logic;

public partial class CatapultLogic
{
    /// <summary>A callback of the aiming and launch events; the arguments are shared, so a listener copies what it keeps.</summary>
    public delegate void LaunchHandler(LaunchEventArgs args);

    /// <summary>The one argument record of every <see cref="Aiming"/> and <see cref="Shoot"/> event, overwritten each time.</summary>
    public sealed class LaunchEventArgs
    {
        public CatapultLogic? _catapult;

        /// <summary>The main projectile's position.</summary>
        public Vector2 _startPosition;

        /// <summary>The velocity a launch at the current power would give.</summary>
        public Vector2 _launchingVelocity;

        public Projectile? _projectileInstance;
    }

    /// <summary>The road of a shot: load on the first press or drag after the wait, charge while dragging, launch on release.</summary>
    protected override void OnTick()
    {
        if (Runtime.Require.Clock.Scale <= 0f || _iscCatapultDestroyed || _touchInput is null) return;
        _input = _touchInput;
        // A pointer over the interface (the mouse resting on the item bar, a finger on a button) is
        // not the catapult's, but the reload is time alone and runs on under it.
        if (!_input.Proceed())
        {
            ReloadWaitOver();
            return;
        }
        var power = Power(_input.SwipeDistance);
        var state = _input.State;
        if ((state & InputState.PRESSED) != 0)
        {
            foreach (var stickman in _stickmans) stickman.Prepare();
            RaiseAiming(Aiming);
        }
        else if ((state & InputState.SWIPE) != 0)
        {
            Charge(power);
        }
        else if ((state & (InputState.RELEACED | InputState.CLICK)) != 0)
        {
            ShootProjectile(power);
            _input.Reset();
        }

        if (ReloadWaitOver() && (state & (InputState.SWIPE | InputState.PRESSED)) != 0 && (_projectile is null || _projectile.IsInPool))
        {
            if (DRU_ScenesLoader.InGameScene && IngameShop.instance.IsAlive()) IngameShop.instance.ValidateCurrentSlot();
            SpawnProjectiles();
        }
    }

    /// <summary>True once the wait since the last launch is over; until then the wait grows by the frame.</summary>
    bool ReloadWaitOver()
    {
        if (waitTime >= minWaitTimeToShoot) return true;
        waitTime += Runtime.Require.Clock.Delta;
        return false;
    }

    /// <summary>The power of a drag: 1 for none, up to 12 for a full one.</summary>
    public static float Power(float swipeDistance) => swipeDistance < 0f ? 1f : 1f + 11f * MathF.Min(swipeDistance, 1f);

    /// <summary>The spring's frequency after a launch at <paramref name="power"/>: the harder the pull, the faster the swing.</summary>
    public static float SpringFrequency(float power) => power <= 6.5f ? 3.2f : power >= 12f ? 4.3f : (power - 1f) * 0.1f + 3f;

    void Charge(float power)
    {
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.SetIsAiming(true);
            tutorial.DisableLevelAimingAndHand();
        }
        SoundMgr.instance?.AimingSound(0.4f);
        SetSpring(false);
        if (_spoon is not null) _spoon.Transform.LocalAngle = GameMath.CalculateAngle(power);
        for (var i = 0; i < _stickmans.Length; i++)
            _stickmans[i].timeToTick = i * 0.2f + GameMath.DistanceToAnimation(power);
        RaiseAiming(Aiming);
    }

    void SpawnProjectiles()
    {
        if (_additionalProjectile is { IsInPool: false } lying) lying.ReturnToPool();
        _additionalProjectile = null;
        var defaultTemplate = DefaultProjectileTemplate();
        var main = DRU_ScenesLoader.InGameScene && IngameShop.instance.IsAlive() ? IngameShop.instance.CurrentPlayerProjectilePrefab : null;
        var template = main is not null ? TemplateOf(main) : defaultTemplate;
        if (template is null || _projectilePosition is null) return;
        _projectile = _cachedMainProjectile = TakeProjectile(template, _projectilePosition);
        Scale(_projectile);
        if (_additionalProjectilePosition is { } seat && seat.Object.IsOnInTree && defaultTemplate is not null)
        {
            _additionalProjectile = TakeProjectile(defaultTemplate, seat);
            Scale(_additionalProjectile);
        }
    }

    void Scale(Projectile projectile)
    {
        projectile.SizeScaler = _settings.GetProjectileSizeScale(projectile.projectileType, _catapultUpgradeLevel);
        projectile.DamageScaler = _settings.GetProjectileDamageScale(projectile.projectileType, _catapultUpgradeLevel);
    }

    static Template? DefaultProjectileTemplate() =>
        ProjectileControl.instance is { projectilePrefabByIndex: [{ } first, ..] } ? first : null;

    static Template? TemplateOf(Projectile projectile) => projectile.Object.Template;

    Projectile TakeProjectile(Template template, Transform seat)
    {
        var projectile = ObjectPools.GetOrCreate<Projectile>(template);
        // The spoon swings on after the launch and would bat a slow shot up into the sky; a shot never
        // meets its own catapult. Pairs are dropped while a copy waits in its pool, so each take sets them.
        var shotColliders = projectile.Object.GetAll<Collider>();
        foreach (var part in allCatapultComponents)
            if (part.IsAlive())
                foreach (var partCollider in part.Object.GetAll<Collider>())
                    foreach (var shotCollider in shotColliders) shotCollider.IgnoreCollision(partCollider);
        projectile.UseLegacyPool = false;
        projectile.InitAsPlayerProjectile();
        projectile.Transform.SetParent(seat, keepWorldPose: false);
        projectile.Transform.SetLocalPose(Vector3.Zero, 0f);
        projectile.Object.SetOn(true);
        return projectile;
    }

    /// <summary>Launches what the spoon holds at <paramref name="power"/>; with nothing loaded the spoon still swings and the crew throws.</summary>
    public void ShootProjectile(float power)
    {
        var inGame = DRU_ScenesLoader.InGameScene && IngameShop.instance.IsAlive();
        if (inGame) IngameShop.instance!.ValidateCurrentSlot();
        SoundMgr.instance?.CatapultLaunch(true, 0.5f);
        var main = _projectile is { IsInPool: false } loaded ? loaded : null;
        _playerProjectiles[0] = main!;
        var second = _playerProjectiles.Length > 1 && _additionalProjectile is { IsInPool: false } extra ? extra : null;
        if (_playerProjectiles.Length > 1) _playerProjectiles[1] = second!;

        if (main is not null)
        {
            Throw(main, power, isAdditional: false);
            if (inGame)
            {
                StatisticsManager.instance?.oneGameStats.IncrementTotalShots();
                StatisticsManager.instance?.SaveTotalShots();
                StatisticsManager.instance?.SaveProjectileFired(main.projectileType);
            }
            // Forgotten before the recharge: a slot's last shot changes the slot, which must not
            // send the shot in flight back to its pool.
            _projectile = null;
            if (inGame && GlobalLogic.instance.IsAlive()) IngameShop.instance!.StartRecharge(GlobalLogic.instance._currentProjectileSlot + 1);
        }
        if (second is not null)
        {
            Throw(second, power, isAdditional: true);
            _additionalProjectile = null;
        }

        if (_springJoint2D is not null) _springJoint2D.SpringFrequency = SpringFrequency(power);
        SetSpring(true);
        foreach (var stickman in _stickmans) stickman.Shoot();
        if (inGame && GlobalLogic.instance.IsAlive()) IngameShop.instance!.RefreshProjectilesUI(GlobalLogic.instance._currentProjectileSlot);
        if (main is not null)
        {
            EventManager.ZEMEvents.FirePlayerShootEvent(this, _playerProjectiles);
            waitTime = 0f;
        }
        RaiseAiming(Shoot);
        _cachedMainProjectile = null;
    }

    void Throw(Projectile projectile, float power, bool isAdditional)
    {
        // The body's mass carries the size scale; read it before the init resets it.
        var mass = projectile.Body?.Mass ?? 1f;
        var velocity = GameMath.GetShootVector(GameSides.Player1, power, _catapultType, isAdditional, -1, projectile.SizeScaler) / mass;
        projectile.InitAsPlayerProjectile();
        projectile.Launch(velocity);
    }

    void RaiseAiming(LaunchHandler? handler)
    {
        if (handler is null || _cachedMainProjectile is not { } cached) return;
        var power = Power(_input?.SwipeDistance ?? 0f);
        var mass = cached.Body?.Mass ?? 1f;
        _sharedLaunchArgs._catapult = this;
        _sharedLaunchArgs._launchingVelocity = GameMath.GetShootVector(GameSides.Player1, power, _catapultType, false, -1, cached.SizeScaler) / mass;
        _sharedLaunchArgs._projectileInstance = cached;
        _sharedLaunchArgs._startPosition = cached.Transform.Position2;
        handler(_sharedLaunchArgs);
    }

    // The projectiles of one launch, from any catapult, never break each other.
    static void OnPlayerShoot(CatapultLogic catapult, IProjectile[] projectiles)
    {
        for (var i = 0; i < projectiles.Length; i++)
            for (var j = i + 1; j < projectiles.Length; j++)
                if (projectiles[i] is Projectile a && projectiles[j] is Projectile b) a.DontDestroyOnCollisionWith(b);
    }

    void OnProjectileSlotChanged(int slot)
    {
        var shop = IngameShop.instance;
        if (!shop.IsAlive() || !shop.IsCurentSlotValide) return;
        minWaitTimeToShoot = shop.CurrentPlayerProjectileCooldown;
        if (_projectile is not { IsInPool: false } loaded || _projectilePosition is null) return;
        loaded.ReturnToPool();
        if (shop.CurrentPlayerProjectilePrefab is not { } next || TemplateOf(next) is not { } template) return;
        _projectile = _cachedMainProjectile = TakeProjectile(template, _projectilePosition);
        // A pooled copy keeps the size of its last use while every init resets its mass: the swapped-in
        // shot gets no catapult scaling, so its size must be the native one or it flies too fast.
        _projectile.SizeScaler = 1f;
    }
}
