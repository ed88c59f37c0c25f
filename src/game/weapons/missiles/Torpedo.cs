using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An enemy missile thrown from its launcher in a short arc that ends in the water, where an engine
/// pushes it along its nose, slowly turning it to a fixed attitude near the horizontal, until its
/// bomb hits something. Unlike the other missiles it can be shot down: stuck arrows and shot
/// fragments take its two hit points. Its <see cref="RotatorToMovementDirection"/> tilts it during
/// the launch arc and after a drop.
/// </summary>
public sealed partial class Torpedo : WarheadMissile, IMissile, IDamageable, IHealth, IPoolable
{
    /// <summary>Hit points after every take from the pool.</summary>
    const float FreshHealth = 2f;

    /// <summary>Degrees added to the level attitude the engine steers to.</summary>
    public float _rotationAdjustment = -20f;
    /// <summary>The nose in the torpedo's own space; the engine pushes along it.</summary>
    public Vector2 _moveDirectionInLocalSpace = new(0f, 1f);
    /// <summary>Engine force.</summary>
    public float _speed = 50f;
    /// <summary>Launch velocity, world space.</summary>
    public Vector2 _launchingVelocity = new(-10f, 5f);
    /// <summary>The wake, running while the bomb is in water.</summary>
    public ParticleEmitter? _particles;
    RotatorToMovementDirection? _rotator;
    float _health = FreshHealth;
    bool _isDropped;
    bool _isLaunched = true;
    /// <summary>Set when the torpedo is first found in water; cleared at every take from the pool.</summary>
    bool _enableEngine;
    /// <summary>The bomb's floating as the template made it; a drop clears it, the next take restores it.</summary>
    bool _templateCanFloat;

    public event Action<IProjectile>? OnLaunched;
    public event Action<IProjectile>? OnDropped;
    public event Action<IProjectile>? OnDestroyed;
    public event Action<IProjectile>? Reflected;
    public event Action<float, float>? OnHealthChanged;
    public event Action<IHealth>? OnDeath;
    public event Action? Got;
    public event Action? Returned;

    /// <summary>Stored only: a torpedo runs straight whatever the level says.</summary>
    public MissileOverrideSettings? MissileOverrideSettings { get; set; }

    /// <summary>Stored only.</summary>
    public float MahHealth { get; set; }

    /// <summary>Stored only: it does not protect the torpedo.</summary>
    public bool IsImmortal { get; set; }

    public float Health
    {
        get => _health;
        set
        {
            if (value == _health) return;
            var old = _health;
            _health = value;
            OnHealthChanged?.Invoke(old, value);
        }
    }

    public bool IsEngineOn => _enableEngine;

    public bool IsDropped => _isDropped;

    public bool IsLaunched => _isLaunched;


    protected override void OnWake()
    {
        _bomb = Get<ProjectileBomb>();
        _rotator = Get<RotatorToMovementDirection>();
        _templateCanFloat = _bomb?.CanFloat ?? false;
    }

    /// <summary>The launch order; every torpedo starts with its own launch velocity, whatever <paramref name="target"/> says.</summary>
    public void LaunchMissile(Vector2 target)
    {
        if (_isDropped) return;
        if (_rotator is { } rotator) rotator.Enabled = true;
        Transform.SetParent(null);
        _isLaunched = true;
        OnLaunched?.Invoke(this);
        _bomb?.Launch(_launchingVelocity);
    }

    public void Launch(Vector2 velocity) => _bomb?.Launch(velocity);

    public void InitAsEnemyProjectile()
    {
        if (_bomb is not { } bomb) return;
        bomb.OnExplosion -= BombExplodedHandler;
        bomb.OnExplosion += BombExplodedHandler;
        bomb.InitAsEnemyProjectile();
    }

    /// <summary>Torpedoes are only ever the enemy's: a request to make one the player's is reported and ignored.</summary>
    public void InitAsPlayerProjectile() => Log.Error($"{Object.Name}: a torpedo cannot be the player's projectile");

    void BombExplodedHandler(ProjectileBomb bomb) => OnDestroyed?.Invoke(this);

    public void DealDamage(float damage, Component? damageDealler)
    {
        Health = _health - damage;
        if (_health <= 0f) _bomb?.Explode(false, false);
    }

    public void Releace() => _bomb?.Releace();

    protected override void OnRemove()
    {
        OnDeath?.Invoke(this);
        if (_bomb is { } bomb) bomb.OnExplosion -= BombExplodedHandler;
    }
}
