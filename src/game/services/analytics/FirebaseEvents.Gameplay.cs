namespace Logic;

public static partial class FirebaseEvents
{
    /// <summary>Levels begun, won and lost, why they were lost, and the end of an endless game.</summary>
    public static class Gameplay
    {
        /// <summary>An enemy still afloat when a level was lost: its ship identifier and its running spawn number.</summary>
        [Serializable]
        public sealed class EnemyData
        {
            public string enemyId = "ship";
            public int orderInWave;
        }

        [Serializable]
        public sealed class AliveEnemies
        {
            public EnemyData[] enemies = [];
        }

        public static void LogLevelBegan() => Send(nameof(LogLevelBegan), LevelParameters());

        public static void LogLevelCompleted() => Send(nameof(LogLevelCompleted), LevelParameters());

        public static void LogLevelFailed() => Send(nameof(LogLevelFailed), LevelParameters());

        public static void LogFailureReason(FailureReason failureReason, int spawnerWave, AliveEnemies aliveEnemies) =>
            Send(nameof(LogFailureReason), CurrentLevel, Text("failureReason", failureReason), new ManagedParameter("spawnerWave", spawnerWave),
                new ManagedParameter("aliveEnemies", Brinehold.Engine.Json.Write(aliveEnemies)));

        public static void LogKilledEnemiesInEndlessMode(int enemiesCount) =>
            Send(nameof(LogKilledEnemiesInEndlessMode), new ManagedParameter("enemiesCount", enemiesCount), LastUnlockedLevel, PlayerMoney, CurrentCatapultType);

        static ManagedParameter[] LevelParameters() => [CurrentLevel, LastUnlockedLevel, PlayerMoney, CurrentCatapultType];
    }
}
