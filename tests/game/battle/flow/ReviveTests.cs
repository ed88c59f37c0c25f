/*
 * Kills the player in a running battle, revives them, and checks that the battle goes on with a
 * fresh tower and catapult. References to the first pair are taken before the death, so that
 * replaced objects can be told from reused ones.
 */
using Logic;

namespace Brinehold.Game.Tests.Battle.Flow;

public sealed class ReviveTests
{
    [Fact]
    public void A_revive_builds_a_new_tower_and_catapult_and_the_next_death_counts_again() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var battle = GlobalLogic.instance!;
            var first = battle.playerCatapult!;
            var firstTower = UpgradesControl.instance!.towerInGame!;
            var revived = 0;
            void Count() => revived++;
            EventManager.ZEMEvents.PlayerRevived += Count;

            battle.DestroyPlayer();
            battle.ContinueGameAfterDeath();
            game.Frames(2);
            EventManager.ZEMEvents.PlayerRevived -= Count;
            Assert.Equal(1, revived);
            Assert.False(battle.isGameEnded || battle.willEndGame);
            Assert.False(first.IsAlive() || firstTower.IsAlive());
            var second = battle.playerCatapult!;
            Assert.True(second.IsAlive() && second != first);
            Assert.Same(UpgradesControl.instance.towerInGame!.catapultLogic, second);
            Assert.Empty(battle.warriorsInTower);
            // Boarding warriors climb beside the new crew's first man.
            var climb = ReferencesHolder.Instance!.towerClimbPos!.Position;
            Assert.InRange(climb.X - second._stickmans[0].Transform.Position.X, 1.75f, 2f);

            // No revive follows this death. It is here only to be counted, so the store reads 2,
            // one for each DestroyPlayer call.
            battle.DestroyPlayer();
            Assert.Equal(2, game.Store.GetInt("StatisticsSave_PlayerDeathsCount_"));
        });
}
