/*
 * Buys a spike wall through the stored upgrade, opens a battle, checks where the wall stands and
 * what its level gives it, then breaks it and follows its one loose piece until the wall is gone.
 */
using Brinehold.Game.Tests.Battle.Flow;
using Logic;

namespace Brinehold.Game.Tests.Battle.Tower;

public sealed class SpikeWallTests
{
    [Fact]
    public void A_bought_spike_wall_stands_before_the_tower_with_its_level_health_and_falls_apart_when_broken() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // Stored level 3 is upgrade level 2.
            game.Store.SetInt("upgrade_0", 3);
            BattleSceneTests.OpenBattle(game);
            var wall = UpgradesControl.instance!.spikeWallInGame!;
            Assert.Equal(new Vector2(-29f, -14.5f), wall.Transform.Position2);
            Assert.Equal(2, wall.upgradeLevel);
            Assert.Equal(UpgradesControl.instance.spikeWallHealthByLevel[2], wall.Health);
            Assert.Same(InitController.instance!.AskSpikeUpgradeSprite(2), wall.spriteRenderer!.Sprite);

            // Hits of 1 wear the wall down; the cap of 100 ends the loop if it never dies, and the
            // next assert then fails.
            for (var i = 0; i < 100 && !wall.isDead; i++) wall.DealDamage(1f, null);
            Assert.True(wall.isDead);
            Assert.False(wall.spriteRenderer.Object.IsOn);
            var piece = Assert.Single(wall.rigidBodies);
            Assert.True(piece.Object.IsOnInTree);
            game.Seconds(0.5f);
            Assert.True(piece.Velocity.Length() > 0.5f, "the broken wall did not fall");
            game.Seconds(5f);
            Assert.False(wall.IsAlive());
        });
}
