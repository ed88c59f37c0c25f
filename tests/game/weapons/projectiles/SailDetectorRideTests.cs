/*
 * Checks when a shot's sail detector is switched on, using one shipped stone in three roles:
 * thrown by the player, reused as an enemy's shot and reflected back to the player. The pool hands
 * out the same instance again, so the detector fetched at the start serves throughout.
 */
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class SailDetectorRideTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    [Fact]
    public void Only_the_players_shot_carries_its_sail_detector_and_a_shot_back_in_its_pool_lets_go_of_the_sails()
    {
        Sandbox.Run(WithArt, static game =>
        {
            game.Load("GameScene", () =>
            {
                AppController.Template.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            });
            game.Frames(1);
            var shot = ShotRig.Throw(Shots.SimpleStone, new Vector2(0f, 0f), Vector2.Zero);
            var detector = shot._sailDetector!;
            Assert.Same(shot.Object.GetInChildren<SailDetector>(includeInactive: true), detector);
            Assert.True(detector.Object.IsOn);

            var sail = new SceneObject("sail").Add<ParusCheckProjectile>();
            detector.SetParus(sail);
            // The return has to empty the list SetParus filled; otherwise this instance would
            // carry a sail of its last flight into the next one.
            shot.ReturnToPool();
            Assert.Empty(detector.paruses);

            var enemy = ObjectPools.GetOrCreate(Shots.SimpleStone);
            Assert.Same(shot, enemy);
            enemy.UseLegacyPool = false;
            enemy.InitAsEnemyProjectile();
            Assert.False(detector.Object.IsOn);
            // Sent back by the catapult's shield it becomes the player's, sail detector and all.
            enemy.Reflect(Vector2.Zero, GameSides.Player1);
            game.Frames(2);
            Assert.True(detector.Object.IsOn);
        });
    }
}
