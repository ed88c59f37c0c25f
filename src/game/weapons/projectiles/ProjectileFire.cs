using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The fire stone: a burning stone of the player's catapult. It hits like a stone, pushes what is near
/// for a moment after each touch, sets an enemy catapult alight, and when it breaks it scatters a
/// group of burning pieces that set alight what they land on. In the water it neither breaks nor
/// scatters.
/// </summary>
public sealed partial class ProjectileFire : Projectile
{
    /// <summary>Seconds the point effector stays on after a touch.</summary>
    const float PushSeconds = 0.25f;

    /// <summary>The group of burning pieces left where the stone breaks; each direct child carries a <see cref="FireDebris"/>.</summary>
    public Template? fireDebris;
    /// <summary>Carries the fire put on an enemy catapult's part.</summary>
    public FireParticle? fireOnCatapult;
    /// <summary>The fire left on a flying catapult fragment.</summary>
    public Template? fireOnParticle;
    /// <summary>Seconds a delayed break waits.</summary>
    public float destroyOnPartysDelay = 0.25f;
    public SoundSource? _source;
    /// <summary>The flames.</summary>
    public ParticleEmitter[] fireParticle = [];
    public float pointEffectorTime;

    protected override void OnWake()
    {
        base.OnWake();
        pointEffectorTime = 0f;
        if (_pointEffector is { } effector) effector.Enabled = false;
        fireParticle = [.. GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        foreach (var flame in fireParticle) flame.Play();
    }

    public override void InitOnGotFromPool()
    {
        base.InitOnGotFromPool();
        _source = Get<SoundSource>();
        if (_source is not null) _source.Enabled = true;
        SoundMgr.instance?.RegisterFireSound(_source);
        foreach (var flame in fireParticle)
            if (flame.IsAlive()) flame.Play();
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (pointEffectorTime > 0f && _pointEffector is { Enabled: true }) pointEffectorTime -= Runtime.Require.Clock.Delta;
        else if (_pointEffector is { } effector) effector.Enabled = false;
    }

    public override void IsInVisible() => ToggleTrail(false);

    /// <summary>The stone stops burning: no crackle, no flames (the water and the walls ask it).</summary>
    public void DisableFireSoundAndParticle()
    {
        SoundMgr.instance?.UnregisterFireSound(_source);
        foreach (var flame in fireParticle)
            if (flame.IsAlive()) flame.Stop();
    }

    /// <summary>Breaks the stone at once, or after <see cref="destroyOnPartysDelay"/>.</summary>
    public void DestroySprite(bool hasDelay)
    {
        if (hasDelay) Utilities.InvokeDelayed(this, Break, destroyOnPartysDelay);
        else Break();
    }

    // Scatters the burning pieces with the stone's velocity and sends the stone back; in the water, or
    // a second time, nothing happens.
    void Break()
    {
        if (isDestroyed || IsInWater) return;
        isDestroyed = true;
        SoundMgr.instance?.StoneBreak();
        SoundMgr.instance?.UnregisterFireSound(_source);
        if (fireDebris is not null)
        {
            var group = fireDebris.SpawnComponent(new Vector3(Transform.Position2, 0f)).Object;
            var velocity = new Vector3(Velocity, 0f);
            foreach (var child in group.Transform.Children)
                child.Object.Get<FireDebris>()?.Init(velocity);
        }
        Transform.SetParent(null);
        ReturnToPool();
    }

    void Push()
    {
        if (Body is not { IsDynamic: true } || _pointEffector is not { } effector) return;
        effector.Enabled = true;
        pointEffectorTime = PushSeconds;
    }
}
