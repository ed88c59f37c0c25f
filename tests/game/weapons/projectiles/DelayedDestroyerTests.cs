/*
 * Checks that a delayed destroyer returns an enemy shot to its pool about a second after the
 * strike and leaves a player's shot alone, by dropping one of each onto the same block.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class DelayedDestroyerTests
{
    [Fact]
    public void An_enemy_shot_that_strikes_a_delayed_destroyer_goes_back_a_second_later_and_a_players_is_left_alone()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shots", () =>
            {
                ShotRig.Battle();
                ShotRig.Block("sink", new Vector2(0f, -8f), new Vector2(40f, 2f)).Add<DelayedProjectileDestroyer>();
            });
            var enemy = ObjectPools.GetOrCreate(ShotRig.Stone);
            enemy.UseLegacyPool = false;
            enemy.InitAsEnemyProjectile();
            enemy.Transform.Position = new Vector3(-4f, -5f, 0f);
            enemy.Launch(new Vector2(0f, -10f));
            var player = ShotRig.Throw(ShotRig.SteelBall, new Vector2(4f, -5f), new Vector2(0f, -10f));
            game.WaitUntil(() => enemy.Transform.Position.Y < -6f && player.Transform.Position.Y < -6f, 1f);
            // The block's top is at y = -7, so the strike follows within about 0.1 s: 0.8 s falls
            // before the delay runs out, 1.3 s after it.
            game.Seconds(0.8f);
            Assert.False(enemy.IsInPool);
            game.Seconds(0.5f);
            Assert.True(enemy.IsInPool);
            Assert.False(player.IsInPool);
        });
    }
}
