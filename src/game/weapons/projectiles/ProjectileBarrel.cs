using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The barrel the catapult throws: the plain powder barrel, which floats, and the acid barrel, which
/// sinks and, when it bursts, poisons the enemy stickmen around it. It hurts stickmen and catapult
/// parts by its speed, pushes for a moment on every touch, bursts on ships, the tower, cannons and
/// other projectiles, sets off an enemy bomb it meets and leaves its staves where it burst.
/// </summary>
public sealed partial class ProjectileBarrel : Projectile
{
    /// <summary>Seconds the point effector stays on after a touch.</summary>
    const float PushSeconds = 0.25f;
    /// <summary>Seconds an acid barrel waits on a ship part before it bursts.</summary>
    const float AcidBurstDelay = 0.05f;
    /// <summary>The acid reaches enemy stickmen this far from the burst, in units.</summary>
    const float AcidRadius = 6f;

    /// <summary>The staves left where the barrel bursts.</summary>
    public Template<DestroyedProjectilePart>? barrelsDebris;
    /// <summary>The acid splash of an acid barrel's burst.</summary>
    public AEffect? _acidEffect;
    /// <summary>The poison's look handed to a poisoned stickman.</summary>
    public Template? acidHitParticle;
    /// <summary>The barrel's own particles (the acid's fumes).</summary>
    public ParticleEmitter[] poisonParticle = [];
    public float pointEffectorTime;

    readonly List<Collider> _inAcid = [];

    /// <summary>A powder barrel floats on the water's columns; an acid barrel goes through them.</summary>
    public override bool CanFloat
    {
        get => projectileType == ProjectileType.Barrel;
        set => base.CanFloat = value;
    }

    protected override void OnWake()
    {
        base.OnWake();
        pointEffectorTime = 0f;
        if (_pointEffector is { } effector) effector.Enabled = false;
        poisonParticle = [.. GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        foreach (var fumes in poisonParticle) fumes.Play();
    }

    public override void InitOnGotFromPool()
    {
        base.InitOnGotFromPool();
        pointEffectorTime = 0f;
        foreach (var fumes in poisonParticle)
            if (fumes.IsAlive()) fumes.Play();
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (pointEffectorTime > 0f && _pointEffector is { Enabled: true }) pointEffectorTime -= Runtime.Require.Clock.Delta;
        else if (_pointEffector is { } effector) effector.Enabled = false;
    }

    public override void IsInVisible() => ToggleTrail(false);

    /// <summary>The acid's fumes stop (the water asks it).</summary>
    public void DisableParticle()
    {
        foreach (var fumes in poisonParticle)
            if (fumes.IsAlive()) fumes.Stop();
    }

    /// <summary>Bursts at once, or 0.05 s later; only the first burst of a flight acts.</summary>
    public void DestroySprite(bool hasDelay)
    {
        if (hasDelay) Utilities.InvokeDelayed(this, Burst, AcidBurstDelay);
        else Burst();
    }

    void Burst()
    {
        if (isDestroyed) return;
        isDestroyed = true;
        var position = Body?.Position ?? Transform.Position2;
        var velocity = Velocity;
        var angle = Transform.Angle;
        SoundMgr.instance?.BarrelDestroy();
        ReturnToPool();
        if (projectileType == ProjectileType.AcidBarrel) SpillAcid(position);
        if (barrelsDebris is null) return;
        var staves = ObjectPools.GetOrCreate(barrelsDebris);
        staves.Transform.SetParent(null);
        staves.Transform.SetPose(new Vector3(position, 0f), angle);
        staves.InitPart();
        staves._prefab = barrelsDebris;
        staves.ActivateDestroyedPart(new Vector3(position, 0f), velocity);
    }

    // The acid splashes where the barrel burst and poisons the enemy stickmen within reach; the
    // player's crew is never touched.
    void SpillAcid(Vector2 at)
    {
        if (_acidEffect is not null)
        {
            var splash = _acidEffect.GetOrCreateFromPool(true);
            splash.Transform.SetParent(null);
            splash.Transform.SetPose(new Vector3(at, 0f), 0f);
        }
        _inAcid.Clear();
        Runtime.Require.Physics.FindAllInCircle(at, AcidRadius, _inAcid);
        foreach (var c in _inAcid)
            if (c.IsAlive() && c.Object.HasTag(Utilities.TAGS.ENEMY) && c.Get<CharacterPart>() is { Character: { } stickman })
                stickman.PoisonStickman(acidHitParticle?.SpecimenObject);
    }

    void Push()
    {
        if (Body is not { IsDynamic: true } || _pointEffector is not { } effector) return;
        effector.Enabled = true;
        pointEffectorTime = PushSeconds;
    }
}
