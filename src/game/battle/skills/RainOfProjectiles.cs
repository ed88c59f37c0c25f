using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The four rains: arrows, stones, bombs and fire arrows. Dropped where the skill area stands, the
/// rain lays out one launch point on the spawn area and one aim point on the hit area per projectile,
/// and throws projectile i from launch point i onto aim point i in <see cref="_flyingDuration"/>
/// seconds, each after its own random delay; only the order and the moments are random. The
/// projectiles are ordinary pooled player shots and go back to their pool when they end.
/// </summary>
public sealed class RainOfProjectiles : SkillsMain
{
    /// <summary>Arrows of one rain that sound their launch; more would only add noise.</summary>
    public const int SoundedArrows = 4;

    public DefaultUpgradeSettings? _upgradeSettings;
    public readonly List<Vector3> spawnPoints = [];
    public readonly List<Vector3> hitPoints = [];
    /// <summary>Seconds from launch point to aim point.</summary>
    public float _flyingDuration = 1.5f;
    /// <summary>Bounds of each projectile's launch delay, seconds of scaled time.</summary>
    public float minSpawnTime = 0.5f, maxSpawnTime = 2f;
    public int projectilesSpawned;

    /// <summary>Raised with each projectile as it is launched.</summary>
    public event Action<IProjectile>? Launched;

    public override BaseSkillStats? GetCurrentStats(int upgradeLevel) => _upgradeSettings?.GetStats(upgradeLevel);

    protected override void OnBegin()
    {
        projectilesSpawned = 0;
        Spawn();
        DestroyDelayed();
    }

    void Spawn()
    {
        var area = skillArea;
        for (var i = 0; i < ProjectilesCount; i++)
        {
            spawnPoints.Add(area?.GetPointInArea(area.spawnArea, i, ProjectilesCount - 1) ?? Transform.Position);
            hitPoints.Add(area?.GetPointInArea(area.hitArea, i, ProjectilesCount - 1) ?? Transform.Position);
            Utilities.InvokeDelayed(this, SpawnDelayed, Rand.Range(minSpawnTime, maxSpawnTime));
        }
    }

    void SpawnDelayed()
    {
        var i = GetRandomProjectile();
        if (i < 0 || prefab is null) return;
        var projectile = ObjectPools.GetOrCreate<IProjectile>(prefab);
        var template = prefab;
        void Back(IProjectile p)
        {
            p.OnDestroyed -= Back;
            ObjectPools.Return(p.Component, template);
        }
        projectile.OnDestroyed += Back;
        var copy = projectile.Transform;
        copy.SetParent(null, keepWorldPose: true);
        copy.Position = spawnPoints[i];
        copy.Angle = 0f;
        projectile.UseLegacyPool = false;
        projectilesSpawned++;
        if (skillType == SkillType.RainOfArrows) AdjustArrows(copy);
        else if (skillType == SkillType.RainOfFireArrows) AdjustFireArrows(copy);
        var start = new Vector2(spawnPoints[i].X, spawnPoints[i].Y);
        var target = new Vector2(hitPoints[i].X, hitPoints[i].Y);
        var velocity = ZEM.Utils.Physics.GetVelocity(start, target, _flyingDuration, projectile.Resistance);
        projectile.InitAsPlayerProjectile();
        projectile.Launch(velocity);
        RemoveUnique(i);
        Launched?.Invoke(projectile);
    }

    // The arrow turns into the player's skill arrow; the first four of a rain sound their launch.
    void AdjustArrows(Transform copy)
    {
        copy.Object.GetInChildren<ArrowLogic>(includeInactive: true)?.InitSkillArrow();
        if (projectilesSpawned <= SoundedArrows) SoundMgr.instance?.ArrowShoot();
    }

    // A fire arrow is an arrow with its burning head lit, burning as hot as a ship part on fire.
    void AdjustFireArrows(Transform copy)
    {
        AdjustArrows(copy);
        if (copy.Object.GetInChildren<FireDebris>(includeInactive: true) is not { } fire) return;
        fire.Object.SetOn(true);
        if (GameBalance.TryGetData(out var balance)) fire.damagePerSecond = balance.SCRAP_PART_ON_FIRE_DAMAGE;
    }
}
