using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Brinehold.Engine;

/// <summary>
/// Splits an authored outline, concave or not, into convex pieces of at most eight corners. The
/// physics library neither checks its corner limit nor keeps concave shapes concave, and a long
/// polygon touching an edge brings the process down, so nothing else reaches it.
/// </summary>
static class PolygonPartition
{
    public static List<Vector2[]> Split(IReadOnlyList<Vector2> points, string owner)
    {
        var result = new List<Vector2[]>();
        var outline = new Vertices(points.Count);
        foreach (var p in points)
        {
            if (!AetherMath.IsFinite(p)) { Log.Warning($"{owner}: polygon point {p} is not finite; the polygon is ignored."); return result; }
            var v = p.ToAether();
            if (outline.Count > 0 && (outline[^1] - v).LengthSquared() < 1e-8f) continue;
            outline.Add(v);
        }
        if (outline.Count > 1 && (outline[0] - outline[^1]).LengthSquared() < 1e-8f) outline.RemoveAt(outline.Count - 1);
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < 1e-6f)
        {
            if (points.Count > 0) Log.Warning($"{owner}: the polygon has no area and is ignored.");
            return result;
        }
        if (!outline.IsCounterClockWise()) outline.Reverse();

        List<Vertices> pieces;
        if (outline.IsConvex()) pieces = [outline];
        else if (!outline.IsSimple())
        {
            Log.Warning($"{owner}: the polygon crosses itself; its convex hull is used.");
            pieces = [GiftWrap.GetConvexHull(outline)];
        }
        else pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, discardAndFixInvalid: true, tolerance: 0.001f, skipSanityChecks: false);

        foreach (var piece in pieces) AddFan(piece, result);
        return result;
    }

    // A convex piece longer than eight corners is cut into a fan of pieces sharing its first corner.
    static void AddFan(Vertices piece, List<Vector2[]> into)
    {
        if (piece.Count < 3) return;
        if (!piece.IsCounterClockWise()) piece.Reverse();
        var start = 1;
        while (start < piece.Count - 1)
        {
            var end = Math.Min(start + ShapePart.MaxCorners - 2, piece.Count - 1);
            var corners = new Vector2[end - start + 2];
            corners[0] = piece[0].ToNumerics();
            for (var i = start; i <= end; i++) corners[i - start + 1] = piece[i].ToNumerics();
            into.Add(corners);
            start = end;
        }
    }
}
