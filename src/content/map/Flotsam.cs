/*
 * Builds one floating plank from a map sheet part: the picture hangs on a child, while the root
 * carries the tap collider and the MapFloatingObject that is handed that child as its graphics
 * root.
 */
using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>Planks adrift between the days: one that splashes when tapped and bobs from then on.</summary>
public static class Flotsam
{
    const int Order = 1;

    // No loose barrel: it would pass for a day without its number.
    public static readonly string[] Parts = ["flotsam-long", "flotsam-short"];

    public static MapFloatingObject Build(Transform parent, string part, int layer)
    {
        var o = new SceneObject(part, parent) { Layer = layer };
        var pictures = new SceneObject("pictures", o.Transform);
        var picture = MapArt.Lay(part, pictures.Transform, Order);
        // MapArt sizes its sprites in world units and nothing here is scaled, so these bounds
        // serve directly as collider and pivot sizes.
        var bounds = picture.Sprite!.LocalBounds;
        var size = bounds.Max - bounds.Min;
        var centre = (bounds.Min + bounds.Max) / 2f;
        // The padding adds 0.3 on each side, so a 2 by 0.5 plank takes taps over 2.6 by 1.1.
        o.Add<BoxCollider>(c => { c.Size = size + new Vector2(0.6f, 0.6f); c.Offset = centre; c.IsTrigger = true; });
        var pivot = new SceneObject("pivot", o.Transform);
        pivot.Transform.LocalPosition = new Vector3(centre.X, 0f, 0f);
        pivot.Add<SpawnObjectPivot>(p => { p._spawnObjectTransform = o.Transform; p._size = size; p._offset = new Vector2(centre.X, 0f); });
        var floating = o.Add<MapFloatingObject>(f =>
        {
            f._graphixRoot = pictures.Transform;
            f._useTweenAnimation = true;
            f._splashEffectPrefab = PooledEffects.Splash.Specimen;
        });
        // Each tap passes true, so tapping again asks for the same state instead of switching it
        // back.
        floating.OnClickEvent.AddAuthored(() => floating.ToggleRigidbody(true));
        return floating;
    }
}
