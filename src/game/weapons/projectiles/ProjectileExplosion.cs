using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The blast of a bomb, on the pooled effect the bomb takes when it goes off. In the one call of
/// <see cref="Init"/> it sounds, brings down the sails above it, hurts everything in its circle by
/// the distance to it (ship parts, the stickmen of both sides, the other side's catapult, the
/// tower for an enemy bomb, cannons, plain stones, bonus birds), lets a kamikaze charge wear the
/// tower down, and pushes loose bodies away for a moment.
/// </summary>
public sealed partial class ProjectileExplosion : Component, IPoolable
{
    /// <summary>The layers a reflected bomb's blast searches: ship parts, air markers, enemy crew, cannons and loose wreckage.</summary>
    public const int ReflectedMask = 167842816;
    /// <summary>Layers a blast never touches, whatever its mask.</summary>
    static readonly int SkippedLayers = LayerMasks.Of(Layers.Water, Layers.BlastProof, Layers.BlastProofToo);
    /// <summary>Seconds the push of a kamikaze charge lasts; any other blast pushes for one step.</summary>
    const float KamikadzePushSeconds = 0.145f;
    /// <summary>Seconds the dropped sail detector lives.</summary>
    const float SailDetectorLifetime = 0.5f;
    /// <summary>The least hit a ship part takes from a blast.</summary>
    const float MinShipHitPower = 10f;

    public bool _useLegasyAudioSystem = true;
    public int _explisionAffectedLayer = LayerMasks.All;
    public int _reflectedExplisionAffectedLayer = ReflectedMask;
    /// <summary>Its radius is the blast's; it is also the push's area.</summary>
    public CircleCollider? _effectorCollider;
    public PointEffector? _pointEffactor;
    /// <summary>Dropped where the blast is, to bring down the sails above it.</summary>
    public Template? bombSailDetector;
    /// <summary>Newtons of the push, and its random spread.</summary>
    public float forceMagnitude;
    public float forceVariation;
    /// <summary>Damage at the centre before the scaler.</summary>
    public float damageMultiplier;
    /// <summary>Share of the damage by distance / radius.</summary>
    public Curve _damageOverDistanceFunction = Curve.Linear((0f, 1f), (1f, 0f));
    /// <summary>Strength against explosion shields.</summary>
    public float _explosionPenetration = 1f;

    public ProjectileBomb? bomb;
    public bool didTowerDamage;
    public bool isKamikadzeExplosion;
    public float kamikadzeExplosionFactor;
    public SailDetector? sailDetector;
    public List<ClothTrigger> bombColliders = [];

    int _layerMask;
    readonly List<Collider> _customAffectedColliders = [];
    readonly List<Collider> _found = [];
    // The boat whose trails this blast has scattered last.
    ShipMain? _scattered;

    /// <summary>Multiplies all damage; 0 or less means none.</summary>
    public float DamageScaler { get; set; } = 1f;

    public BoundEvent ExplodedEngineEvent { get; } = new();

    /// <summary>Raised after the damage, with the colliders the circle found.</summary>
    public event Action<ProjectileExplosion, Collider[]>? Exploded;

    public event Action? Got;

    public event Action? Returned;

    /// <summary>The radius of the blast's circle, in units.</summary>
    public float Radius => _effectorCollider?.Radius * MathF.Abs(Transform.WorldScale.X) ?? 0f;

    protected override void OnWake()
    {
        _pointEffactor ??= Get<PointEffector>();
        _effectorCollider ??= Get<CircleCollider>();
        if (_pointEffactor is { } push) push.Enabled = false;
    }

    public void InitOnGotFromPool()
    {
        didTowerDamage = false;
        _customAffectedColliders.Clear();
        Got?.Invoke();
    }

    public void DisposeOnReturnedToPool()
    {
        if (_pointEffactor is { } push) push.Enabled = false;
        Returned?.Invoke();
    }

    public void Releace()
    {
    }

    public void AddCustomAffectedColliders(IEnumerable<Collider> colliders) => _customAffectedColliders.AddRange(colliders);

    public void RemoveCustomAffectedColliders(IEnumerable<Collider> colliders)
    {
        foreach (var c in colliders) _customAffectedColliders.Remove(c);
    }

    /// <summary>Starts the blast of <paramref name="projectile"/>, which has passed its custom list already.</summary>
    public void Init(ProjectileBomb projectile, bool isKamikadzeExplosion, bool reflected)
    {
        if (_pointEffactor is { } push)
        {
            push.Strength = forceMagnitude;
            push.Jitter = forceVariation;
        }
        bomb = projectile;
        sailDetector = projectile.GetInChildren<SailDetector>(includeInactive: true);
        this.isKamikadzeExplosion = isKamikadzeExplosion;
        if (isKamikadzeExplosion && projectile.GetInParent<KamikadzeShip>(includeInactive: true) is { } boat)
            kamikadzeExplosionFactor = boat.kamikadzeTowerDamageFactor;
        _layerMask = reflected ? _reflectedExplisionAffectedLayer : _explisionAffectedLayer;
        Explode();
    }

    /// <summary>Damage at <paramref name="hitDistance"/> from the centre: nothing beyond the rim.</summary>
    public float CalculateExplosionDamage(float hitDistance)
    {
        var radius = Radius;
        if (radius < hitDistance || radius <= 0f) return 0f;
        return _damageOverDistanceFunction.Evaluate(hitDistance / radius) * damageMultiplier * DamageScaler;
    }

    void Explode()
    {
        if (bomb is not { } source) return;
        // A water mine the whirlpool caught has its water collider off and goes off harmlessly; a bomb
        // without one (a kamikaze charge turned into a bomb by a shield) counts as having it on.
        if (source.projectileType != ProjectileType.KamikadzeBomb && source._waterCollider is { Enabled: false }) return;
        if (_useLegasyAudioSystem) PlaySound(source.projectileType);
        if (sailDetector.IsAlive()) sailDetector.ClearClothsList();
        DropSailDetector(source.projectileType);
        if (DamageScaler <= 0f) return;

        var centre = Transform.Position2;
        _scattered = null;
        _found.Clear();
        Runtime.Require.Physics.FindAllInCircle(centre, Radius, _found, _layerMask);
        if (_customAffectedColliders.Count > 0) _found.RemoveAll(c => c is null || !_customAffectedColliders.Contains(c));
        var found = _found.ToArray();
        foreach (var collider in found)
        {
            if (!collider.IsAlive() || Skipped(collider.Object)) continue;
            var hitDistance = Vector2.Distance(centre, Nearest(collider.Bounds, centre));
            HitByTag(collider, hitDistance, source);
        }
        if (isKamikadzeExplosion && didTowerDamage && UpgradesControl.instance?.towerInGame is { } tower && tower.IsAlive())
            tower.DestroyTowerByExplosion(kamikadzeExplosionFactor, _explosionPenetration);
        StartRoutine(Push());
        ExplodedEngineEvent.Raise();
        Exploded?.Invoke(this, found);
    }

    static bool Skipped(SceneObject o) =>
        o.Tag is Utilities.TAGS.WATER_TRIGGER or Utilities.TAGS.STICKMAN_SCARE_TRIGGER or Utilities.TAGS.PARTICLE_DISABLER
            or Utilities.TAGS.WATER or Utilities.TAGS.GROUND or Utilities.TAGS.SHIP_END or Utilities.TAGS.ENEMY_BODY
            or Utilities.TAGS.WATER_MINE
        || LayerMasks.Contains(SkippedLayers, o.Layer);

    static Vector2 Nearest(Bounds b, Vector2 p) => Vector2.Clamp(p, b.Min, b.Max);

    static void PlaySound(ProjectileType type)
    {
        if (SoundMgr.instance is not { } sounds) return;
        switch (type)
        {
            case ProjectileType.Bomb or ProjectileType.KamikadzeBomb: sounds.BombExplosion(); break;
            case ProjectileType.BigBomb: sounds.BigBombExplosion(); break;
            case ProjectileType.BossProjectile: sounds.BossExplosion(); break;
        }
    }

    void DropSailDetector(ProjectileType type)
    {
        if (bombSailDetector is null) return;
        var copy = bombSailDetector.SpawnComponent(new Vector3(Transform.Position2, 0f)).Object;
        bombColliders.Clear();
        foreach (var child in copy.Transform.Children)
        {
            child.Object.Get<SailDetector>()?.InitBombDetector(type);
            if (child.Object.Get<ClothTrigger>() is { } trigger) bombColliders.Add(trigger);
        }
        copy.Destroy(SailDetectorLifetime);
    }

    IEnumerator<Wait?> Push()
    {
        if (_pointEffactor is not { } push) yield break;
        push.Enabled = true;
        yield return isKamikadzeExplosion ? Wait.Seconds(KamikadzePushSeconds) : Wait.Step;
        push.Enabled = false;
    }
}
