using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An enemy rocket steered, not thrown: it leaves its carrier, waits a moment, flies a short random
/// zig-zag of waypoints ahead of its nose and then dives at a part of the tower's front line, or at
/// the catapult when no tower part is left. Each physics step it turns toward its current point and
/// moves along its nose at a speed that ramps up after launch. The <see cref="ProjectileBomb"/> on
/// the same object is its warhead: it collides, explodes and deals the damage.
/// </summary>
public sealed partial class HomingMissile : WarheadMissile, IMissile, IPoolable
{
    /// <summary>Forward speed now, units a second.</summary>
    public float currentMoveSpeed;
    /// <summary>Turning gain now: degrees a second per unit of sideways error.</summary>
    public float rotationSpeed = 10f;
    /// <summary>Top speed, units a second.</summary>
    public float moveSpeed = 10f;
    /// <summary>Turning gain once the time for the current point has run out.</summary>
    public float maxRotationSpeed = 750f;
    /// <summary>The exhaust's object.</summary>
    public SceneObject? particle;
    ParticleEmitter? _particleSystem;
    public Transform? mainTarget;
    public Vector2 currentTarget;
    /// <summary>The last leg, to the final target, has begun.</summary>
    public bool goToMainTarget;
    public int totalPathPoints = 10;
    /// <summary>Bounds of the number of waypoints; the upper one is exclusive.</summary>
    public int minRandomPathPoins;
    public int maxRandomPathPoins;
    /// <summary>Radius of the disc around the first waypoint in which the others lie.</summary>
    public float sphereRadius = 20f;
    /// <summary>Distance of the first waypoint ahead of the nose.</summary>
    public float firstPointOffset = 10f;
    public Vector2[] followPathTargets = [];
    public int currentTargetIndex;
    /// <summary>Bounds of the wait between the launch order and the flight, seconds.</summary>
    public float minLaunchWaitTime = 1f;
    public float maxLaunchWaitTime = 2f;
    /// <summary>How far the missile rises out of a submarine, units.</summary>
    public float moveMissleOffset = 2.25f;
    /// <summary>Speed of that rise, units a second.</summary>
    public float moveToPositionSpeed = 2f;
    public bool canMoveMissile;
    public Vector3 toMoveLocalPosition;
    /// <summary>Seconds per waypoint until the turning gain jumps to <see cref="maxRotationSpeed"/>.</summary>
    public float timeToChangeRotationSpeed = 5f;
    /// <summary>Share of the top speed gained per second; 0 leaves the missile standing.</summary>
    public float lerpFactor;
    public bool startClock = true;
    float baseTime;
    float baseRotationSpeed;
    /// <summary>Progress of the acceleration, 0 to 1 and beyond.</summary>
    public float time;
    /// <summary>The missile flies under its own guidance.</summary>
    public bool canLaunchMissile;
    Body? _rb;
    public bool hasReflected;
    public bool missileDropped;
    /// <summary>Tower parts found as final targets, kept across pool uses.</summary>
    public readonly List<TowerComponent> towerTargets = [];
    bool _owerrideMissileSettings;
    MissileOverrideSettings? _missileOwerrideSettings;
    Transform? _transform;

    public event Action<IProjectile>? OnLaunched;
    public event Action<IProjectile>? OnDropped;
    public event Action<IProjectile>? OnDestroyed;
    public event Action<IProjectile>? Reflected;
    public event Action? Got;
    public event Action? Returned;

    public MissileOverrideSettings? MissileOverrideSettings
    {
        get => _owerrideMissileSettings ? _missileOwerrideSettings : null;
        set
        {
            _missileOwerrideSettings = value;
            _owerrideMissileSettings = value is not null;
        }
    }

    MissileOverrideSettings? Override => _owerrideMissileSettings ? _missileOwerrideSettings : null;

    public float ActualMaxMoveSpeed => Override is { } o ? moveSpeed * o.flyingSpeed : moveSpeed;

    public int ActualMinPathPointsCouint => Override?.minPathPointsCount ?? minRandomPathPoins;

    public int ActualMaxPathPointsCouint => Override?.maxPathPointsCount ?? maxRandomPathPoins;

    public float ActualMinLaunchDuration => Override is { } o ? minLaunchWaitTime * o.launchingDuration : minLaunchWaitTime;

    public float ActualMaxLaunchDuration => Override is { } o ? maxLaunchWaitTime * o.launchingDuration : maxLaunchWaitTime;

    public float ActualMoveToPositionSpeed => Override is { } o ? moveToPositionSpeed / o.launchingDuration : moveToPositionSpeed;


    Vector2 Nose => new(Transform.Up.X, Transform.Up.Y);

    protected override void OnWake()
    {
        _transform = Transform;
        _bomb = Get<ProjectileBomb>();
        _rb = Get<Body>();
        _particleSystem = particle?.Get<ParticleEmitter>() ?? particle?.GetInChildren<ParticleEmitter>(includeInactive: true);
        baseTime = timeToChangeRotationSpeed;
        baseRotationSpeed = rotationSpeed;
        startClock = true;
    }

    public void InitAsEnemyProjectile()
    {
        if (_bomb is not { } bomb) return;
        bomb.OnExplosion -= BombExplodedHandler;
        bomb.OnExplosion += BombExplodedHandler;
        bomb.InitAsEnemyProjectile();
    }

    public void InitAsPlayerProjectile()
    {
        if (_bomb is not { } bomb) return;
        bomb.OnExplosion -= BombExplodedHandler;
        bomb.OnExplosion += BombExplodedHandler;
        bomb.InitAsPlayerProjectile();
    }

    void BombExplodedHandler(ProjectileBomb bomb) => OnDestroyed?.Invoke(this);

    public void Launch(Vector2 velocity) => _bomb?.Launch(velocity);

    /// <summary>The boundary walls ask for it when the missile reaches them.</summary>
    public void Releace() => _bomb?.Releace();

    /// <summary>Stops the exhaust and goes off as a hit on the tower.</summary>
    public void Explode()
    {
        DisableParticle();
        _bomb?.Explode(true, false);
    }

    /// <summary>Destroys the missile's object, but only once it has been reflected or dropped.</summary>
    public void DestroyMissile()
    {
        if (hasReflected || missileDropped) Object.Destroy();
    }

    public void DisableParticle() => _particleSystem?.Stop();

    void EnableParticle()
    {
        if (missileDropped) return;
        particle?.SetOn(true);
        _particleSystem?.Play();
        _bomb?.RegisterBombSound();
    }

    protected override void OnRemove()
    {
        if (_bomb is { } bomb) bomb.OnExplosion -= BombExplodedHandler;
    }
}
