/*
 * Lets a ship part burn. SetOnFire takes a pooled fire, hangs it on the part and listens to its
 * events, so its ticks become damage through the health module. DisableFire undoes that, whether
 * the timer, the fire's own event, water or the part's removal calls it.
 */
using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

public sealed partial class ShipScrap : IFlammable
{
    // Seconds a fire burns on a part when the balance does not say.
    const float DefaultFireSeconds = 5f;

    FireParticle? _fire;
    float _damagePerSecond;
    float fireDuration = DefaultFireSeconds;

    public bool IsOnFire => _fire is not null;

    /// <summary>A fire from the pool burns on the part for its duration, its ticks damaging the part through its module.</summary>
    public void SetOnFire(FireParticle particlesPrefab, float damagePerSecond)
    {
        if (_isInWater || IsOnFire) return;
        var fire = particlesPrefab.GetOrCreateFromPool(true);
        _fire = fire;
        _damagePerSecond = damagePerSecond;
        // With no timer set, the fire burns until something else calls DisableFire.
        if (Object.IsOnInTree && spriteRenderer is not null) Utilities.InvokeDelayed(this, DisableFire, fireDuration);
        fire.Transform.SetParent(Transform, keepWorldPose: false);
        fire.Transform.LocalPosition = Vector3.Zero;
        fire.Transform.LocalRotation = Quaternion.Identity;
        fire.Object.Layer = Utilities.Layers.NO_COLLISION_LAYER;
        fire.SetParticlesLayer(shipMain is { isFlyingShip: true });
        fire.TickDamage += TickDamageHandler;
        fire.DisabledFire += DisableFire;
    }

    void TickDamageHandler(float deltaTime, float damageScale)
    {
        // At 10 damage per second, a 0.5 second tick with scale 2 deals 10.
        if (healthModule.IsAlive()) healthModule.PartsDestructionOverTime(this, _damagePerSecond * deltaTime * damageScale);
    }

    public void DisableFire()
    {
        if (_fire is not { } fire) return;
        // Cleared before the fire is stopped, so a nested or repeated call returns at the check
        // above.
        _fire = null;
        fire.TickDamage -= TickDamageHandler;
        fire.DisabledFire -= DisableFire;
        if (fire.IsAlive()) fire.DisableFire();
    }

    /// <summary>
    /// Called from OnWake; without balance data the 5 second default stays.
    /// </summary>
    void ReadFireDuration()
    {
        if (GameBalance.data is { } data) fireDuration = data.SCRAP_PART_ON_FIRE_DURATION;
        else Log.Warning("GameBalance.data == null");
    }
}
