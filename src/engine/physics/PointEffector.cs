namespace Brinehold.Engine;

public enum EffectorForceMode { Constant, InverseLinear, InverseSquared }

/// <summary>
/// Pushes bodies away from its object's position (pulls them with a negative magnitude), along
/// the line to their centre of mass. Blasts switch it on for one step.
/// </summary>
public sealed class PointEffector : Effector
{
    readonly List<Body> pushed = [];

    /// <summary>Force in newtons.</summary>
    public float ForceMagnitude { get; set; }

    /// <summary>Each push adds a random amount within ± this.</summary>
    public float ForceVariation { get; set; }

    public EffectorForceMode ForceMode { get; set; }

    /// <summary>Distance multiplier for the inverse modes.</summary>
    public float DistanceScale { get; set; } = 1f;

    internal override void Apply(PhysicsWorld world, float dt)
    {
        var source = Transform.Position2;
        pushed.Clear();
        foreach (var a in Area(triggersOnly: false))
        {
            world.Overlapping(a, Found, dynamicSolidsOnly: true);
            foreach (var target in Found)
            {
                if (!Affects(a, target) || pushed.Contains(target.Host!)) continue;
                var body = target.Host!;
                pushed.Add(body);
                var away = body.WorldCenterOfMass - source;
                var distance = away.Length();
                if (distance < 1e-5f) continue;
                var magnitude = ForceMagnitude + (ForceVariation != 0f ? Rand.Range(-ForceVariation, ForceVariation) : 0f);
                var scaled = MathF.Max(distance * DistanceScale, 1e-3f);
                magnitude = ForceMode switch
                {
                    EffectorForceMode.InverseLinear => magnitude / scaled,
                    EffectorForceMode.InverseSquared => magnitude / (scaled * scaled),
                    _ => magnitude,
                };
                body.AddForce(away / distance * magnitude);
            }
        }
    }
}
