using View;

namespace Logic;

/// <summary>Something that burns: a fire is attached and ticks damage until it goes out.</summary>
public interface IFlammable
{
    bool IsOnFire { get; }

    void SetOnFire(FireParticle particlesPrefab, float damagePerSecond);

    void DisableFire();
}
