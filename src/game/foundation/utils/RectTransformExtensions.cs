using System.Numerics;
using Brinehold.Engine;

namespace ZEM.Utils;

public static class RectTransformExtensions
{
    /// <summary>Gives the target the source's pivot, world position, size, world scale and world rotation, in that order; nothing when either is missing.</summary>
    public static void CopyPaste(this UiRect? targetTransform, UiRect? sourceTransform)
    {
        if (!targetTransform.IsAlive() || !sourceTransform.IsAlive()) return;
        var target = targetTransform.Transform;
        var source = sourceTransform.Transform;
        MovePivot(targetTransform, sourceTransform.Pivot, source.Position);
        targetTransform.Size = sourceTransform.Size;
        target.SetLossyScale(source.WorldScale);
        target.Rotation = source.Rotation;
    }

    // The canvas places a rectangle from its anchors and offset every frame, so the copied position is
    // written into the offset as well as into the transform. A stretched rectangle's pivot moves its
    // placed position by the stretch times the pivot's change.
    static void MovePivot(UiRect rect, Vector2 pivot, Vector3 world)
    {
        var t = rect.Transform;
        var stretch = rect.Size - rect.ExtraSize;
        var placed = new Vector2(t.LocalPosition.X, t.LocalPosition.Y) + stretch * (pivot - rect.Pivot);
        rect.Pivot = pivot;
        var wanted = t.Parent is { } parent ? parent.PointToLocal(world) : world;
        rect.Offset += new Vector2(wanted.X, wanted.Y) - placed;
        t.Position = world;
    }
}
