/*
 * Checks a torpedo's life from pool to pool: launch, engine, damage, drop, reflection and reuse.
 * Taken readies one from the pool, and Range supplies the template and main camera inside the load
 * callback. Reuse tests send the bomb back with Releace, let a frame pass and call Taken again,
 * expecting the same object with its state restored.
 */
using Brinehold.Content.Battle;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Missiles;

public sealed class TorpedoTests
{
    /// <summary>
    /// Both the first use and a reuse go through here, so what a reused torpedo must have reset is
    /// visible right after this call.
    /// </summary>
    static Torpedo Taken()
    {
        var torpedo = ObjectPools.GetOrCreate(Content.Weapons.Missiles.Torpedo);
        torpedo.UseLegacyPool = false;
        torpedo.InitAsEnemyProjectile();
        // Above the view, where an unseen bomb may still go off.
        torpedo.Transform.Position = new Vector3(0f, 200f, 0f);
        return torpedo;
    }

    static void Range()
    {
        AppController.Template.Spawn();
        new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
    }

    [Fact]
    public void A_torpedo_used_again_starts_with_its_engine_off_and_able_to_float()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var torpedo = Taken();
            var bomb = torpedo.Bomb!;
            Assert.True(bomb.CanFloat);
            torpedo.LaunchMissile(Vector2.Zero);
            // The water flag is set by hand, as the torpedo hangs high above the scene. Launched
            // and in water, it has its engine running within three frames.
            bomb.IsInWater = true;
            game.Frames(3);
            Assert.True(torpedo.IsEngineOn);
            torpedo.Drop(true);
            // The forced drop takes away the ability to float, which gives the reuse below
            // something to restore.
            Assert.False(bomb.CanFloat);
            bomb.Releace();
            game.Frames(1);
            Assert.True(bomb.IsInPool);

            var again = Taken();
            // Without this check the following ones could pass on a fresh torpedo that was never
            // dropped.
            Assert.Same(torpedo, again);
            Assert.False(again.IsEngineOn);
            Assert.True(bomb.CanFloat);
            // Dry and launched, it flies its arc under gravity with no push along its nose.
            again.LaunchMissile(Vector2.Zero);
            game.Frames(3);
            Assert.False(again.IsEngineOn);
        });
    }

    /// <summary>
    /// A torpedo starts with 2 health. One point leaves 1 and no blast; two points leave 0 and
    /// explode it.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(2f, true, 0f)]
    public void Two_points_of_damage_set_it_off_and_one_leaves_it_running(float damage, bool blasts, float left)
    {
        Sandbox.Run(new GameOptions { Art = true }, (damage, blasts, left), static (game, row) =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var torpedo = Taken();
            var changes = new List<(float, float)>();
            torpedo.OnHealthChanged += (a, b) => changes.Add((a, b));
            var exploded = false;
            torpedo.Bomb!.OnExplosion += _ => exploded = true;
            torpedo.LaunchMissile(Vector2.Zero);
            torpedo.DealDamage(row.Item1, null);
            Assert.Equal(row.Item2, exploded);
            Assert.Equal(row.Item3, torpedo.Health);
            // One hit raises one change event, carrying the old and the new health: (2, 1) or (2,
            // 0).
            Assert.Equal([(2f, row.Item3)], changes);
        });
    }

    /// <summary>
    /// Force matters only after launch: an unlaunched torpedo drops either way, a launched one
    /// ignores an unforced drop.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_launched_torpedo_drops_only_when_forced(bool launched, bool forced, bool drops)
    {
        Sandbox.Run(new GameOptions { Art = true }, (launched, forced, drops), static (game, row) =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var torpedo = Taken();
            if (row.Item1) torpedo.LaunchMissile(Vector2.Zero);
            torpedo.Drop(row.Item2);
            Assert.Equal(row.Item3, torpedo.IsDropped);
            // A dropped torpedo does no damage, while one that refused the drop keeps its full
            // scale of 1.
            Assert.Equal(row.Item3 ? 0f : 1f, torpedo.Bomb!.DamageScaler);
        });
    }

    [Fact]
    public void A_reflected_torpedo_flies_back_a_quarter_second_then_drops_and_comes_out_of_the_pool_the_right_way_up()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var torpedo = Taken();
            // Kept from before the reflection, which mirrors both X and Y, to compare with the
            // scale after reuse.
            var scale = torpedo.Transform.LocalScale;
            torpedo.LaunchMissile(Vector2.Zero);
            game.Frames(1);
            var reflected = 0;
            torpedo.Reflected += _ => reflected++;
            var before = torpedo.Velocity;
            torpedo.Reflect(new Vector2(0f, 1f), GameSides.Player1);
            Assert.Equal(1, reflected);
            // The velocity is reversed and the given vector added: (-6, 2) would become (6, -1).
            Assert.Equal(-before + new Vector2(0f, 1f), torpedo.Velocity);
            Assert.Equal(new Vector3(-scale.X, -scale.Y, scale.Z), torpedo.Transform.LocalScale);
            // The checks bracket the quarter second: at 0.15 seconds it still flies, at 0.35 it
            // has dropped.
            game.Seconds(0.15f);
            Assert.False(torpedo.IsDropped);
            game.Seconds(0.2f);
            Assert.True(torpedo.IsDropped);
            Assert.Equal(0f, torpedo.Bomb!.DamageScaler);

            torpedo.Bomb.Releace();
            game.Frames(1);
            var again = Taken();
            Assert.Same(torpedo, again);
            // The mirrored scale must not survive the pool, or the next shot would fly upside
            // down.
            Assert.Equal(scale, again.Transform.LocalScale);
            Assert.False(again.IsDropped);
        });
    }

    [Fact]
    public void The_aim_has_no_effect_every_torpedo_leaves_at_its_launch_velocity()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            // Both are held at once, so the pool hands out two different torpedoes.
            var near = Taken();
            var far = Taken();
            near.LaunchMissile(new Vector2(-5f, 0f));
            far.LaunchMissile(new Vector2(-80f, 30f));
            // Read before any frame runs, so gravity has not yet altered the velocity and exact
            // equality holds.
            Assert.Equal(near._launchingVelocity, near.Velocity);
            Assert.Equal(near.Velocity, far.Velocity);
        });
    }
}
