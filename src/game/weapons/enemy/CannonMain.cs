using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The base of every enemy cannon: a barrel on a ship, usually manned by a cannoneer, that turns
/// towards the player's catapult and fires pooled enemy projectiles on ballistic arcs. Where each
/// shot lands comes from its accuracy record and two guaranteed-share outcomes whose guarantees
/// depend on the campaign level. It has health, loses its cannoneer, falls apart and sinks.
/// </summary>
public abstract partial class CannonMain : Component, IDamageable, IHealth, IWeapon, IShooter, ZEM.Utils.IIgnoreBaker
{
    public enum CannonParticleType
    {
        Small = 0,
        Medium = 1,
        Large = 2,
    }

    public bool _useLegacyAudioSystem = true;
    public bool _useLegacyParticleSystem = true;
    public ShootRangeProperties? _shootProps;
    public CannonType cannonType;
    public CannonParticleType cannonParticleType = CannonParticleType.Small;
    /// <summary>What the cannon aims at: the catapult.</summary>
    public Transform? target;
    public bool delayedStart = true;
    /// <summary>Loose parts (wheels, carriage) thrown off when the cannon is destroyed.</summary>
    public Body[] kinematicPartsCannon = [];
    /// <summary>Written by the ship for submarine cannons; the cannon itself never reads it.</summary>
    public bool canShoot;
    public ShipMain? shipMain;
    public CharacterLogic? cannonier;
    public StateAnimator? cannonierAnimator;
    public float currentHp;
    public float maxHp;
    public bool isCriticalPart;
    /// <summary>Last aim angle in degrees.</summary>
    public float angle;
    /// <summary>Seconds the barrel takes to turn to its aim.</summary>
    public float rotationTime = 1f;
    public Transform? projectileSpawnPosition;
    public Transform? barrel;
    public SpriteVisual? rend;
    public SpriteVisual[] _additionalrenderers = [];
    /// <summary>Carries the projectile that is fired.</summary>
    public Template? projectilePrefab;
    public bool canRecoil = true;
    public float recoilOffset = 0.25f;
    public float recoilTime = 0.15f;
    public float recoilRecoverTime = 0.25f;
    public bool isDead;
    public DrawGroup? cannonSortingGroup;
    public bool onWaterHit;
    public BoundEvent OnDeathEngineEvent { get; } = new();
    public AudioClipKey _customShootSound = AudioClipKey.Unset;
    /// <summary>Centre of the circle whose colliders a fresh projectile ignores (its own ship's, around the muzzle).</summary>
    public Transform? _disableCollisionPosition;
    public float _disableCollisionRadius;
    public int _disableCollisionLayerMask;
    public Ease rotationEaseType = Ease.OutSine;
    public bool _manualRandomizerConstraints;
    public BoundEvent OnShoot { get; } = new();

    protected bool _shootingAllowed = true;
    /// <summary>A gate for kinds: false on boss cannon parts, which never fire by themselves.</summary>
    protected bool _alowShootingInternaly = true;
    bool _canShoot;
    bool _owerrideWeaponSettings;
    WeaponOverrideSettings? _weaponOwerrideSettings;
    RandomizerConstraint _hitRandomizerConstraint_overrided = new(7, 10, 0.5f, null);
    RandomizerConstraint _critRandomizerConstraint_overrided = new(2, 8, 0.001f, null);
    ShipPropertiesTemplate.CannonData _settings = DefaultSettings();
    protected readonly List<SpriteVisual> renderers = [];
    protected Body? barrelRb;
    Tween shootTween;
    /// <summary>The recoil running now; kinds that kick another piece back keep theirs here too, so stopping the cannon stops it.</summary>
    protected Tween recoilTween;
    Routine? _startShootingRoutine;
    Routine? _shootingContinuer;
    Projectile? projectileInstance;
    Vector2 _shootTargetPosition;
    bool _isShooting;
    bool _immortal;

    public event Action<float, float>? OnHealthChanged;
    public event Action<IHealth>? OnDeath;

    /// <summary>Yields the wait before the next barrel turn.</summary>
    public Func<float> ShootDelayGetter;

    protected CannonMain() => ShootDelayGetter = GetDelayBetweenShots;

    static ShipPropertiesTemplate.CannonData DefaultSettings() => new()
    {
        CannonHealth = 1f,
        MinStartShootDelay = 0.2f,
        MaxStartShootDelay = 0.2f,
        MinRepeatShootDelay = 0.2f,
        MaxRepeatShootDelay = 0.2f,
    };

    // ---- health ------------------------------------------------------------------------

    public float MahHealth
    {
        get => maxHp;
        set => maxHp = value;
    }

    public float Health
    {
        get => currentHp;
        set => IHealth.Change(ref currentHp, value, IsImmortal, OnHealthChanged);
    }

    public virtual bool IsImmortal
    {
        get => _immortal;
        set => _immortal = value;
    }

    public void DealDamage(float damage, Component? damageDealler) => DealDamage(damage);

    // ---- weapon and shooter ------------------------------------------------------------

    public WeaponOverrideSettings? WeaponOverrideSettings
    {
        get => _weaponOwerrideSettings;
        set
        {
            _weaponOwerrideSettings = value;
            _owerrideWeaponSettings = value is not null;
            SetAnimatorTiming();
        }
    }

    public RandomizerConstraint HitConstraint
    {
        get => _hitRandomizerConstraint_overrided;
        set => _hitRandomizerConstraint_overrided = value;
    }

    public RandomizerConstraint CritHitConstraint
    {
        get => _critRandomizerConstraint_overrided;
        set => _critRandomizerConstraint_overrided = value;
    }

    public CannonType Type => cannonType;

    public virtual Transform? IgnoreCollisionPosition => _disableCollisionPosition;

    public virtual float IgnoreCollisionRadius => _disableCollisionRadius;

    public virtual int IgnoreCollisionLayerMask => _disableCollisionLayerMask;

    public virtual Transform? GetProjectileSpawnPoint() => projectileSpawnPosition;

    public virtual float GetDelayBetweenShots() => ShootingSettings.RandomRepeatShootRate;

    public bool HadHitWater() => onWaterHit;

    /// <summary>The cannoneer's visibility flag; true without a cannoneer.</summary>
    public bool IsCannonierVisible() => cannonier is not { } c || c.isVisible;

    public int GetShootAnimation() => ShootingAnimation;

    public void SetAimingSettings()
    {
    }

    /// <summary>Removes the cannon's whole object, not just this component.</summary>
    public new void Destroy() => Object.Destroy();

    static bool InCampaign => LevelManager.Instance is { IsInLevelMode: true };

    static int CurrentLevel => LevelManager.Instance?.CurrentLevel ?? 0;
}
