/*
 * Checks that a shot's trail stays off until the launch and then takes its opacity from the speed,
 * using a template whose renderer and ranges the test sets itself.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class TrailTests
{
    [Theory]
    [InlineData(3f, 0.2f)]
    [InlineData(12.5f, 0.6f)]
    [InlineData(30f, 1f)]
    public void A_trail_fades_with_the_shots_speed_and_shows_only_from_the_launch(float speed, float alpha)
    {
        Sandbox.Run($"{speed} {alpha}", static (game, text) =>
        {
            var speed = float.Parse(text.Split(' ')[0]);
            var alpha = float.Parse(text.Split(' ')[1]);
            var template = ShotRig.Round<ProjectileStone>("faded", ProjectileType.SimpleStone, p => p.Object.Add<ProjectileTrail>(t =>
            {
                p._trailRenderer!.StartColor = Color.White.WithAlpha(0.5f);
                t._renderers = [p._trailRenderer];
                t._speedRange = new RangedFloat(5f, 20f);
                t._colorAlphaRange = new RangedFloat(0.2f, 1f);
            }));
            game.Load("shots", () => ShotRig.Battle());
            var stone = ObjectPools.GetOrCreate(template);
            var trail = stone._trailRenderer!;
            stone.UseLegacyPool = false;
            stone.InitAsPlayerProjectile();
            Assert.False(trail.Enabled);
            stone.Launch(new Vector2(speed, 0f));
            stone.Body!.GravityScale = 0f;
            Assert.True(trail.Enabled);
            game.Frames(1);
            // Speed 12.5 lies halfway between 5 and 20, which gives 0.6, halfway between 0.2 and
            // 1; times the starting alpha of 0.5 that is 0.3. Speeds 3 and 30 lie outside the
            // range and are held at its ends.
            Assert.Equal(0.5f * alpha, trail.StartColor.A, 3);
        });
    }
}
