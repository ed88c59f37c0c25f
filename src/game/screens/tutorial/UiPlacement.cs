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
        var parent = rect.Transform.Parent?.Object.Get<UiRect>();
        var size = parent?.Size ?? Vector2.Zero;
        var pivot = parent?.Pivot ?? new Vector2(0.5f);
        var min = -pivot * size;
        var from = min + rect.AnchorMin * size;
        var to = min + rect.AnchorMax * size;
        return from + (to - from) * rect.Pivot + rect.Offset;
    }
}
