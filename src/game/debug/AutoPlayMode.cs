using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Plays the battle by itself while it is on: every 1.2 s it takes the alive enemies in the wave
/// spawner's order and gives each a volley of arrows from the sky and a series of the player's
/// projectiles from the catapult's launch point, all aimed at where the ship was when its turn came.
/// It waits while the battle has no wave spawner or battle logic. A control in the scene switches it.
/// </summary>
public sealed class AutoPlayMode : Component
{
    // Flight times in seconds, and the arrow volley's offsets in world units, as the volley is drawn.
    const float ArrowFlight = 1.5f;
    const float ProjectileFlight = 2f;
    const float ArrowSpread = 3f;
    const float ProjectileSpread = 2f;

    public Template[] _projectileTemplates = [];
    public Template<ArrowControllerD>[] _arrowsTemplates = [];
    bool _isEnabled;
    Routine? _routine;
    readonly Wait _waiter = Wait.Seconds(1.2f);
    readonly Wait _spawnRateWaiter = Wait.Seconds(0.5f);
    public int _projectilesCount = 5;
    public int _arrowsCount = 10;
    Vector3 _spawnPosition;
    CatapultLogic? _catapult;
    ZEM.Utils.LoopEnumarator<Template>? _projectiles;
    ZEM.Utils.LoopEnumarator<Template<ArrowControllerD>>? _arrows;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            if (value == _isEnabled) return;
            if (value) StartMode();
            else StopMode();
        }
    }

    public void StartMode()
    {
        if (_isEnabled) return;
        _isEnabled = true;
        _routine?.Stop();
        _routine = StartRoutine(Attack());
    }

    public void StopMode()
    {
        if (!_isEnabled) return;
        _isEnabled = false;
        _routine?.Stop();
        _routine = null;
    }

    /// <summary>The launch point: the cached catapult's, or the battle's player catapult's projectile point, cached.</summary>
    public Vector3 GetSpawnPosition()
    {
        if (_catapult.IsAlive()) return _spawnPosition;
        _catapult = GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.playerCatapult : null;
        if (_catapult.IsAlive() && _catapult._projectilePosition is { } point) _spawnPosition = point.Position;
        return _spawnPosition;
    }

    public void LaunchProjectile<T>(T instance, Vector2 spawnPosition, Vector2 enemyPosition, float duration, Template template)
        where T : IProjectile
    {
        instance.UseLegacyPool = false;
        instance.Transform.Position = new Vector3(spawnPosition, 0f);
        instance.Transform.SetParent(null, true);
        instance.SceneObject.SetOn(true);
        instance.InitAsPlayerProjectile();
        Action<IProjectile>? back = null;
        back = ended =>
        {
            ended.OnDestroyed -= back;
            ObjectPools.Return(ended.Component, template);
        };
        instance.OnDestroyed += back;
        instance.Launch(ZEM.Utils.Physics.GetVelocity(spawnPosition, enemyPosition, duration, instance.Resistance));
    }

    protected override void OnWake()
    {
        _projectiles = new ZEM.Utils.LoopEnumarator<Template>(_projectileTemplates);
        _arrows = new ZEM.Utils.LoopEnumarator<Template<ArrowControllerD>>(_arrowsTemplates);
    }

    IEnumerator<Wait?> Attack()
    {
        var view = Camera.Main is { } camera ? camera.GetBounds() : default;
        while (_isEnabled)
        {
            yield return _waiter;
            if (WavesSpawner.Instance is not { } spawner || !GlobalLogic.instance.IsAlive()) continue;
            var enemies = spawner.AliveEnemies.Select(static e => e.enemy).ToArray();
            var from = GetSpawnPosition();
            foreach (var enemy in enemies)
            {
                if (!enemy.IsAlive()) continue;
                var projectile = Next(_projectiles);
                var arrow = Next(_arrows);
                var at = enemy.Transform.Position;
                if (arrow is not null)
                    for (var i = 0; i < _arrowsCount; i++)
                    {
                        var start = new Vector2(at.X - 1.5f * _arrowsCount - 3f, at.Y + view.Size.Y);
                        var target = new Vector2(at.X - _projectilesCount + ArrowSpread * i, at.Y);
                        LaunchProjectile(ObjectPools.GetOrCreate(arrow), start, target, ArrowFlight, arrow);
                    }
                yield return _spawnRateWaiter;
                for (var i = 0; i < _projectilesCount; i++)
                {
                    if (projectile is not null)
                    {
                        var target = new Vector2(at.X - _projectilesCount + ProjectileSpread * i, at.Y + ProjectileSpread * i);
                        LaunchProjectile(ObjectPools.GetOrCreate<Projectile>(projectile), new Vector2(from.X, from.Y), target, ProjectileFlight, projectile);
                    }
                    yield return _spawnRateWaiter;
                }
            }
        }
    }

    static T? Next<T>(ZEM.Utils.LoopEnumarator<T>? loop) where T : class => loop is not null && loop.MoveNext() ? loop.Current : null;
}
