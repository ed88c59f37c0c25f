/*
 * Checks how a pointer drag becomes a catapult launch, on a rig built outside the battle scene. A
 * press loads a shot, the drag's length sets the power and leans the spoon, and the release throws
 * the shot and switches the spring on. The private listener records each launch as its event is
 * raised, and the tests compare those records with the rig's expected velocity. It has to be
 * created before the first release, or that launch goes unrecorded.
 */
using Brinehold.Game.Tests.Weapons;
using Logic;
using static Brinehold.Game.Tests.Battle.Catapult.CatapultRig;
using Kind = Logic.CatapultLogic.CatapultType;

namespace Brinehold.Game.Tests.Battle.Catapult;

public sealed class CatapultShotTests
{
    /// <summary>What the hub's launch event saw, read the moment it was raised.</summary>
    sealed class Launches
    {
        public readonly List<(Projectile Shot, Vector2 Velocity)> Shots = [];

        /// <summary>
        /// The velocity is copied inside the handler because gravity changes it from the next step
        /// on; read later from the body, it would no longer match the launch.
        /// </summary>
        public Launches() => EventManager.ZEMEvents.PlayerShoot += (_, projectiles) =>
        {
            foreach (var p in projectiles)
                if (p is Projectile shot) Shots.Add((shot, shot.Body!.Velocity));
        };
    }

    // A swipe's normalised length → power; a power → the spring's swing after the launch.
    [Theory]
    [InlineData(-0.5f, 1f, 3.2f)]
    [InlineData(0f, 1f, 3.2f)]
    [InlineData(0.5f, 6.5f, 3.2f)]
    [InlineData(8f / 11f, 9f, 3.8f)]
    [InlineData(1f, 12f, 4.3f)]
    [InlineData(1.5f, 12f, 4.3f)]
    public void The_swipe_sets_the_power_and_the_power_the_springs_swing(float swipe, float power, float frequency)
    {
        // Swipe 0 gives power 1 and swipe 1 gives 12, clamped at both ends: 0.5 gives 1 + 11 × 0.5
        // = 6.5.
        Assert.Equal(power, CatapultLogic.Power(swipe), 4);
        Assert.Equal(frequency, CatapultLogic.SpringFrequency(CatapultLogic.Power(swipe)), 4);
    }

    // The drag's length in world units is the power: 1 unit is none (power 1), 12 or more is full.
    [Theory]
    [InlineData(Kind.Simple, 6f, 20f, 14f)]
    [InlineData(Kind.Simple, 12f, 20f, 14f)]
    [InlineData(Kind.Simple, 0.5f, 20f, 14f)]
    [InlineData(Kind.Trebuchet, 9f, 15f, 17f)]
    public void A_press_loads_a_stone_a_drag_charges_and_the_release_throws_it_along_the_catapults_line(Kind kind, float drag, float dx, float dy)
    {
        // The static lambda can capture nothing, so the theory's values travel in as one tuple,
        // the kind as an int that is cast back for Build.
        Sandbox.Run(((int)kind, drag, dx, dy), static (game, row) =>
        {
            MainCamera();
            Loadout();
            var catapult = Build((Kind)row.Item1);
            var launches = new Launches();
            game.Frames(2);

            game.PressWorld(Grip);
            var stone = catapult.LoadedProjectile;
            Assert.NotNull(stone);
            Assert.Equal(ProjectileType.SimpleStone, stone.projectileType);
            Assert.Same(catapult._projectilePosition, stone.Transform.Parent);
            // While loaded, the stone is a kinematic child of the seat, so it rides the spoon and
            // does not fall out.
            Assert.True(stone.Body!.IsKinematic);

            // Charging leans the spoon back by the power (no data store: a simple catapult's lean).
            game.Move(game.ScreenOf(Grip + new Vector2(row.drag, 0f)));
            game.Frames(3);
            // The same limits as the launch power: a drag of 0.5 counts as 1 and still throws.
            var power = MathF.Max(1f, MathF.Min(row.drag, 12f));
            // A drag of 6 leans the spoon to 4 × 6 - 75 = -51 degrees, a full one to -27.
            Assert.Equal(4f * power - 75f, catapult._spoon!.Transform.LocalAngle, 2);
            // The spring stays off while the drag holds the spoon, and the release turns it on
            // with a swing set by the power.
            Assert.False(catapult._springJoint2D!.Enabled);

            game.Release();
            var (shot, velocity) = Assert.Single(launches.Shots);
            Assert.Same(stone, shot);
            var expected = Expected(new Vector2(row.dx, row.dy), power);
            Assert.Equal(expected.X, velocity.X, 2);
            Assert.Equal(expected.Y, velocity.Y, 2);
            Assert.Null(catapult.LoadedProjectile);
            Assert.Null(stone.Transform.Parent);
            Assert.True(catapult._springJoint2D.Enabled);
            Assert.Equal(CatapultLogic.SpringFrequency(power), catapult._springJoint2D.SpringFrequency, 3);

            game.Seconds(0.5f);
            // Even the weakest row leaves at 10 units a second sideways, about 5 units in this
            // half second.
            Assert.True(stone.Transform.Position.X > catapult.Transform.Position.X + 2f, "the stone flies seaward");
            Assert.True(stone.Body.Velocity.Y < velocity.Y, "under gravity");
        });
    }

    [Fact]
    public void After_a_launch_the_next_stone_waits_the_shortest_time_and_a_release_with_none_only_swings_the_spoon()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            Loadout();
            var catapult = Build();
            var launches = new Launches();
            game.Frames(2);
            game.DragWorld(Grip, Grip + new Vector2(5f, 0f), 0.1f);
            Assert.Single(launches.Shots);

            // Outside the battle the catapult waits 0.4 s between a launch and the next loading.
            game.PressWorld(Grip);
            // This press falls inside the wait, so it loads nothing, and its release must add no
            // launch.
            Assert.Null(catapult.LoadedProjectile);
            game.Release();
            Assert.Single(launches.Shots);
            Assert.True(catapult._springJoint2D!.Enabled);

            game.Seconds(0.4f);
            game.DragWorld(Grip, Grip + new Vector2(5f, 0f), 0.1f);
            Assert.Equal(2, launches.Shots.Count);
            // The first stone has not gone back to be reused, so the second launch needs a stone
            // of its own.
            Assert.NotSame(launches.Shots[0].Shot, launches.Shots[1].Shot);
        });
    }

    [Fact]
    public void The_double_catapult_throws_a_second_default_stone_flatter_and_the_two_spare_each_other()
    {
        Sandbox.Run(static game =>
        {
            MainCamera();
            Loadout();
            Build(Kind.Double);
            var launches = new Launches();
            game.Frames(2);
            game.DragWorld(Grip, Grip + new Vector2(12f, 0f), 0.1f);

            Assert.Equal(2, launches.Shots.Count);
            var (first, high) = launches.Shots[0];
            var (second, flat) = launches.Shots[1];
            // Full power has factor 25, so the first stone rises at 15 × 25 / 10 = 37.5 and the
            // second at 12 × 25 / 10 = 30.
            Assert.Equal(Expected(new Vector2(17f, 15f), 12f).Y, high.Y, 2);
            Assert.Equal(Expected(new Vector2(17f, 12f), 12f).Y, flat.Y, 2);
            Assert.Equal(ProjectileType.SimpleStone, second.projectileType);
            Assert.True(first.IsDontDestroyOnCollision(second));
        });
    }
}
