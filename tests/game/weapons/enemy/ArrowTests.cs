/*
 * Checks how arrows fly, strike, sink and go back to their pool, using the shipped arrow templates
 * and real physics steps. Most tests call Range to load a scene with the controller, a camera and
 * their targets, then Shoot to launch a pooled arrow that is returned when it raises OnDestroyed.
 * The sea test loads its own scene and launches its arrows directly. Results come from stepping
 * frames and reading the arrow's transform, velocity, parent and ArrowLogic state.
 */
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class ArrowTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>An enemy's arrow from the shipped template, returned to its pool whenever it asks, as an archer does.</summary>
    static ArrowControllerD Shoot(Vector2 from, Vector2 velocity)
    {
        var arrow = ObjectPools.GetOrCreate(Arrows.Arrow);
        void BackToPool(IProjectile p)
        {
            // The pool hands the same arrow out again, so the handler removes itself first; left
            // in place, it would return the arrow twice after its next use.
            p.OnDestroyed -= BackToPool;
            ObjectPools.Return(arrow, Arrows.Arrow);
        }
        arrow.OnDestroyed += BackToPool;
        arrow.Transform.Position = new Vector3(from, 0f);
        arrow.Launch(velocity);
        return arrow;
    }

    /// <summary>
    /// The targets are placed inside the load callback so that they belong to the loaded scene, and
    /// one frame runs before any arrow is shot.
    /// </summary>
    static void Range(Brinehold.Testing.Game game, Action place)
    {
        game.Load("range", () =>
        {
            AppController.Template.Spawn();
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            place();
        });
        game.Frames(1);
    }

    [Fact]
    public void An_arrow_flies_nose_first_sticks_in_the_ground_rides_with_it_and_is_released_15_s_after_its_launch()
    {
        Sandbox.Run(WithArt, static game =>
        {
            SceneObject? ground = null;
            // The block's top is at -5 and it spans x from -20 to 20, so an arrow starting at (-8,
            // 4) drops 9 units and lands well inside its edges.
            Range(game, () => ground = ShotRig.Block(Utilities.TAGS.GROUND, new Vector2(0f, -6f), new Vector2(40f, 2f)));
            var arrow = Shoot(new Vector2(-8f, 4f), new Vector2(12f, 0f));
            var logic = arrow.ArrowLogic!;
            Assert.Equal(GameSides.AI, logic.launchFrom);
            game.Frames(10);
            var v = arrow.Velocity;
            var right = arrow.Transform.Right;
            // The dot product of two unit vectors is the cosine of the angle between them; above
            // 0.99 means nose and flight differ by less than about 8 degrees.
            Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(new Vector2(right.X, right.Y))) > 0.99f, $"nose {right} flies {v}");

            game.WaitUntil(() => logic.inTarget, 3f);
            // The arrow rides with its target by becoming its child. Its body turns kinematic so
            // that physics no longer moves it, and its blade is switched off.
            Assert.Same(ground!.Transform, arrow.Transform.Parent);
            Assert.True(logic._rigidbody!.IsKinematic);
            Assert.Equal(Vector2.Zero, arrow.Velocity);
            Assert.False(logic.bladeCollider!.Enabled);
            // The landing took at most 3 s after the first ten frames, so this point is still
            // short of 15 s from launch; the 5 s below carry the total past it.
            game.Seconds(10f);
            Assert.True(arrow.Object.IsOn);
            game.Seconds(5f);
            Assert.False(arrow.Object.IsOn);
            Assert.Null(arrow.Transform.Parent);

            // Getting the same object back proves that it reached the pool, and the checks after
            // it that the stuck state was cleared: a reused arrow must be able to strike again.
            var again = ObjectPools.GetOrCreate(Arrows.Arrow);
            Assert.Same(arrow, again);
            Assert.False(again.ArrowLogic!.inTarget);
            Assert.True(again.ArrowLogic.bladeCollider!.Enabled && again.ArrowLogic.bladeCollider.IsTrigger);
        });
    }

    /// <summary>
    /// Arrows that miss land in the sea and sink slowly away under the splash: the water neither
    /// floats them nor throws them back up, the rain's falling arrows or an archer's.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Arrows_that_fall_into_the_sea_sink_away_and_are_never_thrown_back_up(bool rain) =>
        Sandbox.Run(WithArt, rain, static (game, rain) =>
        {
            VornelWater2D? water = null;
            game.Load("sea", () =>
            {
                AppController.Template.Spawn();
                water = Brinehold.Game.Tests.Enemies.Water.WaterRig.Sea();
            });
            game.Frames(2);
            var rest = water!.Transform.Position.Y;
            var template = rain ? Arrows.Falling : Arrows.Arrow;
            var arrows = new List<Body>();
            // The arrows start at x = -4, -2.5, -1 and 0.5, three frames apart. From 6 above the
            // surface at 18 downwards, each meets the water in roughly a third of a second, far
            // within the 300 frames watched.
            for (var k = 0; k < 4; k++)
            {
                var arrow = ObjectPools.GetOrCreate(template);
                arrow.Transform.Position = new Vector3(-4f + 1.5f * k, rest + 6f, 0f);
                arrow.Launch(new Vector2(0.5f, -18f));
                arrows.Add(arrow.Object.Require<Body>());
                game.Frames(3);
            }
            var under = new HashSet<Body>();
            var highest = float.MinValue;
            for (var frame = 0; frame < 300; frame++)
            {
                game.Frames(1);
                foreach (var body in arrows)
                {
                    // Height counts only once a body has been more than 0.5 under, so the fall
                    // from 6 above is ignored. A body that dips to -0.6 and later rises to 0.7
                    // sets highest to 0.7 and fails.
                    if (body.Position.Y < rest - 0.5f) under.Add(body);
                    if (under.Contains(body)) highest = MathF.Max(highest, body.Position.Y - rest);
                }
            }
            // This must hold for the height check to mean anything: an arrow that never went under
            // would leave no height behind and pass it unnoticed.
            Assert.Equal(arrows.Count, under.Count);
            Assert.True(highest < 0.5f, $"an arrow came back up {highest} over the surface");
            Assert.All(arrows, b => Assert.True(b.Position.Y < rest - 1f, $"an arrow floats at {b.Position.Y - rest}"));
        });

    [Fact]
    public void An_arrow_passes_through_the_point_its_launch_velocity_aims_at()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Range(game, () => { });
            // The archers' timed throw: the point 30 left and 10 up, reached after 1.8 s.
            var from = new Vector2(15f, -10f);
            var aim = new Vector2(-15f, 0f);
            const float seconds = 1.8f;
            var gravity = new Vector2(0f, Arrows.GravityScale * Runtime.Require.Physics.Gravity.Y);
            // Solves aim = from + v·t + g·t²/2 for v. Horizontally that is -30 / 1.8, about -16.7;
            // vertically 10 / 1.8, about 5.6, plus the upward speed that makes up for gravity,
            // whose Y is negative.
            var arrow = Shoot(from, (aim - from) / seconds - gravity * seconds / 2f);
            var closest = float.MaxValue;
            game.WaitUntil(() =>
            {
                closest = MathF.Min(closest, Vector2.Distance(arrow.Transform.Position2, aim));
                // The arrow flies left, so the wait ends once it is 2 past the aim. Distance is
                // sampled only at each check, which is why up to 1 unit is accepted.
                return arrow.Transform.Position2.X < aim.X - 2f;
            }, 4f);
            Assert.InRange(closest, 0f, 1f);
        });
    }

    [Fact]
    public void A_stone_tower_part_turns_an_enemy_arrow_back_as_the_players_and_a_wooden_one_holds_it()
    {
        Sandbox.Run(WithArt, static game =>
        {
            TowerComponent? stone = null, wood = null;
            Range(game, () =>
            {
                stone = ShotRig.Block(Utilities.TAGS.TOWER_PART, new Vector2(0f, 3f), new Vector2(1f, 2f), Layers.Tower)
                    .Add<TowerComponent>(t => t.towerPartType = TowerPartType.Stone);
                wood = ShotRig.Block(Utilities.TAGS.TOWER_PART, new Vector2(0f, -3f), new Vector2(1f, 2f), Layers.Tower)
                    .Add<TowerComponent>(t => t.towerPartType = TowerPartType.Wood);
            });
            var bounced = Shoot(new Vector2(-6f, 3f), new Vector2(15f, 0f));
            var stuck = Shoot(new Vector2(-6f, -3f), new Vector2(15f, 0f));
            // Gravity is switched off before a frame runs, so both arrows fly level at the heights
            // of their blocks, 3 and -3.
            bounced.Object.Get<Body>()!.GravityScale = stuck.Object.Get<Body>()!.GravityScale = 0f;
            // Both arrows have 5.5 units to cover at speed 15, about 0.37 s, so when one sticks
            // the other has had the same time to reach its block.
            game.WaitUntil(() => stuck.ArrowLogic!.inTarget, 2f);
            Assert.Same(wood!.Transform, stuck.Transform.Parent);
            Assert.False(bounced.ArrowLogic!.inTarget);
            // Bouncing changes the arrow's owner as well as its direction: side and layer both
            // become the player's, while the stone part keeps its full health.
            Assert.Equal(GameSides.Player1, bounced.ArrowLogic.launchFrom);
            Assert.Equal(Layers.PlayerShots, bounced.Object.Layer);
            Assert.True(bounced.Velocity.X < 0f, $"the arrow flies on at {bounced.Velocity}");
            Assert.Equal(stone!.MahHealth, stone.Health);
        });
    }
}
