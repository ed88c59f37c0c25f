using nkast.Aether.Physics2D.Dynamics;

namespace Brinehold.Engine;

/// <summary>
/// One convex piece of a collider in its body's frame: a polygon of at most eight corners
/// (counter-clockwise) or a circle. Each piece is one fixture of the physics library.
/// </summary>
sealed class ShapePart
{
    public const int MaxCorners = 8;

    public readonly Vector2[] Local = new Vector2[MaxCorners];
    public int Count;
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public float Area;
    /// <summary>Half the narrowest width: how far the piece may move between two swept samples.</summary>
    public float Thickness;
    /// <summary>How far the corners (or the rim) reach from <see cref="Center"/>.</summary>
    public float Reach;
    public Fixture? Fixture;

    public void SetCircle(Vector2 center, float radius)
    {
        IsCircle = true;
        Count = 0;
        Center = center;
        Radius = radius;
        Area = MathF.PI * radius * radius;
        Thickness = radius;
        Reach = radius;
    }

    /// <summary>Sets the corners; returns false for a degenerate piece.</summary>
    public bool SetPolygon(ReadOnlySpan<Vector2> corners)
    {
        IsCircle = false;
        Radius = 0f;
        if (corners.Length is < 3 or > MaxCorners) return false;
        corners.CopyTo(Local);
        Count = corners.Length;
        var area = SignedArea(Local.AsSpan(0, Count));
        if (area < 0f)
        {
            Array.Reverse(Local, 0, Count);
            area = -area;
        }
        if (area < 1e-5f) return false;
        Area = area;
        Center = Centroid(Local.AsSpan(0, Count), area);
        Thickness = float.MaxValue;
        var reach = 0f;
        for (var i = 0; i < Count; i++)
        {
            var a = Local[i];
            reach = MathF.Max(reach, Vector2.DistanceSquared(a, Center));
            var edge = Local[(i + 1) % Count] - a;
            var len = edge.Length();
            if (len < 1e-6f) continue;
            var n = new Vector2(edge.Y, -edge.X) / len;
            var depth = 0f;
            for (var j = 0; j < Count; j++) depth = MathF.Max(depth, -Vector2.Dot(n, Local[j] - a));
            Thickness = MathF.Min(Thickness, depth * 0.5f);
        }
        Reach = MathF.Sqrt(reach);
        return Thickness > 1e-4f;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var area = 0f;
        for (var i = 0; i < p.Length; i++) area += AetherMath.Cross(p[i], p[(i + 1) % p.Length]);
        return area * 0.5f;
    }

    static Vector2 Centroid(ReadOnlySpan<Vector2> p, float area)
    {
        var c = Vector2.Zero;
        var origin = p[0];
        for (var i = 1; i + 1 < p.Length; i++)
        {
            var a = p[i] - origin;
            var b = p[i + 1] - origin;
            c += (a + b) * (AetherMath.Cross(a, b) * 0.5f / 3f);
        }
        return origin + c / area;
    }

    /// <summary>The piece's corners (or centre) carried into the world by a body pose.</summary>
    public void ToWorld(in Pose pose, Span<Vector2> into, out Vector2 center)
    {
        center = pose.Apply(Center);
        for (var i = 0; i < Count; i++) into[i] = pose.Apply(Local[i]);
    }

    public Bounds WorldBounds(in Pose pose)
    {
        if (IsCircle)
        {
            var c = pose.Apply(Center);
            return new Bounds(c - new Vector2(Radius), c + new Vector2(Radius));
        }
        var b = Bounds.Empty;
        for (var i = 0; i < Count; i++) b = b.Encapsulate(pose.Apply(Local[i]));
        return b;
    }
}

/// <summary>A rigid 2D pose: a position and a turn, kept as cosine and sine.</summary>
readonly struct Pose
{
    public readonly Vector2 Position;
    public readonly float Cos;
    public readonly float Sin;
    public readonly float Radians;

    public Pose(Vector2 position, float radians)
    {
        Position = position;
        Radians = radians;
        // One call for both, the same to the bit as the two apart.
        (Sin, Cos) = MathF.SinCos(radians);
    }

    Pose(Vector2 position, in Pose turn)
    {
        Position = position;
        Radians = turn.Radians;
        Cos = turn.Cos;
        Sin = turn.Sin;
    }

    public Vector2 Apply(Vector2 local) => Position + AetherMath.Rotate(local, Cos, Sin);

    public Vector2 Inverse(Vector2 world)
    {
        var d = world - Position;
        return AetherMath.Rotate(d, Cos, -Sin);
    }

    // Most steps of a swept test move without turning (or not at all): the turn is kept rather than recomputed.
    public Pose Advance(Vector2 velocity, float angularVelocity, float t) =>
        angularVelocity * t == 0f ? new Pose(Position + velocity * t, this) : new Pose(Position + velocity * t, Radians + angularVelocity * t);
}
