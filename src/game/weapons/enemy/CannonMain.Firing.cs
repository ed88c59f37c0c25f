/*
 * Runs the cannon's fire as a chain of tweens. StartShooting enters RotateCannon, which picks a
 * target, works out the barrel's angle and turns it after a wait; the end of the turn shoots,
 * recoils and calls RotateCannon again, until a check fails or StopShooting stops the tween.
 * _isShooting keeps a second loop from starting, and _shootTargetPosition carries the aim point
 * from the turn to the shot. CanShoot opens the loop, directly or through a poll that waits for
 * the ship to arrive.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Permission to fire and the firing loop: turn the barrel to a fresh aim, fire, recoil, turn again.
public abstract partial class CannonMain
{
    const string IsShootingParameter = "IsShooting";
    /// <summary>
    /// .NET seeds string hashes per process, so this number is good only within one run and must
    /// not be saved.
    /// </summary>
    static readonly int ShootingAnimation = IsShootingParameter.GetHashCode(StringComparison.Ordinal);
    /// <summary>Seconds between the polls of a cannon allowed to fire before its ship has arrived.</summary>
    const float ArrivalPoll = 1f;

    public bool CanShoot
    {
        // Permission as it counts now, not the stored flag alone: up to campaign level 11 it also
        // needs an arrived ship, so it can read false just after being set to true.
        get
        {
            if (!_canShoot || !_alowShootingInternaly) return false;
            if (InCampaign && CurrentLevel <= 11) return shipMain is { } ship && ship.IsArrivedAtDestinationPoint;
            return true;
        }
        set
        {
            // Setting the same value again does nothing, which is why ContinueShooting sets false
            // and then true to restart the loop.
            if (value == _canShoot) return;
            _canShoot = value;
            if (CanShoot && _shootingAllowed)
            {
                ShootDelayGetter = StartDelay;
                StartShooting();
            }
            else if (_canShoot && _shootingAllowed && _alowShootingInternaly && InCampaign && CurrentLevel <= 11)
            {
                // An earlier poll is stopped first, so two never run side by side from here.
                StopRoutine(_startShootingRoutine);
                _startShootingRoutine = Utilities.InvokeDelayedRepeating(this, PollArrival, ArrivalPoll, ArrivalPoll);
            }
            else StopShooting();
        }
    }

    // The ship is still sailing to its place: fire from the first poll that finds it there.
    void PollArrival()
    {
        if (!CanShoot || !_shootingAllowed) return;
        StopRoutine(_startShootingRoutine);
        _startShootingRoutine = null;
        StartShooting();
    }

    /// <summary>The first wait after permission: a tenth of it early in the campaign, where ships fire soon after they arrive.</summary>
    float StartDelay()
    {
        // The getter replaces itself when called, so the start rate serves for one wait: a rate of
        // 2 seconds at campaign level 5 gives 0.2, and later waits come from GetDelayBetweenShots.
        ShootDelayGetter = GetDelayBetweenShots;
        var delay = ShootingSettings.RandomStartShootRate;
        return InCampaign && CurrentLevel <= 11 ? delay * 0.1f : delay;
    }

    /// <summary>Enemy fire is on, the cannon lives and may fire by itself, its ship floats, the game goes on and the cannon is dry.</summary>
    public bool IsCanShoot() =>
        GlobalLogic.instance is { toggleEnemiesShoot: true, isGameEnded: false } && !isDead && _alowShootingInternaly
        && shipMain is not { isDrowned: true } && !onWaterHit;

    public void StartShooting()
    {
        if (_isShooting || target is null) return;
        // Set before the call because RotateCannon clears it again when it finds it can't go on.
        _isShooting = true;
        if (!onWaterHit && IsCanShoot()) RotateCannon();
        else _isShooting = false;
    }

    /// <summary>
    /// Ends the loop but leaves the permission flags alone, so a later StartShooting can resume it.
    /// </summary>
    public virtual void StopShooting()
    {
        _isShooting = false;
        shootTween.Stop();
        recoilTween.Stop();
    }

    void RotateCannon()
    {
        if (shootTween.IsActive || !IsCanShoot())
        {
            _isShooting = false;
            return;
        }
        if (shipMain is { isDrowned: true })
        {
            StopShooting();
            StopAllRoutines();
        }
        ChooseNewTarget();
        if (target is null || isDead)
        {
            _isShooting = false;
            return;
        }
        var gravity = ShotGravity();
        var muzzle = GetProjectileSpawnPoint() ?? Transform;
        // The aim point is fixed here and reused by Shoot, so a target that moves during the wait
        // and the turn is not followed.
        _shootTargetPosition = _shootProps?.GetShootOffset(target.Position2, HitConstraint, CritHitConstraint) ?? target.Position2;
        var aim = _shootProps?.GetShootTargetVelocity(muzzle.Position2, _shootTargetPosition, gravity) ?? Vector2.UnitX;
        // Measured from the barrel's leftward zero: an aim straight up gives -90, straight down
        // 90, up and left at equal parts -45.
        angle = SignedAngle(new Vector2(-1f, 0f), aim);
        if (cannonier is { isKilled: true })
        {
            _isShooting = false;
            return;
        }
        // Asked for only after the checks above, since StartDelay is spent by its first call.
        var wait = ShootDelayGetter();
        shootTween.Stop();
        if (barrel is null) return;
        shootTween = barrel.RotateTo(angle, rotationTime).Delayed(wait).Eased(rotationEaseType)
            .OnBegin(() => CannonierBool(IsShootingParameter, true))
            .OnDone(() =>
            {
                // RotateCannon gives up while shootTween is active, so the finished turn is
                // dropped before the loop calls it again.
                shootTween = default;
                CannonierBool(IsShootingParameter, false);
                Shoot();
                Recoil();
                RotateCannon();
            });
    }

    /// <summary>
    /// Read from the prefab because the aim is worked out before a projectile exists; a prefab
    /// without a body is aimed as if weightless.
    /// </summary>
    Vector2 ShotGravity() =>
        projectilePrefab?.SpecimenObject.Get<Body>() is { } body ? new Vector2(0f, body.GravityScale * Runtime.Require.Physics.Gravity.Y) : Vector2.Zero;

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, anticlockwise positive.</summary>
    static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * (180f / MathF.PI);

    void Shoot()
    {
        // Checked again because the wait and the turn have passed since RotateCannon looked, and
        // the cannoneer, cannon or ship may be lost by now.
        if (cannonier is { isKilled: true } || isDead || shipMain is null or { isDrowned: true })
        {
            _isShooting = false;
            return;
        }
        if (projectilePrefab is null || GetProjectileSpawnPoint() is not { } muzzle) return;
        var projectile = ObjectPools.GetOrCreate<Projectile>(projectilePrefab);
        // Held only while the projectile is being set up, so OnRemove destroys an unlaunched one
        // and leaves those in flight alone.
        projectileInstance = projectile;
        projectile.UseLegacyPool = false;
        projectile.InitAsEnemyProjectile();
        // Done before the projectile is switched on at the muzzle, where its own ship's colliders
        // lie.
        IgnoreOwnShip(projectile);
        projectile.Transform.SetParent(null);
        projectile.Transform.Position = muzzle.Position;
        projectile.Object.SetOn(true);
        if (projectile.Body is { } body)
        {
            var gravity = new Vector2(0f, body.GravityScale * Runtime.Require.Physics.Gravity.Y);
            // Solved afresh from where the muzzle is after the turn, towards the point chosen
            // before it.
            var velocity = _shootProps?.GetShootTargetVelocity(muzzle.Position2, _shootTargetPosition, gravity) ?? Vector2.Zero;
            projectile.DamageScaler = _settings.DamageMultiplier;
            projectile.Launch(velocity);
        }
        projectileInstance = null;
        if (_useLegacyAudioSystem)
        {
            if (_customShootSound != AudioClipKey.Unset) SoundMgr.instance?.PlaySoundByKey(_customShootSound, 1f, 0f);
            else SoundMgr.instance?.CannonShoot();
        }
        if (_useLegacyParticleSystem) MuzzleFlash(muzzle);
        OnShoot.Raise();
    }

    // The fresh projectile passes through whatever of its own ship lies around the muzzle.
    void IgnoreOwnShip(Projectile projectile)
    {
        if (projectile.MainCollider is not { } main || IgnoreCollisionPosition is not { } at) return;
        var around = Spare<List<Collider>>.Rent();
        Runtime.Require.Physics.FindAllInCircle(at.Position2, IgnoreCollisionRadius, around, IgnoreCollisionLayerMask);
        foreach (var c in around) c.IgnoreCollision(main);
        // Emptied before it goes back, so the next renter doesn't find this shot's colliders in
        // it.
        around.Clear();
        Spare<List<Collider>>.Return(around);
    }

    void MuzzleFlash(Transform muzzle)
    {
        if (ParticleManager.instance is not { } particles || barrel is null) return;
        var type = cannonParticleType switch
        {
            CannonParticleType.Medium => ParticleType.CannonMuzzleFlashMedium,
            CannonParticleType.Large => ParticleType.CannonMuzzleFlashLarge,
            _ => ParticleType.CannonMuzzleFlashSmall,
        };
        // The remainder keeps its sign in C#, so a turn is added and wrapped again: -30 becomes
        // 330, and 370 becomes 10.
        var z = ((barrel.Angle % 360f) + 360f) % 360f;
        var rotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, z * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        particles.ShowParticle(type, muzzle.Position, rotation, barrel);
    }

    /// <summary>The barrel kicks back along its right side and comes home.</summary>
    public virtual void Recoil()
    {
        if (!canRecoil || isDead || barrel is null) return;
        recoilTween.Stop();
        // Both halves of the recoil live in recoilTween, so StopShooting can end whichever is
        // running.
        recoilTween = barrel.MoveLocalTo(barrel.Right * recoilOffset, recoilTime).Eased(Ease.OutCirc).OnDone(RecoilRecover);
    }

    public virtual void RecoilRecover()
    {
        // A cannon destroyed during the kick isn't drawn home, as its barrel may already be
        // falling as a dynamic body.
        if (isDead || barrel is null) return;
        // Home is the local origin, so the barrel has to rest at zero under its parent.
        recoilTween = barrel.MoveLocalTo(Vector3.Zero, recoilRecoverTime).Eased(Ease.InSine);
    }
}
