/*
 * Checks the bulk physics extensions: ignoring collisions between groups, enabling components,
 * setting body types, and saving the query settings. The collision overloads accept objects,
 * colliders or a body and resolve them to colliders before pairing them. The query settings belong
 * to the running game's physics, so pushes and pops must balance.
 */
namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class PhysicsExtensionTests
{
    [Fact]
    public void Objects_stand_for_the_colliders_on_them_and_their_active_children()
    {
        Sandbox.Run(static game =>
        {
            // One collider sits on the object, one on an active child and one on an inactive
            // child, to show which of them the object stands for.
            var ship = new SceneObject("ship");
            var hull = ship.Add<BoxCollider>();
            var mast = new SceneObject("mast", ship.Transform).Add<BoxCollider>();
            var stowed = new SceneObject("stowed", ship.Transform);
            var hidden = stowed.Add<BoxCollider>();
            stowed.SetOn(false);
            var stone = new SceneObject("stone").Add<CircleCollider>();
            // A second circle starts with no ignored pairs, so the next overload cannot pass on
            // the strength of the first call.
            var bomb = new SceneObject("bomb").Add<CircleCollider>();

            new[] { ship }.IgnoreCollisionWith(new[] { stone.Object });
            Assert.True(hull.IsIgnoring(stone) && mast.IsIgnoring(stone));
            Assert.False(hidden.IsIgnoring(stone));

            new Collider[] { bomb }.IgnoreCollisionWith(new[] { ship });
            Assert.True(bomb.IsIgnoring(hull) && bomb.IsIgnoring(mast));

            var body = new SceneObject("boat").Add<Body>();
            // The collider is added to the body's own object, which is where the body overload
            // must find it.
            var keel = body.Object.Add<BoxCollider>();
            body.IgnoreCollisionWith(new Collider[] { stone });
            Assert.True(keel.IsIgnoring(stone));

            new Component[] { hull, mast }.SetEnabledAll(false);
            Assert.False(hull.Enabled || mast.Enabled);
            new[] { body }.SetTypeAll(BodyType.Kinematic);
            Assert.Equal(BodyType.Kinematic, body.Type);
        });
    }

    [Fact]
    public void Query_settings_are_saved_and_restored_in_pairs()
    {
        Sandbox.Run(static game =>
        {
            var physics = game.Runtime.Physics;
            (physics.StartInside, physics.HitTriggers) = (true, false);
            ZEMExtensions.PushPhysics2DQueries();
            // Pushing only saves; the current settings stay as they were.
            Assert.Equal((true, false), (physics.StartInside, physics.HitTriggers));
            (physics.StartInside, physics.HitTriggers) = (false, true);
            ZEMExtensions.PushPhysics2DQueries();
            (physics.StartInside, physics.HitTriggers) = (false, false);
            // The last saved pair comes back first, and the values set since that push are
            // dropped.
            ZEMExtensions.PopPhysics2DQueries();
            Assert.Equal((false, true), (physics.StartInside, physics.HitTriggers));
            ZEMExtensions.PopPhysics2DQueries();
            Assert.Equal((true, false), (physics.StartInside, physics.HitTriggers));
            ZEMExtensions.PopPhysics2DQueries(); // nothing saved: ignored
            Assert.Equal((true, false), (physics.StartInside, physics.HitTriggers));
        });
    }
}
