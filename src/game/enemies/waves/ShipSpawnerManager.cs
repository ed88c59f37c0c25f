using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The water-ship spawner: it checks that a ship fits the lane, creates it from its template at a
/// spawn point beyond the view's right edge, applies the level's tuning, chooses its blocks and hands
/// them to the ship's movement controller, which sails it there. A destroyed ship gives its blocks
/// back. The scene references hold it; the lane grid on the same object must be built before it starts.
/// </summary>
public partial class ShipSpawnerManager : Component
{
    const string StartPointName = "SpawnerStartPoint";
    // The start point lies this far beyond the view's right edge, and the spawn point this far beyond it.
    const float StartBeyondView = 1.75f;
    const float SpawnBeyondStart = 5f;

    static ShipSpawnerManager? _instance;

    /// <summary>Templates for the older spawn operations that the waves do not use.</summary>
    public Template<ShipMain>[] shipTemplates = [];
    /// <summary>Positioned water ships, in order of placement.</summary>
    public List<ShipMovementController> runningShips = [];
    public GridBuilder? gridBuilder;
    /// <summary>The spawn point: new ships appear at its position.</summary>
    public SceneObject? spawn;
    /// <summary>Where placed ships are re-parented.</summary>
    public Transform? shipParent;
    public Transform? kamikadzePositionToMove, kamikadzePositionToExplode_Small_Ship, kamikadzePositionToExplode_Big_Ship;
    public Transform? startPoint;
    /// <summary>The ship spawned last.</summary>
    public ShipMain? lastRunningShip;
    /// <summary>The result of the latest spawn attempt.</summary>
    public ShipMain? suitableShipToSpawn;
    public float respawnTime = 3f;
    public FreePositions? pickedPosition;
    public List<FreePositions> freePositionsList = [];
    public LastDestroyedShipData lastDestroyedShipData = new();
    /// <summary>The position chosen for the ship being spawned.</summary>
    public ShipPosition? nextPosition;
    public bool spawnerRunnning = true;
    /// <summary>The spawn point is sliding back to its place.</summary>
    public bool canMoveSpawnPoint = true;
    /// <summary>Ships counted as present: spawns minus releases, never below 0.</summary>
    public int spwanedShipsCount;
    /// <summary>Cap on <see cref="spwanedShipsCount"/>; 0 spawns nothing, so content sets it.</summary>
    public int maximumSpawnedShips;
    public SpawnByCategory spawnByCategory;
    /// <summary>Positions handed out and not released.</summary>
    public List<ShipPosition> positions = [];
    int kamikadzeSpawnChance;
    public int positionStart, spaceLeft;
    float cachedDistance;
    /// <summary>World units a second at which the spawn point slides back.</summary>
    public float spawnPointSpeed = 2.5f;
    public bool tutorialSkillOnlyOneShip;
    public List<GridBlock> untakenBlocks = [];

    public static ShipSpawnerManager? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The x of the lane's left end, the left water border of ship movement.</summary>
    public float LeftBorderX => gridBuilder?.startPosition?.Position.X ?? 0f;

    public int KamikadzeSpawnChance
    {
        get => kamikadzeSpawnChance;
        set => kamikadzeSpawnChance = value;
    }

    protected override void OnWake()
    {
        _instance = this;
        gridBuilder ??= Get<GridBuilder>();
    }

    protected override void OnRemove()
    {
        if (_instance == this) _instance = null;
    }

    protected override void OnBegin()
    {
        lastDestroyedShipData = new LastDestroyedShipData();
        GetAllUntakenBlocks();
        var point = new SceneObject(StartPointName, Transform);
        startPoint = point.Transform;
        // The view's far seaward corner, whichever way the camera faces.
        var camera = GlobalLogic.instance?.mainCamera ?? Camera.Main;
        var view = camera?.ViewBounds ?? new Bounds(Vector2.Zero, Vector2.Zero);
        startPoint.Position = new Vector3(view.Max.X + StartBeyondView, -view.Max.Y, 0f);
        if (spawn is null) return;
        var authored = spawn.Transform.Position;
        cachedDistance = Vector2.Distance(startPoint.Position2, new Vector2(authored.X, authored.Y));
        spawn.Transform.Position = new Vector3(startPoint.Position.X + SpawnBeyondStart, authored.Y, 0f);
    }

    // The spawn point slides back after each spawn pushed it seaward; the frame in which it comes
    // within its distance of the start point it still moves once.
    protected override void OnTick()
    {
        if (!canMoveSpawnPoint || !lastRunningShip.IsAlive() || spawn is null || startPoint is null) return;
        var step = spawnPointSpeed * Runtime.Require.Clock.Delta;
        var arrived = Vector2.Distance(spawn.Transform.Position2, startPoint.Position2) <= cachedDistance;
        spawn.Transform.Position -= new Vector3(step, 0f, 0f);
        if (arrived) canMoveSpawnPoint = false;
    }

    /// <summary>Rebuilds the list of free blocks.</summary>
    public void GetAllUntakenBlocks()
    {
        untakenBlocks.Clear();
        if (gridBuilder is not { } grid) return;
        for (var i = 0; i < grid.maxBlocks && i < grid.gridBlocks.Count; i++)
            if (grid.gridBlocks[i].Object.Get<GridBlock>() is { isBlockTaken: false } block) untakenBlocks.Add(block);
    }

    /// <summary>Re-parents the ship spawned last under <see cref="shipParent"/>, keeping its world pose.</summary>
    public void SetShipParent()
    {
        if (lastRunningShip.IsAlive()) lastRunningShip.Transform.SetParent(shipParent, keepWorldPose: true);
    }

    /// <summary>The second-to-last ship placed, when there are two or more.</summary>
    public ShipMovementController? GetLastRunningShip() => runningShips.Count >= 2 ? runningShips[^2] : null;

    public bool HasReachedMaximumShips() => spwanedShipsCount >= maximumSpawnedShips;
}
