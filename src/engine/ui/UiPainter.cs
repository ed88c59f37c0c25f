namespace Brinehold.Engine;

/// <summary>
/// Writes interface geometry into the draw list. Elements give rectangles and triangles in their
/// own space; the painter carries them into canvas space, cuts them to the current clip rectangle
/// (so a scroll list needs no stencil), and then into the world, where the renderer draws them.
/// </summary>
public sealed class UiPainter
{
    DrawList list = null!;
    Matrix3x2 canvasToWorld = Matrix3x2.Identity;
    Matrix3x2 worldToCanvas = Matrix3x2.Identity;
    Matrix3x2 localToCanvas = Matrix3x2.Identity;
    bool clipping;
    Vector2 clipMin, clipMax;
    Color packedFrom = Color.White;
    float packedAlpha = 1f;
    uint packedColor = Color.White.ToPremultipliedPacked();

    /// <summary>Opacity of the groups above the element being painted.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Carries canvas space into the world, as the canvas painted now stands.</summary>
    internal Matrix3x2 CanvasToWorld => canvasToWorld;

    /// <summary>The list painted into.</summary>
    internal DrawList List => list;

    /// <summary>Whether a clip rectangle cuts what is painted now; without one every rectangle is one quad.</summary>
    internal bool Clips => clipping;

    internal void Begin(DrawList target, in Matrix4x4 canvasWorld)
    {
        list = target;
        canvasToWorld = PlaneMath.To2D(canvasWorld);
        if (!Matrix3x2.Invert(canvasToWorld, out worldToCanvas)) worldToCanvas = Matrix3x2.Identity;
        clipping = false;
        Alpha = 1f;
    }

    internal void SetElement(Transform element, float alpha) => SetElement(PlaneMath.To2D(element.WorldMatrix), alpha);

    internal void SetElement(in Matrix3x2 localToWorld, float alpha)
    {
        localToCanvas = localToWorld * worldToCanvas;
        Alpha = alpha;
    }

    /// <summary>Narrows the clip to a rectangle's bounds in canvas space; returns the clip to restore afterwards.</summary>
    internal (bool, Vector2, Vector2) PushClip(UiRect rect)
    {
        var saved = (clipping, clipMin, clipMax);
        var m = PlaneMath.To2D(rect.Transform.WorldMatrix) * worldToCanvas;
        var a = Vector2.Transform(rect.Min, m);
        var b = Vector2.Transform(rect.Max, m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        if (clipping)
        {
            min = Vector2.Max(min, clipMin);
            max = Vector2.Min(max, clipMax);
        }
        clipping = true;
        clipMin = min;
        clipMax = max;
        return saved;
    }

    internal void PopClip((bool On, Vector2 Min, Vector2 Max) saved) => (clipping, clipMin, clipMax) = saved;

    /// <summary>A local axis-aligned rectangle with atlas coordinates (u0, v0 top, u1, v1 bottom).</summary>
    public void Rect(TexturePage? page, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        var p0 = Vector2.Transform(min, localToCanvas);
        var p1 = Vector2.Transform(new Vector2(max.X, min.Y), localToCanvas);
        var p2 = Vector2.Transform(max, localToCanvas);
        var p3 = Vector2.Transform(new Vector2(min.X, max.Y), localToCanvas);
        var t0 = new Vector2(uv.X, uv.W);
        var t1 = new Vector2(uv.Z, uv.W);
        var t2 = new Vector2(uv.Z, uv.Y);
        var t3 = new Vector2(uv.X, uv.Y);
        if (clipping && !(Inside(p0) && Inside(p1) && Inside(p2) && Inside(p3)))
        {
            Span<Vector2> p = [p0, p1, p2, p3];
            Span<Vector2> t = [t0, t1, t2, t3];
            Emit(page, p, t, color);
            return;
        }
        // Most of an interface is whole rectangles: they go straight into the list as one quad.
        var packed = Packed(color);
        if (packed >> 24 == 0) return;
        var v = list.Reserve(page, 4, 6, out var idx, out var first);
        v[0] = new DrawVertex(Vector2.Transform(p0, canvasToWorld), t0, packed);
        v[1] = new DrawVertex(Vector2.Transform(p1, canvasToWorld), t1, packed);
        v[2] = new DrawVertex(Vector2.Transform(p2, canvasToWorld), t2, packed);
        v[3] = new DrawVertex(Vector2.Transform(p3, canvasToWorld), t3, packed);
        idx[0] = first; idx[1] = (ushort)(first + 1); idx[2] = (ushort)(first + 2);
        idx[3] = first; idx[4] = (ushort)(first + 2); idx[5] = (ushort)(first + 3);
    }

    public void Triangle(TexturePage? page, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        Span<Vector2> p = stackalloc Vector2[3];
        Span<Vector2> t = stackalloc Vector2[3];
        p[0] = Vector2.Transform(a, localToCanvas);
        p[1] = Vector2.Transform(b, localToCanvas);
        p[2] = Vector2.Transform(c, localToCanvas);
        t[0] = uvA; t[1] = uvB; t[2] = uvC;
        Emit(page, p, t, color);
    }

    /// <summary>An untextured triangle whose colour runs between its corners (shades, soft edges); under a clip it takes their mean.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colorA, Color colorB, Color colorC)
    {
        Span<Vector2> p = stackalloc Vector2[3];
        p[0] = Vector2.Transform(a, localToCanvas);
        p[1] = Vector2.Transform(b, localToCanvas);
        p[2] = Vector2.Transform(c, localToCanvas);
        if (clipping && !Inside(p))
        {
            Span<Vector2> t = stackalloc Vector2[3];
            var m = (colorA.ToVector4() + colorB.ToVector4() + colorC.ToVector4()) / 3f;
            Emit(null, p, t, new Color(m.X, m.Y, m.Z, m.W));
            return;
        }
        var v = list.Reserve(null, 3, 3, out var idx, out var first);
        v[0] = new DrawVertex(Vector2.Transform(p[0], canvasToWorld), Vector2.Zero, colorA.WithAlpha(colorA.A * Alpha).ToPremultipliedPacked());
        v[1] = new DrawVertex(Vector2.Transform(p[1], canvasToWorld), Vector2.Zero, colorB.WithAlpha(colorB.A * Alpha).ToPremultipliedPacked());
        v[2] = new DrawVertex(Vector2.Transform(p[2], canvasToWorld), Vector2.Zero, colorC.WithAlpha(colorC.A * Alpha).ToPremultipliedPacked());
        idx[0] = first;
        idx[1] = (ushort)(first + 1);
        idx[2] = (ushort)(first + 2);
    }

    // The colour with the groups' opacity, packed; a text's glyphs share one, so the last is kept.
    uint Packed(Color color)
    {
        if (color == packedFrom && Alpha == packedAlpha) return packedColor;
        (packedFrom, packedAlpha, packedColor) = (color, Alpha, color.WithAlpha(color.A * Alpha).ToPremultipliedPacked());
        return packedColor;
    }

    void Emit(TexturePage? page, Span<Vector2> points, Span<Vector2> uvs, Color color)
    {
        var packed = Packed(color);
        if (packed >> 24 == 0) return;
        if (!clipping || Inside(points))
        {
            Write(page, points, uvs, packed);
            return;
        }
        Span<Vector2> cp = stackalloc Vector2[12];
        Span<Vector2> cu = stackalloc Vector2[12];
        var n = PolygonClip.ToRect(points, uvs, clipMin, clipMax, cp, cu);
        if (n >= 3) Write(page, cp[..n], cu[..n], packed);
    }

    void Write(TexturePage? page, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, uint packed)
    {
        var v = list.Reserve(page, points.Length, (points.Length - 2) * 3, out var idx, out var first);
        for (var i = 0; i < points.Length; i++)
            v[i] = new DrawVertex(Vector2.Transform(points[i], canvasToWorld), uvs[i], packed);
        for (var i = 0; i < points.Length - 2; i++)
        {
            idx[i * 3] = first;
            idx[i * 3 + 1] = (ushort)(first + i + 1);
            idx[i * 3 + 2] = (ushort)(first + i + 2);
        }
    }

    bool Inside(ReadOnlySpan<Vector2> points)
    {
        foreach (var p in points)
            if (!Inside(p)) return false;
        return true;
    }

    bool Inside(Vector2 p) => !(p.X < clipMin.X || p.X > clipMax.X || p.Y < clipMin.Y || p.Y > clipMax.Y);
}
