using System.Numerics;
using Brinehold.Engine;
using Color = Brinehold.Engine.Color;

namespace Logic;

/// <summary>
/// One destructible piece of a ship: a plank, a deck, a mast, a sail, a shield. Its body stays
/// kinematic on the hull while whole; its health comes from the ship's balance record by its type.
/// At 0 health it breaks off with what stands on it or hangs from it, fades and is switched off.
/// </summary>
public sealed partial class ShipScrap : Component, IDamageable, IHealth, ISpriteAttachReceiver, IAttachReceiver
{
    // Chance in percent that a hit shows wood chips.
    const int HitParticleChance = 60;
    static readonly Color DamageTint = new(1f, 0f, 0f);

    public ShipMain? shipMain;
    public ShipModule? healthModule;
    public Body? rigidbody;
    public Collider? collider;
    public SpriteVisual? spriteRenderer;
    public List<SpriteVisual> _additionalRenderers = [];
    List<SpriteVisual> _allRenderers = [];
    readonly List<SceneObject> _stuckObjects = [];
    /// <summary>The section's share of the hull's outline on the hull's body (what floats a ship, what weighs an airship); it goes with the section.</summary>
    public Collider? hullOutline;
    public PointEffector? pointEffector;
    public StateAnimator? animator;
    /// <summary>Parts that break together with this one.</summary>
    public ShipScrap[] dependantParts = [];
    /// <summary>Parts whose loss breaks this one.</summary>
    public List<ShipScrap> _dependsOf = [];
    public ScrapPartType scrapPartType = ScrapPartType.Light;
    public float currentHp;
    public float maxHp;
    public int partId;
    public bool isDependentPart;
    public bool isCriticalPart;
    public bool isAnimatedObject;
    public bool isPartDestroyed;
    public CharacterLogic[] characters = [];
    public CannonMain[] weapons = [];
    public CannonMain[] specialWeapons = [];
    public SailSwapScr[] sails = [];
    public Joint[] joints = [];
    /// <summary>Missile launchers and other launchers standing on the part, destroyed when it breaks.</summary>
    public MissileLauncher[] _launchers = [];
    public AProjectileLauncher[] _projectileLaunchers = [];
    public SceneObject[] _iShootersToDisallowShoot = [];
    public bool isHeavyPart;
    bool _isInWater;
    bool speededUp;
    bool isPulsing;
    /// <summary>Half period of the damage pulse, seconds.</summary>
    public float timeLength = 1f;
    public float disablePointEffactorTime = 0.5f;
    /// <summary>Seconds after breaking until the part starts fading.</summary>
    public float fadePartTime = 3.5f;
    /// <summary>Length of the fade, seconds.</summary>
    public float disablePartTime = 1.5f;
    bool _isDestroyed;
    bool _isDisabled;
    public event Action<float, float>? OnHealthChanged;
    public event Action<IHealth>? OnDeath;
    public BoundEvent OnDeathEngineEvent { get; } = new();
    Camera? _camera;
    public BoundEvent ScrapDisabled { get; } = new();
    /// <summary>Make the body kinematic when the part is created.</summary>
    public bool _autoConfigureRegidbody = true;
    /// <summary>Debris of this part never collides with other debris.</summary>
    public bool _disableCollisionWhenDestroyed;
    Routine? _partDisabler;
    Routine? _colorPulsing;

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

    public bool IsImmortal { get; set; }

    public bool IsCriticalPart => scrapPartType == ScrapPartType.Critical;

    /// <summary>The part has broken off the ship.</summary>
    public bool IsBrokenOff => _isDestroyed;

    public bool IsDisabled => _isDisabled;

    public bool IsInWater
    {
        get => _isInWater;
        set => ToggleWaterHit(value);
    }

    /// <summary>True at or below 0 health, which also marks the part destroyed.</summary>
    public bool IsOutOfHealth() => currentHp <= 0f && (isPartDestroyed = true);

    /// <summary>Deals the part its whole remaining health.</summary>
    public void DestroyScrap() => DealDamage(currentHp, this);

    protected override void OnWake()
    {
        ReadFireDuration();
        shipMain ??= GetInParent<ShipMain>(true);
        healthModule ??= GetInParent<ShipModule>(true);
        collider ??= Get<Collider>();
        spriteRenderer ??= Get<SpriteVisual>();
        rigidbody ??= Get<Body>();
        if (_autoConfigureRegidbody && rigidbody is { } body) body.Type = BodyType.Kinematic;
        isCriticalPart = IsCriticalPart;
        foreach (var part in _dependsOf)
            if (part is not null) part.OnDeath += BindingPartBreakHandler;
        _allRenderers = [.. _additionalRenderers];
        if (spriteRenderer is { } sprite) _allRenderers.Insert(0, sprite);
    }

    protected override void OnBegin()
    {
        SetPartsHealthPoints();
        _camera = Camera.Main;
        // An airship's parts leave the view with it once it is going down.
        if (shipMain?.flyingShip is { } airship) airship.OnShipDestroyed.Add(ShipDestroyedHandler);
    }

    public void SetPartsHealthPoints()
    {
        var health = shipMain?.shipHealthSystem is { } system ? system.GetPartHealth(scrapPartType) : 0f;
        currentHp = maxHp = health;
    }

    /// <summary>The damage step; a part already at 0 only marks itself destroyed.</summary>
    public void DealDamage(float damage, Component? damageDealler)
    {
        if (currentHp <= 0f)
        {
            isPartDestroyed = true;
            return;
        }
        OnHitParticle();
        var old = currentHp;
        currentHp -= damage;
        currentHp = IHealth.Kept(IsImmortal, currentHp);
        OnHealthChanged?.Invoke(old, old - damage);
        StartPulseColor();
        if (currentHp > 0f) return;
        isPartDestroyed = true;
        DestroyPart();
    }

    void OnHitParticle()
    {
        if (scrapPartType == ScrapPartType.Parus || Rand.Range(0, 100) >= HitParticleChance) return;
        if (ParticleManager.instance is { } particles && particles.IsAlive())
            particles.ShowParticle(ParticleType.Wood, Transform.Position, Quaternion.Identity, shipMain?.Transform.Parent);
    }

    /// <summary>Pulses red from the first hit, twice as fast from half health.</summary>
    public void StartPulseColor()
    {
        if (!isPulsing && Object.IsOnInTree)
        {
            isPulsing = true;
            _colorPulsing = StartRoutine(Utilities.PulseRenderers(DamageTint, timeLength, _allRenderers));
        }
        if (!speededUp && currentHp <= maxHp * 0.5f) PulseColorFaster();
    }

    public void PulseColorFaster()
    {
        speededUp = true;
        timeLength *= 0.5f;
        StopRoutine(_colorPulsing);
        if (Object.IsOnInTree) _colorPulsing = StartRoutine(Utilities.PulseRenderers(DamageTint, timeLength, _allRenderers));
    }

    public bool Receive(SceneObject obj)
    {
        if (!_stuckObjects.Contains(obj)) _stuckObjects.Add(obj);
        return true;
    }

    public bool RemoveReceived(SceneObject obj) => _stuckObjects.Remove(obj);

    public bool Receive(SpriteVisual renderer)
    {
        if (!_allRenderers.Contains(renderer)) _allRenderers.Add(renderer);
        return true;
    }

    public bool RemoveReceived(SpriteVisual renderer) => _allRenderers.Remove(renderer);

    protected override void OnRemove()
    {
        foreach (var part in _dependsOf)
            if (part is not null) part.OnDeath -= BindingPartBreakHandler;
        if (shipMain?.flyingShip is { } airship) airship.OnShipDestroyed.Remove(ShipDestroyedHandler);
        StopAllRoutines();
        OnDeath?.Invoke(this);
        DisableFire();
    }
}
