using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// What bounds the battle: the sea floor and the invisible walls around the view. Each side wall
/// places its own x from the view when it starts; the rest is here.
/// </summary>
public static class Battlefield
{
    /// <summary>The left edge of the battle view at 16:9, where the skills are made.</summary>
    public const float ViewLeft = -42.85f;
    public const float FloorY = -26f;
    public const float TopWallY = 36f;
    public const float BottomWallY = -45f;

    // Side walls reach far above and below anything that flies or sinks; the top and bottom ones far past both side walls.
    const float SideWallHeight = 200f;
    const float EndWallWidth = 260f;
    const float Thickness = 1f;

    public static SceneObject Floor()
    {
        var floor = new SceneObject("sea floor") { Tag = Utilities.TAGS.GROUND };
        floor.Transform.Position = new Vector3(-5f, FloorY - 1f, 0f);
        floor.Add<BoxCollider>(c => c.Size = new Vector2(200f, 2f));
        // An enemy shot that sank to the bottom, or slid down the shore's foot to it, is put away.
        floor.Add<DelayedProjectileDestroyer>();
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
}
