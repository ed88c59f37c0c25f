using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Moves a ship on the water: each physics step it sets the hull's velocity toward its target (the
/// first block of its lane slot, a kamikaze target, a submarine's drown point), at a speed from the
/// ship's range and its standing sails, easing in and out, until the ship is wholly on screen and
/// clear of the ships that have stopped. Its own position is the ship's position: content puts it
/// on the resting waterline, half a block behind the bow.
/// </summary>
public sealed partial class ShipMovementController : Component
{
    /// <summary>The ship's size class; the numbers are stored in the grid's records and are not in size order.</summary>
    public enum ShipType
    {
        None = 0,
        Ship_1_Blocks = 1,
        Ship_2_Blocks = 2,
        Ship_3_Blocks = 3,
        Ship_4_Blocks = 4,
        Submarine_1_Blocks = 5,
        Submarine_2_Blocks = 6,
        Submarine_4_Blocks = 7,
        Ship_5_Blocks = 8,
        Submarine_3_Blocks = 9,
    }

    const string NoSternMessage = "_shipEndPositionChecker is null. Set this field to correct work of ShipMovementController";
    // World units from the target at which a ship has arrived.
    const float ArrivalDistance = 0.3f;
    // The share of its start speed a ship keeps until it is wholly on screen.
    const float OffScreenSpeedShare = 0.6f;
    // Seconds a ship takes to reach its speed, or to stop, after movement is allowed or withheld.
    const float EaseSeconds = 2f;

    public bool _stopMovementIfShipDrown = true;
    public ShipMain? shipMain;
    public DrownShip? drownShip;
    public Body? rigidbody2D;
    public bool shipStop;
    public bool canMove;
    public bool moveToDrownPoint;
    public bool canMoveToPosition;
    /// <summary>The ship's full speed, world units a second.</summary>
    public float startSpeed;
    public float currentSpeed;
    public bool startSlowdown;
    public bool getSlowDownSpeed;
    public float slowdownSpeed;
    public bool canSlowdown;
    /// <summary>Seconds from the sails' loss to a standstill.</summary>
    public float slowDownTime = 4.5f;
    public float slowDownLerpTime;
    public Transform? positionToMove;
    public SceneObject? submarineDrownPosition;
    public ShipSpawnerManager? shipSpawner;
    public ShipType shipType;
    /// <summary>Its number of children is the ship's size in grid blocks.</summary>
    public Transform? sizeParent;
    /// <summary>Marks the bow, the ship's left end.</summary>
    public SceneObject? frontChecker;
    public List<ParusSpeedPercent>? shipParuses;
    public int parusCount;
    Transform? _frontCheckerTransform;
    public ShipSpawnerManager.ShipPosition? shipPosition;
    public int bossReservedPos;
    public List<GridBlock> blocksTaken = [];
    public bool hasPosition;
    public bool arrivedAtDestinationPoint;
    /// <summary>The largest world x of the view: a bow left of it has been seen.</summary>
    public Vector3 mostRightPoint;
    public Vector3 bottomWallPoint;
    public bool hasBeenSeenByCamera;
    /// <summary>Marks the stern, the ship's right end.</summary>
    public Transform? _shipEndPositionChecker;
    /// <summary>Margin kept free at the right screen edge, as a fraction of the screen width.</summary>
    public float _minVisibleDistanceInPercent_d = 0.065f;
    public bool _disableShipStopFlag;
    Camera? _camera;
    float _rightScreenBorderX;
    float _leftWaterBorderX;
    bool _alreadyArriveLeftBorder;
    /// <summary>While enemy fire is off (the tutorial), a ship wholly on screen may not move.</summary>
    public bool _stopShipWhileTutorial;
    bool _owerrideMovementSettings;
    ShipMovementOverrideSettings? _movementSettings;
    float _timer = EaseSeconds;
    bool _canMove = true;

    public event Action? OnArriveAtDestinationPoint;
    public BoundEvent ArriveAtDestinationPointEngineEvent { get; } = new();

    public int ShipSize => sizeParent is { } p ? p.Children.Count : 0;

    public float ShipWidth => SternX - BowX;

    public float AllowedMinimumNotOverlayedShipWidth => Math.Clamp(ShipWidth / 2f, 1f, 3f);

    public Vector2 PositionToMove => positionToMove is { } t ? t.Position2 : Transform.Position2;

    public bool IsArrivedAtDestinationPoint
    {
        get => arrivedAtDestinationPoint;
        set
        {
            if (arrivedAtDestinationPoint == value) return;
            arrivedAtDestinationPoint = value;
            OnArriveAtDestinationPoint?.Invoke();
            ArriveAtDestinationPointEngineEvent.Raise();
        }
    }

    public bool IsStopPending => !CanMoveRigidbody || (shipStop && !_disableShipStopFlag) || arrivedAtDestinationPoint
        || (_stopShipWhileTutorial && !EnemyFireOn);

    public bool CanMoveRigidbody
    {
        get
        {
            if (GlobalLogic.instance is { isGameEnded: true }) return false;
            if (_stopShipWhileTutorial && !EnemyFireOn && IsShipFullyVisible(out _)) return false;
            return positionToMove is not null && canMoveToPosition;
        }
    }

    public ShipMovementOverrideSettings? MovementSettings
    {
        get => _owerrideMovementSettings ? _movementSettings : null;
        set
        {
            _movementSettings = value;
            _owerrideMovementSettings = value is not null;
            if (value is not null) startSpeed = GetStartShipSpeedByShipType();
        }
    }

    static bool EnemyFireOn => GlobalLogic.instance is not { toggleEnemiesShoot: false };

    float BowX => (_frontCheckerTransform ?? frontChecker?.Transform)?.Position.X ?? Transform.Position.X;

    float SternX => _shipEndPositionChecker?.Position.X ?? Transform.Position.X;

    protected override void OnWake()
    {
        shipSpawner = ReferencesHolder.Instance is { } references ? references.shipSpawner : null;
        _frontCheckerTransform = frontChecker?.Transform;
        var battleCamera = GlobalLogic.instance is { } battle && DRU_ScenesLoader.InGameScene ? battle.mainCamera : null;
        _camera = Camera.Main;
        if (battleCamera is not null)
        {
            // The view's largest x, whichever way the camera is turned: mirrored for right-hand play,
            // the screen's right corner lies at the smallest x.
            mostRightPoint = new Vector3(battleCamera.GetBounds().Max.X, 0f, 0f);
            if (ReferencesHolder.Instance?.GetWall(BlockWall.WallPosition.Bottom) is { } wall) bottomWallPoint = wall.Transform.Position;
        }
        else if (_camera is { } main) bottomWallPoint = new Vector3(main.GetBounds().Min, 0f);
        if (_camera is { } c)
            _rightScreenBorderX = c.Transform.Position.X + c.HalfWidth - 2f * c.HalfWidth * _minVisibleDistanceInPercent_d;
        drownShip ??= GetInParent<DrownShip>(true);
        if (drownShip is { } drown) drown.OnShipDrowning += ShipDrowningHandler;
    }

    void ShipDrowningHandler()
    {
        if (!_stopMovementIfShipDrown || !this.IsAlive()) return;
        StopShipMoving();
        Enabled = false;
    }

    /// <summary>The ship's start speed: a draw from its range, never negative, times any override.</summary>
    public float GetStartShipSpeedByShipType()
    {
        var speed = shipMain is { } ship ? MathF.Max(ship.shipProperties.shipMoveSpeed.GetSpeed(), 0f) : 0f;
        if (_owerrideMovementSettings && _movementSettings is { } settings) speed *= settings.movementSpeedMultiplier;
        return speed;
    }

    protected override void OnBegin()
    {
        startSpeed = GetStartShipSpeedByShipType();
        canMoveToPosition = true;
        canSlowdown = true;
        parusCount = shipParuses?.Count ?? 0;
        if (shipSpawner.IsAlive()) _leftWaterBorderX = shipSpawner.LeftBorderX;
    }

    protected override void OnRemove()
    {
        if (shipSpawner.IsAlive()) shipSpawner.ReleasePosition(this);
        if (submarineDrownPosition.IsAlive()) submarineDrownPosition.Destroy();
        GlobalLogic.OnEnemyShootingAllowed -= ShootingAllowedHandler;
        if (drownShip is { } drown) drown.OnShipDrowning -= ShipDrowningHandler;
    }
}
