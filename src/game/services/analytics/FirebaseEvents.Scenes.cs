/*
 * Builds the scene, rate-us and endless-mode events from state read at the call and passes them to
 * Send under the method's own name, so renaming a method renames its event.
 */
namespace Logic;

public static partial class FirebaseEvents
{
    /// <summary>Scene entries, the rate-us controls and the endless mode's offer and start.</summary>
    public static class Scenes
    {
        public static void LogRateUsButtonPressed(RateUsButtonType buttonType) =>
            Send(nameof(LogRateUsButtonPressed), Text("RateUsButtonType", buttonType), CurrentSceneType, LastUnlockedLevel);

        /// <summary>
        /// GameSceneObserver's SceneType setter stores the new scene before calling this, so the
        /// event carries the scene just entered.
        /// </summary>
        public static void LogSceneEntrance() =>
            Send(nameof(LogSceneEntrance), CurrentSceneType, LastUnlockedLevel, CurrentGameMode);

        /// <summary>
        /// PlayerMoney goes as text here, but as an integer in the gameplay events.
        /// </summary>
        public static void LogEndlessModeProposed() =>
            Send(nameof(LogEndlessModeProposed), LastUnlockedLevel, PlayerMoneyAsText);

        public static void LogLaunchingEndlessMode() =>
            Send(nameof(LogLaunchingEndlessMode), LastUnlockedLevel, PlayerMoneyAsText);
    }
}
