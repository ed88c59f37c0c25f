namespace Brinehold.Engine;

public enum OutlineShape { Polygon, Box, Capsule, Circle }

/// <summary>
/// A collider drawn into the art: never painted, read by content to build colliders. Lengths are
/// in the units of the drawing it belongs to, relative to its part's origin (or the drawing's).
/// </summary>
public sealed class ColliderOutline
{
    public OutlineShape Shape { get; init; }

    /// <summary>The outline's data-name; empty when it has none.</summary>
    public string Name { get; init; } = "";

    /// <summary>Corners of a polygon, anticlockwise (y up); empty for other shapes.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    /// <summary>Centre of a box, capsule or circle; the centroid of a polygon's corners.</summary>
    public Vector2 Center { get; init; }

    /// <summary>Full width and height of a box or capsule; a circle's diameter both ways.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Radius of a circle, or of a capsule's rounded ends (half its shorter side).</summary>
    public float Radius { get; init; }

    /// <summary>Other data-* attributes, without the "data-" prefix.</summary>
    public IReadOnlyDictionary<string, string> Data { get; init; } = ArtLookup.NoData;

    /// <summary>True for a capsule that is taller than wide.</summary>
    public bool IsVertical => Size.Y >= Size.X;

    public override string ToString() => Name.Length > 0 ? $"{Shape} '{Name}'" : Shape.ToString();
}
