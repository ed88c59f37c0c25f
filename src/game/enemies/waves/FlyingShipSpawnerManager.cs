using System.Drawing;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battle's airship spawner. For a ship it picks an air box by the ship's kind, draws a target
/// point in it, has its probe test that the point keeps clear of the box's edges and of other
/// airships, then creates the ship at an entry point outside the view, marks the target taken and
/// sends the ship there. Without room it returns nothing and the caller retries later. There is no
/// cap on the number of airships: <see cref="maxFlyingShips"/> is only read by a check nothing calls.
/// </summary>
public partial class FlyingShipSpawnerManager : Component
{
    /// <summary>Where an airship's target is drawn: in the air boxes, or in the airship's own area of the view.</summary>
    public enum PositionArea
    {
        Default = 0,
        Custom = 1,
    }

    static FlyingShipSpawnerManager? _instance;

    /// <summary>Shown only while laying the battle out; nothing reads them.</summary>
    public RectangleF _towerAreaNear, _towerAreaMiddle, _towerAreaFar;
    /// <summary>The templates the older spawn path picks from by id.</summary>
    public Template<ShipMain>[] ships = [];
    public List<Template<ShipMain>> waveShips = [], bossShips = [], kamikadzeShips = [];
    public Transform? shipsParent;
    /// <summary>The probe object: a <see cref="FlyingSpawnerPoint"/> with its capsule.</summary>
    public Transform? spawnPoint;
    public AirBoundingBoxManager? airBoundingBoxManager;
    public AirBoundingBox? currentBox;
    /// <summary>Blocks spawning while set; the wave spawner clears it before each attempt.</summary>
    public bool foundSuitableShip;
    public Vector3 shipSpawnPoint;
    public bool isFlyingToPosition;
    public float newShipDelayTime = 0.03f;
    /// <summary>Both must be set for a spawn attempt; the wave spawner sets them before each.</summary>
    public bool canSpawnShips, spawnerRunnning;
    public bool wasShipSpawned, pauseSpawner;
    /// <summary>Airships created minus airships destroyed.</summary>
    public int shipsSpawned;
    public int maxFlyingShips = 5;
    public FlyingSpawnerPoint? spawnerPoint;
    public LevelScenarioData.ShipSettingsContainer? suitableShip;
    public ShipMain? lastSuitableShip;
    Camera? _camera;
    /// <summary>Cleared by the probe after 35 blocked tries in a row, set again by a creation.</summary>
    public bool hasSpaceForShip = true;
    public int noSpaceShipIndex;

    public static FlyingShipSpawnerManager? Instance => _instance.IsAlive() ? _instance : null;

    protected override void OnWake()
    {
        _instance = this;
        _camera = Camera.Main;
    }

    protected override void OnBegin()
    {
        _camera ??= Camera.Main;
        spawnerPoint = spawnPoint?.Object.Get<FlyingSpawnerPoint>();
    }

    Camera? View => _camera.IsAlive() ? _camera : Camera.Main;

    /// <summary>An airship is gone: one fewer in the sky, and the spawner may run again.</summary>
    public void DestroyFlyingShip()
    {
        if (!Enabled) return;
        shipsSpawned -= 1;
        spawnerRunnning = true;
    }

    /// <summary>A ship from outside the waves (summoners, the debug menu), with no tuning.</summary>
    public ShipMain? TrySpawnShip(Template<ShipMain> ship)
    {
        canSpawnShips = spawnerRunnning = true;
        return TryToSpawnScenarioShip(new LevelScenarioData.ShipSettingsContainer { ship = ship });
    }

    /// <summary>The debug menu's ship: spawned as <see cref="TrySpawnShip"/> spawns one.</summary>
    public ShipMain? DebugSpawnShip(Template<ShipMain> ship) => TrySpawnShip(ship);

    /// <summary>
    /// The size rule: may a ship of this size take a spot that overlaps an airship or marker of
    /// <paramref name="otherShipSize"/> (-1: not an airship)? In effect only ships of size 1 or 2
    /// may overlap ones of size 4 or 5.
    /// </summary>
    public bool CanSpawnShipInFront(FlyingShip thisShip, int otherShipSize) => CanSpawnShipInFront(thisShip.ShipSize, otherShipSize);

    public static bool CanSpawnShipInFront(int size, int otherShipSize)
    {
        if (otherShipSize == -1) return true;
        switch (otherShipSize, size)
        {
            case (1, 1) or (2, 1) or (3, 1) or (2, 2) or (1, 2) or (3, 2) or (3, 3) or (4, 3) or (5, 3) or (4, 4) or (5, 4) or (5, 5):
                return false;
            default:
                return size < otherShipSize;
        }
    }

    public bool CanMoveToPosition() => isFlyingToPosition = true;

    public bool HasSpaceForShip() => hasSpaceForShip;

    public void ShipsSpawned() => shipsSpawned += 1;

    public bool CanWeSpawnMoreShips() => canSpawnShips = shipsSpawned < maxFlyingShips;
}
