/*
 * Turns the end of a battle into game statistics counters and analytics events. The chain and win
 * counters go through the shared GameStatistics instance, while the two Log methods only report.
 * LogLevelEnd reads _failureReason and the spawner's current state, so call it once the reason is
 * set and before the surviving enemies are cleared.
 */
using Brinehold.Engine;
using ZEM.Offers;

namespace Logic;

// What the end of a battle leaves behind: the game statistics' chains, and the level's analytics events.
public sealed partial class GameMenuControl
{
    static GameStatistics.Gameplay Gameplay => GameStatistics.Instance.GameplayStats;

    /// <summary>
    /// Any reason other than tower or catapult counts towards the stickmans chain; the other two
    /// chains keep their values.
    /// </summary>
    static void CountDeathChain(FirebaseEvents.FailureReason reason)
    {
        var chain = reason switch
        {
            FirebaseEvents.FailureReason.DestroyedTower => Gameplay.TowerDeathChain,
            FirebaseEvents.FailureReason.DestroyedCatapult => Gameplay.CatapultDeathChain,
            _ => Gameplay.StickmansDeathChain,
        };
        chain.Value++;
    }

    static void CountWin() => Gameplay.TotalPlayerWins.Value++;

    // A loss on a boss wave adds to the boss chain; any other loss ends it.
    static void CountBossDeath(bool bossWave)
    {
        if (bossWave)
        {
            // Raised before the increment, so a handler reading the chain during this call sees
            // the count without this loss.
            EventManager.ZEMEvents.FireOnPlayerDeathOnBossWaveEvent();
            Gameplay.PlayerDeathByBossChain.Value++;
        }
        else Gameplay.PlayerDeathByBossChain.Value = 0;
    }

    void LogLevelEnd(bool isPlayerDead)
    {
        if (!isPlayerDead)
        {
            FirebaseEvents.Gameplay.LogLevelCompleted();
            return;
        }
        // A failure while collecting or sending is logged and goes no further, so the caller
        // carries on; the win branch above has no such guard.
        try
        {
            FirebaseEvents.Gameplay.LogLevelFailed();
            var spawner = WavesSpawner.Instance;
            var alive = new FirebaseEvents.Gameplay.AliveEnemies();
            if (spawner is not null)
            {
                var enemies = new List<FirebaseEvents.Gameplay.EnemyData>();
                // Dead entries are skipped but orderInWave is kept, so the reported orders can
                // have gaps.
                foreach (var entry in spawner.AliveEnemies)
                    if (entry.enemy.IsAlive()) enemies.Add(new FirebaseEvents.Gameplay.EnemyData { enemyId = entry.enemy._shipId, orderInWave = entry.orderInWave });
                alive.enemies = [.. enemies];
            }
            FirebaseEvents.Gameplay.LogFailureReason(_failureReason, spawner?.CurrentWave ?? 0, alive);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static void LogEndlessEnd()
    {
        var score = InitController.instance.IsAlive() ? InitController.instance.GetPoint() : 0;
        FirebaseEvents.Gameplay.LogKilledEnemiesInEndlessMode(score);
    }
}
