namespace Brinehold.Engine;

/// <summary>A round opening in a <see cref="CutoutOverlay"/>: clear inside the radius, shading in over the softness.</summary>
public readonly record struct CutoutHole(Vector2 Center, float Radius, float Softness = 1f)
{
    public bool IsOpen => Radius > 0 || Softness > 0;

    public float Outer => Radius + MathF.Max(Softness, 0f);

    /// <summary>0 in the clear middle, 1 where the hole no longer lightens the shade.</summary>
    public float Shade(Vector2 p)
    {
        if (!IsOpen) return 1f;
        var t = Math.Clamp((Vector2.Distance(p, Center) - Radius) / MathF.Max(Softness, 1e-4f), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>
/// Darkens <see cref="Area"/> with <see cref="Visual.Color"/> except inside two soft round holes in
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
        Span<Bounds> cleared = stackalloc Bounds[2];
        var regions = 0;
        var a = First;
        var b = Second;
        if (a.IsOpen && b.IsOpen && Square(a).Intersects(Square(b)))
        {
            // Holes this close shade each other: one fine grid carries the product of both.
            cleared[regions++] = Square(a).Encapsulate(Square(b));
            CutoutMesh.Grid(list, cleared[0], a, b, Color);
        }
        else
        {
            if (a.IsOpen) { cleared[regions++] = Square(a); CutoutMesh.Ring(list, a, Color); }
            if (b.IsOpen) { cleared[regions++] = Square(b); CutoutMesh.Ring(list, b, Color); }
        }
        CutoutMesh.Surround(list, Area, cleared[..regions], Color);
    }

    static Bounds Square(CutoutHole h) => Bounds.FromCenter(h.Center, new Vector2(h.Outer * 2f));
}
