using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Brinehold.Engine;

// Rays and lines. The library reports hits in no order and not from inside a shape: we gather
// them, keep the nearest per collider, add "start inside" hits and sort nearest first.
public sealed partial class PhysicsWorld
{
    /// <summary>Rays and lines cast since the world was made: how one tells a look that was spared from one that found nothing.</summary>
    internal long RaysCast { get; private set; }

    public bool CastRay(Vector2 origin, Vector2 direction, float distance, out RayHit hit, int mask = LayerMasks.All)
    {
        var count = CastRayAll(origin, direction, distance, hitScratch, mask);
        hit = count > 0 ? hitScratch[0] : default;
        return count > 0;
    }

    /// <summary>Every collider along the ray within <paramref name="distance"/>, nearest first.</summary>
    public int CastRayAll(Vector2 origin, Vector2 direction, float distance, List<RayHit> results, int mask = LayerMasks.All)
    {
        results.Clear();
        var length = direction.Length();
        if (length < 1e-9f || !(distance > 0f) || !AetherMath.IsFinite(origin)) return 0;
        if (float.IsPositiveInfinity(distance)) distance = 1e5f;
        return CastLineAll(origin, origin + direction / length * distance, results, mask);
    }

    /// <summary>
    /// Whether <see cref="CastRay"/> with these arguments may report a collider of <paramref name="body"/>:
    /// false only when it surely cannot, for a caller that acts on a hit on that body alone and would
    /// cast for nothing. It takes this call's moves in just as the cast would, so the world stands
    /// as the cast would have left it, and a cast after it finds nothing more to take in.
    /// </summary>
    public bool RayMayMeet(Body body, Vector2 origin, Vector2 direction, float distance, int mask = LayerMasks.All)
    {
        var length = direction.Length();
        if (length < 1e-9f || !(distance > 0f) || !AetherMath.IsFinite(origin)) return false;
        if (float.IsPositiveInfinity(distance)) distance = 1e5f;
        var end = origin + direction / length * distance;
        SyncAll(SyncMode.Query, 0f);
        if (Vector2.Distance(origin, end) < 1e-9f) return false;
        // A body the last sync displaced is met where its transform stands, through the displaced
        // bodies' list rather than the broad phase; one this world does not simulate is left to the cast.
        if (body.World != this || body.Native is null || body.Displaced || displacedBodies.Contains(body)) return true;
        // Otherwise the cast meets the body's fixtures only through the leaves the broad phase's walk
        // along the ray calls back for, each tested by the fixture's own cast, and takes the start to
        // lie inside the pieces of a collider only among those with a leaf whose box holds the start,
        // which lies in the ray's box: the same tests, on the body's leaves alone, answer for it.
        var input = new RayCastInput { Point1 = origin.ToAether(), Point2 = end.ToAether(), MaxFraction = 1f };
        foreach (var c in body.AttachedColliders)
        {
            if (!Accepts(c, mask)) continue;
            var near = false;
            foreach (var p in c.Parts)
            {
                if (p.Fixture is not { } f) continue;
                for (var j = 0; j < f.ProxyCount; j++)
                {
                    if (!broadPhase.MayCross(f.Proxies[j].ProxyId, input.Point1, input.Point2)) continue;
                    if (f.RayCast(out _, ref input, f.Proxies[j].ChildIndex)) return true;
                    near = true;
                }
            }
            if (!near) continue;
            var pose = PoseOf(c);
            foreach (var p in c.Parts)
                if (Overlap.Contains(p, pose, origin)) return true;
        }
        return false;
    }

    /// <summary>Every collider the segment crosses, nearest first.</summary>
    public int CastLineAll(Vector2 start, Vector2 end, List<RayHit> results, int mask = LayerMasks.All)
    {
        RaysCast++;
        SyncAll(SyncMode.Query, 0f);
        results.Clear();
        var length = Vector2.Distance(start, end);
        if (length < 1e-9f) return 0;
        if (querying) throw new InvalidOperationException("A physics query cannot run inside another.");
        querying = true;
        try
        {
            rayMask = mask;
            collectHits = results;
            rayLength = length;
            rayReport ??= (fixture, point, normal, fraction) =>
            {
                // A displaced body's fixtures still stand where the step left them: tested below.
                if (fixture.Tag is Collider c && c.Host is not { Displaced: true } && Accepts(c, rayMask)) AddHit(c, point.ToNumerics(), normal.ToNumerics(), fraction);
                return 1f; // keep going: every hit is wanted
            };
            Native.RayCast(rayReport, start.ToAether(), end.ToAether());
            if (displacedBodies.Count > 0) CastDisplaced(start, end, mask);
        }
        finally
        {
            querying = false;
            collectHits = null;
        }
        if (StartInside)
        {
            Candidates(new Bounds(start, start), candidates);
            var back = (start - end) / length;
            foreach (var c in candidates)
            {
                if (!Accepts(c, mask)) continue;
                var pose = PoseOf(c);
                foreach (var p in c.Parts)
                    if (Overlap.Contains(p, pose, start)) { Insert(results, new RayHit(c, start, back, 0f, 0f)); break; }
            }
        }
        SortByFraction(results);
        return results.Count;
    }

    /// <summary>The segment against the displaced colliders, by the library's own shape tests at their displaced poses.</summary>
    void CastDisplaced(Vector2 start, Vector2 end, int mask)
    {
        var segment = new Bounds(Vector2.Min(start, end), Vector2.Max(start, end));
        if (!allDisplaced.Intersects(segment)) return;
        var input = new RayCastInput { Point1 = start.ToAether(), Point2 = end.ToAether(), MaxFraction = 1f };
        for (var i = 0; i < displacedBodies.Count; i++)
        {
            var host = displacedBodies[i];
            if (!host.Displaced || !displacedBounds[i].Intersects(segment)) continue;
            var colliders = host.AttachedColliders;
            for (var k = 0; k < colliders.Count; k++)
            {
                var c = colliders[k];
                if (!DisplacedNear(c, segment) || !Accepts(c, mask)) continue;
                var pose = host.DisplacedPose;
                var xf = new nkast.Aether.Physics2D.Common.Transform(pose.Position.ToAether(), pose.Radians);
                foreach (var p in c.Parts)
                {
                    if (p.Fixture is not { } f || !f.Shape.RayCast(out var output, ref input, ref xf, 0)) continue;
                    var fraction = output.Fraction;
                    var point = (1f - fraction) * input.Point1 + fraction * input.Point2;
                    AddHit(c, point.ToNumerics(), output.Normal.ToNumerics(), fraction);
                }
            }
        }
    }

    List<RayHit>? collectHits;
    float rayLength;

    void AddHit(Collider c, Vector2 point, Vector2 normal, float fraction) =>
        Insert(collectHits!, new RayHit(c, point, normal, fraction * rayLength, fraction));

    // One hit per collider: the nearest.
    static void Insert(List<RayHit> hits, RayHit hit)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != hit.Collider) continue;
            if (hit.Fraction < hits[i].Fraction) hits[i] = hit;
            return;
        }
        hits.Add(hit);
    }

    static void SortByFraction(List<RayHit> hits)
    {
        for (var i = 1; i < hits.Count; i++)
        {
            var h = hits[i];
            var j = i - 1;
            while (j >= 0 && (hits[j].Fraction > h.Fraction || (hits[j].Fraction == h.Fraction && hits[j].Collider.ColliderId > h.Collider.ColliderId)))
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = h;
        }
    }
}
