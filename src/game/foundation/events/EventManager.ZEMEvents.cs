using Brinehold.Engine;

namespace Logic;

public partial class EventManager
{
    /// <summary>
    /// The newer game-wide events. Each raise runs the listeners in subscription order inside one
    /// guard: a listener that throws is logged, the listeners after it miss this raise, and the raiser
    /// goes on. The game-services events come from the services' callbacks as delivered; all others
    /// are raised on the main thread.
    /// </summary>
    public static class ZEMEvents
    {
        /// <summary>The sound manager played the not-enough-coins sound.</summary>
        public static event Action? OnNoCoinsSoundPlayed;

        /// <summary>A battle ended and its result is about to be shown; false when the player died.</summary>
        public static event Action<bool>? LevelCompletionPending;

        /// <summary>The end-of-battle result is applied; true when the level was won.</summary>
        public static event Action<bool>? OnLevelCompleted;

        /// <summary>The battle scene was left while a level was still being played.</summary>
        public static event Action? OnLevelInterrupted;

        /// <summary>The battle menu starts, before its first frame.</summary>
        public static event Action? OnLevelStarts;

        public static event Action? OnPlayServicesTryingToLogIn;

        public static event Action<bool>? OnPlayServicesLogIn;

        public static event Action? OnPlayServicesSingOut;

        /// <summary>After a sign-in result and after a sign-out; true while signed in.</summary>
        public static event Action<bool>? PlayServicesLoginStateChanged;

        public static event Action? OnPlayerDeathOnBossWave;

        /// <summary>The player's catapult is back in play: a revive, a continue, or a catapult set on the tower.</summary>
        public static event Action? OnPlayerRespawn;

        /// <summary>A revive or continue after death, raised just before <see cref="OnPlayerRespawn"/>.</summary>
        public static event Action? PlayerRevived;

        /// <summary>The player lost: the tower fell, the catapult died or its whole crew did.</summary>
        public static event Action? PlayerDeath;

        /// <summary>The player's catapult launched a shot, with every projectile of that shot.</summary>
        public static event Action<CatapultLogic, IProjectile[]>? PlayerShoot;

        public static void FireOnNoCoinsSoundPlayedEvent() => FireEvent(OnNoCoinsSoundPlayed);

        public static void FireLevelCompletionPendingEvent(bool levelPassed) => FireEvent(LevelCompletionPending, levelPassed);

        public static void FireOnLevelCompletedEvent(bool success) => FireEvent(OnLevelCompleted, success);

        public static void FireOnLevelInterruptedEvent() => FireEvent(OnLevelInterrupted);

        public static void FireOnLevelStartsEvent() => FireEvent(OnLevelStarts);

        public static void FireOnPlayServicesTryingToLogInEvent() => FireEvent(OnPlayServicesTryingToLogIn);

        public static void FireOnPlayServicesLogInEvent(bool success) => FireEvent(OnPlayServicesLogIn, success);

        public static void FireOnPlayServicesSingOutEvent() => FireEvent(OnPlayServicesSingOut);

        public static void PlayServicesLoginStateChangedOutEvent(bool loggedIn) => FireEvent(PlayServicesLoginStateChanged, loggedIn);

        public static void FireOnPlayerDeathOnBossWaveEvent() => FireEvent(OnPlayerDeathOnBossWave);

        public static void FireOnPlayerRespawnEvent() => FireEvent(OnPlayerRespawn);

        public static void FirePlayerRevivedEvent() => FireEvent(PlayerRevived);

        public static void FirePlayerDeathEvent() => FireEvent(PlayerDeath);

        public static void FirePlayerShootEvent(CatapultLogic catapult, IProjectile[] projectiles) => FireEvent(PlayerShoot, catapult, projectiles);

        /// <summary>The guard of every raise here: nothing without listeners; a throwing listener is logged and ends only this raise.</summary>
        public static void FireEvent(Action? action)
        {
            if (action is null) return;
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        // The same guard for events with arguments. The arguments travel as parameters rather than in a
        // captured callback, so a raise allocates nothing.
        static void FireEvent<T>(Action<T>? action, T argument)
        {
            if (action is null) return;
            try
            {
                action(argument);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        static void FireEvent<T1, T2>(Action<T1, T2>? action, T1 first, T2 second)
        {
            if (action is null) return;
            try
            {
                action(first, second);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
