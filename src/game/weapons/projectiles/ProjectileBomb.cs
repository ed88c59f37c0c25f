using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The projectile that does its harm by exploding: the player's bombs with their burning fuse, the
/// boss's shell, the tower's water mine and the kamikaze boat's charge; also the warhead inside
/// missiles and torpedoes, whose owners ask it to go off. It refuses to go off once it has been in
/// the water unless its template allows it, and an unseen bomb below the top of the view stays
/// quiet. When it goes off it starts a pooled explosion effect where it is, hands the blast its
/// damage scaler and its targets, raises <see cref="OnExplosion"/> and goes back to its pool.
/// </summary>
public sealed partial class ProjectileBomb : Projectile
{
    public bool _canExplodeInWater;
    public AEffect? _defaultExplosionEffectTemplate;
    /// <summary>The effect of a blast against the tower.</summary>
    public AEffect? _groundExplosionEffectTemplate;

    /// <summary>The second collider, on which a water mine floats; the whirlpool switches it off with the main one.</summary>
    public Collider? _waterCollider;

    /// <summary>Seconds <see cref="ExplodeDelayed"/> waits.</summary>
    public float _explosionDelay = 0.04f;

    /// <summary>A water mine caught by the whirlpool; the mine clears it when the whirlpool closes.</summary>
    public bool hitByWhirlpool;

    /// <summary>The explosion has started; every path to it checks this.</summary>
    public bool isExploding;

    /// <summary>Either keeps the fuse quiet.</summary>
    public bool isKamikadzeTNT;
    public bool isMortierBomb;

    /// <summary>The bomb does not react to water mines.</summary>
    public bool _ignoreWaterMines = true;

    bool _itWasInWater;
    bool _isreflected;
    IMissile? _homingMissile;
    Camera? _camera;
    readonly List<Collider> _customAffectedColliders = [];

    /// <summary>Raised once per explosion, after the effect has started.</summary>
    public event Action<ProjectileBomb>? OnExplosion;

    /// <summary>The bomb has been in the water since it was launched (a placed mine from the start).</summary>
    public bool ItWasInWater => _itWasInWater;

    public override bool IsInWater
    {
        get => base.IsInWater;
        set
        {
            base.IsInWater = value;
            if (value && IsLaunched) _itWasInWater = true;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _homingMissile = Get<IMissile>();
        _camera = Camera.Main;
        ResetBombState();
    }

    public override void InitOnGotFromPool()
    {
        base.InitOnGotFromPool();
        ResetBombState();
        if (_source is not null && projectileType is ProjectileType.Bomb or ProjectileType.BigBomb) SoundMgr.instance?.RegisterBombSound(_source);
        isExploding = false;
        isDisabledSound = false;
        _itWasInWater = false;
    }

    /// <summary>Marks the bomb as having been under water, unless it is a missile's warhead.</summary>
    public void ToggleIsUnderWater(bool _isUnderWater)
    {
        if (!IsHommingMissile()) _itWasInWater = _isUnderWater;
    }

    public bool IsHommingMissile() => _homingMissile is not null || Get<IMissile>() is not null;

    /// <summary>The main collider and the water collider on or off together.</summary>
    public void ToggleCollidersForWhirlpool(bool isActvie)
    {
        if (MainCollider is { } main) main.Enabled = isActvie;
        if (_waterCollider is { } water) water.Enabled = isActvie;
    }

    /// <summary>A water mine not caught yet is caught: its colliders go off.</summary>
    public void OnWhirlpoolHit()
    {
        if (projectileType != ProjectileType.WaterMine || hitByWhirlpool) return;
        hitByWhirlpool = true;
        ToggleCollidersForWhirlpool(false);
    }

    /// <summary>The colliders the next blast is kept to; none means whatever its circle finds.</summary>
    public IReadOnlyList<Collider> CustomAffectedColliders => _customAffectedColliders;

    public void AddCustomAffectedColliders(IEnumerable<Collider> colliders) => _customAffectedColliders.AddRange(colliders);

    public void AddCustomAffectedColliders(Collider collider) => _customAffectedColliders.Add(collider);

    public void RemoveCustomAffectedColliders(IEnumerable<Collider> colliders)
    {
        foreach (var c in colliders) _customAffectedColliders.Remove(c);
    }

    public void RemoveCustomAffectedColliders(Collider collider) => _customAffectedColliders.Remove(collider);

    /// <summary>Lets a kamikaze boat's charge fall.</summary>
    public void DropKamikadzeBomb()
    {
        if (Body is { } body) body.Type = BodyType.Dynamic;
    }

    public override void Reflect(Vector2 direction, GameSides sender)
    {
        OnReflectProjectile(sender, direction);
        _isreflected = true;
    }

    /// <summary>A kamikaze charge sent back by a shield is a plain bomb from then on.</summary>
    public override void OnReflectProjectile(GameSides side, Vector2 contactAngle)
    {
        if (projectileType == ProjectileType.KamikadzeBomb) projectileType = ProjectileType.Bomb;
        base.OnReflectProjectile(side, contactAngle);
    }

    /// <summary>A kamikaze charge or a boss shell coming into view gets its colliders.</summary>
    public override void IsVisible()
    {
        if (projectileType is ProjectileType.KamikadzeBomb or ProjectileType.BossProjectile) Utilities.ToggleColliders(Object, true);
    }

    void ResetBombState()
    {
        isExploding = false;
        isDisabledSound = false;
        _itWasInWater = false;
        _isreflected = false;
        _customAffectedColliders.Clear();
        ToggleSpriteRenderer(true);
        _source = Get<SoundSource>();
        if (projectileType is ProjectileType.Bomb or ProjectileType.BigBomb)
        {
            fireParticle = [.. GetAllInChildren<ParticleEmitter>(includeInactive: true)];
            foreach (var fuse in fireParticle) fuse.Play();
        }
        if (projectileType == ProjectileType.KamikadzeBomb && !IsHommingMissile() && !(isKamikadzeTNT && isMortierBomb))
        {
            RegisterBombSound();
            SetSortingLayer(2);
        }
        isDisabledSound = false;
    }
}
