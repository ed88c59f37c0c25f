using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// What the two lightning storms share: the spawn line between <see cref="minLeft"/> and
/// <see cref="maxRight"/>, and the bolts that fall from it. A bolt starts at a random point of the
/// line, strikes the first ship part, enemy, bird or enemy shot straight below it (the water when
/// there is none), draws its ray and sets off a blast there.
/// </summary>
public abstract partial class StormBase : SkillsMain
{
    // Bolts and seconds between a spawner's bolts by upgrade level 0..5.
    static readonly int[] AreaBolts = [7, 9, 12, 15, 18, 21];
    static readonly float[] AreaDelays = [0.85f, 0.75f, 0.65f, 0.75f, 0.65f, 0.65f];
    static readonly int[] FullMapBolts = [15, 20, 25, 30, 35, 40];
    static readonly float[] FullMapDelays = [1f, 0.8f, 0.7f, 0.65f, 0.6f, 0.6f];

    /// <summary>A blast's strength grows by this share of itself per upgrade level.</summary>
    public const float DamagePerLevel = 0.2f;

    /// <summary>The storm's stats by level; the item bar recharges by their cooldown.</summary>
    public DefaultUpgradeSettingsWithDuration? _upgradeSettings;
    public Transform? minLeft, maxRight;
    public Template<LightningRayController>? lightningPrefab;
    public Template<LightningExplosion>? hitParticle;
    public LightningRayController? lastLightning;
    public Vector3 hitTarget;
    public int currnetSpawnedBolts;
    public int maxLightingBolts = 3;
    /// <summary>Seconds between two bolts of one spawner.</summary>
    public float delayBetweenBolts = 0.5f;
    public Vector3 rightPoint, leftPoint;
    public Vector3 spawnPosition;
    public VornelWater2D? water;
    public readonly List<Routine> _lightningSpawners = new(3);

    readonly List<RayHit> _hits = [];

    public override BaseSkillStats? GetCurrentStats(int upgradeLevel) => _upgradeSettings?.GetStats(upgradeLevel);

    protected override void OnWake() => water = ReferencesHolder.Instance?.waterChanger?.GetCurrentWater();

    protected override void OnRemove() => StopAllRoutines();

    /// <summary>The battle's camera, else the main one.</summary>
    protected static Camera? ViewCamera => GlobalLogic.instance?.mainCamera is { } c && c.IsAlive() ? c : Camera.Main;

    /// <summary>Bolts and their spacing by level; a level outside the tables keeps the current values.</summary>
    public void SetOptionsByUpgradeLevel(bool isAreaSkill)
    {
        if (UpgradeLevel < 0 || UpgradeLevel >= AreaBolts.Length) return;
        maxLightingBolts = isAreaSkill ? AreaBolts[UpgradeLevel] : FullMapBolts[UpgradeLevel];
        delayBetweenBolts = isAreaSkill ? AreaDelays[UpgradeLevel] : FullMapDelays[UpgradeLevel];
    }

    /// <summary>Under right-hand play the storm turns about the vertical, so its ends swap sides as the view does.</summary>
    public void RotateSkill()
    {
        if (NewDataController.IsRightHanded) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    /// <summary>The two top corners of the view; <see cref="rightPoint"/> is the one with the larger world x.</summary>
    protected void TakeViewCorners()
    {
        if (ViewCamera is not { } camera) return;
        var a = camera.ScreenToWorld(new Vector2(0f, 0f));
        var b = camera.ScreenToWorld(new Vector2(Camera.ReferenceWidth, 0f));
        (leftPoint, rightPoint) = a.X <= b.X ? (new Vector3(a, 0f), new Vector3(b, 0f)) : (new Vector3(b, 0f), new Vector3(a, 0f));
    }

    /// <summary>Stops the spawners and destroys the storm half a second later.</summary>
    public void StopAllThunderBolts() => StopAllThunderBolts(0.5f);

    public void StopAllThunderBolts(float destroyAfter)
    {
        if (!this.IsAlive()) return;
        foreach (var spawner in _lightningSpawners) spawner.Stop();
        _lightningSpawners.Clear();
        Object.Destroy(destroyAfter);
    }

    /// <summary>One bolt; none once the storm has spawned more than <see cref="maxLightingBolts"/>.</summary>
    public void SpawnLightning()
    {
        if (currnetSpawnedBolts > maxLightingBolts) return;
        spawnPosition = SetRandomSpawnPosition();
        lastLightning = lightningPrefab?.Spawn(spawnPosition, 0f);
        if (lastLightning is not null) lastLightning.Transform.Rotation = Transform.Rotation;
        var lowest = SetLowerHitLevel(spawnPosition);
        hitTarget = SearchTarget(spawnPosition, lowest);
        lastLightning?.SetSides(spawnPosition, hitTarget);
        OnHitTarget(hitTarget);
        currnetSpawnedBolts++;
    }

    Vector3 SetRandomSpawnPosition()
    {
        if (minLeft is null || maxRight is null) return Vector3.Zero;
        var from = minLeft.Position;
        var x = Rand.Range(MathF.Min(from.X, maxRight.Position.X), MathF.Max(from.X, maxRight.Position.X));
        return new Vector3(x, from.Y, from.Z);
    }

    Vector3 SetLowerHitLevel(Vector3 spawn) => new(spawn.X, water?.Transform.Position.Y ?? spawn.Y, 0f);

    /// <summary>The first thing below the spawn point that a bolt strikes; the lowest point when there is none.</summary>
    Vector3 SearchTarget(Vector3 from, Vector3 lowest)
    {
        var count = Runtime.Require.Physics.CastLineAll(new Vector2(from.X, from.Y), new Vector2(lowest.X, lowest.Y), _hits);
        for (var i = 0; i < count; i++)
            if (Strikes(_hits[i].Object)) return _hits[i].Object.Transform.Position;
        return lowest;
    }

    static bool Strikes(SceneObject o)
    {
        if (o.HasTag(Utilities.TAGS.SCRAP_PART) || o.HasTag(Utilities.TAGS.SCRAP_PART_AIR)) return o.Get<ShipScrap>() is not null;
        if (o.HasTag(Utilities.TAGS.ENEMY) || o.HasTag(Utilities.TAGS.PLAYER)) return o.Get<CharacterPart>() is not null;
        if (o.HasTag(Utilities.TAGS.BIRD_BONUS)) return o.Get<BirdBonusLogic>() is not null;
        if (o.HasTag(Utilities.TAGS.PROJECTILE)) return o.Get<Projectile>() is { launchFrom: GameSides.AI };
        return false;
    }

    void OnHitTarget(Vector3 at)
    {
        var blast = hitParticle?.Spawn(at, hitParticle.Specimen.Transform.Angle);
        if (blast is not null)
        {
            blast.SetDamageMultiplier(1f + DamagePerLevel * UpgradeLevel);
            blast.Explode();
            ParticleManager.instance?.ShowParticle(ParticleType.LightningBoltEffect, at, Quaternion.Identity, null);
        }
        SoundMgr.instance?.ThunderHit();
    }
}
