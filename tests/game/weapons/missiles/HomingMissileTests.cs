/*
 * Checks the homing missile through its whole flight: the wait before launch, the random
 * waypoints, the last leg to the main target, and then dropping or reflection. Range fills the
 * scene and Armed takes a missile from its pool; the tests then adjust its fields before calling
 * LaunchMissile. The launch does not take hold at once, so tests of flight wait for
 * canLaunchMissile, which stays true until the missile is dropped or reflected. goToMainTarget
 * marks the switch from waypoints to the last leg.
 */
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Missiles;

public sealed class HomingMissileTests
{
    /// <summary>A shipped homing missile taken from its pool on the enemy side, standing at <paramref name="at"/> nose up.</summary>
    static HomingMissile Armed(Vector2 at)
    {
        // The missile comes from the pool and not from a constructor, so the side and the position
        // are set here on each call, the position after InitAsEnemyProjectile.
        var missile = ObjectPools.GetOrCreate(Content.Weapons.Missiles.Homing);
        missile.UseLegacyPool = false;
        missile.InitAsEnemyProjectile();
        missile.Transform.Position = new Vector3(at, 0f);
        return missile;
    }

    /// <summary>
    /// Meant to run inside the callback of game.Load, so that the template and the main camera
    /// belong to the loaded scene before a missile is taken.
    /// </summary>
    static void Range()
    {
        AppController.Template.Spawn();
        new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
    }

    [Fact]
    public void With_neither_tower_nor_catapult_to_dive_at_it_keeps_the_point_it_was_steering_to()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var missile = Armed(new Vector2(0f, 20f));
            // Equal bounds leave nothing to chance: the path has a single waypoint, so the first
            // target is also the last one before the main leg.
            missile.minRandomPathPoins = missile.maxRandomPathPoins = 1;
            missile.LaunchMissile(Vector2.Zero);
            game.WaitUntil(() => missile.canLaunchMissile, 5f);
            // Read only after the launch wait is over, when the missile is already steering to its
            // waypoint.
            var waypoint = missile.currentTarget;
            game.WaitUntil(() => missile.goToMainTarget, 10f);
            // Range puts no tower or catapult in the scene, so the last leg begins with a null
            // mainTarget and the old waypoint has to stay in force.
            Assert.Null(missile.mainTarget);
            Assert.Equal(waypoint, missile.currentTarget);
            game.Seconds(1f);
            // Flying on for a second past the waypoint must not turn the position into NaN or
            // infinity.
            Assert.True(float.IsFinite(missile.Transform.Position.X) && float.IsFinite(missile.Transform.Position.Y));
        });
    }

    [Fact]
    public void Its_last_leg_aims_at_where_the_catapult_stood_when_the_last_waypoint_was_reached()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () =>
            {
                Range();
                new SceneObject("battle").Add<GlobalLogic>();
                var catapult = new SceneObject("catapult");
                catapult.Transform.Position = new Vector3(-30f, 0f, 0f);
                catapult.Add<CatapultLogic>();
            });
            game.Frames(2);
            // The local in the load callback is out of scope here, so the catapult is looked up in
            // the active scene and then handed to GlobalLogic by hand.
            var catapult = Runtime.Require.Scenes.Active.Find<CatapultLogic>()!;
            GlobalLogic.instance!.playerCatapult = catapult;
            var missile = Armed(new Vector2(0f, 20f));
            missile.minRandomPathPoins = missile.maxRandomPathPoins = 1;
            missile.LaunchMissile(Vector2.Zero);
            game.WaitUntil(() => missile.goToMainTarget, 10f);
            Assert.Same(catapult.Transform, missile.mainTarget);
            // The position is copied at the switch to the last leg. Moving the catapult from (-30,
            // 0) to (-40, 5) afterwards must leave the target at (-30, 0), although mainTarget is
            // the catapult's own transform.
            var aimed = missile.currentTarget;
            Assert.Equal(catapult.Transform.Position2, aimed);
            catapult.Transform.Position = new Vector3(-40f, 5f, 0f);
            game.Seconds(0.5f);
            Assert.Equal(aimed, missile.currentTarget);
        });
    }

    /// <summary>
    /// Names the override a row is tested with. It is passed into the sandbox as an int and cast
    /// back in the switch, whose default arm builds Slower.
    /// </summary>
    public enum Settings { Template, Override, Faster, Slower }

    /// <summary>
    /// Base values are speed 10, waits 1 to 2 and rise speed 2. A plain override changes only the
    /// path bounds, to 3 and 6. A flyingSpeed of 2 doubles the top speed to 20. A launchingDuration
    /// of 2 doubles the waits to 2 and 4 and halves the rise speed to 1, so the whole launch is
    /// slower.
    /// </summary>
    [Theory]
    // Path bounds as given, top speed, wait bounds and rise speed.
    [InlineData(Settings.Template, 0, 0, 10f, 1f, 2f, 2f)]
    [InlineData(Settings.Override, 3, 6, 10f, 1f, 2f, 2f)]
    [InlineData(Settings.Faster, 3, 6, 20f, 1f, 2f, 2f)]
    [InlineData(Settings.Slower, 3, 6, 10f, 2f, 4f, 1f)]
    public void A_levels_override_sets_the_path_the_top_speed_and_the_launch_pace(Settings settings, int minPoints, int maxPoints, float top, float minWait, float maxWait, float rise)
    {
        Sandbox.Run(new GameOptions { Art = true }, ((int)settings, minPoints, maxPoints, top, minWait, maxWait, rise), static (game, row) =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var missile = Armed(new Vector2(0f, 20f));
            // The base values are set by hand so that the expected numbers in the rows do not
            // depend on how the shipped missile is tuned.
            missile.moveSpeed = 10f;
            missile.minRandomPathPoins = missile.maxRandomPathPoins = 0;
            (missile.minLaunchWaitTime, missile.maxLaunchWaitTime, missile.moveToPositionSpeed) = (1f, 2f, 2f);
            missile.MissileOverrideSettings = (Settings)row.Item1 switch
            {
                Settings.Template => null,
                Settings.Override => new MissileOverrideSettings(),
                Settings.Faster => new MissileOverrideSettings { flyingSpeed = 2f },
                _ => new MissileOverrideSettings { launchingDuration = 2f },
            };
            Assert.Equal((row.Item2, row.Item3), (missile.ActualMinPathPointsCouint, missile.ActualMaxPathPointsCouint));
            Assert.Equal(row.Item4, missile.ActualMaxMoveSpeed);
            Assert.Equal((row.Item5, row.Item6), (missile.ActualMinLaunchDuration, missile.ActualMaxLaunchDuration));
            Assert.Equal(row.Item7, missile.ActualMoveToPositionSpeed);
            // Collects the path lengths that occur in 60 draws. If the three lengths are equally
            // likely, the chance of missing one is about one in ten billion.
            var counts = new HashSet<int>();
            for (var i = 0; i < 60; i++)
            {
                missile.GeneratePath();
                counts.Add(missile.followPathTargets.Length);
            }
            // The upper bound is exclusive, so 3 and 6 give lengths 3, 4 and 5. Bounds of 0 still
            // give one waypoint, so a path is not empty.
            Assert.Equal(row.Item2 == 0 ? [1] : new[] { 3, 4, 5 }, counts.Order());
        });
    }

    [Fact]
    public void Setting_no_override_switches_it_off()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var missile = Armed(Vector2.Zero);
            // A real override goes in first, so the test covers taking one away and not merely
            // never having had one.
            missile.MissileOverrideSettings = new MissileOverrideSettings { flyingSpeed = 3f };
            missile.MissileOverrideSettings = null;
            Assert.Null(missile.MissileOverrideSettings);
            Assert.Equal(missile.moveSpeed, missile.ActualMaxMoveSpeed);
        });
    }

    [Fact]
    public void A_flying_missile_drops_only_when_forced_then_falls_harmless_and_a_second_drop_does_nothing()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var missile = Armed(new Vector2(0f, 20f));
            var drops = 0;
            missile.OnDropped += _ => drops++;
            missile.LaunchMissile(Vector2.Zero);
            game.WaitUntil(() => missile.canLaunchMissile, 5f);
            // In flight an unforced drop is ignored: no event is raised and the missile flies on.
            // Of the two forced drops only the first counts.
            missile.Drop(false);
            Assert.Equal(0, drops);
            Assert.True(missile.canLaunchMissile);
            missile.Drop(true);
            missile.Drop(true);
            Assert.Equal(1, drops);
            Assert.False(missile.canLaunchMissile);
            Assert.Equal(0f, missile.Bomb!.DamageScaler);
            // A dynamic body is moved by the physics, which is what lets the dropped missile fall.
            Assert.True(missile.Bomb.Body!.IsDynamic);
        });
    }

    [Fact]
    public void Short_of_its_waypoint_when_a_restarted_countdown_runs_out_it_turns_at_full_gain_until_the_next_restart()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var missile = Armed(new Vector2(0f, 20f));
            // Both values are read from the missile before launch, so the waits below follow its
            // own tuning.
            var gain = missile.rotationSpeed;
            var countdown = missile.timeToChangeRotationSpeed;
            // Standing still, it never reaches its first waypoint.
            missile.lerpFactor = 0f;
            missile.LaunchMissile(Vector2.Zero);
            game.WaitUntil(() => missile.canLaunchMissile, 5f);
            // A missile fresh from the pool flies its first waypoint with the base gain only.
            game.Seconds(countdown + 0.2f);
            Assert.Equal(gain, missile.rotationSpeed);
            // The restart arms the countdown. The checks then fall 0.2 seconds before its end,
            // where the gain is still the base, and 0.2 seconds after it, where it has jumped to
            // the maximum.
            missile.ResetClockAndSettings();
            game.Seconds(countdown - 0.2f);
            Assert.Equal(gain, missile.rotationSpeed);
            game.Seconds(0.4f);
            Assert.Equal(missile.maxRotationSpeed, missile.rotationSpeed);
            // Confirms the setup: with a lerpFactor of 0 the speed never built up, so no waypoint
            // was reached to restart the countdown.
            Assert.Equal(0f, missile.currentMoveSpeed);
            missile.ResetClockAndSettings();
            Assert.Equal(gain, missile.rotationSpeed);
        });
    }

    [Fact]
    public void A_reflected_missile_falls_back_heavy_on_the_enemys_side_its_nose_along_its_fall()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("range", () => Range());
            game.Frames(2);
            var missile = Armed(new Vector2(0f, 20f));
            missile.LaunchMissile(Vector2.Zero);
            // Waits for real speed as well as launch, so that the reversal has a velocity to turn
            // round.
            game.WaitUntil(() => missile.canLaunchMissile && missile.currentMoveSpeed > 2f, 5f);
            var reflected = 0;
            missile.Reflected += _ => reflected++;
            var before = missile.Velocity;
            missile.Reflect(new Vector2(1f, 0f), GameSides.Player1);
            Assert.Equal(1, reflected);
            // The velocity is reversed and the given vector added: (0, 4) would become (1, -4).
            Assert.Equal(-before + new Vector2(1f, 0f), missile.Velocity);
            Assert.False(missile.canLaunchMissile);
            var body = missile.Bomb!.Body!;
            Assert.Equal((10f, 0.01f, 3.5f), (body.Mass, body.Drag, body.GravityScale));
            // The bomb stays on the AI side even though Player1 is the side passed to Reflect.
            Assert.Equal(GameSides.AI, missile.Bomb.launchFrom);
            game.Seconds(0.5f);
            var nose = new Vector2(missile.Transform.Up.X, missile.Transform.Up.Y);
            // The dot product of two unit vectors is the cosine of the angle between them, so 0.98
            // allows about 11 degrees.
            Assert.True(Vector2.Dot(nose, Vector2.Normalize(missile.Velocity)) > 0.98f, $"nose {nose}, falling {missile.Velocity}");
        });
    }
}
