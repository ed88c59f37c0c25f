/*
 * Runs the submarine's attack as a loop driven by the mover's single arrival event, which is
 * handed between two handlers so that an arrival means either "fire" or "reload". Reaching the
 * slot opens the hatches and schedules one launch per tube. Each missile then reports itself
 * launched or lost, and the last report schedules the dive. Arriving below picks a new slot and
 * listens for launching again. Delayed steps check Drowned when they run, because the ship may
 * sink while they wait.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Arriving, opening the hatches, the salvo, and diving away to reload.
public sealed partial class PeriscopeSubmarine
{
    void ArrivedForLaunching() => Utilities.InvokeSkipOneFrame(this, () =>
    {
        if (Drowned) return;
        ListenForLaunching(false);
        _isMissilesEnds = false;
        // A missing GlobalLogic counts as permission to fire. Otherwise the flag keeps the static
        // event to one subscription and tells OnRemove to drop it.
        if (GlobalLogic.instance is not { toggleEnemiesShoot: false }) OpenAndFire();
        else if (!_waitsForFire)
        {
            _waitsForFire = true;
            GlobalLogic.OnEnemyShootingAllowed += FireAllowed;
        }
        if (_ship is { shipKind: not ShipMain.ShipKind.Submarine_1B_Water, rigidBody2D: { } body })
            body.Constraints &= ~BodyConstraints.FreezeRotation;
    });

    void FireAllowed(bool allowed)
    {
        if (!allowed) return;
        GlobalLogic.OnEnemyShootingAllowed -= FireAllowed;
        _waitsForFire = false;
        OpenAndFire();
    }

    void OpenAndFire()
    {
        OpenHatches();
        // With the default delays the third tube (i = 2) fires 2.77 to 3.3 s after the hatches
        // open.
        for (var i = 0; i < projectileSpawnPositions.Length; i++)
            Utilities.InvokeDelayed(this, LaunchOne, Rand.Range(_launchingDelayMin, _launchingDelayMax) + _launchingDelaySpacing * i);
    }

    /// <summary>Opens the hatches in order up to the first destroyed one.</summary>
    public void OpenHatches() => SwingHatches(1f);

    public void CloseHatches() => SwingHatches(-1f);

    /// <summary>
    /// Closing fires the same "HatchOpen" trigger, with Direction at -1 instead of 1.
    /// </summary>
    void SwingHatches(float direction)
    {
        if (Drowned) return;
        foreach (var part in hatch)
        {
            if (!part.IsAlive() || part.isPartDestroyed) return;
            if (part.Get<StateAnimator>() is not { } animator) continue;
            animator.PutTrigger("HatchOpen");
            animator.PutFloat("Direction", direction);
        }
    }

    void LaunchOne()
    {
        if (Drowned || createdProjectiles >= projectileSpawnPositions.Length || _projectilePrefab is null) return;
        var tube = projectileSpawnPositions[createdProjectiles];
        var missile = _projectilePrefab.Spawn(tube);
        missile.Transform.LocalPosition = Vector3.Zero;
        missile.Transform.LocalAngle = 0f;
        var bomb = missile.Bomb;
        bomb?.InitAsEnemyProjectile();
        if (_owerrideMissileSettings) missile.MissileOverrideSettings = _missileOwerrideSettings;
        missile.InitMovePosition();
        createdProjectiles++;
        var o = missile.Object;
        if (_ship is { } ship)
        {
            // Stays subscribed after launch, so a missile already in flight is dropped too when
            // the ship drowns.
            void DropOnDrown(ShipMain _)
            {
                ship.OnShipDrowned -= DropOnDrown;
                if (missile.IsAlive()) missile.Drop(false);
            }
            ship.OnShipDrowned += DropOnDrown;
        }
        // Unhooks the loss handlers, so a later drop or explosion of a launched missile is not
        // counted as a loss.
        void Launched(IProjectile _)
        {
            missile.OnLaunched -= Launched;
            missile.OnDropped -= Lost;
            if (bomb is not null) bomb.OnExplosion -= Exploded;
            _launchedMissiles.Add(o);
            CheckSalvo();
        }
        void Lost(IProjectile _)
        {
            missile.OnDropped -= Lost;
            if (!_launchedMissiles.Contains(o)) _destroyedMissiles.Add(o);
            CheckSalvo();
        }
        void Exploded(ProjectileBomb b)
        {
            b.OnExplosion -= Exploded;
            if (!_launchedMissiles.Contains(o)) _destroyedMissiles.Add(o);
            CheckSalvo();
        }
        missile.OnLaunched += Launched;
        missile.OnDropped += Lost;
        if (bomb is not null) bomb.OnExplosion += Exploded;
    }

    // Once every tube is accounted for, launched or lost, the hatches close and the submarine dives to reload.
    void CheckSalvo()
    {
        // A missile still sitting in its tube is in neither set and holds the salvo open: with 4
        // tubes, 3 launched and 1 lost end it. The flag stops later reports from scheduling a
        // second dive.
        if (_isMissilesEnds || _launchedMissiles.Count + _destroyedMissiles.Count < projectileSpawnPositions.Length) return;
        _isMissilesEnds = true;
        Utilities.InvokeDelayed(this, CloseHatches, HatchCloseDelay);
        Utilities.InvokeDelayed(this, () => Utilities.InvokeSkipOneFrame(this, HideAndReload), _emptySubmarineStayDuration);
    }

    void HideAndReload()
    {
        if (Drowned || _ship is not { } ship) return;
        _launchedMissiles.Clear();
        _destroyedMissiles.Clear();
        // Lets LaunchOne start again from the first tube.
        createdProjectiles = 0;
        if (ship.rigidBody2D is { } body)
        {
            var from = body.Rotation;
            // Turns the hull back to 0 in proportion, so a rotation of 20 is 15 at t = 0.25;
            // rotation is frozen only once upright.
            ZEMExtensions.DOInterpolate(t => Heading.TurnDuringStep(body, from * (1f - t)), UprightSeconds)
                .OnDone(() => body.Constraints |= BodyConstraints.FreezeRotation).OwnedBy(this);
        }
        ship.shipMovementController?.MoveShipToDrownPointOnly();
        ListenForReloading(true);
    }

    void ArrivedForReloading() => Utilities.InvokeSkipOneFrame(this, () =>
    {
        if (Drowned || Mover is not { } mover) return;
        ListenForReloading(false);
        ListenForLaunching(true);
        if (!mover.shipSpawner.IsAlive() || _ship is not { } ship) return;
        var spawner = mover.shipSpawner;
        // The old slot is given back before a new one is requested; if none is returned, the mover
        // gets no new position here.
        spawner.ReleasePosition(mover);
        if (spawner.SetNormalPosition(ship) is { } position) mover.SetPosition(position);
    });
}
