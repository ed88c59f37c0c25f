/*
 * Builds the events for video offers, earned rewards and wheel spins, and hands them to Send. Each
 * public method passes its own name through nameof as the event's name, so renaming a method also
 * changes what is reported. The caller supplies the offer's figures, while the player's money and
 * last unlocked level are read at the moment of the call.
 */
namespace Logic;

public static partial class FirebaseEvents
{
    /// <summary>Videos offered and rewarded, and the prize wheel's spins.</summary>
    public static class Ads
    {
        public static void LogCoinsMultiplierAdProposedToUser(int currentOneGameCoinsCount, float coinsScaler, bool levelSuccess) =>
            Send(nameof(LogCoinsMultiplierAdProposedToUser), BattleCoins(currentOneGameCoinsCount, coinsScaler, levelSuccess));

        public static void LogCoinsMultiplierRewardEarned(int currentOneGameCoinsCount, float coinsScaler, bool levelSuccess) =>
            Send(nameof(LogCoinsMultiplierRewardEarned), BattleCoins(currentOneGameCoinsCount, coinsScaler, levelSuccess));

        /// <summary>
        /// Unlike the battle pair above, this carries the scene type in place of the game mode,
        /// current level and success flag.
        /// </summary>
        public static void LogCoinsMultiplierProposed(int rewardCount, float coinsScaler) =>
            Send(nameof(LogCoinsMultiplierProposed), Count(rewardCount), Scaler(coinsScaler), CurrentSceneType, PlayerMoney, LastUnlockedLevel);

        public static void LogCoinsMultiplierEarned(int rewardCount, float coinsScaler) =>
            Send(nameof(LogCoinsMultiplierEarned), Count(rewardCount), Scaler(coinsScaler), CurrentSceneType, PlayerMoney, LastUnlockedLevel);

        public static void LogRewardedAdProposedToUser(int rewardCount) =>
            Send(nameof(LogRewardedAdProposedToUser), Count(rewardCount), CurrentSceneType, PlayerMoney, LastUnlockedLevel);

        public static void LogRewardEarned(int rewardCount) =>
            Send(nameof(LogRewardEarned), Count(rewardCount), CurrentSceneType, PlayerMoney, LastUnlockedLevel);

        public static void LogFortuneWheelProposedToUser(FeruneWheelSpinType spinType) =>
            Send(nameof(LogFortuneWheelProposedToUser), Text("spinType", spinType), PlayerMoney, LastUnlockedLevel);

        public static void LogFortuneWheelSpin(FeruneWheelSpinType spinType) =>
            Send(nameof(LogFortuneWheelSpin), Text("spinType", spinType), PlayerMoney, LastUnlockedLevel);

        /// <summary>
        /// Shared by the proposed and earned battle events, so both carry the same parameters in
        /// the same order.
        /// </summary>
        static ManagedParameter[] BattleCoins(int coins, float scaler, bool levelSuccess) =>
            [new("currentOneGameCoinsCount", coins), Scaler(scaler), Flag("levelSuccess", levelSuccess), CurrentGameMode, PlayerMoney, CurrentLevel, LastUnlockedLevel];

        static ManagedParameter Count(int count) => new("rewardCount", count);

        /// <summary>
        /// Widening keeps the float's exact value, not its short decimal: 1.5f stays 1.5, but 1.1f
        /// becomes about 1.100000023841858.
        /// </summary>
        static ManagedParameter Scaler(float scaler) => new("coinsScaler", (double)scaler);
    }
}
