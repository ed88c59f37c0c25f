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
            var free = WaterRig.Box(new Vector2(5f, -12f), new Vector2(1f, 1f), 2f);
            game.Seconds(1f);
            Assert.DoesNotContain(water.waterColliders, c => c.BodiesInWaterCollider.Contains(box));
            Assert.Contains(water.waterColliders, c => c.BodiesInWaterCollider.Contains(free));
        });
    }
}
