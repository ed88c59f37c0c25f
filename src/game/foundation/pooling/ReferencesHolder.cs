using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The scene's shared objects, through which gameplay finds spawners, camera, canvas, water, walls,
/// surface materials and the places stickmen swim and climb to. Set up with the scene; lives with it.
/// </summary>
public sealed class ReferencesHolder : Component
{
    /// <summary>World units beyond the view's right edge where fleeing crews swim to.</summary>
    const float EscapeBeyondView = 30f;

    static ReferencesHolder? _instance;

    /// <summary>
    /// The active scene's holder; none in a scene that places none (the map, the start screens) or
    /// once its scene is going. None is ever made in its place: an empty one, kept across scenes, would
    /// stand for every later scene's own, and a battle would then find no walls, spawner or water: its
    /// ships, taking the bottom wall to stand at the origin, would sink as they came in and pay for it.
    /// </summary>
    public static ReferencesHolder? Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = Runtime.Current?.Scenes.Active.Find<ReferencesHolder>();
            return _instance;
        }
    }

    public ShipSpawnerManager? shipSpawner;
    public FlyingShipSpawnerManager? flyingShipSpawnerManager;
    public ScenarioSpawner? scenarioSpawner;
    public EndlessSpawner? endlessSpawner;
    public Camera? mainCamera;
    public UiCanvas? mainCanvas;
    public WaterChanger? waterChanger;
    public Collider? testColliderForWater;
    public SceneObject? levelsParent;
    public UiText[] _playerMoneyText = [];
    public SceneObject? debugCanvas;
    public Transform? escapePosition;
    public Transform? escapePosition2;
    public Transform? towerPosition;
    /// <summary>Parent of the stickmen that have left their ship or the tower.</summary>
    public Transform? unparentedStickmans;
    public BlockWall[] blockWalls = [];
    public Collider? groundCollider;
    public SurfaceMaterial? woodMaterial;
    public SurfaceMaterial? stoneMaterial;
    public SurfaceMaterial? metalMaterial;
    public Template<FireParticle>? fireParticlePrefab;
    public Template? explodeOnCatapultPrefab;
    public Template? tutorialAimPrefab;
    public Transform? towerClimbPos;

    /// <summary>The first money text that still exists and is shown; none when there is none.</summary>
    public UiText? ActivePlayerMoneytext
    {
        get
        {
            foreach (var text in _playerMoneyText)
                if (text.IsAlive() && text.Object.IsOnInTree) return text;
            return null;
        }
    }

    public BlockWall? GetWall(BlockWall.WallPosition wallPosition)
    {
        foreach (var wall in blockWalls)
            if (wall.IsAlive() && wall.wallPosition == wallPosition) return wall;
        return null;
    }

    public SceneObject? GetLevelsParent() => levelsParent.IsAlive() ? levelsParent : null;

    /// <summary>The debug menu's grant: credited to the player data store and stored at once.</summary>
    public void AddDebugCoins(float coinsAmount)
    {
        var data = NewDataController.instance;
        if (!data.IsAlive()) return;
        data.AddMoney(coinsAmount);
        data.SaveMoney();
    }

    protected override void OnBegin()
    {
        if (DRU_ScenesLoader.InGameScene)
        {
            var right = Utilities.OffsetFromCamera(EscapeBeyondView).Right;
            MoveToX(escapePosition, right);
            MoveToX(escapePosition2, right);
        }
        if (FindTagged(Utilities.TAGS.MAIN_CANVAS)?.Get<UiCanvas>() is { } canvas) mainCanvas = canvas;
    }

    static void MoveToX(Transform? t, float x)
    {
        if (t is null) return;
        var p = t.Position;
        t.Position = p with { X = x };
    }

    /// <summary>The first active object with the tag, in the active scene and then among those kept across scenes.</summary>
    static SceneObject? FindTagged(string tag)
    {
        var scenes = Runtime.Require.Scenes;
        return scenes.Active.FindWithTag(tag) ?? scenes.Kept.FindWithTag(tag);
    }
}
