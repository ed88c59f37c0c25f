using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One stickman of the battle: a crew member of the player's catapult (it has a catapult, side
/// <see cref="GameSides.Player1"/>) or of an enemy ship (no catapult, side <see cref="GameSides.AI"/>).
/// It is a ragdoll: an animator drives the limbs as kinematic bodies while it lives, and at death they
/// go limp. Its limbs report their hits here; this component owns health, death, fire and poison,
/// the reaction to water and the crew's pulling animation.
/// </summary>
public sealed partial class CharacterLogic : Component, IDamageable, IHealth, IFlammable
{
    public enum EnemyType
    {
        None = 0,
        Rower = 1,
        Archer = 2,
        Warrior = 3,
        Cannonier = 4,
        KamikadzeRower = 5,
    }

    /// <summary>A designer-bound event with the stickman.</summary>
    public sealed class CharacterEvent : BoundEvent<CharacterLogic>;

    // Built-in values used when the balance record is missing.
    const float DefaultBodyWeight = 10f;
    const float DefaultGravity = 3f;
    const float DefaultHealth = 20f;

    public CatapultLogic? _catapult;

    /// <summary>Dresses a crew member in the worn helmet and mail; none on enemies.</summary>
    public ArmourEquiper? _armour;
    IExplosionShield? _activeShield;
    public SceneObject? _drinHolder;

    /// <summary>The ragdoll bodies; 0 is the trunk, 3 and 4 take the jump's push.</summary>
    public Body[] kinematicParts = [];

    public Vector2 playerInitialPosition;
    public Joint[] joints = [];
    public StateAnimator? animator;
    public SceneObject? poisonEffect;
    public EnemyType enemyType;

    /// <summary>Which aiming state the crew animation plays: 1, 2 or 3; 0 plays none.</summary>
    public int animatorType;

    public GameSides playerSide = GameSides.Player1;
    public bool isKilled;
    public bool jumpCalled;
    public float health;
    public float maxHealth;
    public int bloodCalled;

    /// <summary>The normalised pose of the crew's pulling animation that the catapult asks for.</summary>
    public float timeToTick;

    /// <summary>The pose shown now; it walks towards <see cref="timeToTick"/>.</summary>
    public float animationTime;

    public bool deathScreamCalled;
    public bool isPoisoned;
    public float poisonTime;
    public float poisonDamageFactor = 5f;

    /// <summary>Share of poison damage ignored, 0 to 1.</summary>
    public float _poisonResistance;

    public float fireTime;
    public float fireDamageFactor = 50f;
    public bool dieByWhirlpool;
    public CharacterPart[] characterParts = [];
    public int cachedSortingOrder;
    public int cachedSortingLayer;
    public DrawGroup? _sortingGroup;
    public int cachedSiblingIndex;
    public Transform? cachedParent;
    public float bodyWeight;
    public float gravity;

    /// <summary>The stickman has reacted to the water; set by its animation controller.</summary>
    public bool onWaterHit;

    public bool isVisible;

    /// <summary>The face's sprite and the look it takes at death; either may be absent.</summary>
    public SpriteVisual? _face;

    public Sprite? _deadFace;
    public bool isFromFlyingShip;
    public bool isWinning;
    public float _minDrownSpeed = -2.5f;
    bool _drowning;
    // A drowning body pushed down that still moves slower than this share of the sinking speed is held up.
    const float DrownStillShare = 0.1f;
    // Physics steps a drowning body must be held up before the push stops: half a second.
    const int DrownRestSteps = 30;
    bool _drownResting;
    int _drownHeldSteps;

    public BoundEvent OnCharacterDeath { get; } = new();

    public CustomEngineEvents.ComponentEvent OnCharacterDeathByDamageDealler { get; } = new();

    public CharacterEvent OnCharacterDeathInsideShip { get; } = new();

    public event Action<float, float>? OnHealthChanged;

    public event Action<IHealth>? OnDeath;

    /// <summary>Limbs keep colliding with their own ship; cleared by the whirlpool and before a revive.</summary>
    public bool CollideWithOwnerShip { get; set; } = true;

    /// <summary>A boarding warrior inside the tower.</summary>
    public bool IsInTower { get; set; }

    public bool HitByResin { get; set; }

    public bool IsImmortal { get; set; }

    public float MahHealth
    {
        get => maxHealth;
        set => maxHealth = value;
    }

    public float Health
    {
        get => health;
        set => IHealth.Change(ref health, value, IsImmortal, OnHealthChanged);
    }

    public ArmourEquiper? Armour => _armour;

    /// <summary>The stickman's own explosion shield, else the crew's catapult shield.</summary>
    public IExplosionShield? ActiveShield => _activeShield ?? _catapult?.ActiveShield;

    public float GetCurrentHealth() => health;

    public float GetMaxHealth() => maxHealth;

    /// <summary>Set by the stickman's own explosion shield when it wakes.</summary>
    public void SetActiveShield(IExplosionShield? shield) => _activeShield = shield;

    protected override void OnWake()
    {
        bloodCalled = 0;
        WakeEnemy();
        _sortingGroup ??= Get<DrawGroup>();
        characterParts = [.. GetAllInChildren<CharacterPart>(includeInactive: true)];
        joints = [.. GetAllInChildren<Joint>(includeInactive: true)];
        animator ??= Get<StateAnimator>();
        if (_catapult is not null && animator is not null)
        {
            animator.PutBool("space_pressed", true);
            animator.Speed = 1.5f;
        }
        ToggleJoints(false);
        CacheSorting();
        CacheParent();
        isKilled = jumpCalled = isWinning = deathScreamCalled = isPoisoned = false;
        if (GameBalance.TryGetData(out var data))
        {
            fireTime = data.STICKMAN_ON_FIRE_TIME;
            fireDamageFactor = data.STICKMAN_ON_FIRE_DAMAGE_FACTOR;
            poisonTime = data.STICKMAN_ON_POISON_TIME;
            poisonDamageFactor = data.STICKMAN_ON_POISON_DAMAGE_FACTOR;
        }
        else
        {
            Log.Warning("GameBalance.data == null");
        }
    }

    protected override void OnBegin()
    {
        if (GameBalance.TryGetData(out var data))
        {
            bodyWeight = data.ENEMY_BODY_WEIGHT;
            gravity = data.ENEMY_BODY_GRAVITY;
        }
        else
        {
            bodyWeight = DefaultBodyWeight;
            gravity = DefaultGravity;
            Log.Warning("GameBalance.data == null");
        }
        BeginEnemy();
        if (_catapult is null) playerSide = GameSides.AI;
        SetBodyWeight();
        SetStartHealth();
        health = maxHealth;
    }

    protected override void OnTick() => TickAiming();

    void SetBodyWeight()
    {
        if (bodyWeight <= 0f || kinematicParts is not [{ } trunk, ..]) return;
        trunk.Mass = bodyWeight;
        trunk.GravityScale = gravity;
    }

    // The crew wears its armour and adds it to its base health; the armour counts whether or not it is drawn.
    void SetStartHealth()
    {
        if (!NewDataController.instance.IsAlive())
        {
            maxHealth = DefaultHealth;
            Log.Warning("NewDataController.instance == null");
            return;
        }
        var settings = InitController.instance?.StickmansHpSettings;
        if (playerSide == GameSides.AI)
        {
            maxHealth = settings?.EnemyBaseHealth ?? DefaultHealth;
            return;
        }
        var armour = 0f;
        _armour?.Unequip();
        if (NewDataController.instance._shop is { } shop)
            foreach (var product in shop.GetEquipedProducts<ZEM.Shop.ArmourProduct>())
            {
                _armour?.Equip(product);
                armour += product.Stats.AdditionalHealth;
            }
        maxHealth = (settings?.PlayerBaseHealth ?? DefaultHealth) + armour;
    }
}
