/*
 * Lets an acid drop meet a wall, with both colliders solid or both triggers, and checks that the
 * drop is switched off within two seconds while the wall stays.
 */
using Logic;

namespace Brinehold.Game.Tests.Battle.Hazards;

public sealed class AcidParticleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_acid_drop_that_meets_a_wall_goes_and_leaves_the_wall(bool wallIsTrigger) =>
        Sandbox.Run(wallIsTrigger, static (game, trigger) =>
        {
            var wall = new SceneObject("wall") { Tag = Utilities.TAGS.WALL };
            wall.Transform.Position = new Vector3(0f, -2f, 0f);
            wall.Add<BoxCollider>(c => { c.Size = new Vector2(10f, 1f); c.IsTrigger = trigger; });
            var drop = new SceneObject("acid");
            drop.Add<Body>();
            drop.Add<CircleCollider>(c => { c.Radius = 0.2f; c.IsTrigger = trigger; });
            drop.Add<AcidParticle>();
            game.WaitUntil(() => !drop.IsOn, 2f);
            // Two more frames let a late effect on the wall show before it is checked.
            game.Frames(2);
            Assert.True(wall.IsAlive() && wall.IsOn);
        });
}
