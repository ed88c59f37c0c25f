/*
 * Takes pooled shots through their whole life: created from a template, launched, reflected or
 * marked, sent back to the pool and taken out again. Each test runs inside Sandbox.Run, loads the
 * ShotRig battle and then moves time on by frames or seconds, so an assertion speaks only for the
 * moment at which it stands. Because ObjectPools.GetOrCreate hands out the returned instance
 * again, state left on a shot would reach its next flight. The reuse tests therefore check with
 * Assert.Same that they hold the same object before they judge its state.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class ProjectileLifeTests
{
    [Fact]
    public void A_launched_shot_waits_four_frames_for_its_colliders_spins_once_and_a_reused_one_is_its_template_again()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shots", () => ShotRig.Battle());
            // Out of the view: coming into it would switch the colliders on at once.
            var stone = ShotRig.Throw(ShotRig.Stone, new Vector2(0f, 60f), new Vector2(5f, 5f));
            Assert.Equal(1.5f, stone.damageFactor);
            Assert.Equal(2f, stone.offsetOnWaterShip);
            Assert.False(stone.MainCollider!.Enabled);
            Assert.False(stone.MainTriggerCollider!.Enabled);
            Assert.True(stone.rotateAllowed);
            Assert.InRange(stone.rotatePower, 5f, 15f);
            // Three frames with the colliders still off, then a fourth that switches both on: the
            // split pins the delay to exactly four frames.
            game.Frames(3);
            Assert.False(stone.MainCollider.Enabled);
            game.Frames(1);
            Assert.True(stone.MainCollider.Enabled && stone.MainTriggerCollider.Enabled);
            // The spin comes a frame after the colliders. It uses up rotateAllowed and leaves an
            // angular velocity whose direction is not checked.
            game.Frames(1);
            Assert.False(stone.rotateAllowed);
            Assert.NotEqual(0f, stone.Body!.AngularVelocity);
            Assert.True(stone._trailRenderer!.Enabled);
            // The sorting order reaches 5 in flight, while the reused shot below must show 3
            // again.
            game.Seconds(0.2f);
            Assert.Equal(5, stone._spriteRenderer!.Order);

            // Into the water it sinks: heavy and draggy. Back from the pool it has the template's state again.
            stone.IsInWater = true;
            // In 1.5 s under water the mass goes from the template's 10 to 20 and the drag from 0
            // to 25, so both have something to restore.
            game.Seconds(1.5f);
            Assert.Equal(20f, stone.Body.Mass);
            Assert.Equal(25f, stone.Body.Drag, 3);
            // Scale and layer are altered by hand, so that the checks on the reused shot can't
            // pass merely because the flight left them alone.
            stone.Transform.LocalScale = new Vector3(3f, 3f, 1f);
            stone.Object.Layer = Layers.EnemyShots;
            stone.ReturnToPool();
            Assert.True(stone.IsInPool);
            Assert.False(stone.Object.IsOn);

            // Taken out but not launched, so these are the values before a launch: the trigger
            // collider is on here, though it was off right after the throw.
            var again = ObjectPools.GetOrCreate(ShotRig.Stone);
            Assert.Same(stone, again);
            Assert.False(again.IsInWater || again.IsOnGround || again.IsLaunched || again.IsInPool);
            Assert.Equal(10f, again.Body!.Mass);
            Assert.Equal(0f, again.Body.Drag);
            Assert.Equal(3.5f, again.Body.GravityScale);
            Assert.Equal(Vector3.One, again.Transform.LocalScale);
            Assert.Equal(Layers.PlayerShots, again.Object.Layer);
            Assert.Equal(3, again._spriteRenderer!.Order);
            Assert.True(again.MainTriggerCollider!.Enabled);
            Assert.False(again.MainCollider!.Enabled);
            Assert.False(again._trailRenderer!.Enabled);
        });
    }

    [Fact]
    public void An_enemy_shot_keeps_order_0_and_no_trail_and_a_reflected_one_turns_the_players_a_frame_later()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shots", () => ShotRig.Battle());
            // Prepared by hand instead of through ShotRig.Throw, because the enemy setup has to
            // come before the launch.
            var ball = ObjectPools.GetOrCreate(ShotRig.Stone);
            ball.UseLegacyPool = false;
            ball.InitAsEnemyProjectile();
            Assert.Equal(Layers.EnemyShots, ball.Object.Layer);
            Assert.Equal(-30, ball._spriteRenderer!.Order);
            ball.Launch(new Vector2(-10f, 8f));
            game.Seconds(0.3f);
            Assert.Equal(0, ball._spriteRenderer.Order);
            Assert.False(ball._trailRenderer!.Enabled);

            var reflected = 0;
            ball.Reflected += _ => reflected++;
            // Read right before the reflection, since gravity has been bending the flight for 0.3
            // s. Reflect negates the velocity and adds its argument: (-10, 5) would become (11,
            // -5).
            var before = ball.Velocity;
            ball.Reflect(new Vector2(1f, 0f), GameSides.Player1);
            Assert.Equal(-before + new Vector2(1f, 0f), ball.Velocity);
            Assert.Equal(1, reflected);
            Assert.Equal(GameSides.Player1, ball.launchFrom);
            // The side in launchFrom changes within the call, but the layer follows a frame later.
            // Even then isEnemyProjectile stays true, so that flag does not tell whose shot it is
            // after a reflection.
            Assert.Equal(Layers.EnemyShots, ball.Object.Layer);
            game.Frames(1);
            Assert.Equal(Layers.PlayerShots, ball.Object.Layer);
            Assert.True(ball.isEnemyProjectile);
            Assert.Equal(0, ball._spriteRenderer.Order);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_returns_once_however_often_it_is_asked(bool legacy)
    {
        Sandbox.Run(legacy, static (game, legacy) =>
        {
            game.Load("shots", () => ShotRig.Battle());
            var stone = ShotRig.Throw(ShotRig.Stone, new Vector2(0f, 10f), new Vector2(5f, 5f));
            // Set before the first return, because this flag decides whether the shot is destroyed
            // or goes back to the pool.
            stone.UseLegacyPool = legacy;
            var destroyed = 0;
            var returned = 0;
            stone.OnDestroyed += _ => destroyed++;
            stone.Returned += () => returned++;
            // Two direct returns and a delayed one fall in the same frame; the two frames that
            // follow give late work time to show up as a second event.
            stone.ReturnToPool();
            stone.ReturnToPool();
            stone.ReturnToPoolDeleayed();
            game.Frames(2);
            // Exactly one of the two events fires, and once: OnDestroyed with the legacy pool,
            // Returned without it.
            Assert.Equal(legacy ? 1 : 0, destroyed);
            Assert.Equal(legacy ? 0 : 1, returned);
            Assert.Equal(legacy, stone.Object.IsDestroyed);
        });
    }

    [Fact]
    public void A_clear_zone_marker_on_a_shot_that_came_back_another_way_does_not_end_its_next_flight()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shots", () => ShotRig.Battle());
            var stone = ShotRig.Throw(ShotRig.Stone, new Vector2(0f, 10f), Vector2.Zero);
            stone.Object.Add<GroundedDetail>().Init(1, catapultShieldCalled: true);
            stone.ReturnToPool();
            game.Frames(1);

            var again = ShotRig.Throw(ShotRig.Stone, new Vector2(0f, 15f), new Vector2(0f, 2f));
            Assert.Same(stone, again);
            again.Body!.GravityScale = 0f;
            // Five seconds outlast the marker's live time of 4, so one left over from the first
            // flight would have ended this one by now.
            game.Seconds(5f);
            Assert.False(again.IsInPool);
            Assert.Null(again.Object.Get<GroundedDetail>());
        });
    }

    [Fact]
    public void A_marked_shot_goes_back_after_its_live_time_or_at_once_when_it_leaves_the_view()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shots", () => ShotRig.Battle());
            var seen = ShotRig.Throw(ShotRig.Stone, new Vector2(0f, 0f), Vector2.Zero);
            // A static body hangs where it was thrown, so neither shot falls out of view by itself
            // and only the move below takes one away.
            seen.Body!.Type = BodyType.Static;
            var gone = ShotRig.Throw(ShotRig.Stone, new Vector2(10f, 0f), Vector2.Zero);
            gone.Body!.Type = BodyType.Static;
            game.Frames(2);
            seen.Object.Add<GroundedDetail>().Init(1, catapultShieldCalled: true);
            gone.Object.Add<GroundedDetail>().Init(1, catapultShieldCalled: true);
            Assert.Equal(4f, seen.Object.Get<GroundedDetail>()!.liveTime);
            gone.Transform.Position = new Vector3(200f, 0f, 0f);
            game.Frames(2);
            Assert.True(gone.IsInPool);
            Assert.False(seen.IsInPool);
            // With the two frames before, this passes the live time of 4 s that started when the
            // marker was added.
            game.Seconds(4f);
            Assert.True(seen.IsInPool);
        });
    }
}
