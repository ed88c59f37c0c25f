/*
 * Flies a small cloth trigger, carried by a fast ball, at thin upright ones and checks which begin
 * and end calls each side receives. The trigger sits on a child of the ball, so moving the body
 * moves it. Each test turns gravity off, builds the objects, sets the velocity last and runs half
 * a second before reading the recorded calls.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class ClothTriggerTests : PhysicsFixture
{
    /// <summary>
    /// Logs the other trigger's name in call order, so comparing whole lists checks the order and
    /// the absence of repeats too.
    /// </summary>
    sealed class Sail : Component, IClothTriggerHandler
    {
        public readonly List<string> Calls = [];

        public void OnClothBegin(ClothTrigger self, ClothTrigger other) => Calls.Add($"begin {other.Name}");

        public void OnClothEnd(ClothTrigger self, ClothTrigger other) => Calls.Add($"end {other.Name}");
    }

    [Fact]
    public void A_fast_detector_crossing_a_sail_is_told_in_and_out_on_both_sides()
    {
        World.Gravity = Vector2.Zero;
        var sail = new SceneObject("sail");
        sail.Transform.Position = new Vector3(10f, 0f, 0f);
        var cloth = sail.Add<ClothTrigger>(c => c.Size = new Vector2(0.1f, 3f));
        var sailRec = sail.Add<Sail>();
        var shot = Ball(Vector2.Zero, 0.3f);
        var detector = new SceneObject("detector", shot.Transform);
        detector.Add<ClothTrigger>(c => c.Size = new Vector2(0.4f, 0.4f));
        var shotRec = detector.Add<Sail>();
        // After six steps the detector spans 9.4 to 9.8 and after seven 11.0 to 11.4, so at
        // neither does it overlap the sail at 9.95 to 10.05.
        shot.Require<Body>().Velocity = new Vector2(80f, 0f); // 1.6 a step across a 0.1 sail
        Seconds(0.5f);
        Assert.Equal(["begin detector", "end detector"], sailRec.Calls);
        Assert.Equal(["begin sail", "end sail"], shotRec.Calls);

        // Empty slots are kept: the list stays three long, and slot 0 can be filled afterwards.
        var capsule = shot.Add<CapsuleCollider>();
        cloth.SetCapsules([null, capsule, null]);
        Assert.Equal(3, cloth.Capsules.Count);
        cloth.SetCapsule(0, capsule);
        Assert.Same(capsule, cloth.Capsules[0]);
    }

    [Fact]
    public void Among_several_triggers_each_pair_is_tested_with_its_own_rectangles()
    {
        World.Gravity = Vector2.Zero;
        // Shares its name with the recorder class: Sail(...) builds the object, and Add<Sail>()
        // puts the recorder on it.
        SceneObject Sail(string name, float x, float y)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(x, y, 0f);
            o.Add<ClothTrigger>(c => c.Size = new Vector2(0.1f, 3f));
            return o;
        }
        var shot = Ball(Vector2.Zero, 0.3f);
        var detector = new SceneObject("detector", shot.Transform);
        detector.Add<ClothTrigger>(c => c.Size = new Vector2(0.4f, 0.4f));
        var shotRec = detector.Add<Sail>();
        var high = Sail("high", 5f, 20f).Add<Sail>();
        var near = Sail("near", 10f, 0f).Add<Sail>();
        var low = Sail("low", 15f, -20f).Add<Sail>();
        // Half a second covers 40 units, past all three sails, but the high and low ones are 20
        // units off the path.
        shot.Require<Body>().Velocity = new Vector2(80f, 0f);
        Seconds(0.5f);
        Assert.Equal(["begin near", "end near"], shotRec.Calls);
        Assert.Equal(["begin detector", "end detector"], near.Calls);
        Assert.Empty(high.Calls);
        Assert.Empty(low.Calls);
    }
}
