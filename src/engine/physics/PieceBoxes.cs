using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine;

/// <summary>
/// The broad-phase boxes of one body's pieces as they were last reckoned, each with the frame it was
/// reckoned at and how far the piece reaches from the body's origin. A box moved within its margin
/// leaves the broad phase as it was, and most placings move a ship part or a limb a little: from the
/// box it had, the shift and the turn since, it is plain without reckoning the box again that it
/// still lies inside its margin, and neither the piece's shape nor the broad phase is touched.
/// Leaving such a box alone is the same as moving it only because <see cref="FilteringBroadPhase.MoveProxy"/>
/// does nothing for a box that stays inside its margin: neither its tree, nor its flat copies, nor the
/// next pair search hears of it. Should that move ever do more, this shortcut must go with it.
/// </summary>
sealed class PieceBoxes
{
    struct Piece
    {
        public Fixture Fixture;
        public int Proxy;
        public int Child;
        public AABB Box;
        /// <summary>The farthest any point of the shape lies from the body's origin, but for its skin.</summary>
        public float Reach;
        /// <summary>The frame <see cref="Box"/> was reckoned at.</summary>
        public ATransform At;
        public bool Moves;
    }

    Piece[] pieces = [];
    int count;
    bool known;

    /// <summary>A fixture joined or left the body: the next placing reckons every box again. A fixture let go is not held on to.</summary>
    public void Forget()
    {
        known = false;
        Array.Clear(pieces, 0, count);
        count = 0;
    }

    /// <summary>
    /// Moves every box of the body's fixtures to frame <paramref name="xf"/> in the library's order,
    /// as the library's teleport would; a box that certainly stays inside its margin, where the move
    /// would change nothing, is left alone.
    /// </summary>
    public void Move(ABody n, ref ATransform xf, IBroadPhase broadPhase, AVector2 displacement)
    {
        if (!known || !Sort(ref xf, broadPhase))
        {
            MoveAll(n, ref xf, broadPhase, displacement);
            return;
        }
        for (var k = 0; k < count; k++)
        {
            ref var p = ref pieces[k];
            if (!p.Moves) continue;
            p.Fixture.Shape.ComputeAABB(out var box, ref xf, p.Child);
            p.Box = box;
            p.At = xf;
            broadPhase.MoveProxy(p.Proxy, ref box, displacement);
        }
    }

    /// <summary>Marks the pieces whose boxes may leave their margins at <paramref name="xf"/>; false when a piece no longer holds its box.</summary>
    bool Sort(ref ATransform xf, IBroadPhase broadPhase)
    {
        for (var k = 0; k < count; k++)
        {
            ref var p = ref pieces[k];
            if (!ReferenceEquals(broadPhase.GetProxy(p.Proxy).Fixture, p.Fixture)) return false;
            broadPhase.GetFatAABB(p.Proxy, out var fat);
            p.Moves = !Inside(in p, ref xf, in fat);
        }
        return true;
    }

    /// <summary>
    /// True when the box at <paramref name="xf"/> surely lies inside <paramref name="fat"/>. Every point
    /// of the piece moves by the shift plus at most its reach times the change of the turn, as turning
    /// a point multiplies it by the turn as a complex number; the box is widened for the roundings of
    /// both reckonings.
    /// </summary>
    static bool Inside(in Piece p, ref ATransform xf, in AABB fat)
    {
        var dx = xf.p.X - p.At.p.X;
        var dy = xf.p.Y - p.At.p.Y;
        var dr = xf.q.R - p.At.q.R;
        var di = xf.q.i - p.At.q.i;
        var rounding = 1e-6f * (1f + p.Reach + MathF.Abs(xf.p.X) + MathF.Abs(xf.p.Y) + MathF.Abs(p.At.p.X) + MathF.Abs(p.At.p.Y));
        var slack = MathF.Sqrt(dr * dr + di * di) * p.Reach + rounding;
        // Written so that a NaN anywhere answers false.
        return fat.LowerBound.X <= p.Box.LowerBound.X + dx - slack
            && fat.LowerBound.Y <= p.Box.LowerBound.Y + dy - slack
            && p.Box.UpperBound.X + dx + slack <= fat.UpperBound.X
            && p.Box.UpperBound.Y + dy + slack <= fat.UpperBound.Y;
    }

    /// <summary>The library's own walk: every fixture's every box reckoned and moved, and the pieces taken down afresh.</summary>
    void MoveAll(ABody n, ref ATransform xf, IBroadPhase broadPhase, AVector2 displacement)
    {
        count = 0;
        known = true;
        var fixtures = FixturesOf(n.FixtureList);
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            var shape = f.Shape;
            var proxies = f.Proxies;
            var reach = ReachOf(shape);
            if (reach < 0f) known = false;
            for (var j = 0; j < f.ProxyCount; j++)
            {
                shape.ComputeAABB(out var box, ref xf, proxies[j].ChildIndex);
                if (count == pieces.Length) Array.Resize(ref pieces, Math.Max(4, count * 2));
                pieces[count++] = new Piece { Fixture = f, Proxy = proxies[j].ProxyId, Child = proxies[j].ChildIndex, Box = box, Reach = reach, At = xf };
                broadPhase.MoveProxy(proxies[j].ProxyId, ref box, displacement);
            }
        }
    }

    /// <summary>How far the shape's points lie from the body's origin, its skin aside; -1 for a kind the boxes are not kept for.</summary>
    static float ReachOf(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return circle.Position.Length();
            case PolygonShape polygon:
                var reach = 0f;
                var vertices = polygon.Vertices;
                for (var i = 0; i < vertices.Count; i++) reach = MathF.Max(reach, vertices[i].Length());
                return reach;
            default:
                return -1f;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    static extern ref List<Fixture> FixturesOf(FixtureCollection fixtures);
}
