using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The pooled physics shot that every thrown or fired projectile kind builds on. It owns what all
/// kinds share: the life from pool to flight to pool, the side rules (layer and order in layer),
/// the damage rule (speed × damage factor × damage scaler), reflection, the volley exemption, and
/// the ground, water and hit helpers that kinds call from their own contact handlers.
/// </summary>
public abstract partial class Projectile : Component, IFloatable, IProjectile, IDamageDealer, IPoolable
{
    // ---- set by the template -----------------------------------------------------------

    public SpriteVisual? _spriteRenderer;
    /// <summary>Shown only for the player's launched projectiles.</summary>
    public TrailVisual? _trailRenderer;
    public ProjectileType projectileType = ProjectileType.SimpleStone;
    public GameSides launchFrom = GameSides.Player1;
    public bool isEnemyProjectile;
    /// <summary>Keeps its right axis along its velocity instead of spinning.</summary>
    public bool isFollowTrajectory;
    public PointEffector? _pointEffector;
    /// <summary>The solid collider; off until the launch has waited its frames.</summary>
    public Collider? _mainCollider;
    /// <summary>Damage per unit of speed; read from the damage table at every reset.</summary>
    public float damageFactor;
    /// <summary>How hard a ship this projectile hits is pushed down; read from the damage table at every reset.</summary>
    public float offsetOnWaterShip;
    public float _damageScaler = 1f;
    public BoundEvent _becameInWater { get; } = new();
    public BoundEvent _becameOutOfWater { get; } = new();
    /// <summary>Seconds after touching a ship part before the projectile stops pushing sail cloth.</summary>
    public float _clothDisableInterationDelay = 0.1f;
    /// <summary>An enemy projectile's main collider stays out of collider toggling until its launch.</summary>
    public bool _disableColliderOnInitProjectile = true;
    /// <summary>Water changes drag and mass.</summary>
    public bool _isDrowningSettingsEnabled = true;
    public bool _canFloat;
    public float _restoredDrag;
    public float _floatingDrag = 10f;
    public float _floatingDrag_2 = 25f;
    /// <summary>Seconds over which the drag in the water moves to <see cref="_floatingDrag_2"/>.</summary>
    public float _floatingDragInterpolationDuration = 1f;
    public float _restoredMass = 10f;
    public float _floatingMass = 10f;
    public float _drowningMass = 20f;
    /// <summary>Enemy projectiles that pass through other projectiles (layer 11).</summary>
    public bool _ignoreProjectilesCollision;

    // ---- kept by the projectile --------------------------------------------------------

    /// <summary>The projectile has broken; kinds set it.</summary>
    public bool isDestroyed;
    /// <summary>One spin impulse is pending for the next physics step.</summary>
    public bool rotateAllowed;
    /// <summary>Torque of that impulse, drawn at every init.</summary>
    public float rotatePower;
    public bool returnToPoolCalled;
    public bool returnDelayed;
    public bool didTowerDamage;
    /// <summary>The last damage computed by <see cref="SetDamage"/>.</summary>
    public float damage;
    /// <summary>Identity numbers of the ships this projectile destroyed.</summary>
    public List<int> killedShips = [];
    /// <summary>A slow hit on a ship part has scheduled the return.</summary>
    public bool willBeDestroyed;

    bool _isInWater;
    float _sizeScaler = 1f;
    Transform? _transform;
    Body? _rigidbody;
    Collider? _mainTriggerCollider;
    Tween _waterHitDragTween;
    Rigidbody2DVelocityMonitor? _velocityMonitor;
    int _enablingCollidersDelayInFrames = 4;
    /// <summary>Body velocity at the last physics step or launch.</summary>
    Vector2 _cachedVelocity;
    bool _isInPool;
    readonly List<Projectile> _dontDestroyOnCollision = [];

    public event Action<IProjectile>? OnLaunched;
    public event Action<IProjectile>? OnDropped;
    public event Action<IProjectile>? Reflected;
    public event Action<IProjectile>? OnDestroyed;
    public event Action? Got;
    public event Action? Returned;

    // ---- properties --------------------------------------------------------------------

    /// <summary>While set, <see cref="IsInWater"/> no longer changes.</summary>
    public bool IgnoreWater { get; set; }

    public virtual bool IsInWater
    {
        get => _isInWater;
        set => SetInWater(value);
    }

    /// <summary>The water asks this; the drowning steps read the field itself.</summary>
    public virtual bool CanFloat
    {
        get => _canFloat;
        set => _canFloat = value;
    }

    public bool IsOnGround { get; private set; }

    /// <summary>A ship hit was already counted in the statistics.</summary>
    public bool DidHitShip { get; private set; }

    public bool IsLaunched { get; set; }

    public bool IsInPool => _isInPool;

    public bool IgnoreProjectilesCollision => _ignoreProjectilesCollision;

    public Collider? MainCollider => _mainCollider;

    public Collider? MainTriggerCollider => _mainTriggerCollider;

    /// <summary>Scales the object, its mass and its trail's width from the values it was made with.</summary>
    public float SizeScaler
    {
        get => _sizeScaler;
        set
        {
            _sizeScaler = value;
            Transform.LocalScale = _nativeScale * value;
            if (Body is { } body) body.Mass = _nativeMass * value;
            if (_trailRenderer is { } trail)
            {
                trail.StartWidth = _nativeTrailWidth * value;
                trail.EndWidth = _nativeTrailEndWidth * value;
            }
        }
    }

    public float DamageScaler
    {
        get => _damageScaler;
        set => _damageScaler = value;
    }

    public float Damage => GetDamageByProjectileType();

    public new Transform Transform => _transform ??= base.Transform;

    public SceneObject SceneObject => Object;

    public Component Component => this;

    public Body? Body => _rigidbody.IsAlive() ? _rigidbody : _rigidbody = Get<Body>();

    public void SetCustomRigidbody(Body body) => _rigidbody = body;

    public Body? GetRigidbody() => Body;

    public Vector2 Velocity
    {
        get => Body?.Velocity ?? Vector2.Zero;
        set
        {
            if (Body is { } body) body.Velocity = value;
        }
    }

    public Vector2 Resistance => new(0f, (Body?.GravityScale ?? 1f) * Runtime.Require.Physics.Gravity.Y);

    public bool UseLegacyPool { get; set; } = true;

    /// <summary>Frames between <see cref="Launch"/> and switching the colliders on; 0 or fewer switches them at once.</summary>
    public int EnablingCollidersDelayInFrames
    {
        get => _enablingCollidersDelayInFrames;
        set => _enablingCollidersDelayInFrames = value;
    }

    /// <summary>The body's velocity at the last physics step or at the launch.</summary>
    public Vector2 CachedVelocity => _cachedVelocity;

    /// <summary>The body's speed now, in units a second.</summary>
    protected float Speed => Body?.Velocity.Length() ?? 0f;


    protected static bool InBattle => NewDataController.instance?.GetGameMode() == GameMode.Single;

    protected static bool InMenu => NewDataController.instance?.GetGameMode() == GameMode.None;
}
