namespace Brinehold.Engine;

/// <summary>
/// Carries a collider's authored shape through a matrix (its pose relative to the body, scale
/// included) into convex pieces, reusing the piece objects of the previous build.
/// </summary>
sealed class PartBuilder
{
    readonly Vector2[] corners = new Vector2[ShapePart.MaxCorners];
    List<ShapePart> parts = null!;
    int used;
    Matrix3x2 m;

    public void Begin(List<ShapePart> into, in Matrix3x2 matrix)
    {
        parts = into;
        used = 0;
        m = matrix;
    }

    /// <summary>Pieces built; leftovers of an older, longer build are dropped.</summary>
    public int End()
    {
        if (parts.Count > used) parts.RemoveRange(used, parts.Count - used);
        return used;
    }

    public Vector2 Scale => new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    ShapePart Next()
    {
        if (used == parts.Count) parts.Add(new ShapePart());
        return parts[used];
    }

    /// <summary>A convex polygon of at most eight corners in the collider's own space.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> local)
    {
        if (local.Length > ShapePart.MaxCorners) throw new ArgumentException("A piece has at most eight corners.", nameof(local));
        for (var i = 0; i < local.Length; i++) corners[i] = Vector2.Transform(local[i], m);
        if (Next().SetPolygon(corners.AsSpan(0, local.Length))) used++;
    }

    public void AddBox(Vector2 center, Vector2 size)
    {
        var h = size * 0.5f;
        Span<Vector2> box = [center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + h, center + new Vector2(-h.X, h.Y)];
        AddPolygon(box);
    }

    /// <summary>A circle; under uneven scale it takes the larger factor.</summary>
    public void AddCircle(Vector2 center, float radius)
    {
        var s = Scale;
        var r = radius * MathF.Max(s.X, s.Y);
        if (r <= 1e-4f) return;
        Next().SetCircle(Vector2.Transform(center, m), r);
        used++;
    }

    /// <summary>
    /// A capsule of the given overall size whose round ends lie along y (or x when not
    /// <paramref name="vertical"/>). Scale stretches the size first, so the ends stay round.
    /// </summary>
    public void AddCapsule(Vector2 center, Vector2 size, bool vertical)
    {
        var s = Scale;
        var scaled = new Vector2(MathF.Abs(size.X) * s.X, MathF.Abs(size.Y) * s.Y);
        var saved = m;
        // A rigid matrix with the same turn and mirror, so the pieces are built at final size.
        var rigid = new Matrix3x2(
            s.X > 0 ? m.M11 / s.X : 1f, s.X > 0 ? m.M12 / s.X : 0f,
            s.Y > 0 ? m.M21 / s.Y : 0f, s.Y > 0 ? m.M22 / s.Y : 1f,
            m.M31, m.M32);
        m = rigid;
        var c = center * s;
        var radius = (vertical ? scaled.X : scaled.Y) * 0.5f;
        var length = MathF.Max(0f, (vertical ? scaled.Y : scaled.X) - 2f * radius);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        if (length > 1e-4f) AddBox(c, vertical ? new Vector2(2f * radius, length) : new Vector2(length, 2f * radius));
        if (radius > 1e-4f)
        {
            AddCircleRigid(c + axis * (length * 0.5f), radius);
            if (length > 1e-4f) AddCircleRigid(c - axis * (length * 0.5f), radius);
        }
        m = saved;
    }

    void AddCircleRigid(Vector2 center, float radius)
    {
        Next().SetCircle(Vector2.Transform(center, m), radius);
        used++;
    }
}
