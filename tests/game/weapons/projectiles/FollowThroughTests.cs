/*
 * Checks that a ball which kills a stickman also damages the ship part behind him at that moment,
 * before the ball itself gets there. The scene sets pirate and part on one horizontal line, and
 * the test compares the part's health before the throw with its health when the pirate dies.
 */
using Brinehold.Content.Battle;
using Brinehold.Content.Characters;
using Brinehold.Content.Weapons;
using Brinehold.Game.Tests.Enemies.Ships;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class FollowThroughTests
{
    [Fact]
    public void A_shot_that_kills_a_stickman_hits_the_ship_part_behind_him_within_a_seconds_flight_at_once()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            ShipMain? ship = null;
            CharacterLogic? pirate = null;
            game.Load("GameScene", () =>
            {
                AppController.Template.Spawn();
                AppController.ScenesLoader.Spawn().SetCurrentScene("GameScene");
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                pirate = Stickmen.Pirate.Deckhand.Spawn(new Vector3(0f, 8f, 0f));
                var root = new SceneObject("ship");
                root.Transform.Position = new Vector3(12f, -20f, 0f);
                ship = ShipFixture.Build(root, (ShipModule.DrownShipSide.Left, ["light"]));
            });
            game.Frames(2);
            // Static bodies stay where they are put, so the part moved by hand below does not
            // drift out of the line of flight.
            foreach (var b in ship!.Object.GetAllInChildren<Body>()) b.Type = BodyType.Static;
            var part = ShipFixture.Part(ship, ShipModule.DrownShipSide.Left, 0);
            // Behind the pirate, 12 units on and up off the origin: within the 30 units the ball covers in a second.
            part.Transform.Position = new Vector3(12f, 10f, 0f);
            // One point of health makes the first hit a killing one.
            pirate!.Health = 1f;
            game.Frames(1);
            var before = part.currentHp;

            // From x = -6 at 30 units a second the ball meets the pirate after about 0.2 s and
            // would need some 0.4 s more to reach the part at x = 12.
            var ball = ShotRig.Throw(Shots.SteelBall, new Vector2(-6f, 10f), new Vector2(30f, 0f));
            ball.Body!.GravityScale = 0f;
            game.WaitUntil(() => pirate.isKilled, 1f);
            // The ball has not reached the part yet: the hit came along the line of its flight.
            Assert.True(ball.Transform.Position.X < 8f, $"the ball is at {ball.Transform.Position}");
            Assert.True(part.currentHp < before, $"the part kept {part.currentHp} of {before}");
        });
    }
}
