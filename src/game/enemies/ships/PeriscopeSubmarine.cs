using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A submarine that first shows only a periscope rising out of the sea; when the periscope has gone
/// down it comes into view, sails to its slot, opens its hatches and fires one homing missile from
/// each launch tube, waits, dives back to its drown point, takes a new slot and attacks again. It is
/// a missile launcher to the wave spawner, which may give it the level's missile override.
/// </summary>
public sealed partial class PeriscopeSubmarine : Component, IMissileLauncher
{
    /// <summary>A periscope rises to this height.</summary>
    const float PeriscopeTop = -17.5f;
    const float HatchCloseDelay = 0.2f;
    const float UprightSeconds = 1.5f;

    /// <summary>The missile: a bomb carrying a homing missile.</summary>
    public Template<HomingMissile>? _projectilePrefab;
    /// <summary>The launch tubes; their number is the salvo.</summary>
    public Transform[] projectileSpawnPositions = [];
    /// <summary>The hatch parts, whose animators understand "HatchOpen" and "Direction".</summary>
    public ShipScrap[] hatch = [];
    public Template<Periscope>? _periscopePrefab;
    public float _launchingDelayMin = 0.97f;
    public float _launchingDelayMax = 1.5f;
    public float _launchingDelaySpacing = 0.9f;
    public float _emptySubmarineStayDuration = 4.2f;
    bool _owerrideMissileSettings;
    MissileOverrideSettings? _missileOwerrideSettings;
    ShipMain? _ship;
    public Periscope? periscope;
    public Vector3 cachedPeriscopePosition;
    public int createdProjectiles;
    readonly HashSet<SceneObject> _launchedMissiles = [];
    readonly HashSet<SceneObject> _destroyedMissiles = [];
    bool _isMissilesEnds;
    bool _listensForLaunching;
    bool _listensForReloading;
    bool _waitsForFire;

    public MissileOverrideSettings? MissileOverrideSettings
    {
        get => _owerrideMissileSettings ? _missileOwerrideSettings : null;
        set
        {
            _missileOwerrideSettings = value;
            _owerrideMissileSettings = value is not null;
        }
    }

    public Vector2 ShootTargetPosition => GlobalLogic.instance?.GetCatapultAsEnemyTarget()?.Position2 ?? Vector2.Zero;

    public ShootRangeProperties? ShootProperties => null;

    /// <summary>The submarine makes its missiles itself: no reloader may drive it, so it hands none out.</summary>
    public IProjectile? InstantiateProjectile(Transform _parent)
    {
        Log.Error($"{Object.Name}: a periscope submarine makes its own missiles and lends none to a reloader");
        return null;
    }

    public IProjectile? ProjectilePrefab => null;

    public int LaunchedCount => _launchedMissiles.Count;

    public int LostCount => _destroyedMissiles.Count;

    bool Drowned => _ship is null or { isDrowned: true };

    protected override void OnWake()
    {
        _ship = Get<ShipMain>();
        createdProjectiles = 0;
        ListenForLaunching(true);
    }

    ShipMovementController? Mover => _ship?.shipMovementController;

    void ListenForLaunching(bool on)
    {
        if (Mover is not { } mover || on == _listensForLaunching) return;
        _listensForLaunching = on;
        if (on) mover.OnArriveAtDestinationPoint += ArrivedForLaunching;
        else mover.OnArriveAtDestinationPoint -= ArrivedForLaunching;
    }

    void ListenForReloading(bool on)
    {
        if (Mover is not { } mover || on == _listensForReloading) return;
        _listensForReloading = on;
        if (on) mover.OnArriveAtDestinationPoint += ArrivedForReloading;
        else mover.OnArriveAtDestinationPoint -= ArrivedForReloading;
    }

    /// <summary>The periscope rises at <paramref name="position"/>; the submarine stays out of sight until it has gone down.</summary>
    public void CreatePeriscope(Vector3 position)
    {
        if (Drowned || _periscopePrefab is null) return;
        periscope = _periscopePrefab.Spawn(position, 0f);
        periscope.onHideComplete = () => SwitchSubmarine(true);
        cachedPeriscopePosition = new Vector3(position.X, PeriscopeTop, 0f);
        periscope.StartMoving(cachedPeriscopePosition);
        SwitchSubmarine(false);
    }

    void SwitchSubmarine(bool on)
    {
        if (!this.IsAlive()) return;
        if (_ship?.rigidBody2D is { } body) body.Type = on ? BodyType.Dynamic : BodyType.Static;
        Object.SetOn(on);
    }

    /// <summary>Sends the submarine under for good and takes it out of the battle 6 s later.</summary>
    public void MoveSubmarineToDrownPosition()
    {
        if (Drowned) return;
        _ship?.drownShip?.DrownPeriscopeSubmarineWithoutDestruct();
        Utilities.InvokeDelayed(this, TakeOutOfBattle, 6f);
    }

    void TakeOutOfBattle()
    {
        if (Drowned || _ship is not { } ship) return;
        if (ship.shipMovementController is { } mover && mover.shipSpawner.IsAlive()) mover.shipSpawner.ReleasePosition(mover);
        ship.ShipDrowned();
    }

    protected override void OnRemove()
    {
        ListenForLaunching(false);
        ListenForReloading(false);
        if (_waitsForFire) GlobalLogic.OnEnemyShootingAllowed -= FireAllowed;
    }
}
