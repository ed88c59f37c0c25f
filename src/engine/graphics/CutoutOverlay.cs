namespace Brinehold.Engine;

/// <summary>
/// An opening in a darkening: round, clear inside the radius, or a box clear inside its half size with
/// corners rounded by a quarter of its shorter half; either shades in over the softness beyond.
/// </summary>
public readonly record struct CutoutHole(Vector2 Center, float Radius, float Softness = 1f)
{
    /// <summary>A box of half size <paramref name="half"/> that shades in over <paramref name="softness"/>.</summary>
    public static CutoutHole Box(Vector2 center, Vector2 half, float softness) => new(center, 0f, softness) { Half = half };

    /// <summary>A box's half width and height; zero for a round hole.</summary>
    public Vector2 Half { get; init; }

    bool IsBox => Half != Vector2.Zero;

    public bool IsOpen => IsBox ? Half.X > 0 && Half.Y > 0 : Radius > 0 || Softness > 0;

    public float Outer => Radius + MathF.Max(Softness, 0f);

    /// <summary>The corners of the square, or of the box, past which the hole no longer lightens the shade.</summary>
    public Vector2 Min => Center - Reach;

    public Vector2 Max => Center + Reach;

    Vector2 Reach => IsBox ? Half + new Vector2(MathF.Max(Softness, 0f)) : new Vector2(Outer);

    /// <summary>0 in the clear middle, 1 where the hole no longer lightens the shade.</summary>
    public float Shade(Vector2 p)
    {
        if (!IsOpen) return 1f;
        float outside;
        if (!IsBox) outside = Vector2.Distance(p, Center) - Radius;
        else
        {
            var corner = MathF.Min(Half.X, Half.Y) * 0.25f;
            var q = Vector2.Abs(p - Center) - Half + new Vector2(corner);
            outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
        }
        var t = Math.Clamp(outside / MathF.Max(Softness, 1e-4f), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>
/// Darkens <see cref="Area"/> with <see cref="Visual.Color"/> except inside two soft holes in
/// world units: how the tutorial points at what to touch. A hole of zero size is closed.
/// </summary>
public sealed class CutoutOverlay : Visual
{
    public CutoutOverlay() => Color = Palette.Ink.WithAlpha(0.7f);

    /// <summary>The world rectangle shaded; by default far larger than any view.</summary>
    public Bounds Area { get; set; } = Bounds.FromCenter(Vector2.Zero, new Vector2(4000f));

    public CutoutHole First { get; set; }

    public CutoutHole Second { get; set; }

    public override Bounds WorldBounds => Area;

    internal override bool BoundsOffThread => true;

    protected internal override void Draw(DrawList list)
    {
        Span<CutoutHole> holes = stackalloc CutoutHole[2];
        var count = 0;
        if (First.IsOpen) holes[count++] = First;
        if (Second.IsOpen) holes[count++] = Second;
        CutoutMesh.Draw(list, Area, holes[..count], Color);
    }
}
