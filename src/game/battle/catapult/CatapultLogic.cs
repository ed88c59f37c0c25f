using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The player's catapult: the head of a catapult assembly, which holds its parts, its crew and its
/// shield. Each frame it reads the touch input and turns it into the road of a shot: a projectile from
/// the pool into the spoon, charging while the finger drags, the launch on release. It decides its own
/// loss from the losses of parts and crew and reports the player's death to the battle. Every launch
/// is reported with the catapult through <see cref="EventManager.ZEMEvents.PlayerShoot"/>.
/// </summary>
public partial class CatapultLogic : Component
{
    /// <summary>The battle's name for a catapult kind; each value equals the player data's <see cref="Logic.CatapultType"/> of that kind.</summary>
    public enum CatapultType
    {
        Unknown = -1,
        Simple = 0,
        Trebuchet = 1,
        Double = 2,
    }

    public CatapultType _catapultType = CatapultType.Unknown;
    public CatapultSettings _settings = new();

    /// <summary>The catapult health record's text; read when the catapult wakes.</summary>
    public TextAsset? catapultDataFile;

    public CatapultHealthData? healthData;
    public CatapultComponent? _spoon;
    public CharacterLogic[] _stickmans = [];
    public SceneObject[] catapultWheels = [];
    public SceneObject? _tower;
    public Transform? spoonShieldPosition;
    public Transform? _projectilePosition;
    public Projectile? _cachedMainProjectile;
    public Projectile? _projectile;

    /// <summary>The second seat; present and active only on the double catapult.</summary>
    public Transform? _additionalProjectilePosition;

    public Projectile? _additionalProjectile;
    public GameSides playerSide = GameSides.Player1;
    bool _iscCatapultDestroyed;
    public int stickmansCount;
    public float initialSpoonRotation;
    public int criticalCount;
    public bool criticalEffectEnabled;
    public float criticalTime;
    public bool criticalTimerStarted;

    /// <summary>Seconds between a launch and the next loading.</summary>
    public float minWaitTimeToShoot = 0.2f;

    /// <summary>Seconds of scaled time since the last launch.</summary>
    public float waitTime;

    public SpringJoint? _springJoint2D;
    public HingeJoint? _hingeJoint2D;
    public DrawGroup? _sortingGroup;
    public PvEShield? _currentShield;
    public Vector3 cachedPosition;
    public float cachedRotation;
    public Camera? _camera;
    public CatapultComponent[] allCatapultComponents = [];

    /// <summary>A catapult of the main menu or the shop: it aims and throws but reports nothing.</summary>
    public bool menuCatapult;

    public BoundEvent DestroyedEngineEvent { get; } = new();

    /// <summary>Raised when the catapult is lost; the crew listens.</summary>
    public event Action? Destroyed;

    public static event LaunchHandler? Aiming;

    public static event LaunchHandler? Shoot;

    public static event Action<CatapultLogic>? CatapultDestroyed;

    static readonly LaunchEventArgs _sharedLaunchArgs = new();

    IProjectile[] _playerProjectiles = [];
    int _catapultUpgradeLevel;
    Routine? _deathCheckerRoutine;
    IUserInput? _touchInput;
    IUserInput? _input;
    GlobalLogic? _listenedBattle;

    public CatapultType Type => _catapultType;

    public IExplosionShield? ActiveShield => _currentShield.IsAlive() ? _currentShield : null;

    public PvEShield? currentShield => _currentShield.IsAlive() ? _currentShield : null;

    /// <summary>The projectiles of the last launch: two places on the double catapult, else one.</summary>
    public IReadOnlyList<IProjectile> PlayerProjectiles => _playerProjectiles;

    /// <summary>The loaded main projectile, or none.</summary>
    public Projectile? LoadedProjectile => _projectile;

    public bool IsCatapultDestroyed
    {
        get => _iscCatapultDestroyed;
        set => SetLost(value, delayed: false);
    }

    public bool IsCatapultDelayedDestroy
    {
        get => _iscCatapultDestroyed;
        set => SetLost(value, delayed: true);
    }

    protected override void OnWake()
    {
        _touchInput = new UserTouchInput(true, false, InputState.UNSET | InputState.RELEACED,
            InputState.SWIPE | InputState.RELEACED, null, 0.01f);
        ReadHealthData();
        _sortingGroup ??= Get<DrawGroup>();
        if (_spoon is not null)
        {
            _springJoint2D ??= _spoon.Get<SpringJoint>();
            _hingeJoint2D ??= _spoon.Get<HingeJoint>();
        }
        _camera = Camera.Main;
        foreach (var stickman in _stickmans) stickman._catapult = this;
        ResetDestroy();
        if (UpgradesControl.instance is { } upgrades && upgrades.towerInGame.IsAlive()) _tower = upgrades.towerInGame.Object;
        if (!DRU_ScenesLoader.InGameScene)
        {
            minWaitTimeToShoot = 0.4f;
            waitTime = 1.4f;
        }
        else
        {
            minWaitTimeToShoot = IngameShop.instance.IsAlive() ? IngameShop.instance.CurrentPlayerProjectileCooldown : minWaitTimeToShoot;
            if (GlobalLogic.instance.IsAlive())
            {
                _listenedBattle = GlobalLogic.instance;
                _listenedBattle.CurrentPlayerProjectileSlotChanged += OnProjectileSlotChanged;
            }
            // The first shot of a battle needs no wait.
            waitTime = minWaitTimeToShoot + 1f;
        }
        _playerProjectiles = new IProjectile[_catapultType == CatapultType.Double ? 2 : 1];
        EventManager.ZEMEvents.PlayerShoot += OnPlayerShoot;
        _catapultUpgradeLevel = NewDataController.instance?.GetCurrentCatapultLevelForSprites() ?? 0;
    }

    protected override void OnBegin()
    {
        foreach (var stickman in _stickmans) stickman.playerSide = playerSide;
        stickmansCount = _stickmans.Length;
        // The camera is turned for the right hand; the catapult is drawn from its other side.
        if (NewDataController.IsRightHanded && NewDataController.instance?.GetGameMode() == GameMode.Single)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, -p.Z);
        }
    }

    protected override void OnRemove()
    {
        if (_listenedBattle.IsAlive()) _listenedBattle.CurrentPlayerProjectileSlotChanged -= OnProjectileSlotChanged;
        _listenedBattle = null;
        EventManager.ZEMEvents.PlayerShoot -= OnPlayerShoot;
        _deathCheckerRoutine?.Stop();
        _deathCheckerRoutine = null;
    }

    /// <summary>Stores the spoon's resting turn and readies the crew and every part for a catapult placed on its tower.</summary>
    public void InitCatapultInPool(bool isMenu)
    {
        if (_spoon is not null) initialSpoonRotation = _spoon.Transform.LocalAngle;
        foreach (var stickman in _stickmans) stickman.InitCharacterPosition();
        foreach (var part in allCatapultComponents) part.InitPartInPool(isMenu);
    }

    /// <summary>Every part whole again at this catapult level, the crew reset, the spoon back at rest on its spring, the frame held on the deck.</summary>
    public void InitCatapultIngame(bool isMenu)
    {
        foreach (var part in allCatapultComponents) part.ReinitPart(isMenu);
        foreach (var stickman in _stickmans) stickman.ResetPlayer();
        SetSpring(true);
        if (_spoon is not null) _spoon.Transform.LocalAngle = initialSpoonRotation;
        StandOnDeck();
    }

    /// <summary>The catapult's data as when it wakes: no wait, no critical window, nothing loaded, the critical timer running.</summary>
    public void ResetDestroy()
    {
        waitTime = 0f;
        criticalCount = 0;
        criticalTime = 0f;
        criticalEffectEnabled = false;
        criticalTimerStarted = false;
        _iscCatapultDestroyed = false;
        _projectile = null;
        _additionalProjectile = null;
        _cachedMainProjectile = null;
        _deathCheckerRoutine?.Stop();
        // Hosted by the dispatcher, so the timer keeps its frame order whatever the catapult's own state.
        _deathCheckerRoutine = Utilities.InvokeDelayedRepeating(MainThreadDispatcher.Instance, CriticalTimerStep, 0.1f, 0f);
    }

    public void CacheCatapultPosition()
    {
        cachedPosition = Transform.Position;
        cachedRotation = Transform.Angle;
    }

    public void MoveToCachedPosition() => Transform.SetPose(cachedPosition, cachedRotation);

    public void PlayerTowerDestroyed() => IsCatapultDestroyed = true;

    void ReadHealthData()
    {
        if (catapultDataFile is null || string.IsNullOrEmpty(catapultDataFile.Text)) return;
        healthData = Json.Read<CatapultHealthData>(catapultDataFile.Text);
    }

    void SetSpring(bool on)
    {
        if (_springJoint2D is not null) _springJoint2D.Enabled = on;
    }

    void SetJoints(bool on)
    {
        if (_springJoint2D is not null) _springJoint2D.Enabled = on;
        if (_hingeJoint2D is not null) _hingeJoint2D.Enabled = on;
    }
}
