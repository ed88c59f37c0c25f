/*
 * Checks the glider's curve, its launch and drop rules, its override and its reflection. The two
 * curve tests build a bare Glider in a sandboxed scene and call its path methods directly. The
 * others take shipped gliders from ObjectPools, ready them with InitAsEnemyProjectile, place them
 * and launch them, then read target, path, velocity and events. Row values travel through
 * Sandbox.Run as a tuple, since the static lambdas cannot capture the test's parameters.
 */
using Brinehold.Content.Battle;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Missiles;

public sealed class GliderTests
{
    /// <summary>
    /// The bound itself still gives a bow, so 6 is false and 6.5 true. The row at -20 shows that
    /// the length of the gap counts and not its sign.
    /// </summary>
    [Theory]
    // With ring widths of 2 and a scale of 3, more than 6 units away is a ring.
    [InlineData(6f, false)]
    [InlineData(6.5f, true)]
    [InlineData(-20f, true)]
    public void A_far_target_gets_a_ring_a_near_one_a_bow_and_the_path_starts_where_the_glider_is(float distance, bool ring)
    {
        Sandbox.Run((distance, ring), static (game, row) =>
        {
            Glider? glider = null;
            game.Load("range", () => glider = new SceneObject("glider").Add<Glider>());
            game.Frames(1);
            var start = new Vector2(3f, 4f);
            var path = glider!.GetPath(start, start + new Vector2(row.Item1, 0f));
            Assert.Equal(row.Item2, glider.HasRing);
            // PathPointsCount counts the steps between points, so the array holds one more: a
            // count of 10 gives 11 points, with the start first and the target last.
            Assert.Equal(glider.PathPointsCount + 1, path.Length);
            Assert.Equal(start, path[0]);
            Assert.Equal(start + new Vector2(row.Item1, 0f), path[^1]);
        });
    }

    [Theory]
    // The bow's control point is 2 below the line's middle: its middle point dips half that far.
    [InlineData(2f, -1f)]
    [InlineData(-2f, 1f)]
    public void A_bow_dips_below_the_line_and_a_negative_height_bends_it_upward(float height, float middle)
    {
        Sandbox.Run((height, middle), static (game, row) =>
        {
            Glider? glider = null;
            game.Load("range", () => glider = new SceneObject("glider").Add<Glider>(g => g._baseHeight = row.Item1));
            game.Frames(1);
            // At 0.5 a quadratic curve weighs its ends by a quarter each and its control point by
            // half. With height 2 the control point is (2.5, -2), which gives x = 1.25 + 1.25 =
            // 2.5 and y = -1.
            var point = glider!.GetPathPoint(Vector2.Zero, new Vector2(5f, 0f), 0.5f);
            Assert.Equal(2.5f, point.X, 3);
            Assert.Equal(row.Item2, point.Y, 3);
        });
    }

    [Fact]
    public void A_launcher_may_hand_a_glider_its_override_which_it_keeps_and_flies_the_same_curve_with()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () =>
            {
                AppController.Template.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            });
            game.Frames(2);
            // Neither glider goes back to the pool before the comparison, so these are two
            // separate missiles.
            var plain = ObjectPools.GetOrCreate(Content.Weapons.Missiles.Glider);
            var tuned = ObjectPools.GetOrCreate(Content.Weapons.Missiles.Glider);
            // These values differ from a plain flight on purpose: if the glider applied the speed
            // or the point counts, the comparisons below would fail.
            var settings = new MissileOverrideSettings { flyingSpeed = 3f, minPathPointsCount = 1, maxPathPointsCount = 2 };
            tuned.MissileOverrideSettings = settings;
            Assert.Same(settings, tuned.MissileOverrideSettings);
            // Side by side, far enough apart not to touch: the same curve, shifted.
            var apart = new Vector2(0f, 40f);
            var gliders = new[] { (plain, Vector2.Zero), (tuned, apart) };
            foreach (var (glider, shift) in gliders)
            {
                glider.InitAsEnemyProjectile();
                glider.Transform.Position = new Vector3(new Vector2(10f, 10f) + shift, 0f);
                glider.LaunchMissile(new Vector2(-20f, 0f) + shift);
            }
            // The counts are compared first because Zip stops at the shorter path and would hide
            // missing points.
            Assert.Equal(plain.Glider!.Path.Count, tuned.Glider!.Path.Count);
            Assert.All(plain.Glider.Path.Zip(tuned.Glider.Path), p => Assert.True(Vector2.Distance(p.First + apart, p.Second) < 1e-3f));
            game.Seconds(0.5f);
            // Only the plain glider's position is shifted, as the tuned one already flies 40
            // higher. Matching after half a second means that the pace is the same too, not just
            // the curve.
            var (a, b) = (plain.Transform.Position2 + apart, tuned.Transform.Position2);
            Assert.True(Vector2.Distance(a, b) < 1e-3f, $"{a} and {b}");
        });
    }

    [Fact]
    public void A_glider_launches_once_per_use_drops_even_in_flight_and_only_once()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () =>
            {
                AppController.Template.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            });
            game.Frames(2);
            var glider = ObjectPools.GetOrCreate(Content.Weapons.Missiles.Glider);
            var (launches, drops) = (0, 0);
            glider.OnLaunched += _ => launches++;
            glider.OnDropped += _ => drops++;
            glider.InitAsEnemyProjectile();
            glider.Transform.Position = new Vector3(10f, 10f, 0f);
            glider.LaunchMissile(new Vector2(-20f, 0f));
            // The second launch must be ignored whole: the event count stays at 1 and the target
            // stays at the first call's point.
            glider.LaunchMissile(new Vector2(40f, 0f));
            Assert.Equal(1, launches);
            Assert.Equal(new Vector2(-20f, 0f), glider.Glider!.TargetPosition);
            game.Seconds(0.3f);
            // An unforced drop works in mid-flight here, unlike with the homing missile and the
            // torpedo. The forced one after it must not raise OnDropped again.
            glider.Drop(false);
            glider.Drop(true);
            Assert.Equal(1, drops);
            Assert.False(glider.Glider.IsLaunched);
            Assert.Equal(0f, glider.Get<ProjectileBomb>()!.DamageScaler);
        });
    }

    [Theory]
    // Flying left it turns back right and down; flying right, back left and down.
    [InlineData(-20f, 40f)]
    [InlineData(40f, -40f)]
    public void A_reflected_glider_turns_about_and_heads_forty_units_back_and_down(float target, float back)
    {
        Sandbox.Run(new GameOptions { Art = true }, (target, back), static (game, row) =>
        {
            game.Load("range", () =>
            {
                AppController.Template.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            });
            game.Frames(2);
            var glider = ObjectPools.GetOrCreate(Content.Weapons.Missiles.Glider);
            glider.InitAsEnemyProjectile();
            glider.Transform.Position = new Vector3(10f, 10f, 0f);
            glider.LaunchMissile(new Vector2(row.Item1, 10f));
            game.Seconds(0.3f);
            // Scale, position and velocity are read before Reflect, which changes the scale and
            // velocity and measures the new target from the current position.
            var scale = glider.Transform.LocalScale.X;
            var at = glider.Get<Body>()!.Position;
            var vx = glider.Velocity.X;
            // Guards the setup: from x = 10 a target at -20 must give a negative speed and one at
            // 40 a positive speed, or the reversal below would prove nothing.
            Assert.True(MathF.Sign(vx) == MathF.Sign(row.Item1 - 10f), $"flying at {glider.Velocity}");
            var reflected = 0;
            glider.Reflected += _ => reflected++;
            glider.Reflect(new Vector2(5f, 5f), GameSides.Player1);
            Assert.Equal(1, reflected);
            Assert.Equal(-scale, glider.Transform.LocalScale.X);
            // The horizontal speed is just negated. The 5 in the vector handed to Reflect does not
            // show up in it, whereas the homing missile and the torpedo add theirs.
            Assert.Equal(-vx, glider.Velocity.X, 3);
            Assert.True(glider.Glider!.IsLaunched);
            Assert.Equal(at.X + row.Item2, glider.Glider.TargetPosition.X, 2);
            Assert.Equal(at.Y - 40f, glider.Glider.TargetPosition.Y, 2);
        });
    }
}
