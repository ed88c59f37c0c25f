using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An area of the map in which the generator places objects from left to right, each a little spread
/// out to the right of the last one, at a random height within the area. Draws come from the seeded
/// generator the caller hands in, in a fixed order, so one seed lays one map.
/// </summary>
public sealed class MapLevelSpawnPoint : Component
{
    public Vector2 _size;

    /// <summary>The size grown by the object's world scale.</summary>
    public Vector2 ActualSize => _size * new Vector2(Transform.WorldScale.X, Transform.WorldScale.Y);

    public Bounds Bounds => Bounds.FromCenter(Transform.Position2, ActualSize);

    /// <summary>The generator's next whole number in [-100, 99], over 100.</summary>
    public static float RndVal(System.Random random) => random.Next(-100, 100) / 100f;

    /// <summary>True when nothing was placed yet, or an object of that size still fits, spaced, left of the area's right edge.</summary>
    public bool CanSpawnHere(Vector2 newPivotSize, Bounds lastPivotBounds, float minimumSpacing)
    {
        var lastWidth = lastPivotBounds.Size.X;
        if (lastWidth <= 0f) return true;
        var left = lastPivotBounds.Max.X + MathF.Max(minimumSpacing - newPivotSize.X / 2f - lastWidth / 2f, 0f);
        return left + newPivotSize.X < Bounds.Max.X;
    }

    /// <summary>True when the pivot's width, at its place, lies wholly inside the area.</summary>
    public bool CanSpawnHere(SpawnObjectPivot pivot)
    {
        var footprint = Bounds.FromCenter(pivot.Position, new Vector2(pivot.Bounds.Size.X, 0f));
        return Bounds.ContainBounds(footprint);
    }

    /// <summary>
    /// Places the pivot to the right of the last placed box (none when its width is 0): at least the
    /// spacing away, spread over up to <paramref name="maximumSpread"/> beyond that, at a random height.
    /// </summary>
    public void LocateHere(SpawnObjectPivot pivot, Bounds lastPivotBounds, float minimumSpacing, float maximumSpread, System.Random random)
    {
        var area = Bounds;
        var wp = pivot.Bounds.Size.X;
        var lastWidth = lastPivotBounds.Size.X;
        var l = lastWidth <= 0f
            ? area.Min.X
            : lastPivotBounds.Max.X + MathF.Max(minimumSpacing - wp / 2f - lastWidth / 2f, 0f);
        if (l < area.Min.X) l = area.Min.X;
        var from = l + wp / 2f;
        var to = area.Max.X - wp / 2f;
        var a = RndVal(random);
        var b = RndVal(random);
        // Not Math.Clamp: with no room left (to < from) the spread goes negative and the object lands between them.
        var s = MathF.Min(MathF.Max(from + maximumSpread, from), to) - from;
        var x = from + s / 2f + s * a / 2f;
        var y = area.Center.Y + b / 2f * area.Size.Y;
        pivot.Position = new Vector2(x, y);
    }

    /// <summary>Somewhere along the area's middle line, the pivot's width kept inside.</summary>
    public void GetRandomSpawnPosition(SpawnObjectPivot pivot, System.Random random)
    {
        var area = Bounds;
        pivot.Position = area.Center + new Vector2((area.Size.X - pivot.Bounds.Size.X) / 2f * RndVal(random), 0f);
    }
}
