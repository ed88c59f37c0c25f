using System.Drawing;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The root of an airship: a hull hanging by ropes and joints under a gas balloon. The air spawner
/// gives it a point in the sky; it flies there (or pops in with a scale pulse) and hovers. It dies
/// one of four ways: a pierced balloon drops the whole ship with a short forced spin; a lost side
/// hangs the hull from the balloon until the balloon breaks loose and rises; a lost critical module
/// drops the hull; a lost crew sends the airship up whole. Whichever way, it reports its loss once
/// through <see cref="OnShipFalling"/> and is removed after the ship's destroy time.
/// </summary>
public sealed partial class FlyingShip : ShipMain
{
    public delegate void Fall();

    /// <summary>Custom: the air spawner picks the target inside <see cref="_positionningOnScreenMormalized"/>.</summary>
    public FlyingShipSpawnerManager.PositionArea _positioningArea = FlyingShipSpawnerManager.PositionArea.Default;
    /// <summary>The target area, in fractions of the view.</summary>
    public RectangleF _positionningOnScreenMormalized;
    /// <summary>The airship hovers at its target; every kind of destruction clears it.</summary>
    public bool canFly;
    /// <summary>The airship is falling or breaking up: no more movement.</summary>
    public bool fallDown;
    /// <summary>The airship's outer corner, kept inside the view when the target is set.</summary>
    public Transform? _shipEndPositionProvider;
    public Vector3 positionToMove;
    /// <summary>World units a second; drawn from the balance row's speed range when the ship wakes.</summary>
    public float moveSpeed = 10f;
    public bool canMoveToPosition;
    /// <summary>The marker of the place this airship holds in the sky.</summary>
    public FlyingSpawnerPoint? spawnedPosition;
    public bool isParusDown;
    public bool destroyedLeftSide, destroyedRightSide;
    public bool destroyed;
    public bool balloonFlyAway;
    public bool noEnemiesOnShip;
    public bool canRotateShip;
    public bool canRotateForShipParts;
    /// <summary>Seconds of the forced fall spin, and the wait before it starts.</summary>
    public float rotateTimer = 0.15f;
    public float delayTime = 0.05f;
    /// <summary>The hull is pulled toward this point during the forced spin.</summary>
    public Transform? offsetPosition;
    public Body? shipRigidbody;
    public Body? balloonRigidbody;
    public Body? mainRigidbody;
    /// <summary>The ropes drawn between hull and balloon.</summary>
    public SceneObject[] ropes = [];
    public List<AttachTransformOnRigidbodMinVelocity> _attaches = [];
    /// <summary>The balloon's hinge on the hull.</summary>
    public HingeJoint? balloonJoint;
    /// <summary>The airship's outline, which the air spawner's probe copies.</summary>
    public CapsuleCollider? boundingCollider;
    /// <summary>Switched together with the balloon's cloth triggers.</summary>
    public Collider? activeAllColliders;
    public ClothTrigger[] parusColliders = [];
    public FlyingShipSpawnerManager? flyingShipSpawnerManager;
    public SailSwapScr? _sailSwapScr;
    /// <summary>The hover's centre, taken on arrival.</summary>
    public Vector3 cachedPosition;
    /// <summary>Seconds of each half of the pop-in pulse.</summary>
    public float shipScaleTime = 0.175f;
    public Vector2 _flyAwayVelocity = new(0f, 10f);
    public bool eventTriggered;
    public bool isShipVisible;
    public event Fall? OnShipFalling;
    /// <summary>While the hull hangs from one side, the balloon pulls upward.</summary>
    public bool _destroyFlyAway;
    public float _delayBeforeDisconnectBalloon = 1.5f;
    /// <summary>Holds the hull to the balloon when it hangs from one side; off until then.</summary>
    public HingeJoint? _bodyJoint;
    public Transform? _leftJointAnchor, _rightJointAnchot;
    /// <summary>Angle limits (min, max) in degrees of the hanging joint on each side.</summary>
    public Vector2 _leftJointLimits = new(-20f, 80f);
    public Vector2 _rightJointLimits = new(-80f, 20f);
    public CenterOfMassSetter? _leftCenterOfMass, _rightCenterOfMass;
    /// <summary>A pierced balloon makes the airship fall.</summary>
    public bool _destroyIfSailsDown = true;
    ShipModule[] _allModules = [];
    readonly HashSet<ShipModule> _destroyedModules = [];
    public BoundEvent OnShipStartDestroynig { get; } = new();
    public BoundEvent ArrivedAtDestinationEngineEvent { get; } = new();
    public BoundEvent OnShipDestroyed { get; } = new();
    bool _isArriveAdDestinationPoint;
    Routine? _shipDrowner;

    public FlyingShipSpawnerManager.PositionArea PositioningArea => _positioningArea;

    public RectangleF PositionningOnScreenNormalozed
    {
        get => _positionningOnScreenMormalized;
        set => _positionningOnScreenMormalized = value;
    }

    public float MoveSpeed => moveSpeed;

    public override bool IsArrivedAtDestinationPoint => _isArriveAdDestinationPoint;

    bool CanMove => !isParusDown && !destroyedLeftSide && !destroyedRightSide && !destroyed && !balloonFlyAway && !noEnemiesOnShip;

    protected override void OnWake()
    {
        shipCategory = ShipCategory.Flying;
        flyingShipSpawnerManager = Runtime.Require.Scenes.Active.Find<ReferencesHolder>()?.flyingShipSpawnerManager;
        _sailSwapScr = GetInChildren<SailSwapScr>(true);
        mainRigidbody = Get<Body>();
        var health = Get<ShipHealthSystem>();
        if (balloonJoint is not null && balloonRigidbody is { } balloon) balloonJoint = balloon.Get<HingeJoint>();
        InitShip(ShipMovementController.ShipType.None, shipRigidbody, null, null, health, true, null, this);
        moveSpeed = MathF.Max(shipProperties.shipMoveSpeed.GetSpeed(), 0f);
        Utilities.ToggleColliders(Object, false);
        OnShipFalling += KillAllEnemies;
        OnShipFalling += OnShipDestroy;
        OnShipFalling += ReleaseAirPosition;
        OnShipFalling += DisableStaticArrowsFromBallon;
        GetEnemiesCount(enemies);
        if (_bodyJoint is { } joint) joint.Enabled = false;
        foreach (var body in new[] { shipRigidbody, balloonRigidbody })
        {
            if (body is null) continue;
            body.Drag = 0f;
            body.AngularDrag = 0f;
        }
        _allModules = [.. GetAllInChildren<ShipModule>(includeInactive: true)];
        foreach (var module in _allModules) module.OnModuleDestroyed.Add(ModuleDestroyed);
        if (GlobalLogic.instance is { } battle) camera = battle.mainCamera;
    }

    void ModuleDestroyed(ShipModule module)
    {
        _destroyedModules.Add(module);
        if (_destroyedModules.Count == _allModules.Length) OnShipStartDestroying();
    }

    protected override void OnDisable()
    {
        OnShipFalling -= KillAllEnemies;
        OnShipFalling -= OnShipDestroy;
        OnShipFalling -= ReleaseAirPosition;
        OnShipFalling -= DisableStaticArrowsFromBallon;
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        foreach (var entry in enemies) entry?.Dispose();
    }

    /// <summary>Raises <see cref="OnShipFalling"/> unless it has been raised already.</summary>
    void ReportFalling()
    {
        if (eventTriggered) return;
        eventTriggered = true;
        OnShipFalling?.Invoke();
    }

    // The loss gives the place in the sky up.
    void ReleaseAirPosition()
    {
        if (spawnedPosition.IsAlive()) spawnedPosition.Object.SetOn(false);
    }

    /// <summary>The first time one of its parts comes on screen, every collider of the airship comes on.</summary>
    public void OnShipBecameVisible()
    {
        if (isShipVisible) return;
        isShipVisible = true;
        Utilities.ToggleColliders(Object, true);
    }

    /// <summary>Removes the arrows stuck in the balloon.</summary>
    public void DisableStaticArrowsFromBallon()
    {
        if (!balloonRigidbody.IsAlive()) return;
        foreach (var arrow in balloonRigidbody.GetAllInChildren<ArrowControllerD>(includeInactive: true))
            if (arrow.IsAlive()) arrow.Object.Destroy();
    }

    public override void CharacterDeathHandler(CharacterLogic character)
    {
        if (character.Get<AttachTransformOnRigidbodMinVelocity>() is { } attach) _attaches.Add(attach);
    }

    /// <summary>The break-up starts: dead crew go limp, the outlines the spawner reads go off. May run more than once.</summary>
    void OnShipStartDestroying()
    {
        foreach (var attach in _attaches)
            if (attach.IsAlive() && attach.Character is { } character && character.IsAlive()) character.EnableRagdoll();
        _attaches.Clear();
        if (boundingCollider.IsAlive()) boundingCollider.Enabled = false;
        if (boundsCollider.IsAlive()) boundsCollider.Enabled = false;
        OnShipStartDestroynig.Raise();
    }

    void ToggleActiveColliders(bool on)
    {
        if (activeAllColliders.IsAlive()) activeAllColliders.Enabled = on;
        foreach (var cloth in parusColliders)
            if (cloth.IsAlive()) cloth.Enabled = on;
    }
}
