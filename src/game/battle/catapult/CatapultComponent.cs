using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One damageable part of the player's catapult (frame, wheel, spoon, shield plate): health scaled by
/// the catapult's level and a look per level; hits from projectiles, blasts, debris and fire; at no
/// health it breaks into its wreckage and tells its catapult, which decides whether the catapult is lost.
/// </summary>
public sealed partial class CatapultComponent : Component, IDamageable, IHealth, IFlammable
{
    /// <summary>Which level table scales the part's health.</summary>
    public enum Type
    {
        Base = 0,
        Shield = 1,
    }

    // A body part of the catapult falls as its shots do.
    const float PartGravityScale = 3.5f;

    public CatapultLogic? _catapult;
    public GameMaterial material;

    /// <summary>The full health before level scaling.</summary>
    public float health;

    float _modifiedHealth;
    public bool isCriticalPart;
    public Type _type;

    /// <summary>The spoon: enemy arrows are turned back from it.</summary>
    public bool isSpoon;

    /// <summary>The part's index into the catapult's sprite tables.</summary>
    public int upgradeShopIndex;

    /// <summary>A stickman hit when this part breaks.</summary>
    public CharacterLogic? animationDependency;

    public bool destroyed;
    public Vector2 initPartPosition;
    public float initPartRotation;
    public Body? _body;
    public Collider? coll;
    public DestroyedCatapultPart? destroyComponents;
    public SpriteVisual? _renderer;
    public AudioEffectPlayer? _audioPlayer;
    public AudioEffect? _hitAudioEffect;
    public AudioEffect? _destroyAudioEffect;

    /// <summary>The point and velocity of the last hit that carried them; zero otherwise.</summary>
    public Vector3 projectilePosition;

    public Vector3 projectileVelocity;

    public BoundEvent OnDestroyed { get; } = new();

    public event Action<float, float>? OnHealthChanged;

    public event Action<IHealth>? OnDeath;

    public bool IsImmortal { get; set; }

    public float MahHealth
    {
        get => health;
        set => health = value;
    }

    public float Health
    {
        get => _modifiedHealth;
        set => IHealth.Change(ref _modifiedHealth, value, IsImmortal, OnHealthChanged);
    }

    public CatapultLogic? Catapult => _catapult;

    protected override void OnWake()
    {
        _body ??= Get<Body>();
        coll ??= Get<Collider>();
        if (_body is not null)
        {
            _body.GravityScale = PartGravityScale;
            _body.Sleep();
        }
        Runtime.Require.Physics.Matrix.Set(Layer, Layers.Tower, true);
        _renderer ??= Get<SpriteVisual>();
    }

    protected override void OnRemove() => DisableFire();

    /// <summary>A hit of <paramref name="hitPower"/>; a point given is recorded with its velocity for the wreckage's spark.</summary>
    public void ComponentHit(float hitPower, Vector3? transmittedPoint = null, Vector3? transmittedVelocity = null)
    {
        if (InitController.instance.IsAlive() && InitController.instance.IsInGodMode()) return;
        if (destroyed || _modifiedHealth <= 0f || NewDataController.instance?.GetGameMode() != GameMode.Single) return;
        _audioPlayer?.PlayOneShotEffect(_hitAudioEffect);
        projectilePosition = Vector3.Zero;
        projectileVelocity = Vector3.Zero;
        if (transmittedPoint is { } point)
        {
            projectilePosition = point;
            projectileVelocity = transmittedVelocity ?? Vector3.Zero;
        }
        DealDamage(hitPower, null);
    }

    public void DealDamage(float damage, Component? damageDealler)
    {
        var old = _modifiedHealth;
        var next = old - damage;
        next = IHealth.Kept(IsImmortal, next);
        _modifiedHealth = next;
        OnHealthChanged?.Invoke(old, next);
        BreakCheck();
    }

    /// <summary>Breaks the part with its whole health, when it is active.</summary>
    public void DestoryPart()
    {
        if (Object.IsOnInTree) DealDamage(_modifiedHealth, null);
    }

    public void SetMassOnTowerExplode()
    {
        if (_body is not null) _body.Mass = 1f;
    }

    /// <summary>Once the tower has gone, its parts no longer hold the catapult's.</summary>
    public void IgnoreTowerCollisions() => Runtime.Require.Physics.Matrix.Set(Layer, Layers.Tower, false);

    /// <summary>A part in the water is heavy for its size and slowed hard.</summary>
    public void OnWaterHit() => Waterlog(_body, coll);

    /// <summary>A piece of the catapult in the water, whole or broken off: heavy for its size and slowed hard.</summary>
    internal static void Waterlog(Body? body, Collider? collider)
    {
        if (body is null || collider is null) return;
        var size = collider.Bounds.Size;
        var mass = size.X * size.Y * 5f;
        body.Mass = mass;
        body.Drag = mass < 15f ? Rand.Range(10f, 15f) : Rand.Range(5f, 6f);
        body.AngularDrag = 0.5f;
    }

    void BreakCheck()
    {
        if (!Object.IsOnInTree || _modifiedHealth > 0f || destroyed) return;
        destroyed = true;
        _body?.WakeUp();
        animationDependency?.UnitHit(200f, this);
        _catapult?.PartDestroyed(isCriticalPart, false, null);
        _audioPlayer?.PlayOneShotEffect(_destroyAudioEffect);
        destroyComponents?.ActivateDestroyedPart(Transform.Position, Transform.Angle, _renderer?.Order ?? 0, projectilePosition, projectileVelocity);
        Object.SetOn(false);
        OnDeath?.Invoke(this);
        OnDestroyed.Raise();
    }
}
