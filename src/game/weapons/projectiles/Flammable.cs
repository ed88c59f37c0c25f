using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// A body that burns: any object with damageable components can carry it to take fire from a blast,
/// a burning piece or any other igniter. It burns for a fixed time (a stickman's when it is tagged
/// "Player", a ship part's otherwise), passing each of the fire's damage ticks to its damageable
/// components, and can burn again once it is out.
/// </summary>
public sealed class Flammable : Component, IFlammable
{
    /// <summary>Seconds a body burns when the balance does not say.</summary>
    const float DefaultFireSeconds = 5f;

    IDamageable[] _damageables = [];
    FireParticle? _fire;
    float _fireDuration = DefaultFireSeconds;
    float _damagePerSecond;
    Routine? _fireDisabler;

    public bool IsOnFire => _fire is not null;

    protected override void OnWake()
    {
        _damageables = [.. Object.GetAll<IDamageable>()];
        if (GameBalance.data is { } data)
            _fireDuration = Object.HasTag(Utilities.TAGS.PLAYER) ? data.STICKMAN_ON_FIRE_TIME : data.SCRAP_PART_ON_FIRE_DURATION;
    }

    protected override void OnRemove() => DisableFire();

    public void SetOnFire(FireParticle particlesPrefab, float damagePerSecond)
    {
        if (IsOnFire) return;
        var fire = particlesPrefab.GetOrCreateFromPool(true);
        _fire = fire;
        _damagePerSecond = damagePerSecond;
        _fireDisabler = Utilities.InvokeDelayed(this, DisableFire, _fireDuration);
        fire.Transform.SetParent(Transform, keepWorldPose: false);
        fire.Transform.SetLocalPose(Vector3.Zero, 0f);
        fire.Object.Layer = Utilities.Layers.NO_COLLISION_LAYER;
        fire.SetParticlesLayer(false);
        fire.TickDamage += OnTickDamage;
        fire.DisabledFire += DisableFire;
    }

    public void DisableFire()
    {
        if (_fireDisabler is { } pending) StopRoutine(pending);
        _fireDisabler = null;
        if (_fire is not { } fire) return;
        _fire = null;
        fire.TickDamage -= OnTickDamage;
        fire.DisabledFire -= DisableFire;
        if (fire.IsAlive()) fire.DisableFire();
    }

    void OnTickDamage(float deltaTime, float damageScale)
    {
        foreach (var damageable in _damageables)
            if (damageable is Component c && c.IsAlive()) damageable.DealDamage(_damagePerSecond * deltaTime * damageScale, this);
    }
}
