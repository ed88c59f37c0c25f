namespace Logic;

/// <summary>
/// A campaign level's node on the map. Level 1 is always open; level n opens once level n - 1 is marked
/// passed. The last open node is the map's current level.
/// </summary>
public class MapLevel : MapFloatingObject
{
    public enum LevelState
    {
        Passed = 0,
        Current = 1,
        Locked = 2,
    }

    public LevelState levelState = LevelState.Passed;

    /// <summary>The level number, from 1.</summary>
    public int level;

    /// <summary>Takes the state from the stored progress.</summary>
    public override void Init()
    {
        levelState = level == 1 || Brinehold.Engine.Runtime.Require.Store.GetInt(LevelManager.PASSED_LEVEL_PREF_KEY_PREFIX + (level - 1)) == 1
            ? LevelState.Passed
            : LevelState.Locked;
    }

    /// <summary>Makes this node the map's current level.</summary>
    public void SetLastOpenLevel() => levelState = LevelState.Current;
}
