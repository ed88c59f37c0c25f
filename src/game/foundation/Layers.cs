using Brinehold.Engine;

namespace Brinehold;

/// <summary>
/// The physics layers that the game's rules use by number, and the pairs of them that never meet. A
/// layer mask has bit n set for layer n (<see cref="LayerMasks"/>).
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

    /// <summary>The pairs that the game's rules forbid in every scene; every other pair collides.</summary>
    public static IReadOnlyList<(int A, int B)> MustNotMeet { get; } =
    [
        (PassingEnemyShots, PassingEnemyShots),
        (PassingEnemyShots, EnemyShots),
        (PassingEnemyShots, PlayerShots),
        (Tower, Tower),
        (Hulls, Hulls),
        // A hull floats on its sections' outlines; its own parts, guns and crew ride on it overlapping it.
        (Hulls, ShipParts), (Hulls, ShipCannons), (Hulls, EnemyCrew),
        // Enemy shots never touch ships or their crews; kamikaze blasts are the content's exception.
        (EnemyShots, ShipParts), (EnemyShots, ShipCannons), (EnemyShots, Hulls),
        (EnemyShots, EnemyCrew), (EnemyShots, AirshipCrew),
        (PassingEnemyShots, ShipParts), (PassingEnemyShots, ShipCannons),
        (PassingEnemyShots, Hulls), (PassingEnemyShots, EnemyCrew),
        (PassingEnemyShots, AirshipCrew),
        (LooseDebris, Debris), (LooseDebris, LooseDebris),
        // Ships spawn beyond the right wall, which removes what touches it: only loose parts may.
        (Walls, ShipParts), (Walls, ShipCannons), (Walls, Hulls),
    ];

    /// <summary>Sets <see cref="MustNotMeet"/> apart in a world's matrix; the game does it as each runtime starts.</summary>
    public static void KeepApart(LayerMatrix matrix)
    {
        foreach (var (a, b) in MustNotMeet) matrix.Set(a, b, false);
    }
}
