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
        targetTransform.Pivot = sourceTransform.Pivot;
        target.Position = source.Position;
        targetTransform.Size = sourceTransform.Size;
        target.SetLossyScale(source.WorldScale);
        target.Rotation = source.Rotation;
    }
}
