/*
 * Spreads the asked number of spinning coins before one camera, drawing them from a fixed random
 * seed so that runs with the same count lay out alike.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.DrawBench;

/// <summary>Many turning coins spread over the view: the load of the sprite benchmark.</summary>
static class SpriteField
{
    public static void Build(int count)
    {
        new SceneObject("camera").Add<Camera>().Transform.LocalPosition = new Vector3(0, 0, -10);
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("coin");
            // Centred on the origin: x runs from -38 up to 38, y from -21 up to 21, so a draw of
            // 0.75 gives x = 19.
            o.Transform.LocalPosition = new Vector3(random.NextSingle() * 76 - 38, random.NextSingle() * 42 - 21, 0);
            o.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1);
            o.Add<SpriteVisual>(s => { s.Sprite = Pictures.Coin; s.Order = i; });
            o.Add<Spinner>(s => s.Speed = random.NextSingle() * 180 - 90);
        }
    }
}
