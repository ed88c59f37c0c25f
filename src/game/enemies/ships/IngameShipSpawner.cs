using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A carrier's summoning weapon: one of its weapons and crew entries, it brings out one ship of its
/// template every few seconds while the carrier may shoot. Each ship comes through the ordinary
/// spawners, so it gets a lane slot or an air target like a wave ship; a spawner that has no room
/// refuses, and that summon is skipped until the next cooldown. The summoner then leads the ship out
/// of the carrier. The hatches open just before each summon and close after it.
/// </summary>
public sealed partial class IngameShipSpawner : Component, IShooter
{
    /// <summary>The template of the ship summoned.</summary>
    public Template<ShipMain>? _ship;
    /// <summary>Where a summoned ship is placed.</summary>
    public Transform? _spawnPosition;
    /// <summary>Its points are the way a summoned airship comes out; hidden when the summoner is created.</summary>
    public LineVisual? _airshipSpawnPathProvider;
    /// <summary>A summoned airship is drawn only outside the carrier's masks while it comes out.</summary>
    public bool _overrideMaskInteraction = true;
    public MaskInteraction _maskInteraction = MaskInteraction.VisibleOutside;
    /// <summary>Seconds between summons, drawn anew for each.</summary>
    public RangedFloat _cooldown = new(2.5f, 3f);
    /// <summary>Seconds by which the hatches open before a summon.</summary>
    public float _beforeSpawnDelay = 0.3f;
    /// <summary>Seconds after a summon at which the hatches close.</summary>
    public float _afterSpawnDelay = 2f;
    public BoundEvent ShootAllowed { get; } = new();
    public BoundEvent ShootDisallowed { get; } = new();
    public BoundEvent OnSpawn { get; } = new();
    public BoundEvent Destroyed { get; } = new();
    public StateAnimator? _hatchesAnimator;
    /// <summary>The hatch animator's float: 1 opens, −1 closes.</summary>
    public string _animatorSpeedParameter = "Speed";
    bool _cachedCanShoot;
    bool _shootingAllowed = true;
    bool _canShoot;
    ShipPropertiesTemplate.CannonData _settings = new()
    {
        CannonType = CannonType.SingleNormalCannon,
        CannonHealth = 1f,
        MinStartShootDelay = 0.2f,
        MaxStartShootDelay = 0.2f,
        MinRepeatShootDelay = 0.2f,
        MaxRepeatShootDelay = 0.2f,
    };
    public CannonType _type = CannonType.Spawner_1;
    Routine? _spawnerRoutine;
    ShipMain? _owner;

    /// <summary>Held for the weapon contract; summoning does not draw on it.</summary>
    public RandomizerConstraint HitConstraint { get; set; } = new();

    public RandomizerConstraint CritHitConstraint { get; set; } = new();

    /// <summary>Held for the weapon contract (the carrier hands it its row); summoning does not read it.</summary>
    public ShipPropertiesTemplate.CannonData Settings
    {
        get => _settings;
        set => _settings = value;
    }

    public CannonType Type => _type;

    /// <summary>The carrier: the ship root above the summoner.</summary>
    public ShipMain? Owner => _owner;

    /// <summary>Whether the carrier lets it summon; while enemy fire is off the wish is kept and the answer is no.</summary>
    public bool CanShoot
    {
        get => _canShoot;
        set
        {
            if (!_shootingAllowed) _cachedCanShoot = value;
            var effective = _shootingAllowed && value;
            if (effective == _canShoot) return;
            _canShoot = effective;
            if (effective)
            {
                StartRepeatSpawn();
                ShootAllowed.Raise();
            }
            else
            {
                StopRepeatSpawn();
                ShootDisallowed.Raise();
            }
        }
    }

    protected override void OnWake()
    {
        if (_airshipSpawnPathProvider is { } path) path.Enabled = false;
        _owner = GetInParent<ShipMain>(includeInactive: true);
        GlobalLogic.OnEnemyShootingAllowed += EnemyShootingAllowed;
        _cachedCanShoot = _canShoot;
        _shootingAllowed = GlobalLogic.instance?.toggleEnemiesShoot ?? true;
    }

    void EnemyShootingAllowed(bool allowed)
    {
        if (allowed == _shootingAllowed) return;
        if (allowed)
        {
            _shootingAllowed = true;
            CanShoot = _cachedCanShoot;
            return;
        }
        _cachedCanShoot = _canShoot;
        CanShoot = false;
        _shootingAllowed = false;
    }

    public void StartRepeatSpawn() => _spawnerRoutine ??= StartRoutine(SpawnLoop());

    public void StopRepeatSpawn()
    {
        _spawnerRoutine?.Stop();
        _spawnerRoutine = null;
    }

    // Destroying the component (a broken part that silences it does) ends the summoning for good.
    protected override void OnRemove()
    {
        CanShoot = false;
        StopRepeatSpawn();
        Destroyed.Raise();
        GlobalLogic.OnEnemyShootingAllowed -= EnemyShootingAllowed;
    }
}
