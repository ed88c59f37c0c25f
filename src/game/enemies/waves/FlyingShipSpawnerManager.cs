using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's airship spawner. The scene references hold it.</summary>
public class FlyingShipSpawnerManager : Component
{
    /// <summary>Both must be set for a spawn attempt; the wave spawner sets them before each.</summary>
    public bool canSpawnShips, spawnerRunnning;
    /// <summary>Blocks spawning while set; the wave spawner clears it before each attempt.</summary>
    public bool foundSuitableShip;
}
