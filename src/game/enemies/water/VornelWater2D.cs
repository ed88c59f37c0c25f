using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battlefield's water: a row of surface points, each with a height and a vertical speed, and a
/// trigger column between each two. Splashes set a point's speed and throw splash particles there.
/// Speeds are world units per physics step.
/// </summary>
public sealed class VornelWater2D : Component
{
    /// <summary>Factor from a splash's velocity to a point's vertical speed.</summary>
    public float velocityMultiplier = 0.1f;
    /// <summary>Splashes and pushes slower than this are ignored.</summary>
    public float minVelocity;
    public ParticleEmitter? particles;
    /// <summary>Splash particle start speed per unit of splash strength.</summary>
    public float particleSplashPower = 6f;
    /// <summary>Splash particles per unit of splash strength.</summary>
    public int particleSplashEmit = 2;

    /// <summary>Each point's x, height and vertical speed; one entry per point, made when the surface is built.</summary>
    public float[] posX = [], posY = [], velY = [];

    /// <summary>Sets the speed of point <paramref name="index"/> and, when strong enough, splashes particles there.</summary>
    public void Splash(int index, float velocity, float forceMagnitude, float minMagnitude, bool canRandomSplash)
    {
        if (MathF.Abs(velocity) < minVelocity) return;
        velY[index] = velocityMultiplier * velocity * Rand.Range(0.8f, 0.9f);
        if (!particles.IsAlive()) return;
        var strength = MathF.Sqrt(MathF.Abs(velocity));
        if (forceMagnitude > minMagnitude) Burst(index, strength, 0.4f);
        if (canRandomSplash) Burst(index, strength, 0.5f);
    }

    /// <summary>Sets the speed of point <paramref name="index"/> to a push; negative values push the surface up.</summary>
    public void ForceWaterDown(int index, float velocity, float multiplier)
    {
        if (MathF.Abs(velocity) < minVelocity) return;
        velY[index] = velocity * multiplier * Rand.Range(0.8f, 0.9f);
    }

    void Burst(int index, float strength, float lifetimePerStrength)
    {
        var emitter = particles!;
        emitter.Speed = strength * particleSplashPower;
        emitter.Lifetime = lifetimePerStrength * strength;
        emitter.Transform.Position = new Vector3(posX[index], posY[index] - 0.5f, 0f);
        emitter.Emit(particleSplashEmit * (int)strength);
    }
}
