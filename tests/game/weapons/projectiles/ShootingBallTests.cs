/*
 * Tests the ball that carries spikes and fires some of them at a target ahead. Range loads a scene
 * with the app controller, a main camera and whatever the test places, and Held tells which spikes
 * are still on the ball. One test follows a firing ball; the other leaves a ball out of view and
 * then uses a single pooled spike twice.
 */
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class ShootingBallTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static void Range(Brinehold.Testing.Game game, Action? place = null)
    {
        game.Load("GameScene", () =>
        {
            AppController.Template.Spawn();
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            place?.Invoke();
        });
        game.Frames(1);
    }

    /// <summary>
    /// A spike counts as held while it is a child of the ball, active or not; firing takes it out
    /// of this list.
    /// </summary>
    static List<ProjectileShootPart> Held(ProjectileShoot ball) => ball.Object.GetAllInChildren<ProjectileShootPart>(includeInactive: true);

    [Fact]
    public void A_ball_fires_the_spikes_of_its_front_half_once_a_target_lies_ahead_and_keeps_the_others()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Range(game, () => ShotRig.Block("target", new Vector2(8f, 0f), new Vector2(1f, 6f), Layers.ShipParts));
            // At 16 units a second the ball needs 1 s for the 16 units to the target, so the wait
            // below demands that it fires before getting there.
            var ball = ShotRig.Throw(Shots.ShootingBall, new Vector2(-8f, 0f), new Vector2(16f, 0f));
            ball.Body!.GravityScale = 0f;
            // No spin, so the front half stays the front half.
            ball.rotateAllowed = false;
            var spikes = Held(ball);
            Assert.Equal(10, spikes.Count);
            // Counted before firing, while the ball's position is known. The 0.01 margin leaves
            // out spikes level with the centre.
            var front = ball._spikesPositions.Count(m => m.Position.X > ball.Transform.Position.X + 0.01f);
            game.WaitUntil(() => ball.spikesShooted, 1f);
            var left = Held(ball);
            Assert.Equal(spikes.Count - front, left.Count);
            Assert.All(left, s => Assert.False(s.isActive));
            var fired = spikes.Except(left).ToList();
            Assert.All(fired, s => Assert.True(s.isActive && s.Body!.IsDynamic && s.Velocity.X > 0f, $"{s.Name} flies at {s.Velocity}"));
            // Another second shows that the spikes left behind are not fired late.
            game.Seconds(1f);
            Assert.Equal(left.Count, Held(ball).Count);
        });
    }

    [Fact]
    public void Spikes_still_held_by_a_ball_out_of_view_stay_on_it_and_a_spike_reused_from_the_pool_reacts_to_the_water_again()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Range(game);
            var ball = ShotRig.Throw(Shots.ShootingBall, new Vector2(0f, 0f), Vector2.Zero);
            // A kinematic body is not pulled by gravity, so the ball moves only when the test
            // moves it.
            ball.Body!.Type = BodyType.Kinematic;
            game.Frames(2);
            ball.Transform.Position = new Vector3(300f, 0f, 0f);
            game.Seconds(3f);
            Assert.Equal(10, Held(ball).Count);
            Assert.All(Held(ball), s => Assert.False(s.IsInPool));

            var spike = ObjectPools.GetOrCreate(Shots.Spike);
            spike.UseLegacyPool = false;
            spike.ShootPart(ball);
            spike.OnWaterHit();
            Assert.True(spike.hasHitWater);
            spike.ReturnToPool();
            var again = ObjectPools.GetOrCreate(Shots.Spike);
            Assert.Same(spike, again);
            Assert.False(again.hasHitWater);
            again.UseLegacyPool = false;
            again.ShootPart(ball);
            game.Frames(1);
            var fast = again.Velocity;
            // Water cuts the speed to a hundredth, 20 to 0.2 for example. The reused spike has to
            // react although this instance already hit water once.
            again.OnWaterHit();
            Assert.Equal(fast / 100f, again.Velocity);
        });
    }
}
