using Brinehold.Engine;

namespace Logic;

// The spawner's older road, from its own template array: the waves keep their own queues and use
// none of it, but a designer's tools and events still may.
public partial class ShipSpawnerManager
{
    // Percent range of the kamikaze roll: a chance of c passes when c >= a draw in 0..99.
    const int ChanceRange = 100;

    /// <summary>The waves keep their own lists; the spawner holds none.</summary>
    public void ClearWaveShips()
    {
    }

    /// <summary>The waves keep their own lists; the spawner holds none.</summary>
    public void AddWaveShip(ShipMain ship)
    {
    }

    /// <summary>The waves keep their own lists; the spawner holds none.</summary>
    public void AddBossShip(ShipMain ship)
    {
    }

    /// <summary>The waves keep their own lists; the spawner holds none.</summary>
    public void AddKamikadzeShip(ShipMain ship)
    {
    }

    /// <summary>The ship's object when its kamikaze and boss flags are the ones asked for, else none.</summary>
    public SceneObject? SetWaveShips(ShipMain ship, bool includeKamikadze, bool includeBoss) =>
        ship.isKamikadze == includeKamikadze && ship.isBoss == includeBoss ? ship.Object : null;

    /// <summary>
    /// A random template of the array that is no kamikaze boat, created at the spawn point; none when
    /// the array holds no such template. The flags are read from the templates, so no boat is created
    /// only to be passed over, and an array of boats alone ends the search.
    /// </summary>
    public ShipMain? GetRandomShip()
    {
        var plain = Array.FindAll(shipTemplates, t => t is not null && !t.Specimen.isKamikadze);
        return plain.Length == 0 ? null : CreateAtSpawn(plain[Rand.Range(0, plain.Length)]);
    }

    /// <summary>The first kamikaze template of the array, created at the spawn point; none without one.</summary>
    public ShipMain? GiveMeKamikadzeShip() =>
        Array.Find(shipTemplates, t => t is not null && t.Specimen.isKamikadze) is { } boat ? CreateAtSpawn(boat) : null;

    /// <summary>Whether the next ship may be a kamikaze boat: always for boats only, never for another single category, else by chance.</summary>
    public bool CanSpawnKamikadze() => spawnByCategory switch
    {
        SpawnByCategory.WaterKamikazdeOnly => true,
        SpawnByCategory.All => kamikadzeSpawnChance >= Rand.Range(0, ChanceRange),
        _ => false,
    };

    public ShipMain.ShipCategory GetShipCategory(ShipMain ship) => ship.GetShipCategory();

    ShipMain CreateAtSpawn(Template<ShipMain> template) =>
        template.Spawn(spawn?.Transform.Position ?? Transform.Position, 0f);
}
