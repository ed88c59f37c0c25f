using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Makes a floating object splash the water column it enters or leaves, and push the surface: down
/// on entering, up on leaving.
/// </summary>
public sealed class WaterSplasher : Component
{
    public float _splashWaveForce = 0.5f;
    public float _splashParticlesForce = 10f;

    protected override void OnTriggerBegin(Collider other)
    {
        if (Column(other) is not { } column) return;
        column.Splash(_splashParticlesForce, 1f, 0f, true);
        column.ForceDownWater(_splashWaveForce, 1f);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (Column(other) is not { } column) return;
        column.Splash(_splashParticlesForce, 1f, 0f, true);
        column.ForceDownWater(-_splashWaveForce, 1f);
    }

    static VornelWater2DCollider? Column(Collider other) =>
        other.IsAlive() && other.IsTrigger ? other.Object.Get<VornelWater2DCollider>() : null;
}
