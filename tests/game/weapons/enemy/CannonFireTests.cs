/*
 * Follows a ship cannon's shots in a level battle, from leave to fire to where the balls would
 * pass. Each ball is caught at the muzzle as it is fired, and its start, velocity and gravity are
 * noted. ClosestApproach then computes the flight from those values, so the test need not wait for
 * balls to land, and counts how many of the first ten pass near the catapult.
 */
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class CannonFireTests
{
    static readonly GameOptions WithArt = new() { Art = true };
    static readonly Vector2 CatapultAt = EnemyFireStage.CatapultAt;

    [Fact]
    public void A_ship_cannon_allowed_to_fire_turns_and_fires_balls_that_fly_through_the_catapult_as_its_level_says()
    {
        Sandbox.Run(WithArt, static game =>
        {
            EnemyFireStage.Open(game, level: 25);
            var ship = new SceneObject("ship");
            ship.Transform.Position = new Vector3(10f, -10f, 0f);
            ship.Add<Body>(b => b.Type = BodyType.Static);
            ship.Add<DrownShip>();
            var cannon = Cannons.Deck.Spawn(ship.Transform);
            cannon.Transform.LocalPosition = Vector3.Zero;
            game.Frames(2);
            cannon.Settings = new ShipPropertiesTemplate.CannonData
            {
                CannonHealth = 50f,
                MinStartShootDelay = 0.5f,
                MaxStartShootDelay = 0.5f,
                MinRepeatShootDelay = 0.5f,
                MaxRepeatShootDelay = 0.5f,
            };
            var balls = new List<(Vector2 From, Vector2 Velocity, float Gravity)>();
            cannon.OnShoot.Add(() =>
            {
                // The ball just fired still sits at the muzzle.
                var muzzle = cannon.projectileSpawnPosition!.Position2;
                // Earlier balls may still be in flight, so the new one is told apart by its
                // distance from the muzzle, under 0.01.
                foreach (var ball in Runtime.Require.Scenes.Active.FindAll<ProjectileStone>())
                    if (ball.isEnemyProjectile && Vector2.Distance(ball.Transform.Position2, muzzle) < 0.01f)
                        balls.Add((ball.Transform.Position2, ball.Velocity, ball.Resistance.Y));
            });
            cannon.CanShoot = true;
            game.WaitUntil(() => balls.Count >= 10, 30f);
            balls.RemoveRange(10, balls.Count - 10);
            // Each ball's path under its gravity passes the catapult (a hit) or lands well away (a miss).
            var hits = balls.Count(b => ClosestApproach(b.From, b.Velocity, b.Gravity) < 2.5f);
            // The number is exact because level 25 guarantees seven hits in each run of ten shots,
            // and the list was cut to the first ten.
            Assert.Equal(7, hits);
            Assert.All(balls, b => Assert.True(b.Velocity.X < 0f, $"a ball flew off at {b.Velocity}"));
            Assert.True(cannon.barrel!.Angle is < -5f and > -90f, $"the barrel turned to {cannon.barrel.Angle}");
        });
    }

    /// <summary>
    /// Samples from + v·t + g·t²/2 over six seconds and keeps the smallest distance. Gravity is
    /// signed, so a negative value bends the path down. At 30 units a second a step of 0.01 s
    /// covers 0.3 units, fine enough for the 2.5 limit used above.
    /// </summary>
    static float ClosestApproach(Vector2 from, Vector2 velocity, float gravity)
    {
        var best = float.MaxValue;
        for (var t = 0f; t < 6f; t += 0.01f)
        {
            var p = from + velocity * t + new Vector2(0f, gravity * t * t / 2f);
            best = MathF.Min(best, Vector2.Distance(p, CatapultAt));
        }
        return best;
    }
}
