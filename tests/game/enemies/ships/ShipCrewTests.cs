/*
 * Checks how a ship counts its crew and what follows when the count reaches zero. The crew is
 * listed during the scene load, each loss is reported through EnemyDead, and the clock then runs
 * to either side of the delay before the ship sinks.
 */
using Brinehold.Engine;
using Logic;
using Side = Logic.ShipModule.DrownShipSide;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class ShipCrewTests
{
    [Fact]
    public void Each_crew_member_counts_once_and_the_last_loss_breaks_the_centre_two_and_a_half_seconds_later() =>
        Sandbox.Run(static game =>
        {
            DrownShip? ship = null;
            var rowers = new List<SceneObject>();
            game.Load("Ships", () =>
            {
                ship = ShipFixture.Build(new SceneObject("ship"), (Side.Center, ["critical", "light"]));
                for (var i = 0; i < 3; i++)
                {
                    var rower = new SceneObject($"rower {i}", ship.Transform);
                    rowers.Add(rower);
                    ship.enemies.Add(new ShipMain.Enemies { enemy = rower });
                }
            });
            game.Frames(2);
            Assert.Equal(3, ship!.enemiesCount);
            ship.EnemyDead(rowers[0]);
            ship.EnemyDead(rowers[0]);
            // A repeated report and an object that was not in the crew must both leave the count
            // alone: 3 - 1 = 2.
            ship.EnemyDead(new SceneObject("a stranger"));
            Assert.Equal(2, ship.enemiesCount);
            ship.EnemyDead(rowers[1]);
            ship.EnemyDead(rowers[2]);
            Assert.Equal(0, ship.enemiesCount);
            // 2.3 and then 2.7 seconds bracket the 2.5 second delay.
            game.Seconds(2.3f);
            Assert.False(ship.drown);
            game.Seconds(0.4f);
            Assert.True(ship.drown && ship.rotateTowardsMid);
            // A late repeat after the sinking must not take the count below zero.
            ship.EnemyDead(rowers[2]);
            Assert.Equal(0, ship.enemiesCount);
        });
}
