namespace Brinehold.Engine;

/// <summary>
/// The physics layers that the game's rules use by number. A layer mask has bit n set for layer n.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Birds = 1;
    public const int Water = 4;
    public const int Ui = 5;
    /// <summary>The invisible walls around the battlefield.</summary>
    public const int Walls = 6;
    public const int Crew = 8;
    public const int Catapult = 9;
    public const int ShipParts = 10;
    /// <summary>Enemy shots that pass through other shots.</summary>
    public const int PassingEnemyShots = 11;
    public const int AirMarkers = 12;
    /// <summary>Skipped by blasts.</summary>
    public const int BlastProof = 13;
    public const int Wreckage = 15;
    public const int EnemyCrew = 16;
    public const int Tower = 17;
    /// <summary>Also skipped by blasts.</summary>
    public const int BlastProofToo = 18;
    public const int Hulls = 19;
    public const int EnemyShots = 20;
    public const int PlayerShots = 24;
    public const int ShipCannons = 25;
    /// <summary>Broken ship parts that still hit other debris.</summary>
    public const int Debris = 26;
    /// <summary>Broken ship parts that pass through other debris.</summary>
    public const int LooseDebris = 27;
    /// <summary>Scene triggers that only ship hulls meet.</summary>
    public const int HullTriggers = 28;
    public const int AirshipCrew = 29;
    /// <summary>The trails submarines leave up to the surface, which only the player's shots meet.</summary>
    public const int MineTrails = 30;
    public const int WaterColumns = 31;

    public const int AllMask = -1;

    /// <summary>A mask of the given layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
