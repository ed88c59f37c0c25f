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
    // The stand-in polygon's corners on the unit circle, counter-clockwise from +x.
    static readonly Vector2[] CircleDirections = MakeCircleDirections();

    readonly List<Body> bodies = [];
    readonly List<float> areas = [];
    readonly List<Vector2> moments = [];
    // Marks a body with its place in the three lists above for this step (Body.BuoyedIn), apart
    // from every other effector's steps, in whichever runtime.
    static int applications;
    int application;
    // The fluid shapes' polygon pieces in the world, carried there once a step for all the bodies
    // in them; each shape's run of them, and its pose.
    readonly List<Vector2[]> fluid = [];
    readonly List<int> fluidCounts = [];
    readonly List<Collider> shapes = [];
    readonly List<(int First, int Count)> shapePieces = [];
    readonly List<Pose> shapePoses = [];
    /// <summary>
    /// One body's collider under one fluid shape, in the order the lifts are summed: its submerged
    /// pieces go to its run of <see cref="submerged"/>, from First, Count of them.
    /// </summary>
    struct Immersion
    {
        public int Shape;
        public Collider Target;
        public int First, Count;
    }
    Immersion[] immersions = new Immersion[16];
    int immersionCount;
    (float Area, Vector2 Centroid)[] submerged = new (float, Vector2)[64];
    Action<int>? immerseRun;
    float surface;
    // From this many colliders under the fluid on, their clips are shared among the world's workers.
    const int SharedFrom = 8;
    // The workers claim the clips this many at a time: one clip is over too soon to be worth a
    // claim of its own, and the claims of four threads on one counter cost more than the clips.
    const int ClipRun = 4;

    /// <summary>Mass per unit of area.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>Drag on a fully submerged body, applied as <see cref="Body.Drag"/> is; partly submerged bodies get their share.</summary>
    public float LinearDrag { get; set; } = 1f;

    public float AngularDrag { get; set; } = 1f;

    internal override void Apply(PhysicsWorld world, float dt)
    {
        bodies.Clear();
        areas.Clear();
        moments.Clear();
        surface = Transform.Position2.Y;
        application = Interlocked.Increment(ref applications);
        Gather(world);
        // The clips read the world and write only their own runs: they are shared among the
        // workers, and the lifts summed here in order, as one thread would.
        if (immersionCount >= SharedFrom) world.Workers.Run((immersionCount + ClipRun - 1) / ClipRun, immerseRun ??= ImmerseRun);
        else for (var k = 0; k < immersionCount; k++) Immerse(k);
        for (var k = 0; k < immersionCount; k++)
        {
            var item = immersions[k];
            if (item.Count > 0) Accumulate(item.Target.Host!, item.First, item.Count);
        }
        Array.Clear(immersions, 0, immersionCount);
        immersionCount = 0;
        shapes.Clear();
        var g = world.Gravity;
        var gLength = g.Length();
        for (var i = 0; i < bodies.Count; i++) Push(bodies[i], areas[i], moments[i] / areas[i], g, gLength, dt);
    }

    // Each fluid shape's pieces, and the solid colliders of dynamic bodies whose broad-phase boxes
    // touch it, with room for every piece of each against every piece of the shape. A body's
    // pieces are summed in the order its colliders are found; the bodies are pushed one by one,
    // each on its own, so their order changes nothing.
    void Gather(PhysicsWorld world)
    {
        shapePieces.Clear();
        shapePoses.Clear();
        var pieceCount = 0;
        var room = 0;
        foreach (var shape in Area(triggersOnly: true))
        {
            var fluidPose = PhysicsWorld.PoseOf(shape);
            var reach = Bounds.Empty;
            foreach (var fp in shape.Parts) reach = reach.Encapsulate(fp.WorldBounds(fluidPose));
            world.DynamicSolidCandidates(reach, Found);
            var first = pieceCount;
            var pieces = -1;
            foreach (var target in Found)
            {
                // An effector's own shape is found too should its body be a dynamic one.
                if (target == shape) continue;
                if (pieces < 0) pieceCount += pieces = FluidPieces(shape, fluidPose, first);
                if (immersionCount == immersions.Length) Array.Resize(ref immersions, immersionCount * 2);
                immersions[immersionCount++] = new Immersion { Shape = shapes.Count, Target = target, First = room };
                room += target.Parts.Count * pieces;
            }
            shapes.Add(shape);
            shapePieces.Add((first, Math.Max(pieces, 0)));
            shapePoses.Add(fluidPose);
        }
        if (submerged.Length < room) Array.Resize(ref submerged, Math.Max(room, submerged.Length * 2));
    }

    // On any thread: the clips of one run of ClipRun.
    void ImmerseRun(int run)
    {
        var end = Math.Min(immersionCount, (run + 1) * ClipRun);
        for (var k = run * ClipRun; k < end; k++) Immerse(k);
    }

    // On any thread: the submerged pieces of one collider under one fluid shape.
    [System.Runtime.CompilerServices.SkipLocalsInit]
    void Immerse(int k)
    {
        ref var item = ref immersions[k];
        var shape = shapes[item.Shape];
        var target = item.Target;
        if (!Affects(shape, target)) return;
        var fluidPose = shapePoses[item.Shape];
        var targetPose = PhysicsWorld.PoseOf(target);
        var (first, pieces) = shapePieces[item.Shape];
        Span<Vector2> subject = stackalloc Vector2[CircleCorners];
        // Counted here and written once: the items beside this one in the array are other threads'.
        var count = 0;
        // Some piece lies wholly inside the fluid's shape, so the collider certainly touches it.
        var held = false;
        foreach (var tp in target.Parts)
        {
            var n = Corners(tp, targetPose, subject);
            // A piece wholly above the surface has nothing under it, whatever the fluid's shape.
            if (Lowest(subject[..n]) > surface + ClearAbove) continue;
            for (var f = first; f < first + pieces; f++)
            {
                var area = Clipping.SubmergedMostlyInside(subject[..n], fluid[f].AsSpan(0, fluidCounts[f]), surface, out var centroid, out var inside);
                if (!(area > 0f)) continue;
                submerged[item.First + count++] = (area, centroid);
                held |= inside;
            }
        }
        // A polygon the fluid does not hold clips to nothing; a circle's stand-in polygon reaches a
        // little beyond the circle, so a circle that is not plainly inside is tested as itself.
        if (count > 0 && !held && HasCircle(target) && !Touching(shape, fluidPose, target, targetPose)) count = 0;
        item.Count = count;
    }

    static Vector2[] MakeCircleDirections()
    {
        var directions = new Vector2[CircleCorners];
        for (var i = 0; i < CircleCorners; i++)
        {
            var a = 2f * MathF.PI * i / CircleCorners;
            directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return directions;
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

    // Carries the shape's polygon pieces into the world, from place first on; returns how many.
    int FluidPieces(Collider shape, in Pose pose, int first)
    {
        var count = 0;
        foreach (var fp in shape.Parts)
        {
            if (fp.IsCircle) continue;
            var at = first + count++;
            if (at == fluid.Count)
            {
                fluid.Add(new Vector2[ShapePart.MaxCorners]);
                fluidCounts.Add(0);
            }
            fp.ToWorld(pose, fluid[at], out _);
            fluidCounts[at] = fp.Count;
        }
        return count;
    }

    // Well beyond the rounding of a clipped corner's height, in world units.
    const float ClearAbove = 1e-3f;

    static float Lowest(ReadOnlySpan<Vector2> corners)
    {
        var lowest = float.MaxValue;
        foreach (var c in corners) lowest = MathF.Min(lowest, c.Y);
        return lowest;
    }

    static int Corners(ShapePart part, in Pose pose, Span<Vector2> subject)
    {
        if (!part.IsCircle)
        {
            part.ToWorld(pose, subject, out _);
            return part.Count;
        }
        var c = pose.Apply(part.Center);
        var r = part.Radius * CircleRadiusScale;
        for (var i = 0; i < CircleCorners; i++) subject[i] = c + CircleDirections[i] * r;
        return CircleCorners;
    }

    // Adds one collider's submerged pieces to its body's sums, in their order; a body's entry is
    // made by its first piece.
    void Accumulate(Body body, int first, int count)
    {
        var j = first;
        var i = body.BuoyedSlot;
        if (body.BuoyedIn != application)
        {
            i = bodies.Count;
            body.BuoyedIn = application;
            body.BuoyedSlot = i;
            bodies.Add(body);
            areas.Add(submerged[j].Area);
            moments.Add(submerged[j].Centroid * submerged[j].Area);
            j++;
        }
        var area = areas[i];
        var moment = moments[i];
        for (; j < first + count; j++)
        {
            area += submerged[j].Area;
            moment += submerged[j].Centroid * submerged[j].Area;
        }
        areas[i] = area;
        moments[i] = moment;
    }

    void Push(Body body, float area, Vector2 centroid, Vector2 g, float gLength, float dt)
    {
        if (gLength < 1e-6f || !AetherMath.IsFinite(centroid)) return;
        var lift = MathF.Max(Density, 0f) * area * MathF.Max(body.Displacement, 0f) * gLength;
        var weight = body.Mass * gLength * MathF.Abs(body.GravityScale);
        // A body asleep at rest in the fluid stays asleep; one out of balance is woken.
        if (!body.IsAwake && MathF.Abs(lift - weight) <= 0.05f * MathF.Max(weight, 1e-3f)) return;
        if (lift > 0f) body.AddForce(-g / gLength * lift, centroid);
        var solid = body.SolidArea;
        var share = solid > 1e-6f ? MathF.Min(1f, area / solid) : 1f;
        if (LinearDrag > 0f) body.Velocity /= 1f + dt * LinearDrag * share;
        if (AngularDrag > 0f) body.AngularVelocity /= 1f + dt * AngularDrag * share;
    }
}
