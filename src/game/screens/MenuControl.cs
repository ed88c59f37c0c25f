using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The main menu's scene controller: it readies the scene as it loads (time running, camera, the
/// statistics, the loading overlay held until the menu stands), builds the decorative catapult on the
/// tower with its shield, switches the catapult's own logic as the screens change, saves the player's
/// data when the game loses focus or quits, and quits the game.
/// </summary>
public sealed partial class MenuControl : Component, IMenuControl
{
    // The raven's start: viewport x beyond either edge, viewport height drawn in this band.
    const float BirdOffLeft = -0.15f, BirdOffRight = 1.15f;
    const float BirdLowest = 0.925f, BirdHighest = 0.95f;

    public GUIControl_MainMenu? _sceneView;
    public Camera? mainCamera;

    /// <summary>The menu catapult of each catapult type, indexed by the equipped type.</summary>
    public Template?[] menuCatapultsPrefabs = [];

    /// <summary>The bonus raven of the menu.</summary>
    public Template<BirdBonusLogic>? birdPrefab;

    public SceneObject? catapult;
    public PvEShield? currentMenuShield;

    /// <summary>Where the upgrade builder places the tower, the spike wall and the water mines in this scene.</summary>
    public Transform? towerPosition;
    public Transform? spikeWallPositionParent;
    public Transform? waterMinePositionsParent;

    public SceneObject? Catapult => catapult;

    public GUIControl_MainMenu? SceneView => _sceneView;

    static NewDataController? Data => NewDataController.instance.IsAlive() ? NewDataController.instance : null;

    protected override void OnWake()
    {
        IMenuControl.Current = this;
        LoadingScreen.AllowAutoDeactivation = false;
        // The menu always runs at time scale 1, however the battle before it was left.
        PauseStack.Restore();
        PauseStack.ForceUnpause();
        if (mainCamera.IsAlive() && InitController.instance.IsAlive()) InitController.instance.SetCameraSizeAndPosition(mainCamera, ControlType.LeftHand);
        if (StatisticsManager.instance.IsAlive()) StatisticsManager.instance.LoadAllData();
    }

    protected override void OnBegin()
    {
        if (_sceneView.IsAlive()) _sceneView.InitDefault();
        if (InitController.instance.IsAlive()) InitController.instance.guiPressed = false;
        Data?.SetGameMode(GameMode.None);
        Utilities.InvokeSkipOneFrame(this, static () => LoadingScreen.AllowAutoDeactivation = true);
    }

    protected override void OnRemove()
    {
        if (IMenuControl.Current == this) IMenuControl.Current = null;
    }

    /// <summary>Builds the bought upgrades and the tower, which places the menu catapult on it.</summary>
    public void InitSettings()
    {
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.SpawnUpgrades();
    }

    /// <summary>Enables or disables the menu catapult's own logic (its aiming and throwing); without a catapult, nothing.</summary>
    public void ToggleCatapultLogic(bool isOn)
    {
        if (catapult.IsAlive() && catapult.GetInChildren<CatapultLogic>() is { } logic) logic.Enabled = isOn;
    }

    /// <summary>Saves all player data and quits the game.</summary>
    public void GameExit()
    {
        Data?.SaveAllData();
        Runtime.Require.Quit();
    }

    /// <summary>
    /// Releases one menu raven just beyond a side of the view picked at random, near its top, flying
    /// across in real time; a tap brings it down. The scene decides when to call it.
    /// </summary>
    public void SpawnBird()
    {
        var camera = mainCamera.IsAlive() ? mainCamera : Camera.Main;
        if (birdPrefab is null || camera is null) return;
        var side = Rand.Range(-1f, 1f);
        var height = Rand.Range(BirdLowest, BirdHighest);
        // A viewport point (0 to 1 across, 0 at the bottom) in reference-screen pixels, whose y runs down.
        var screen = new Vector2((side >= 0f ? BirdOffRight : BirdOffLeft) * Camera.ReferenceWidth, (1f - height) * Camera.ReferenceHeight);
        var bird = birdPrefab.Spawn(new Vector3(camera.ScreenToWorld(screen), 0f));
        bird.Init(side < 0f ? -1 : 1, true, this);
    }

    /// <summary>The shop controller of the menu's screens; none without them.</summary>
    public ShopControl? GetShopControl() => _sceneView.IsAlive() ? _sceneView._shopControl : null;

    /// <summary>Switches the frame-rate display of the application controller.</summary>
    public void ToggleFps()
    {
        if (InitController.instance.IsAlive()) InitController.instance.ToggleFps();
    }

    /// <summary>Debug: locks every level, then opens levels 1 to 80 (or only 1) and makes the last the current level.</summary>
    public void DebugLockUnlockLevels(bool unlocked)
    {
        var last = unlocked ? 80 : 1;
        if (LevelManager.Instance.IsAlive()) LevelManager.Instance.LockAllLevels();
        LevelManager.SetAllLevelsToPassed(last);
        LevelManager.SetMaxUnlockedLevel(last);
        if (LevelManager.Instance.IsAlive()) LevelManager.Instance.SetCurrentLevel(last);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused) Data?.SaveAllData();
    }

    protected override void OnQuit() => Data?.SaveAllData();
}
