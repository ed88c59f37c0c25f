using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Desktop;

/// <summary>
/// Draws between game frames. Before each frame it keeps where every visual's vertices were; a
/// picture then moves each visual from there towards the new frame by how far real time is into the
/// next frame. Visuals are matched by identity, and one that appeared, changed its vertex count or
/// jumped on the screen is shown as it now is.
/// </summary>
sealed class ViewBlend
{
    // World units a vertex may travel in one frame and still be blended: shots fly about one.
    const float JumpSquared = 4f * 4f;
    // A camera that moves a quarter of the view in one frame was placed, not panned.
    const float CameraJump = 0.5f;

    sealed class Kept
    {
        public CameraView? View;
        public long Frame;
        public Vector2[] Positions = new Vector2[4096];
        public readonly Dictionary<long, DrawPiece> Pieces = [];
        public Matrix4x4 ViewProjection;
    }

    readonly List<Kept> kept = [];

    /// <summary>Call before a game frame runs.</summary>
    public void Remember(IReadOnlyList<CameraView> views)
    {
        while (kept.Count < views.Count) kept.Add(new Kept());
        for (var i = 0; i < kept.Count; i++)
        {
            var k = kept[i];
            k.View = i < views.Count ? views[i] : null;
            k.Pieces.Clear();
            if (k.View is not { } view) continue;
            var vertices = view.List.Vertices;
            if (k.Positions.Length < vertices.Length) k.Positions = new Vector2[vertices.Length * 2];
            for (var v = 0; v < vertices.Length; v++) k.Positions[v] = vertices[v].Position;
            var pieces = view.Pieces;
            for (var p = 0; p < pieces.Count; p++) k.Pieces[pieces[p].Id] = pieces[p];
            k.Frame = view.Frame;
            k.ViewProjection = view.ViewProjection;
        }
    }

    /// <summary>
    /// Writes the view's vertices, blended by <paramref name="fraction"/> (0 is the frame before, 1
    /// this one), into <paramref name="into"/>; returns the matrix to draw them with.
    /// </summary>
    public Matrix4x4 Blend(CameraView view, int index, float fraction, Span<DrawVertex> into)
    {
        var vertices = view.List.Vertices;
        vertices.CopyTo(into);
        if (index >= kept.Count || kept[index] is not { } k || k.View != view || k.Frame != view.Frame - 1) return view.ViewProjection;
        var cut = CameraCut(k.ViewProjection, view.ViewProjection);
        var through = cut ? view.ViewProjection : Matrix4x4.Lerp(k.ViewProjection, view.ViewProjection, fraction);
        // A jump is judged on the screen: a visual riding with a panning camera, as the map's sky and
        // interface do through a page turn, has not jumped however far it went, and is blended with the
        // camera; shown where it is, it would lead the blended view by the rest of the frame's pan.
        var seen = Rebased(view.ViewProjection, cut ? view.ViewProjection : k.ViewProjection);
        // One that rides the camera and cannot be blended, as an interface that changed its count, is
        // carried to where it now stands on the screen.
        var carried = Rebased(view.ViewProjection, through);
        var pieces = view.Pieces;
        for (var p = 0; p < pieces.Count; p++)
        {
            var now = pieces[p];
            var to = vertices.Slice(now.FirstVertex, now.VertexCount);
            if (k.Pieces.TryGetValue(now.Id, out var before) && before.VertexCount == now.VertexCount)
            {
                var from = k.Positions.AsSpan(before.FirstVertex, now.VertexCount);
                // A visual moves whole or not at all: one whose far corners jumped while the near ones only
                // moved, as a panel swelling in or a spotlight closing in, would be drawn torn.
                if (!Jumped(from, to, seen))
                {
                    for (var v = 0; v < to.Length; v++) into[now.FirstVertex + v].Position = Vector2.Lerp(from[v], to[v].Position, fraction);
                    continue;
                }
            }
            if (now.RidesCamera && !carried.IsIdentity)
                for (var v = 0; v < to.Length; v++) into[now.FirstVertex + v].Position = Vector2.Transform(to[v].Position, carried);
        }
        return through;
    }

    /// <summary>Takes a point seen through <paramref name="now"/> to the one seen at its place on the screen through <paramref name="then"/>.</summary>
    static Matrix3x2 Rebased(in Matrix4x4 now, in Matrix4x4 then) =>
        Matrix3x2.Invert(PlaneMath.To2D(then), out var back) ? PlaneMath.To2D(now) * back : Matrix3x2.Identity;

    // Each vertex's new place is carried through the camera's move back into the view before, where it
    // is measured against its old place.
    static bool Jumped(ReadOnlySpan<Vector2> from, ReadOnlySpan<DrawVertex> to, in Matrix3x2 seen)
    {
        for (var v = 0; v < to.Length; v++)
            if (Vector2.DistanceSquared(from[v], Vector2.Transform(to[v].Position, seen)) >= JumpSquared) return true;
        return false;
    }

    // Turned about y (right-hand play) or moved too far to have panned there.
    static bool CameraCut(in Matrix4x4 a, in Matrix4x4 b) =>
        float.Sign(a.M11 * a.M22 - a.M12 * a.M21) != float.Sign(b.M11 * b.M22 - b.M12 * b.M21)
        || MathF.Abs(a.M41 - b.M41) > CameraJump || MathF.Abs(a.M42 - b.M42) > CameraJump;
}
