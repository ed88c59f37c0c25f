using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// What bounds the battle: the sea floor, the invisible walls around the view and the three air boxes
/// airships head for. Each side wall places its own x from the view when it starts; the rest is here.
/// </summary>
public static class Battlefield
{
    /// <summary>The left edge of the battle view at 16:9, where the skills are made.</summary>
    public const float ViewLeft = -42.85f;
    public const float FloorY = -26f;
    public const float TopWallY = 36f;
    public const float BottomWallY = -45f;

    /// <summary>The air boxes' left edges; their right and top edges are the view's.</summary>
    public static readonly float[] AirBoxLefts = [7.15f, 10.35f, 20.35f];
    public const float AirBoxBottom = -2f;

    // Side walls reach far above and below anything that flies or sinks; the top and bottom ones far past both side walls.
    const float SideWallHeight = 200f;
    const float EndWallWidth = 260f;
    const float Thickness = 1f;

    public static SceneObject Floor()
    {
        var floor = new SceneObject("sea floor") { Tag = Utilities.TAGS.GROUND };
        floor.Transform.Position = new Vector3(-5f, FloorY - 1f, 0f);
        floor.Add<BoxCollider>(c => c.Size = new Vector2(200f, 2f));
        return floor;
    }

    /// <summary>The walls, in the order the scene references hold them.</summary>
    public static BlockWall[] Walls()
    {
        var root = new SceneObject("walls");
        return
        [
            Wall(root, BlockWall.WallPosition.Left, new Vector2(Thickness, SideWallHeight), 0f, trigger: false),
            Wall(root, BlockWall.WallPosition.Right, new Vector2(Thickness, SideWallHeight), 0f, trigger: false),
            Wall(root, BlockWall.WallPosition.Bottom, new Vector2(EndWallWidth, Thickness), BottomWallY, trigger: false),
            Wall(root, BlockWall.WallPosition.Top, new Vector2(EndWallWidth, Thickness), TopWallY, trigger: false),
            // Strips the colliders of shots that leave the view, so they fall through everything.
            Wall(root, BlockWall.WallPosition.ColliderDisabler, new Vector2(Thickness, SideWallHeight), 0f, trigger: true),
            Wall(root, BlockWall.WallPosition.BlockWall, new Vector2(Thickness, SideWallHeight), 0f, trigger: false),
        ];
    }

    static BlockWall Wall(SceneObject root, BlockWall.WallPosition position, Vector2 size, float y, bool trigger)
    {
        var o = new SceneObject($"wall {position}", root.Transform) { Layer = Layers.Walls, Tag = Utilities.TAGS.WALL };
        o.Transform.Position = new Vector3(0f, y, 0f);
        o.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return o.Add<BlockWall>(w => w.wallPosition = position);
    }

    /// <summary>The air boxes, from the left edges to the view's right and top edges, as marker triggers.</summary>
    public static Transform AirBoxes(Camera camera)
    {
        var root = new SceneObject("air boxes");
        var view = camera.ViewBounds;
        foreach (var left in AirBoxLefts)
        {
            var o = new SceneObject($"air box {left.ToString(System.Globalization.CultureInfo.InvariantCulture)}", root.Transform)
            {
                Layer = Layers.AirMarkers,
                Tag = Utilities.TAGS.AIR_BOUNDING_BOX,
            };
            var size = new Vector2(view.Max.X - left, view.Max.Y - AirBoxBottom);
            o.Transform.Position = new Vector3(left + size.X / 2f, AirBoxBottom + size.Y / 2f, 0f);
            o.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        }
        return root.Transform;
    }
}
