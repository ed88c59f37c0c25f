using System.Globalization;
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

/// <summary>A ship as the careful player aims at it: a point on its hull and how fast it moves.</summary>
readonly record struct Target(Vector2 Point, Vector2 Velocity);

/// <summary>
/// The battle as a player reads it off the scene: whether it is decided, the ships, whether the
/// catapult will take a shot, and how a shot flies. Counts come from the game's own statistics in the
/// store, which starts empty for every playtest, so they are this battle's.
/// </summary>
sealed partial class Battlefield
{
    readonly Runtime runtime;
    readonly int level;
    readonly IInputPositionProvider drag = new WorldInputPositionProvider();

    Battlefield(Runtime runtime, int level)
    {
        this.runtime = runtime;
        this.level = level;
        HearSkills();
    }

    KeyValueStore Store => runtime.Store;

    public int ShipsSunk => Store.GetInt("StatisticsSave_ShipKillsCount_");

    public int ShotsFired => Store.GetInt("StatisticsSave_TotalShotsCount_");

    /// <summary>Drag lengths in world units that the catapult reads as none and as full power.</summary>
    public float DragMin => drag.MinDistance;

    public float DragMax => drag.MaxDistance;

    /// <summary>The level is won once the game marks it passed.</summary>
    bool LevelPassed => LevelManager.Instance.IsAlive() && LevelManager.Instance.IsLevelPassed(level);

    /// <summary>Changes whenever something happens that a battle going somewhere does.</summary>
    public string ProgressMark => string.Create(CultureInfo.InvariantCulture,
        $"{ShipsSunk} {ShotsFired} {Store.GetFloat("Money"):0.##} {Activity()}");

    /// <summary>The battle's own counts that go into the state hash.</summary>
    public IEnumerable<(string Name, string Value)> HashParts()
    {
        yield return ("sunk", ShipsSunk.ToString(CultureInfo.InvariantCulture));
        yield return ("shots", ShotsFired.ToString(CultureInfo.InvariantCulture));
        yield return ("skills", SkillsUsed.ToString(CultureInfo.InvariantCulture));
        yield return ("outcome", Outcome?.ToString() ?? "open");
    }
}
