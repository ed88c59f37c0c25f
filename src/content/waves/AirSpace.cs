using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// The sky airships take their places in: the air spawner with its probe, and the three air boxes at
/// the right of the view (big, special, boss), which lay themselves out from the view when the battle
/// starts. Only each box's bottom is set here; its top is the view's.
/// </summary>
public static class AirSpace
{
    /// <summary>The bottoms of the big, special and boss boxes: above the masts, the bosses' a little lower.</summary>
    public const float BigBoxBottom = -2f;
    public const float SpecialBoxBottom = -2f;
    public const float BossBoxBottom = -5f;

    public static FlyingShipSpawnerManager Build(Transform? parent)
    {
        var o = new SceneObject("air spawner", parent);
        var boxes = new SceneObject("air boxes", o.Transform).Add<AirBoundingBoxManager>(m =>
        {
            m.bigBox = Box(m.Object, AirBoundingBoxManager.BoundingBoxes.BigBox, BigBoxBottom);
            m.specialBox = Box(m.Object, AirBoundingBoxManager.BoundingBoxes.SpecialBox, SpecialBoxBottom);
            m.bossBox = Box(m.Object, AirBoundingBoxManager.BoundingBoxes.BossBox, BossBoxBottom);
        });
        var probe = new SceneObject("probe", o.Transform) { Layer = Layers.AirMarkers };
        probe.Add<CapsuleCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(4f, 2f); c.Axis = CapsuleAxis.Horizontal; });
        probe.Add<FlyingSpawnerPoint>();
        probe.SetOn(false);
        var ships = new SceneObject("airships", parent).Transform;
        return o.Add<FlyingShipSpawnerManager>(s =>
        {
            s.airBoundingBoxManager = boxes;
            s.spawnPoint = probe.Transform;
            s.shipsParent = ships;
        });
    }

    // A box's four corners carry its edges; its centre marker sits under the part that shows it.
    static AirBoundingBox Box(SceneObject manager, AirBoundingBoxManager.BoundingBoxes type, float bottom)
    {
        var shown = new SceneObject($"{type}", manager.Transform);
        var box = shown.Add<AirBoundingBox>(b => b.boxType = type);
        box.startX = Corner(shown, "top left");
        box.startY = Corner(shown, "bottom left");
        box.endX = Corner(shown, "top right");
        box.endY = Corner(shown, "bottom right");
        box.startY.Position = new Vector3(0f, bottom, 0f);
        box.boundingBoxCenter = new SceneObject("centre", shown.Transform).Transform;
        shown.SetOn(false);
        return box;
    }

    static Transform Corner(SceneObject box, string name)
    {
        var o = new SceneObject(name, box.Transform) { Layer = Layers.AirMarkers, Tag = Utilities.TAGS.AIR_BOUNDING_BOX };
        o.Add<BoxCollider>(c => c.IsTrigger = true);
        return o.Transform;
    }
}
