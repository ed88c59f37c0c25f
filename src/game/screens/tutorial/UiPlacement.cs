using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Moves interface elements by their rectangles: the canvas places every element from its anchors and
/// offset each frame, so an element is put at a world point by the offset that lands it there.
/// </summary>
public static class UiPlacement
{
    /// <summary>Puts the element's pivot at the world point; an element without a rectangle is moved directly.</summary>
    public static void PlaceAtWorld(Transform element, Vector2 world)
    {
        if (element.Object.Get<UiRect>() is not { } rect || element.Parent is not { } parent)
        {
            element.Position = new Vector3(world, element.Position.Z);
            return;
        }
        PlaceAtLocal(rect, parent.PointToLocal(world));
    }

    /// <summary>Puts the element's pivot at a point of its parent's space.</summary>
    public static void PlaceAtLocal(UiRect rect, Vector2 local)
    {
        rect.Offset += local - Arranged(rect);
        var z = rect.Transform.LocalPosition.Z;
        rect.Transform.LocalPosition = new Vector3(local, z);
    }

    /// <summary>Where the canvas will put the element's pivot in its parent's space, from its anchors and offset.</summary>
    public static Vector2 Arranged(UiRect rect)
    {
        var parent = ParentRect(rect);
        var size = parent is null ? Vector2.Zero : SizeOf(parent);
        return rect.PivotWithin(size, parent?.Pivot ?? new Vector2(0.5f));
    }

    /// <summary>
    /// The element's size from its anchors up to the canvas: right also for an element switched off so
    /// far, which the canvas has not placed yet.
    /// </summary>
    public static Vector2 SizeOf(UiRect rect)
    {
        if (rect.Object.Get<UiCanvas>() is { IsRoot: true }) return rect.ExtraSize;
        var parent = ParentRect(rect);
        return rect.SizeWithin(parent is null ? Vector2.Zero : SizeOf(parent));
    }

    // The nearest rectangle above: elements without one pass their parent's on.
    static UiRect? ParentRect(UiRect rect)
    {
        for (var t = rect.Transform.Parent; t is not null; t = t.Parent)
            if (t.Object.Get<UiRect>() is { } r) return r;
        return null;
    }
}
