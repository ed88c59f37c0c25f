namespace Brinehold.Engine;

/// <summary>
/// A polyline of some width with a colour running from start to end. Its points are a path: read
/// them, measure it, and find the point at a fraction of its length. Points are world positions
/// unless <see cref="WorldSpace"/> is off, when they move with the object.
/// </summary>
public sealed class LineVisual : Visual
{
    Vector2[] points = new Vector2[8];
    int count;
    Vector2[] drawn = new Vector2[8];
    float[] halfWidths = new float[8];
    uint[] colors = new uint[8];

    public bool WorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Closed { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths, in units.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int PointCount
    {
        get => count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Grow(value);
            for (var i = count; i < value; i++) points[i] = value > 0 && count > 0 ? points[count - 1] : Vector2.Zero;
            count = value;
        }
    }

    /// <summary>The points as set, in the line's space.</summary>
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);

    public Vector2 GetPoint(int index) => Points[index];

    public void SetPoint(int index, Vector2 point)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
        points[index] = point;
    }

    public void SetPoints(ReadOnlySpan<Vector2> path)
    {
        Grow(path.Length);
        path.CopyTo(points);
        count = path.Length;
    }

    /// <summary>Point <paramref name="index"/> as a world position.</summary>
    public Vector2 WorldPoint(int index) => WorldSpace ? Points[index] : Transform.PointToWorld(Points[index]);

    public override Bounds WorldBounds
    {
        get
        {
            var b = Bounds.Empty;
            for (var i = 0; i < count; i++) b = b.Encapsulate(WorldPoint(i));
            return count < 2 ? Bounds.Empty : b.Expand(MathF.Max(StartWidth, EndWidth) * 2f);
        }
    }

    internal override bool BoundsOffThread => true;

    protected internal override void Draw(DrawList list)
    {
        if (count < 2) return;
        if (StartWidth == EndWidth && StartColor == EndColor)
        {
            // Nothing changes along the line (the sea's foam): no lengths to measure, one colour to pack.
            var color = PackedColor(StartColor);
            var half = StartWidth * 0.5f;
            PlaceDrawn();
            halfWidths.AsSpan(0, count).Fill(half);
            colors.AsSpan(0, count).Fill(color);
            Strip.Emit(list, drawn.AsSpan(0, count), halfWidths, colors, Closed);
            return;
        }
        var total = 0f;
        PlaceDrawn();
        for (var i = 1; i < count; i++) total += Vector2.Distance(drawn[i - 1], drawn[i]);
        var along = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i > 0) along += Vector2.Distance(drawn[i - 1], drawn[i]);
            var t = total > 0 ? along / total : 0f;
            halfWidths[i] = (StartWidth + (EndWidth - StartWidth) * t) * 0.5f;
            colors[i] = PackedColor(Color.Lerp(StartColor, EndColor, t));
        }
        Strip.Emit(list, drawn.AsSpan(0, count), halfWidths, colors, Closed);
    }

    // Every point as a world position, as WorldPoint gives it, the pose read once for them all.
    void PlaceDrawn()
    {
        var from = points.AsSpan(0, count);
        var to = drawn.AsSpan(0, count);
        if (WorldSpace)
        {
            from.CopyTo(to);
            return;
        }
        var world = Pose.WorldMatrix;
        for (var i = 0; i < from.Length; i++) to[i] = Vector2.Transform(from[i], world);
    }

    void Grow(int size)
    {
        if (size <= points.Length) return;
        var n = Math.Max(size, points.Length * 2);
        Array.Resize(ref points, n);
        Array.Resize(ref drawn, n);
        Array.Resize(ref halfWidths, n);
        Array.Resize(ref colors, n);
    }
}
