using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The root of one enemy ship: its kind, balance record, health system, movement controller, crew
/// and weapons, and the ships carried inside it. It counts its crew's deaths and, when the last is
/// gone, breaks the ship; when the ship is finally destroyed it scores it, exactly once.
/// The concrete kinds derive from it and call <see cref="InitShip"/> when they wake.
/// </summary>
public abstract partial class ShipMain : Component
{
    public const float WATER_SHIP_ANGLULAR_DRAG = 0.075f;
    public const float WATER_SHIP_DRAG = 1f;
    public const float WATER_SHIP_GRAVITY = 1f;

    public enum ShipCategory
    {
        Water = 0,
        WaterKamikadze = 1,
        Submarine = 2,
        Flying = 3,
    }

    public delegate void OnMove(bool hasPosition);

    /// <summary>This ship sits inside a carrier, which scores it.</summary>
    public bool _isInternalShip;
    bool _isSummonedShip;
    /// <summary>The template's identifier: suffix of the stored kill count and the name spawners match.</summary>
    public string _shipId = "";
    public ShipPropertiesTemplate shipProperties = new();
    public List<Enemies> enemies = [];
    public ShipKind shipKind = ShipKind.None;
    public ShipCategory shipCategory;
    public DrownShip? drownShip;
    /// <summary>The airship root, when this ship is one.</summary>
    public FlyingShip? flyingShip;
    public ShipMovementController? shipMovementController;
    public ShipMovementController.ShipType shipType;
    public bool isFlyingShip;
    public bool isKamikadze;
    public bool isBoss;
    public bool useReservedPosition;
    bool _allowFullRotation;
    public bool drownByWhirlpool;
    public bool ignoreCollisionWithWater;
    /// <summary>Switched off when the ship starts drowning.</summary>
    public Collider? boundsCollider;
    public PolygonCollider? waterCollider;
    /// <summary>Seconds from the start of drowning until the ship's object is removed.</summary>
    public float destroyTime = 7f;
    public Body? _rigidBody2D;
    public event OnMove? OnStartMoving;
    public int enemiesCount;
    HashSet<int> _shipEnemies = [];
    readonly HashSet<int> _deadEnemies = [];
    public event Action<ShipMain>? OnShipDrowned;
    public BoundEvent<ShipMain> OnShipDrownedEngineEvent { get; } = new();
    public bool isDrowned;
    public ShipHealthSystem? shipHealthSystem;
    public Camera? camera;
    /// <summary>Scale of the downward pushes of hits.</summary>
    public float forceDownFactor = 100f;
    /// <summary>Weapons whose loss destroys the ship.</summary>
    public CannonMain[] specialWeapons = [];
    public bool _destroyIfAllSpecWeaponsDestroyed = true;
    bool _isInWater;
    public event Action<bool>? InWaterChanged;
    ShipMain[] _internalShips = [];
    int _destroyedInternalShipsCount;
    public event Action<ShipMain>? FullyDestroyed;
    public event Action<ShipMain>? AnyDestroyed;
    IShooter[]? _weapons;
    public event Action<ShipMain>? Initialized;
    /// <summary>A hit may push the hull down now; the water ship re-arms it every second.</summary>
    public bool canApplyDownForce;

    public Body? rigidBody2D => _rigidBody2D;

    public bool IsBoss => isBoss;

    public bool IsFlyingShip => isFlyingShip;

    public bool IsKamikaze => isKamikadze;

    public bool IsInternalShip => _isInternalShip;

    public bool IsSummonedShip
    {
        get => _isSummonedShip;
        set => _isSummonedShip = value;
    }

    public bool IsWaterShip => !isFlyingShip;

    public bool IsInitialized { get; private set; }

    public bool allowFullRotation
    {
        get => _allowFullRotation;
        set => _allowFullRotation = value;
    }

    public virtual bool IsArrivedAtDestinationPoint => shipMovementController.IsAlive() && shipMovementController.arrivedAtDestinationPoint;

    public bool IsAllInternalShipsDestroyed => _internalShips.Length == 0 || _destroyedInternalShipsCount >= _internalShips.Length;

    public bool IsDrowned
    {
        get => isDrowned;
        set
        {
            isDrowned = value;
            if (!value) return;
            OnShipDrowned?.Invoke(this);
            OnShipDrownedEngineEvent.Raise(this);
        }
    }

    public bool IsInWater
    {
        get => _isInWater;
        set
        {
            if (_isInWater == value) return;
            _isInWater = value;
            InWaterChanged?.Invoke(value);
        }
    }

    /// <summary>The shooters under the ship, collected once.</summary>
    public IShooter[] Weapons => _weapons ??= [.. GetAllInChildren<IShooter>()];

    /// <summary>
    /// Blocks a water ship takes in the lane; for an airship, a quarter of its own collider's width
    /// plus height, truncated. 0 without a movement controller or collider.
    /// </summary>
    public int ShipSize
    {
        get
        {
            if (this is DrownShip && GetInChildren<ShipMovementController>(true) is { } controller) return controller.ShipSize;
            if (this is FlyingShip && Get<Collider>() is { } own)
            {
                var size = own.Bounds.Size;
                return (int)((size.X + size.Y) / 4f);
            }
            return 0;
        }
    }

    public ShipCategory GetShipCategory() => shipCategory;

    public void SetShipCategory(ShipCategory category) => shipCategory = category;

    public void OnShipStartMoving(bool hasPosition) => OnStartMoving?.Invoke(hasPosition);

    public ShipModule? GetModule(ShipModule.DrownShipSide _module) => shipHealthSystem.IsAlive() ? shipHealthSystem.GetModule(_module) : null;

    public void ToggleColliders() => Utilities.ToggleColliders(Object, true);

    /// <summary>Set-up, run by the concrete kind when it wakes.</summary>
    protected void InitShip(ShipMovementController.ShipType _shipType, Body? _rigidbody2D, ShipMovementController? _shipMovementController,
        PolygonCollider? _waterCollider, ShipHealthSystem? _shipHealthSystem, bool _isFlyingShip, DrownShip? _drownShip, FlyingShip? _flyingShip)
    {
        foreach (var entry in enemies) entry?.Init(this);
        shipType = _shipType;
        _rigidBody2D = _rigidbody2D;
        shipMovementController = _shipMovementController;
        waterCollider = _waterCollider;
        shipHealthSystem = _shipHealthSystem;
        isFlyingShip = _isFlyingShip;
        drownShip = _drownShip;
        flyingShip = _flyingShip;
        if (!isFlyingShip && _rigidBody2D is { } body)
        {
            body.GravityScale = WATER_SHIP_GRAVITY;
            body.Drag = WATER_SHIP_DRAG;
            body.AngularDrag = WATER_SHIP_ANGLULAR_DRAG;
        }
        CollectInternalShips();
        _weapons = [.. GetAllInChildren<IShooter>(includeInactive: true)];
        foreach (var weapon in _weapons)
            if (shipProperties.TryGetShooterSettings(weapon.Type, out var settings)) weapon.Settings = settings;
        IsInitialized = true;
        Initialized?.Invoke(this);
    }

    void CollectInternalShips()
    {
        if (_isInternalShip) return;
        var inside = new List<ShipMain>();
        foreach (var ship in GetAllInChildren<ShipMain>(includeInactive: true))
            if (ship != this && ship._isInternalShip) inside.Add(ship);
        _internalShips = [.. inside];
        if (_internalShips.Length == 0) return;
        _destroyedInternalShipsCount = 0;
        foreach (var ship in _internalShips) ship.AnyDestroyed += InternalShipDestroyed;
    }

    void InternalShipDestroyed(ShipMain _)
    {
        _destroyedInternalShipsCount++;
        if (_destroyedInternalShipsCount != _internalShips.Length || !isDrowned) return;
        UpdateScore();
        FullyDestroyed?.Invoke(this);
    }

    /// <summary>
    /// The ships still afloat inside this one leave it as it goes down: each is handed to this ship's
    /// parent where it is, its hull free on the water. Removed with their carrier instead, they would
    /// never report their loss, and the carrier would never count as fully destroyed.
    /// </summary>
    public void ReleaseInternalShips()
    {
        foreach (var ship in _internalShips)
        {
            if (!ship.IsAlive() || ship.isDrowned || ship.Transform.Parent is null || !ship.Transform.IsChildOf(Transform)) continue;
            ship.Transform.SetParent(Transform.Parent, keepWorldPose: true);
            if (ship.rigidBody2D is { } body && body.Type == BodyType.Kinematic) body.Type = BodyType.Dynamic;
            var water = Runtime.Require.Scenes.Active.Find<ReferencesHolder>()?.waterChanger?.GetCurrentWater();
            water?.Extentions?.AddShipInWater(ship);
        }
    }

    /// <summary>The start hook; the kinds call it first in their own. The offer scenarios see the ship a frame later, once its kind has set it up.</summary>
    protected override void OnBegin()
    {
        GameHelper.Instance.RegisterShip(this);
        Utilities.InvokeSkipOneFrame(this, () => OffersScenario.Instance.RegisterShip(this));
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!_isInWater && other.Get<VornelWater2D>() is not null) IsInWater = true;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (_isInWater && other.Get<VornelWater2D>() is not null) IsInWater = false;
    }
}
