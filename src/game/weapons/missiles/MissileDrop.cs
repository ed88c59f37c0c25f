using Brinehold.Engine;

namespace Logic;

/// <summary>
/// What every dropped missile does: its body falls free, slowed and spinning, and its charge hurts
/// nothing from then on and sinks at once if it already lies in the sea.
/// </summary>
static class MissileDrop
{
    /// <summary>Spin given to a dropped missile.</summary>
    const float Torque = 20f;
    /// <summary>Share of its speed a dropped missile keeps.</summary>
    const float KeptSpeed = 0.7f;

    public static void Fall(Body? body, Projectile? charge)
    {
        if (body is not null)
        {
            body.Type = BodyType.Dynamic;
            body.Velocity *= KeptSpeed;
            body.AddAngularImpulse(Torque);
        }
        if (charge is null) return;
        if (charge.IsInWater) charge.DrownProjectile();
        charge.DamageScaler = 0f;
    }
}
