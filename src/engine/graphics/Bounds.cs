/*
 * Rectangles are grown from Empty, whose corners are inverted infinities, so the first point or
 * rectangle encapsulated becomes the whole result. Transformed builds its box that way, one corner
 * at a time. Edges count as inside, so rectangles that only touch still intersect.
 */
namespace Brinehold.Engine;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static readonly Bounds Empty = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;
    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y;

    public static Bounds FromCenter(Vector2 center, Vector2 size) => new(center - size * 0.5f, center + size * 0.5f);

    public Bounds Encapsulate(Vector2 p) => new(Vector2.Min(Min, p), Vector2.Max(Max, p));

    public Bounds Encapsulate(Bounds other) => other.IsEmpty ? this : IsEmpty ? other : new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// A negative amount shrinks, and past half the shorter side it inverts the corners, which
    /// makes the result empty.
    /// </summary>
    public Bounds Expand(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount));

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Intersects(Bounds other) =>
        !IsEmpty && !other.IsEmpty && Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The bounds of a local rectangle carried through a transform.</summary>
    public static Bounds Transformed(Vector2 localMin, Vector2 localMax, in Matrix4x4 world)
    {
        // All four corners are needed: a square from -1 to 1 turned 45° has two opposite corners
        // at x = 0, and only the other two give its width.
        var b = Empty;
        b = b.Encapsulate(Vector2.Transform(localMin, world));
        b = b.Encapsulate(Vector2.Transform(localMax, world));
        b = b.Encapsulate(Vector2.Transform(new Vector2(localMin.X, localMax.Y), world));
        return b.Encapsulate(Vector2.Transform(new Vector2(localMax.X, localMin.Y), world));
    }
}
