namespace Brinehold.Engine;

/// <summary>
/// A named point of a drawing where something stands, hangs or pivots, in the units and frame of
/// its part (or of the whole). <see cref="Angle"/> is data-angle as written: degrees anticlockwise
/// as seen, which is also anticlockwise in the y-up world.
/// </summary>
public sealed class Mount
{
    public required string Name { get; init; }

    public Vector2 Position { get; init; }

    public float Angle { get; init; }

    /// <summary>Other data-* attributes, without the "data-" prefix.</summary>
    public IReadOnlyDictionary<string, string> Data { get; init; } = ArtLookup.NoData;

    /// <summary>A unit vector along <see cref="Angle"/>, y up.</summary>
    public Vector2 Direction
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Angle * (MathF.PI / 180f));
            return new Vector2(cos, sin);
        }
    }

    public override string ToString() => Name;
}
