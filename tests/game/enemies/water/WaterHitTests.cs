/*
 * Drops boxes into the sea and checks what the water does to them: telling floating bodies they
 * are in it, skipping those that must not float, throwing splashes under projectiles and putting
 * out fire. WaterRig supplies the sea and the boxes, and two frames pass before a box is added so
 * the water is set up. Cork is a bare IFloatable whose flags the tests set or read.
 */
using Logic;

namespace Brinehold.Game.Tests.Enemies.Water;

public sealed class WaterHitTests
{
    sealed class Cork : Component, IFloatable
    {
        public bool CanFloat { get; set; } = true;
        public bool IsInWater { get; set; }
        public bool IgnoreWater { get; set; }
    }

    [Fact]
    public void A_floating_body_learns_it_is_in_the_water_and_out_of_it_only_when_it_leaves_the_water_body()
    {
        Sandbox.Run(static game =>
        {
            var water = WaterRig.Sea();
            game.Frames(2);
            // The box starts above the surface, which lies at y -16, so IsInWater has to be set by
            // the fall itself.
            var box = WaterRig.Box(new Vector2(0f, -10f), new Vector2(1f, 1f), 2f);
            var cork = box.Object.Add<Cork>();
            game.WaitUntil(() => cork.IsInWater, 3f);
            // Drifting sideways across the columns keeps it in the water.
            box.Velocity = new Vector2(6f, 0f);
            game.Seconds(1f);
            Assert.True(cork.IsInWater);
            // Lifted clear of the sea, it is out.
            box.Object.Transform.Position = new Vector3(0f, 5f, 0f);
            box.Velocity = Vector2.Zero;
            // Velocity and gravity are both cleared so the box cannot drop back towards the sea
            // during the frames that follow.
            box.GravityScale = 0f;
            game.Frames(3);
            Assert.False(cork.IsInWater);
        });
    }

    [Fact]
    public void A_body_that_must_not_float_is_left_alone_by_the_columns()
    {
        Sandbox.Run(static game =>
        {
            var water = WaterRig.Sea();
            game.Frames(2);
            var box = WaterRig.Box(new Vector2(0f, -12f), new Vector2(1f, 1f), 2f);
            box.Object.Add<Cork>(c => c.CanFloat = false);
            // This box has no Cork and is the control: finding it in a column proves that one
            // second was long enough for the other to have been registered too.
            var free = WaterRig.Box(new Vector2(5f, -12f), new Vector2(1f, 1f), 2f);
            game.Seconds(1f);
            Assert.DoesNotContain(water.waterColliders, c => c.BodiesInWaterCollider.Contains(box));
            Assert.Contains(water.waterColliders, c => c.BodiesInWaterCollider.Contains(free));
        });
    }

    [Fact]
    public void A_falling_projectile_throws_three_splashes_just_under_it_and_leaves_the_surface_alone()
    {
        Sandbox.Run(static game =>
        {
            var water = WaterRig.Sea();
            // With this off the water stays still, so any change in posY could come only from the
            // splash.
            water.enabledOutsideScreen = false;
            game.Frames(2);
            var shot = WaterRig.Box(new Vector2(3f, -14f), new Vector2(1f, 1f), 10f, Utilities.TAGS.PROJECTILE);
            shot.Velocity = new Vector2(0f, -0.5f);
            // A copy is needed, since posY itself may be rewritten in place and would then be
            // compared with itself.
            var heights = water.posY.ToArray();
            var before = water.particles!.ParticleCount;
            water.Extentions!.MakeSplash(shot.Object.Require<Collider>());
            // Each splash's strength is the fall's momentum, 5, and throws the splash count for it: trunc(sqrt 5) drops a unit.
            Assert.Equal(before + 3 * water.particleSplashEmit * 2, water.particles.ParticleCount);
            var at = water.particles.Transform.Position2;
            Assert.InRange(at.X, 2.5f, 3.5f);
            // The shot's centre is at -14 and its lower edge at -14.5, so the splash appears 0.2
            // below that edge.
            Assert.Equal(-14.7f, at.Y, 3);
            Assert.Equal(heights, water.posY);
        });
    }

    /// <summary>A burning shard that falls into the sea is put out: it sets nothing alight any more and its flames die.</summary>
    [Fact]
    public void A_burning_shard_that_falls_into_the_sea_is_put_out()
    {
        Sandbox.Run(static game =>
        {
            WaterRig.Sea();
            game.Frames(2);
            var shard = WaterRig.Box(new Vector2(0f, -10f), new Vector2(0.5f, 0.5f), 2f, Utilities.TAGS.PROJECTILE_PARTICLE);
            var flames = new SceneObject("flames", shard.Transform).Add<ParticleEmitter>(e => e.Looping = true);
            var debris = shard.Object.Add<FireDebris>();
            game.Frames(1);
            // The flames must be burning first, or their being out at the end would prove nothing.
            Assert.True(flames.IsEmitting);
            game.WaitUntil(() => debris.onWaterHit, 3f);
            Assert.False(flames.IsEmitting);
        });
    }
}
