using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The air spawner's older road, which the waves no longer take: ships drawn from lists of templates
/// and placed at the probe's current place in the current box, without a target drawn for them. Kept
/// for tools and tuning.
/// </summary>
public partial class FlyingShipSpawnerManager
{
    /// <summary>The airship at the probe's place as it stands, or none when the spawner is not running, finds the place blocked or gets no airship.</summary>
    public ShipMain? TryToSpawnAtPoint(LevelScenarioData.ShipSettingsContainer shipSettings)
    {
        if (!canSpawnShips || !spawnerRunnning || foundSuitableShip) return null;
        if (shipSettings.ship?.Specimen is not FlyingShip airship)
        {
            Log.Warning($"{shipSettings.ship?.Name ?? "An empty entry"} is no airship");
            return null;
        }
        if (currentBox is null) ChangeBox(AirBoundingBoxManager.BoundingBoxes.BigBox);
        if (currentBox is not { } box) return null;
        wasShipSpawned = false;
        spawnPoint?.Object.SetOn(true);
        if (spawnerPoint is { } point) point.hittingCollider = false;
        return GiveMeShip(shipSettings, airship, box);
    }

    /// <summary>One of the wave's templates (<see cref="waveShips"/>), drawn at random, at the probe's place; none with an empty list.</summary>
    public ShipMain? SpawnRandomOnlyShips()
    {
        if (waveShips.Count == 0) return null;
        var template = waveShips[Rand.Range(0, waveShips.Count)];
        return TryToSpawnAtPoint(new LevelScenarioData.ShipSettingsContainer { ship = template });
    }

    /// <summary>The template of <paramref name="shipId"/> when its kamikaze and boss flags are the ones asked for, else none.</summary>
    public Template<ShipMain>? SetWaveShips(string shipId, bool includeKamikadze, bool includeBoss) =>
        GiveMeSpecificShip(shipId) is { } template && template.Specimen.isKamikadze == includeKamikadze && template.Specimen.isBoss == includeBoss ? template : null;

    public void AddWaveShip(Template<ShipMain> ship) => waveShips.Add(ship);

    public void ClearWaveShips() => waveShips.Clear();

    public void AddBossShip(Template<ShipMain> ship) => bossShips.Add(ship);

    /// <summary>The template whose ship id is <paramref name="shipId"/>, or none.</summary>
    public Template<ShipMain>? GiveMeSpecificShip(string shipId) => Array.Find(ships, t => t.Specimen._shipId == shipId);
}
