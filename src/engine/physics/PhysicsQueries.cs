using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Brinehold.Engine;

// Queries by layer mask. Each first takes this call's transform changes into the simulation, so it
// sees colliders activated or moved earlier in the same call. The library's queries are not
// re-entrant; ours only record inside its callbacks, and a nested call is refused plainly.
// Kinematic bodies that moved since the step are displaced rather than placed: the library's boxes
// still stand where the step left them, so their colliders are looked at apart, at the pose their
// transforms give.
public sealed partial class PhysicsWorld
{
    readonly List<Body> displacedBodies = [];
    /// <summary>Per displaced body, in the same order, the square about its origin that its colliders reach into (<see cref="GatherDisplaced"/>).</summary>
    readonly List<Bounds> displacedBounds = [];
    Bounds allDisplaced = Bounds.Empty;

    readonly List<Collider> candidates = [];
    readonly List<Collider> overlapScratch = [];
    readonly List<RayHit> hitScratch = [];
    readonly List<ShapePart> queryParts = [];
    readonly PartBuilder queryBuilder = new();
    QueryReportFixtureDelegate? collect;
    RayCastReportFixtureDelegate? rayReport;
    List<Collider>? collectInto;
    int stamp;
    int rayMask;
    bool querying;

    /// <summary>Colliders whose broad-phase boxes touch <paramref name="bounds"/>, each once.</summary>
    internal void Candidates(Bounds bounds, List<Collider> into) => Collect(bounds, into);

    /// <summary>
    /// The solid colliders of dynamic bodies among <see cref="Candidates(Bounds, List{Collider})"/>
    /// (what an effector may push; a displaced body is kinematic), each once, with each body's in
    /// the same order among themselves but the bodies in no set order: for an effector whose sums
    /// are taken body by body, and come out as they would from the walk. They are found in the
    /// broad phase's flat copy of the dynamic bodies' boxes, where the walk over the sea would pass
    /// its trigger columns by one at a time, and only the colliders of a body found with another
    /// are put in the walk's order.
    /// </summary>
    internal void DynamicSolidCandidates(Bounds bounds, List<Collider> into)
    {
        into.Clear();
        stamp++;
        broadPhase.SortFlat();
        broadPhase.OverlappingDynamic(new AABB(bounds.Min.ToAether(), bounds.Max.ToAether()), dynamicBoxes);
        foreach (var (id, c) in dynamicBoxes)
        {
            if (c is null || c.IsTrigger) continue;
            if (c.QueryStamp != stamp)
            {
                c.QueryStamp = stamp;
                if (c.Host is { AttachedColliders.Count: > 1 } body) sharing.Add((into.Count, id, body, false));
                into.Add(c);
            }
            // A collider's boxes are most often laid one after another.
            else if (c.Host is { AttachedColliders.Count: > 1 }) repeated.Add((id, into[^1] == c ? into.Count - 1 : into.IndexOf(c)));
        }
        if (sharing.Count > 1) WalkOrderWithinBodies(into);
        dynamicBoxes.Clear();
        sharing.Clear();
        repeated.Clear();
    }

    readonly List<(int Id, Collider? Owner)> dynamicBoxes = [];
    /// <summary>
    /// The colliders found whose bodies have others, by their places, each with the first of its
    /// boxes as laid (then as the walk meets them), its body and whether another of its body's was
    /// found.
    /// </summary>
    readonly List<(int At, int First, Body Body, bool Paired)> sharing = [];
    /// <summary>The boxes found of a collider among <see cref="sharing"/> after its first, with its place.</summary>
    readonly List<(int Id, int At)> repeated = [];

    /// <summary>
    /// Sorts the colliders of each body found with another among the places they hold, by where the
    /// walk meets the first of each one's boxes; the rest stay where they are.
    /// </summary>
    void WalkOrderWithinBodies(List<Collider> found)
    {
        var entries = CollectionsMarshal.AsSpan(sharing);
        var any = false;
        for (var i = 0; i < entries.Length; i++)
            for (var j = i + 1; j < entries.Length; j++)
                if (entries[j].Body == entries[i].Body) any = entries[i].Paired = entries[j].Paired = true;
        if (!any) return;
        foreach (var (id, at) in repeated)
            foreach (ref var e in entries)
                if (e.At == at)
                {
                    if (e.Paired && broadPhase.MeetsFirst(id, e.First)) e.First = id;
                    break;
                }
        for (var i = 0; i < entries.Length; i++)
        {
            ref var a = ref entries[i];
            if (!a.Paired) continue;
            for (var j = i + 1; j < entries.Length; j++)
            {
                ref var b = ref entries[j];
                if (b.Body != a.Body || !broadPhase.MeetsFirst(b.First, a.First)) continue;
                (found[a.At], found[b.At]) = (found[b.At], found[a.At]);
                (a.First, b.First) = (b.First, a.First);
            }
        }
    }

    /// <summary>
    /// The colliders whose broad-phase boxes touch <paramref name="bounds"/>, each once, as
    /// <see cref="Candidates(Bounds, List{Collider})"/> finds them but in no set order, or only the
    /// triggers among them: for the trigger pass, whose workers call it side by side while nothing
    /// moves, so it reads and writes nothing else.
    /// </summary>
    internal void PassCandidates(Bounds bounds, bool triggersOnly, List<Collider> into)
    {
        into.Clear();
        var aabb = new AABB(bounds.Min.ToAether(), bounds.Max.ToAether());
        broadPhase.SearchFlat(aabb, triggersOnly, into);
        AddDisplaced(bounds, triggersOnly, stamped: false, into);
    }

    // One walk of a tree for the colliders whose boxes touch the bounds, each once, in the walk's
    // order; then the displaced bodies' colliders the walk could not see where they now are.
    void Collect(Bounds bounds, List<Collider> into)
    {
        if (querying) throw new InvalidOperationException("A physics query cannot run inside another.");
        querying = true;
        try
        {
            into.Clear();
            collectInto = into;
            stamp++;
            var aabb = new AABB(bounds.Min.ToAether(), bounds.Max.ToAether());
            collect ??= fixture => Take(fixture.Tag);
            Native.QueryAABB(collect, ref aabb);
        }
        finally
        {
            querying = false;
            collectInto = null;
        }
        AddDisplaced(bounds, triggersOnly: false, stamped: true, into);
    }

    /// <summary>
    /// Adds the colliders of the displaced bodies near <paramref name="bounds"/>, which the broad phase
    /// cannot see where they now stand, or only the triggers among them, each once: marked with this
    /// query's stamp when <paramref name="stamped"/>, else looked for in <paramref name="into"/>, for
    /// the trigger pass's workers, which write nothing the others read.
    /// </summary>
    void AddDisplaced(Bounds bounds, bool triggersOnly, bool stamped, List<Collider> into)
    {
        if (!allDisplaced.Intersects(bounds)) return;
        for (var i = 0; i < displacedBodies.Count; i++)
        {
            if (!displacedBounds[i].Intersects(bounds)) continue;
            var colliders = displacedBodies[i].AttachedColliders;
            for (var k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if ((triggersOnly && !c.IsTrigger) || (stamped && c.QueryStamp == stamp) || !DisplacedNear(c, bounds) || (!stamped && into.Contains(c))) continue;
                if (stamped) c.QueryStamp = stamp;
                into.Add(c);
            }
        }
    }

    // A box's collider joins the walk's answer once; the walk always goes on.
    bool Take(object? tag)
    {
        if (tag is Collider c && c.QueryStamp != stamp)
        {
            c.QueryStamp = stamp;
            collectInto!.Add(c);
        }
        return true;
    }

    /// <summary>
    /// The displaced bodies' bounds where their transforms stand, after a sync: the square about each
    /// body's origin that reaches the farthest point of its colliders, whatever the turn, so that a
    /// body's pose is reckoned only for the queries that come near it, and its colliders are looked
    /// at one by one only then (<see cref="DisplacedNear"/>).
    /// </summary>
    void GatherDisplaced()
    {
        displacedBounds.Clear();
        allDisplaced = Bounds.Empty;
        for (var i = 0; i < displacedBodies.Count; i++)
        {
            var b = displacedBodies[i];
            var bounds = Bounds.Empty;
            if (b.ColliderReach is var farthest && farthest >= 0f)
            {
                var at = b.Transform.Position2;
                // A little over the reach, so rounding never leaves a corner outside.
                var reach = new Vector2(farthest * 1.0001f + 1e-4f);
                bounds = new Bounds(at - reach, at + reach);
            }
            displacedBounds.Add(bounds);
            allDisplaced = allDisplaced.Encapsulate(bounds);
        }
    }

    /// <summary>
    /// Whether a collider of a displaced body whose bounds touch <paramref name="bounds"/> may touch
    /// them too: the square round its own disc at the body's pose does, one point carried for it
    /// rather than every corner of every piece. Every query tests its candidates' shapes exactly, and
    /// the collider lies inside both squares, so no answer changes.
    /// </summary>
    static bool DisplacedNear(Collider c, in Bounds bounds)
    {
        if (c.Parts.Count == 0) return false;
        var middle = c.Host!.DisplacedPose.Apply(c.Middle);
        // A little over the disc, so rounding never leaves a corner outside.
        var reach = new Vector2(c.Span * 1.0001f + 1e-4f);
        return new Bounds(middle - reach, middle + reach).Intersects(bounds);
    }

    /// <summary>Reckons every displaced body's pose now, before the trigger pass's workers ask side by side.</summary>
    internal void SettleDisplaced()
    {
        for (var i = 0; i < displacedBodies.Count; i++) _ = displacedBodies[i].DisplacedPose;
    }

    /// <summary>Simulated colliders whose shapes overlap <paramref name="area"/> now; with <paramref name="dynamicSolidsOnly"/>, only solid pieces of dynamic bodies.</summary>
    internal void Overlapping(Collider area, List<Collider> into, bool dynamicSolidsOnly = false)
    {
        var pose = PoseOf(area);
        var bounds = Bounds.Empty;
        foreach (var p in area.Parts) bounds = bounds.Encapsulate(p.WorldBounds(pose));
        Candidates(bounds, overlapScratch);
        into.Clear();
        foreach (var c in overlapScratch)
        {
            if (dynamicSolidsOnly && (c.IsTrigger || c.Host is not { Type: BodyType.Dynamic })) continue;
            if (c != area && Touching(area, pose, c, 0f)) into.Add(c);
        }
    }

    static bool Touching(Collider a, in Pose pa, Collider b, float tolerance)
    {
        var pb = PoseOf(b);
        foreach (var x in a.Parts)
            foreach (var y in b.Parts)
                if (Overlap.Test(x, pa, y, pb, tolerance)) return true;
        return false;
    }

    internal bool ColliderContains(Collider c, Vector2 point)
    {
        SyncAll(SyncMode.Query, 0f);
        var pose = PoseOf(c);
        foreach (var p in c.Parts) if (Overlap.Contains(p, pose, point)) return true;
        return false;
    }

    bool Accepts(Collider c, int mask) => c.World == this && LayerMasks.Contains(mask, c.Object.Layer) && (HitTriggers || !c.IsTrigger);

    // ---- overlap queries -------------------------------------------------------------

    public Collider? FindAtPoint(Vector2 point, int mask = LayerMasks.All) =>
        FindAllAtPoint(point, overlapScratch, mask) > 0 ? overlapScratch[0] : null;

    public int FindAllAtPoint(Vector2 point, List<Collider> results, int mask = LayerMasks.All)
    {
        SyncAll(SyncMode.Query, 0f);
        Candidates(new Bounds(point, point), candidates);
        results.Clear();
        foreach (var c in candidates)
        {
            if (!Accepts(c, mask)) continue;
            var pose = PoseOf(c);
            foreach (var p in c.Parts)
                if (Overlap.Contains(p, pose, point)) { results.Add(c); break; }
        }
        return results.Count;
    }

    public Collider? FindInCircle(Vector2 center, float radius, int mask = LayerMasks.All) =>
        FindAllInCircle(center, radius, overlapScratch, mask) > 0 ? overlapScratch[0] : null;

    public int FindAllInCircle(Vector2 center, float radius, List<Collider> results, int mask = LayerMasks.All)
    {
        queryBuilder.Begin(queryParts, Matrix3x2.Identity);
        queryBuilder.AddCircle(center, radius);
        queryBuilder.End();
        return OverlapShape(results, mask);
    }

    public int FindAllInBox(Vector2 center, Vector2 size, float angle, List<Collider> results, int mask = LayerMasks.All)
    {
        queryBuilder.Begin(queryParts, AetherMath.Frame(center, angle * AetherMath.Rad));
        queryBuilder.AddBox(Vector2.Zero, new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)));
        queryBuilder.End();
        return OverlapShape(results, mask);
    }

    public int FindAllInCapsule(Vector2 center, Vector2 size, CapsuleAxis axis, float angle, List<Collider> results, int mask = LayerMasks.All)
    {
        queryBuilder.Begin(queryParts, AetherMath.Frame(center, angle * AetherMath.Rad));
        queryBuilder.AddCapsule(Vector2.Zero, size, axis == CapsuleAxis.Vertical);
        queryBuilder.End();
        return OverlapShape(results, mask);
    }

    int OverlapShape(List<Collider> results, int mask)
    {
        SyncAll(SyncMode.Query, 0f);
        var identity = new Pose(Vector2.Zero, 0f);
        var bounds = Bounds.Empty;
        foreach (var p in queryParts) bounds = bounds.Encapsulate(p.WorldBounds(identity));
        Candidates(bounds, candidates);
        results.Clear();
        foreach (var c in candidates)
        {
            if (!Accepts(c, mask)) continue;
            var pose = PoseOf(c);
            var hit = false;
            foreach (var q in queryParts)
            {
                foreach (var p in c.Parts)
                    if (Overlap.Test(q, identity, p, pose)) { hit = true; break; }
                if (hit) break;
            }
            if (hit) results.Add(c);
        }
        return results.Count;
    }

    // ---- touching --------------------------------------------------------------------

    /// <summary>True when the two colliders touch now: they would collide, or one is a trigger over the other.</summary>
    public bool AreTouching(Collider a, Collider b)
    {
        SyncAll(SyncMode.Query, 0f);
        if (a.World != this || b.World != this || a == b) return false;
        if (a.IsTrigger || b.IsTrigger)
        {
            if (!Matrix.Collides(a.Object.Layer, b.Object.Layer) || a.IsIgnoring(b)) return false;
            return Touching(a, PoseOf(a), b, 0.01f);
        }
        // Resting contacts keep a skin of twice the library's polygon radius.
        return ShouldCollide(a, b) && Touching(a, PoseOf(a), b, 0.025f);
    }
}
