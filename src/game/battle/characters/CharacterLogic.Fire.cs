using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

public sealed partial class CharacterLogic
{
    // Seconds between poison ticks, and the share of the factor each tick deals.
    const float PoisonTick = 0.5f;

    FireParticle? _fire;
    float _fireDamagePerSecond;
    Routine? _poisonTicks;

    public bool IsOnFire => _fire.IsAlive();

    /// <summary>A fire from the pool on the trunk, out after <see cref="fireTime"/> or when it goes out by itself. Ignored while burning.</summary>
    public void SetOnFire(FireParticle particlePrefab, float damagePerSecond)
    {
        if (IsOnFire || kinematicParts is not [{ } trunk, ..]) return;
        var fire = particlePrefab.GetOrCreateFromPool(true);
        _fire = fire;
        _fireDamagePerSecond = damagePerSecond;
        fire.Transform.SetParent(trunk.Transform, keepWorldPose: false);
        fire.Transform.SetLocalPose(Vector3.Zero, 0f);
        Utilities.InvokeDelayed(this, DisableFire, fireTime);
        fire.DisabledFire += DisableFire;
        fire.TickDamage += FireTickDamage;
    }

    public void FireTickDamage(float deltaTime, float damageScale) =>
        ParticleHit(_fireDamagePerSecond * fireDamageFactor * deltaTime * damageScale, null);

    /// <summary>Puts the fire out and hides the poison's look.</summary>
    public void DisableFire()
    {
        poisonEffect?.SetOn(false);
        if (_fire is not { } fire) return;
        _fire = null;
        fire.DisabledFire -= DisableFire;
        fire.TickDamage -= FireTickDamage;
        if (fire.IsAlive()) fire.DisableFire();
    }

    /// <summary>
    /// Poison ticks every 0.5 s for <see cref="poisonTime"/>, weakened by the resistance; the acid sounds
    /// and <paramref name="initialParticle"/> shows on the trunk. Ignored while poisoned, dead or burning.
    /// </summary>
    public void PoisonStickman(SceneObject? initialParticle)
    {
        if (isPoisoned || isKilled || IsOnFire) return;
        isPoisoned = true;
        _poisonTicks = Utilities.InvokeDelayedRepeating(this, PoisonTickDamage, PoisonTick, PoisonTick);
        Utilities.InvokeDelayed(this, EndPoison, poisonTime);
        Utilities.InvokeSkipOneFrame(this, () => ShowPoison(initialParticle));
    }

    void PoisonTickDamage() => ParticleHit(PoisonTick * poisonDamageFactor * (1f - _poisonResistance), null);

    void EndPoison()
    {
        _poisonTicks?.Stop();
        _poisonTicks = null;
        isPoisoned = false;
        DisableFire();
    }

    void ShowPoison(SceneObject? initialParticle)
    {
        SoundMgr.instance?.AcidExplode();
        if (initialParticle is null || kinematicParts is not [{ } trunk, ..] || !trunk.IsAlive()) return;
        var copy = initialParticle.Template?.SpawnComponent(trunk.Transform);
        copy?.Transform.SetPose(trunk.Transform.Position, 0f);
    }
}
