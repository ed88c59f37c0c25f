namespace Brinehold.Engine;

/// <summary>
/// Which layers collide, as a symmetric 32 × 32 table that may change at any time; a change takes
/// effect on the next physics step, also for pairs already touching.
/// </summary>
public sealed class LayerMatrix
{
    readonly uint[] rows = new uint[32];

    public LayerMatrix() => Array.Fill(rows, uint.MaxValue);

    /// <summary>Grows with every change; the world refilters its contacts when it differs.</summary>
    public int Version { get; private set; }

    /// <summary>The pairs that the game's rules forbid; every other pair collides.</summary>
    public static IReadOnlyList<(int A, int B)> MustNotMeet { get; } =
    [
        (Layers.PassingEnemyShots, Layers.PassingEnemyShots),
        (Layers.PassingEnemyShots, Layers.EnemyShots),
        (Layers.PassingEnemyShots, Layers.PlayerShots),
        (Layers.Tower, Layers.Tower),
        (Layers.Hulls, Layers.Hulls),
        // A hull floats on its sections' outlines; its own parts, guns and crew ride on it overlapping it.
        (Layers.Hulls, Layers.ShipParts), (Layers.Hulls, Layers.ShipCannons), (Layers.Hulls, Layers.EnemyCrew),
        // Enemy shots never touch ships or their crews; kamikaze blasts are the content's exception.
        (Layers.EnemyShots, Layers.ShipParts), (Layers.EnemyShots, Layers.ShipCannons), (Layers.EnemyShots, Layers.Hulls),
        (Layers.EnemyShots, Layers.EnemyCrew), (Layers.EnemyShots, Layers.AirshipCrew),
        (Layers.PassingEnemyShots, Layers.ShipParts), (Layers.PassingEnemyShots, Layers.ShipCannons),
        (Layers.PassingEnemyShots, Layers.Hulls), (Layers.PassingEnemyShots, Layers.EnemyCrew),
        (Layers.PassingEnemyShots, Layers.AirshipCrew),
        (Layers.LooseDebris, Layers.Debris), (Layers.LooseDebris, Layers.LooseDebris),
        // Ships spawn beyond the right wall, which removes what touches it: only loose parts may.
        (Layers.Walls, Layers.ShipParts), (Layers.Walls, Layers.ShipCannons), (Layers.Walls, Layers.Hulls),
    ];

    /// <summary>The game's starting matrix: everything meets except <see cref="MustNotMeet"/>.</summary>
    public static LayerMatrix CreateDefault()
    {
        var m = new LayerMatrix();
        foreach (var (a, b) in MustNotMeet) m.Set(a, b, false);
        return m;
    }

    public bool Collides(int a, int b) => (rows[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0..31.");
        if (Collides(a, b) == collide) return;
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
        Version++;
    }
}
