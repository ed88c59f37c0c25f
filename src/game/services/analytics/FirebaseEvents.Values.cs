namespace Logic;

// The values events read from the game's stores at the moment they are built.
public static partial class FirebaseEvents
{
    static ManagedParameter LastUnlockedLevel => new("LastUnlockedLevel", LevelManager.LastUnlockedLevel);

    // The level being played, or with no level progress store about, the one stored as current.
    static ManagedParameter CurrentLevel => new("CurrentLevel",
        LevelManager.Instance is { } levels ? levels.CurrentLevel : Brinehold.Engine.Runtime.Require.Store.GetInt(LevelManager.CURRENT_LEVEL_PREF_KEY));

    static int Money => NewDataController.instance is { } data ? data.PlayerMoney : 0;

    static ManagedParameter PlayerMoney => new("PlayerMoney", Money);

    static ManagedParameter PlayerMoneyAsText => new("PlayerMoney", Money.ToString(System.Globalization.CultureInfo.InvariantCulture));

    static ManagedParameter CurrentCatapultType => new("CurrentCatapultType",
        NewDataController.instance is { } data ? data.CurrentCatapultType.ToString() : nameof(Logic.CatapultType.SimpleCatapult));

    static ManagedParameter CurrentSceneType => new("SceneType", GameSceneObserver.Instance.SceneType.ToString());

    static ManagedParameter CurrentGameMode => new("GameMode", GameSceneObserver.Instance.GameMode.ToString());

    static ManagedParameter Text<T>(string name, T value) where T : struct, Enum => new(name, value.ToString());

    static ManagedParameter Flag(string name, bool value) => new(name, value ? "True" : "False");

    static void Send(string name, params ManagedParameter[] parameters) => LogOrCacheEvent(new EventWithParameters(name, parameters));
}
