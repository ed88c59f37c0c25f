using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Puts an overlay element, anchored at the middle of its parent, over a world point.</summary>
static class OverlayPlace
{
    public static void Put(SceneObject element, Vector3 world)
    {
        if (element.Get<UiRect>() is not { } rect || element.Transform.Parent is not { } parent) return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        var local = parent.PointToLocal(new Vector2(world.X, world.Y));
        var centre = parent.Object.Get<UiRect>()?.Center ?? Vector2.Zero;
        rect.Offset = local - centre;
    }
}
