using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's airship spawner. The scene references hold it.</summary>
public class FlyingShipSpawnerManager : Component
{
    /// <summary>Where an airship's target is drawn: in the air boxes, or in the airship's own area of the view.</summary>
    public enum PositionArea
    {
        Default = 0,
        Custom = 1,
    }

    /// <summary>Both must be set for a spawn attempt; the wave spawner sets them before each.</summary>
    public bool canSpawnShips, spawnerRunnning;
    /// <summary>Blocks spawning while set; the wave spawner clears it before each attempt.</summary>
    public bool foundSuitableShip;
    /// <summary>Airships created minus airships destroyed.</summary>
    public int shipsSpawned;

    /// <summary>An airship is gone: one fewer in the sky, and the spawner may run again.</summary>
    public void DestroyFlyingShip()
    {
        if (!Enabled) return;
        shipsSpawned -= 1;
        spawnerRunnning = true;
    }
}
