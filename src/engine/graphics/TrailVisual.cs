namespace Brinehold.Engine;

/// <summary>
/// A ribbon behind a moving object: a point is left each time it has moved <see cref="MinDistance"/>,
/// and each point fades over <see cref="Time"/> seconds of game time, its width and colour running
/// from the start values at the head to the end values at the tail. Enabling it starts afresh, so a
/// pooled shot does not streak from where it was.
/// </summary>
public sealed class TrailVisual : Visual
{
    Vector2[] points = new Vector2[32];
    float[] stamps = new float[32];
    int count;
    Vector2[] drawn = new Vector2[33];
    float[] halfWidths = new float[33];
    uint[] colors = new uint[33];
    Bounds bounds = Bounds.Empty;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float MinDistance { get; set; } = 0.1f;

    /// <summary>Off, no new points are left; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int PointCount => count;

    public void Clear()
    {
        count = 0;
        bounds = Bounds.Empty;
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void OnLateTick()
    {
        var now = Runtime.Require.Clock.Time;
        var expired = 0;
        while (expired < count && now - stamps[expired] >= Time) expired++;
        if (expired > 0)
        {
            Array.Copy(points, expired, points, 0, count - expired);
            Array.Copy(stamps, expired, stamps, 0, count - expired);
            count -= expired;
        }
        var head = Transform.Position2;
        if (Emitting && (count == 0 || Vector2.DistanceSquared(points[count - 1], head) >= MinDistance * MinDistance)) Append(head, now);
        bounds = Bounds.Empty;
        for (var i = 0; i < count; i++) bounds = bounds.Encapsulate(points[i]);
        if (count > 0) bounds = bounds.Encapsulate(head).Expand(MathF.Max(StartWidth, EndWidth));
    }

    void Append(Vector2 p, float time)
    {
        if (count == points.Length)
        {
            Array.Resize(ref points, count * 2);
            Array.Resize(ref stamps, count * 2);
            Array.Resize(ref drawn, count * 2 + 1);
            Array.Resize(ref halfWidths, count * 2 + 1);
            Array.Resize(ref colors, count * 2 + 1);
        }
        points[count] = p;
        stamps[count] = time;
        count++;
    }

    public override Bounds WorldBounds => bounds;

    internal override bool BoundsOffThread => true;

    // Points slide down the ribbon as they age: vertex k is a different point each frame.
    protected internal override bool Interpolates => false;

    protected internal override void Draw(DrawList list)
    {
        if (count == 0 || Time <= 0) return;
        var now = Runtime.Require.Clock.Time;
        var n = 0;
        for (var i = 0; i < count; i++) Put(ref n, points[i], (now - stamps[i]) / Time);
        // The head follows the object between the points it leaves.
        var head = Transform.Position2;
        if (Emitting && head != points[count - 1]) Put(ref n, head, 0f);
        Strip.Emit(list, drawn.AsSpan(0, n), halfWidths, colors, closed: false);
    }

    void Put(ref int n, Vector2 p, float age)
    {
        age = Math.Clamp(age, 0f, 1f);
        drawn[n] = p;
        halfWidths[n] = (StartWidth + (EndWidth - StartWidth) * age) * 0.5f;
        colors[n] = PackedColor(Color.Lerp(StartColor, EndColor, age));
        n++;
    }
}
