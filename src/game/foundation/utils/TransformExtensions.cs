using System.Numerics;
using Brinehold.Engine;

namespace ZEM.Utils;

public static class TransformExtensions
{
    /// <summary>Sets the local scale so that the world scale becomes <paramref name="lossyScale"/>; a world scale of 0 on an axis counts as 1.</summary>
    public static void SetLossyScale(this Transform transform, Vector3 lossyScale) =>
        transform.LocalScale = ZEMExtensions.ComponentDivide(ZEMExtensions.ComponentMultiply(lossyScale, transform.LocalScale), transform.WorldScale, true);

    /// <summary>Destroys the objects of all the children there are now, at the end of the frame.</summary>
    public static void DestroyAllChilds(this Transform root)
    {
        for (var i = 0; i < root.ChildCount; i++) root.GetChild(i).Object.Destroy();
    }

    /// <summary>Destroys the children's objects at once, the first child each time, until none is left.</summary>
    public static void DestroyAllChildsImmediate(this Transform root)
    {
        while (root.ChildCount > 0)
        {
            var child = root.GetChild(0).Object;
            // Without a running game a destroyed child stays attached; stop rather than loop.
            if (child.IsDestroyed) return;
            child.DestroyNow();
        }
    }
}
