using Brinehold.Content.Water;
using Logic;

namespace Brinehold.Game.Tests.Enemies.Water;

/// <summary>The battle's camera and sea, as the battle lays them out, with boxes to drop in.</summary>
static class WaterRig
{
    /// <summary>The battle camera and the shipped sea's one water; the water's layers meet everything.</summary>
    public static VornelWater2D Sea()
    {
        new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = 22f; }).Transform.Position = new Vector3(-3.75f, 0f, -10f);
        var changer = SeaWater.Build();
        return changer.waters[0]!.Require<VornelWater2D>();
    }

    /// <summary>A dynamic box of <paramref name="size"/> whose mass is <paramref name="massPerArea"/> times its area.</summary>
    public static Body Box(Vector2 at, Vector2 size, float massPerArea, string tag = "")
    {
        var o = new SceneObject("box") { Tag = tag };
        o.Transform.Position = new Vector3(at, 0f);
        o.Add<BoxCollider>(c => c.Size = size);
        return o.Add<Body>(b => b.Mass = massPerArea * size.X * size.Y);
    }
}
