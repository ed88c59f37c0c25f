namespace Brinehold.Engine;

/// <summary>
/// A fluid made of its object's trigger colliders, below a surface line. Each body in it is lifted
/// by density × submerged area × gravity (times the body's <see cref="Body.Displacement"/>), at the
/// centroid of the submerged part, whatever its own gravity scale: raising that scale is how a boat
/// is pulled under. The shapes may change, move
/// and be switched at run time; ignored pairs are honoured. The fluid also damps what is in it.
/// </summary>
public sealed class BuoyancyEffector : Effector
{
    const int CircleCorners = 16;
    // A regular 16-gon of this circumradius has the circle's area.
    static readonly float CircleRadiusScale = MathF.Sqrt(2f * MathF.PI / (CircleCorners * MathF.Sin(2f * MathF.PI / CircleCorners)));

    readonly List<Body> bodies = [];
    readonly List<float> areas = [];
    readonly List<Vector2> moments = [];
    readonly Vector2[] subject = new Vector2[CircleCorners];
    // The fluid shape's polygon pieces in the world, carried there once a step for all the bodies in it.
    readonly List<Vector2[]> fluid = [];
    readonly List<int> fluidCounts = [];

    /// <summary>Mass per unit of area.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>The surface's height above the object's position, in world units.</summary>
    public float SurfaceLevel { get; set; }

    /// <summary>Drag on a fully submerged body, applied as <see cref="Body.Drag"/> is; partly submerged bodies get their share.</summary>
    public float LinearDrag { get; set; } = 1f;

    public float AngularDrag { get; set; } = 1f;

    internal override void Apply(PhysicsWorld world, float dt)
    {
        bodies.Clear();
        areas.Clear();
        moments.Clear();
        var surface = Transform.Position2.Y + SurfaceLevel;
        foreach (var shape in Area(triggersOnly: true))
        {
            var fluidPose = PhysicsWorld.PoseOf(shape);
            var reach = Bounds.Empty;
            foreach (var fp in shape.Parts) reach = reach.Encapsulate(fp.WorldBounds(fluidPose));
            world.DynamicCandidates(reach, Found);
            var pieces = -1;
            foreach (var target in Found)
            {
                if (target == shape || !Affects(shape, target)) continue;
                var targetPose = PhysicsWorld.PoseOf(target);
                // A polygon the fluid does not hold clips to nothing; a circle's stand-in polygon
                // reaches a little beyond the circle, so a circle is first tested as itself.
                if (HasCircle(target) && !Touching(shape, fluidPose, target, targetPose)) continue;
                if (pieces < 0) pieces = FluidPieces(shape, fluidPose);
                foreach (var tp in target.Parts)
                {
                    var n = Corners(tp, targetPose);
                    // A piece wholly above the surface has nothing under it, whatever the fluid's shape.
                    if (Lowest(n) > surface + ClearAbove) continue;
                    for (var f = 0; f < pieces; f++)
                    {
                        var area = Clipping.Submerged(subject.AsSpan(0, n), fluid[f].AsSpan(0, fluidCounts[f]), surface, out var centroid);
                        if (area > 0f) Accumulate(target.Host!, area, centroid);
                    }
                }
            }
        }
        var g = world.Gravity;
        var gLength = g.Length();
        for (var i = 0; i < bodies.Count; i++) Push(bodies[i], areas[i], moments[i] / areas[i], g, gLength, dt);
    }

    static bool HasCircle(Collider c)
    {
        foreach (var p in c.Parts) if (p.IsCircle) return true;
        return false;
    }

    static bool Touching(Collider a, in Pose pa, Collider b, in Pose pb)
    {
        foreach (var x in a.Parts)
            foreach (var y in b.Parts)
                if (Overlap.Test(x, pa, y, pb)) return true;
        return false;
    }

    int FluidPieces(Collider shape, in Pose pose)
    {
        var count = 0;
        foreach (var fp in shape.Parts)
        {
            if (fp.IsCircle) continue;
            if (count == fluid.Count)
            {
                fluid.Add(new Vector2[ShapePart.MaxCorners]);
                fluidCounts.Add(0);
            }
            fp.ToWorld(pose, fluid[count], out _);
            fluidCounts[count++] = fp.Count;
        }
        return count;
    }

    // Well beyond the rounding of a clipped corner's height, in world units.
    const float ClearAbove = 1e-3f;

    float Lowest(int count)
    {
        var lowest = float.MaxValue;
        for (var i = 0; i < count; i++) lowest = MathF.Min(lowest, subject[i].Y);
        return lowest;
    }

    int Corners(ShapePart part, in Pose pose)
    {
        if (!part.IsCircle)
        {
            part.ToWorld(pose, subject, out _);
            return part.Count;
        }
        var c = pose.Apply(part.Center);
        var r = part.Radius * CircleRadiusScale;
        for (var i = 0; i < CircleCorners; i++)
        {
            var a = 2f * MathF.PI * i / CircleCorners;
            subject[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return CircleCorners;
    }

    void Accumulate(Body body, float area, Vector2 centroid)
    {
        // A body's pieces come one after another, so its entry is most often the last one.
        var i = bodies.Count > 0 && bodies[^1] == body ? bodies.Count - 1 : bodies.IndexOf(body);
        if (i < 0)
        {
            bodies.Add(body);
            areas.Add(area);
            moments.Add(centroid * area);
            return;
        }
        areas[i] += area;
        moments[i] += centroid * area;
    }

    void Push(Body body, float area, Vector2 centroid, Vector2 g, float gLength, float dt)
    {
        if (gLength < 1e-6f || !AetherMath.IsFinite(centroid)) return;
        var lift = MathF.Max(Density, 0f) * area * MathF.Max(body.Displacement, 0f) * gLength;
        var weight = body.Mass * gLength * MathF.Abs(body.GravityScale);
        // A body asleep at rest in the fluid stays asleep; one out of balance is woken.
        if (!body.IsAwake && MathF.Abs(lift - weight) <= 0.05f * MathF.Max(weight, 1e-3f)) return;
        if (lift > 0f) body.AddForce(-g / gLength * lift, centroid);
        var solid = 0f;
        foreach (var c in body.AttachedColliders) if (!c.IsTrigger) foreach (var p in c.Parts) solid += p.Area;
        var share = solid > 1e-6f ? MathF.Min(1f, area / solid) : 1f;
        if (LinearDrag > 0f) body.Velocity /= 1f + dt * LinearDrag * share;
        if (AngularDrag > 0f) body.AngularVelocity /= 1f + dt * AngularDrag * share;
    }
}
