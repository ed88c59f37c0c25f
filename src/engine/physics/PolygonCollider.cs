namespace Brinehold.Engine;

/// <summary>
/// An outline of any number of points, concave allowed. It is checked and cut into convex pieces
/// of at most eight corners whenever the points change.
/// </summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    List<Vector2[]>? pieces;

    /// <summary>The outline in the object's own space; set a new array to change it.</summary>
    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> outline)
    {
        points = outline.ToArray();
        pieces = null;
        ShapeChanged();
    }

    List<Vector2[]> Pieces => pieces ??= PolygonPartition.Split(points, ToString());

    internal override void BuildShape(PartBuilder builder)
    {
        Span<Vector2> shifted = stackalloc Vector2[ShapePart.MaxCorners];
        foreach (var piece in Pieces)
        {
            for (var i = 0; i < piece.Length; i++) shifted[i] = piece[i] + Offset;
            builder.AddPolygon(shifted[..piece.Length]);
        }
    }
}
