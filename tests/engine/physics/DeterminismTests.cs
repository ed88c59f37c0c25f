/*
 * Plays one seeded physics scene to its end several times and compares where the bodies finish.
 * Run builds a whole Runtime, fills the scene from Rand, steps 300 frames and returns the poses as
 * raw bits, so the test compares plain integer lists. Each Runtime is disposed when its Run
 * returns, before the next one starts.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    // A small battle: a pile of boxes and balls, a hinge, water and random shots, all from Rand.
    static List<int> Run(int seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed });
        runtime.Scenes.Register("Test", () => { });
        runtime.Scenes.Load("Test");
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.Add<BoxCollider>(c => c.Size = new Vector2(60f, 2f));
        var water = new SceneObject("water");
        water.Transform.Position = new Vector3(15f, 4f, 0f);
        water.Add<BoxCollider>(c => { c.Size = new Vector2(10f, 4f); c.Offset = new Vector2(0f, -2f); c.IsTrigger = true; });
        water.Add<BuoyancyEffector>(e => e.Density = 4f);
        var bodies = new List<Body>();
        for (var i = 0; i < 30; i++)
        {
            var o = new SceneObject($"b{i}");
            // Draws come from one running sequence, so their order is part of the scene: a draw
            // added or moved here changes the values that come after it.
            o.Transform.Position = new Vector3(Rand.Range(-10f, 20f), Rand.Range(1f, 15f), 0f);
            o.Transform.LocalAngle = Rand.Range(0f, 360f);
            if (i % 2 == 0) o.Add<BoxCollider>(c => c.Size = new Vector2(Rand.Range(0.5f, 2f), Rand.Range(0.5f, 2f)));
            else o.Add<CircleCollider>(c => c.Radius = Rand.Range(0.3f, 1f));
            var b = o.Add<Body>(b => { b.Mass = Rand.Range(1f, 10f); b.Continuous = i % 5 == 0; });
            b.Velocity = new Vector2(Rand.Range(-20f, 20f), Rand.Range(-5f, 5f));
            bodies.Add(b);
        }
        // Joined only after the loop, since both bodies must exist; 1 and 3 are odd, so the hinge
        // links two balls.
        bodies[1].Object.Add<HingeJoint>(h => h.ConnectedBody = bodies[3]);
        for (var f = 0; f < 300; f++) runtime.Frame();
        var bits = new List<int>();
        foreach (var b in bodies)
        {
            // Bits are stricter than float equality, which takes 0 and -0 as the same.
            bits.Add(BitConverter.SingleToInt32Bits(b.Position.X));
            bits.Add(BitConverter.SingleToInt32Bits(b.Position.Y));
            bits.Add(BitConverter.SingleToInt32Bits(b.Rotation));
        }
        return bits;
    }

    [Fact]
    public void The_same_seed_gives_bit_identical_poses()
    {
        var first = Run(7);
        var second = Run(7);
        Assert.Equal(first, second);
        // Without this, poses that ignored the seed would pass too.
        Assert.NotEqual(first, Run(8));
    }
}
