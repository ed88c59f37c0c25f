namespace Brinehold.Engine;

/// <summary>
/// A top-level group of a drawing; it becomes one sprite. Its outlines and mounts are in the part's
/// own frame (origin at the pivot, y up, unrotated); <see cref="Pivot"/> and <see cref="Angle"/>
/// place that frame in the whole.
/// </summary>
public sealed class DrawingPart
{
    public required string Name { get; init; }

    /// <summary>Where the part's origin sits in the whole, in the drawing's units.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>The part's turn in the whole, degrees anticlockwise as seen.</summary>
    public float Angle { get; init; }

    /// <summary>The part's own data-* attributes, without the "data-" prefix.</summary>
    public IReadOnlyDictionary<string, string> Data { get; init; } = ArtLookup.NoData;

    public IReadOnlyList<ColliderOutline> Outlines { get; init; } = [];

    public IReadOnlyList<Mount> Mounts { get; init; } = [];

    /// <summary>Nine-slice insets in drawing pixels; empty when the part is not sliced.</summary>
    public SliceInsets Slice { get; init; }

    /// <summary>
    /// The fixed rectangle of the sprite in the part's frame and units, when data-frame sets it;
    /// otherwise the sprite is the extent of the part's paint.
    /// </summary>
    public Bounds? Frame { get; init; }

    /// <summary>Fraction of the usual resolution the part is rasterised at.</summary>
    public float Detail { get; init; } = 1f;

    public Mount Mount(string name) => ArtLookup.Mount(Mounts, name, Name);

    /// <summary>The outline with this data-name.</summary>
    public ColliderOutline Outline(string name)
    {
        foreach (var outline in Outlines)
            if (outline.Name == name) return outline;
        throw new ArtException($"Part '{Name}' has no outline named '{name}'.");
    }

    /// <summary>Carries a point of the part's frame into the whole.</summary>
    public Vector2 ToWhole(Vector2 local)
    {
        var (sin, cos) = MathF.SinCos(Angle * (MathF.PI / 180f));
        return Pivot + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
    }

    public override string ToString() => Name;
}
