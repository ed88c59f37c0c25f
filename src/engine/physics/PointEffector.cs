namespace Brinehold.Engine;

/// <summary>How a point effector's strength falls off: not at all, over the distance, or over its square.</summary>
public enum Falloff { None, Distance, DistanceSquared }

/// <summary>
/// Pushes bodies away from its object's position (pulls them with a negative strength), along
/// the line to their centre of mass. Blasts switch it on for one step.
/// </summary>
public sealed class PointEffector : Effector
{
    readonly List<Body> pushed = [];

    /// <summary>Force in newtons.</summary>
    public float Strength { get; set; }

    /// <summary>Each push adds a random amount within ± this.</summary>
    public float Jitter { get; set; }

    public Falloff Falloff { get; set; }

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
                var away = body.CenterOfMassInWorld - source;
                var distance = away.Length();
                if (distance < 1e-5f) continue;
                var magnitude = Strength + (Jitter != 0f ? Rand.Range(-Jitter, Jitter) : 0f);
                var scaled = MathF.Max(distance, 1e-3f);
                magnitude = Falloff switch
                {
                    Falloff.Distance => magnitude / scaled,
                    Falloff.DistanceSquared => magnitude / (scaled * scaled),
                    _ => magnitude,
                };
                body.AddForce(away / distance * magnitude);
            }
        }
    }
}
