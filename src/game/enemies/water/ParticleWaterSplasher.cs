using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A trigger that throws two water bursts at whatever enters it, sized by its speed.</summary>
public sealed class ParticleWaterSplasher : Component
{
    public float _splashPowerScaler = 0.5f;
    /// <summary>The power of a burst for something without a body.</summary>
    public float _defaultSplashPower = 2f;
    /// <summary>After each burst.</summary>
    public BoundEvent OnParticleShown { get; } = new();

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.IsAlive()) return;
        for (var i = 0; i < 2; i++)
        {
            var power = (other.AttachedBody is { } body ? body.Velocity.Length() : _defaultSplashPower) * _splashPowerScaler;
            Splash(other.Transform.Position2, power);
        }
    }

    public void Splash(Vector2 position) => Splash(position, _defaultSplashPower);

    public void Splash(Vector2 position, float power)
    {
        power = MathF.Max(power, 0f);
        var a = power != 0f ? MathF.Sqrt(power) : Rand.Range(3f, 6f);
        if (!WaterHitBurst.Show(position, a)) return;
        OnParticleShown.Raise();
    }
}
