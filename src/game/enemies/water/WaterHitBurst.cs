using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A pooled water-hit burst, shown where something crosses a splash trigger.</summary>
static class WaterHitBurst
{
    // The pool takes the burst back this many seconds after it is shown.
    const float ShownSeconds = 2f;

    /// <summary>
    /// A burst at <paramref name="at"/> of strength a: start speed 3a, lifetime 0.3a, 5 trunc(a) drops;
    /// nothing when the pool refuses one.
    /// </summary>
    public static bool Show(Vector2 at, float a)
    {
        if (ParticleManager.instance is not { } manager || !manager.IsAlive()) return false;
        var shown = manager.ShowParticleGO(ParticleType.WaterEffect, new Vector3(at, 0f), Quaternion.Identity, null);
        if (shown is null || shown.Get<ParticleCallback>() is not { } callback) return false;
        var emitter = callback.particleMain ?? shown.GetInChildren<ParticleEmitter>();
        if (emitter is not null)
        {
            emitter.Speed = 3f * a;
            emitter.Lifetime = 0.3f * a;
            emitter.Transform.Position = new Vector3(at, 0f);
            emitter.Emit((int)a * 5);
        }
        callback.OnParticleCallbackDelayed(ShownSeconds);
        return true;
    }
}
