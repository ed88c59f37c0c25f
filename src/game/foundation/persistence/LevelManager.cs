using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The campaign progress: which levels are passed, the last unlocked level, the current level, the
/// number of levels, and whether a campaign level or the endless mode is being played. While the map
/// scene is open it also holds the map's level nodes, and it starts a campaign level through the loading
/// screen. Levels are numbered from 1. Kept across scene loads; a later copy removes its whole object.
/// </summary>
public sealed partial class LevelManager : KeptComponent<LevelManager>
{
    public const string LEVELS_COUNT_PREFS_STRING = "LevelManagerLevelsCount";
    public const string MAX_REACHED_LEVEL_PREF_KEY = "ShipsMaxReachedLevel";
    public const string CURRENT_LEVEL_PREF_KEY = "ShipsCurrentLevel";
    public const string PASSED_LEVEL_PREF_KEY_PREFIX = "ShipsLevel_";

    /// <summary>The campaign's length, stored each time the store wakes; the map stores its own node count when it is set up.</summary>
    public const int CampaignLevelsCount = 80;

    public delegate void OnLevelPass();

    public static LevelManager? Instance => Kept;

    int _curentLevel;
    bool isInLevelMode;
    int _currentLevelState;
    bool _levelModeState;

    /// <summary>Raised by the scenario spawner, through <see cref="OnLevelPassedEvent"/>, after marking a won level passed.</summary>
    public event OnLevelPass? OnLevelPassed;

    static KeyValueStore Store => Runtime.Require.Store;

    /// <summary>The level being played or last chosen. Setting it logs the number.</summary>
    public int CurrentLevel
    {
        get => _curentLevel;
        set
        {
            _curentLevel = value;
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "=====================================>>>>>>>.current level: {0}", value));
        }
    }

    /// <summary>True in a campaign level, false in the endless mode.</summary>
    public bool IsInLevelMode => isInLevelMode;

    /// <summary>
    /// The last open node of the open map, searched from its end; away from the map (its nodes gone with
    /// their scene) the stored last unlocked level.
    /// </summary>
    public static int LastUnlockedLevel => Instance.IsAlive() && Instance.LastOpenNode() is { } node ? node.level : GetMaxUnlockedLevel();

    public static int GetMaxUnlockedLevel() => Store.GetInt(MAX_REACHED_LEVEL_PREF_KEY, 1);

    public static void SetMaxUnlockedLevel(int level) => Store.SetInt(MAX_REACHED_LEVEL_PREF_KEY, level);

    /// <summary>Stores the level only when it is above the stored one: a replayed level never lowers the progress.</summary>
    public static void SetMaxUnlockedLevelSafe(int level)
    {
        if (level > GetMaxUnlockedLevel()) SetMaxUnlockedLevel(level);
    }

    public static void SaveLevelsCount(int count) => Store.SetInt(LEVELS_COUNT_PREFS_STRING, count);

    public static int LoadAndGetLevelsCount() => Store.GetInt(LEVELS_COUNT_PREFS_STRING);

    public static void SetCurrentLevelPrefs(int level) => Store.SetInt(CURRENT_LEVEL_PREF_KEY, level);

    public static void SetPassedLevel(int level, bool passed) => Store.SetInt(PASSED_LEVEL_PREF_KEY_PREFIX + level, passed ? 1 : 0);

    /// <summary>Marks levels 0 .. toLevel - 1 passed (0 at least), which opens map levels 1 .. toLevel.</summary>
    public static void SetAllLevelsToPassed(int toLevel)
    {
        var n = 0;
        do SetPassedLevel(n++, true);
        while (n < toLevel);
    }

    /// <summary>
    /// Makes <paramref name="level"/>, kept within 1 .. the number of levels, the last unlocked and the
    /// current level: every level below it passed, every other locked. A cloud load calls it.
    /// </summary>
    public static void OverrideLevel(int level)
    {
        var count = LoadAndGetLevelsCount();
        for (var n = 0; n < count; n++) SetPassedLevel(n, false);
        level = level < 1 ? 1 : Math.Min(level, count);
        SetAllLevelsToPassed(level);
        SetCurrentLevelPrefs(level);
        SetMaxUnlockedLevel(level);
    }

    public void SetCurrentLevel(int level)
    {
        CurrentLevel = level;
        SetCurrentLevelPrefs(level);
    }

    /// <summary>The stored current level; -1 when absent or not above 0.</summary>
    public int GetCurrentLevelPrefs()
    {
        var level = Store.GetInt(CURRENT_LEVEL_PREF_KEY, -1);
        return level <= 0 ? -1 : level;
    }

    public bool IsLevelPassed(int level) => Store.GetInt(PASSED_LEVEL_PREF_KEY_PREFIX + level) == 1;

    /// <summary>Every level of the level count locked again (debug tools).</summary>
    public void LockAllLevels()
    {
        var count = LoadAndGetLevelsCount();
        for (var n = 0; n < count; n++) SetPassedLevel(n, false);
    }

    public void OnLevelPassedEvent() => OnLevelPassed?.Invoke();

    protected override void OnKeptWake()
    {
        SaveLevelsCount(CampaignLevelsCount);
    }
}
