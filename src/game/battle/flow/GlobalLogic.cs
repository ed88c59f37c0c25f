using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battle singleton of the battle scene: it builds the battle world when the scene starts (the
/// upgrades, the tower, the catapult with its crew), holds the running battle's state, credits the
/// coins and points of destroyed ships, carries out the player's death and the revive, and starts the
/// victory presentation. The player's side and the enemy side meet here; it has no frame work of its own.
/// </summary>
public sealed partial class GlobalLogic : Component
{
    public static GlobalLogic? instance;

    /// <summary>The battle singleton while the battle scene is the active one; none in any other scene.</summary>
    public static GlobalLogic? InBattle => instance.IsAlive() && DRU_ScenesLoader.InGameScene ? instance : null;

    public ReferencesHolder? referencesHolder;
    public GameMenuControl? menuControl;
    /// <summary>The player's catapult; none until it is spawned and after the world is cleared.</summary>
    public CatapultLogic? playerCatapult;
    public Transform? towerPosition;
    /// <summary>The battle's storm weather: rain and a darkened sky.</summary>
    public RainControl? rainControl;
    public Transform? spikeWallPositionparent;
    public Transform? waterMinePositionsParent;
    /// <summary>One catapult template per <see cref="CatapultLogic.CatapultType"/>, in that order.</summary>
    public Template?[] catapultPrefabs = [];
    /// <summary>Enemy warriors that have entered the tower.</summary>
    public readonly List<CharacterLogic> warriorsInTower = [];

    /// <summary>An editor value the in-game menu reads when it writes the level text.</summary>
    public bool hasFinisedLevelTutorial;

    /// <summary>The item-bar projectile slot of the next shot: -1 the default projectile, 0 or 1 a weapon slot.</summary>
    public int _currentProjectileSlot = -1;

    /// <summary>Paused by the in-game menu.</summary>
    public bool isPaused;

    /// <summary>Coins earned in this battle, after doubling.</summary>
    public float oneGameCoins;

    public Camera? mainCamera;

    /// <summary>The end of the battle is decided but not yet carried out; a revive clears it.</summary>
    public bool willEndGame;

    /// <summary>The player has died: skills, enemy movement and shooting decisions stop.</summary>
    public bool isGameEnded;

    /// <summary>Raised once per death; enemy guns and aiming stop on it.</summary>
    public event Action? OnPLayerDeath;

    /// <summary>The catapult reloads on it.</summary>
    public event Action<int>? CurrentPlayerProjectileSlotChanged;

    /// <summary>The victory presentation has started.</summary>
    public bool IsWin { get; private set; }

    protected override void OnWake()
    {
        toggleEnemiesShoot = CanEnemiesShoot;
        mainCamera = Camera.Main;
        instance = this;
        isGameEnded = false;
        _currentProjectileSlot = -1;
        isPaused = false;
    }

    // The upgrade builder has set its instance by now: the scene makes it before the battle.
    protected override void OnBegin()
    {
        if (InitController.instance.IsAlive()) InitController.instance.ResetPoint();
        oneGameCoins = 0f;
        GenerateWorld();
        if (StatisticsManager.instance.IsAlive()) StatisticsManager.instance.oneGameStats = new StatisticsManager.OneGameStats();
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Every coin earned in battle counts twice: in the wallet, in this battle's coins and in the popup.</summary>
    public void AddCoins(float value)
    {
        var amount = value + value;
        oneGameCoins += amount;
        if (NewDataController.instance.IsAlive()) NewDataController.instance.AddMoney(amount);
        if (menuControl.IsAlive()) menuControl.AddToPopup(amount);
    }

    public void AddCoinsOnShipKill(int coinsReward) => AddCoins(coinsReward);

    /// <summary>One point per destroyed ship; only the endless mode's score text shows it at once.</summary>
    public void AddPoint()
    {
        if (InitController.instance.IsAlive()) InitController.instance.AddPoint();
        if (LevelManager.Instance.IsAlive() && !LevelManager.Instance.IsInLevelMode && menuControl.IsAlive()) menuControl.UpdateScore(true);
    }

    /// <summary>Spends coins for an item-bar purchase; false and nothing spent when the balance is short.</summary>
    public bool BuyIngame(float value) => NewDataController.instance.IsAlive() && NewDataController.instance.SpendMoney(value);

    public void ChangeProjectile(int nextType)
    {
        _currentProjectileSlot = nextType;
        CurrentPlayerProjectileSlotChanged?.Invoke(nextType);
    }

    /// <summary>Switches the catapult's input and shots on or off.</summary>
    public void ToggleCatapultLogic(bool isOn)
    {
        if (playerCatapult.IsAlive()) playerCatapult.Enabled = isOn;
    }

    /// <summary>The guided tutorial runs its first level.</summary>
    public bool IsInLevelTutorial() =>
        TutorialManager.Instance.IsAlive() && TutorialManager.Instance.isInTutorial
        && LevelManager.Instance.IsAlive() && LevelManager.Instance.IsInLevelMode && LevelManager.Instance.CurrentLevel == 1;

    /// <summary>True when every stickman of the player's catapult is killed; true for an empty crew or no catapult.</summary>
    public bool AreAllHumanPlayersDead()
    {
        if (!playerCatapult.IsAlive()) return true;
        foreach (var stickman in playerCatapult._stickmans)
            if (stickman.IsAlive() && !stickman.isKilled) return false;
        return true;
    }

    /// <summary>A stickman is appended, even one already listed.</summary>
    public void AddWarriorStickmanInTower(CharacterLogic stickman) => warriorsInTower.Add(stickman);

    public void RemoveWarriorStickmanFromTower(CharacterLogic stickman) => warriorsInTower.Remove(stickman);

    /// <summary>Runs the callback 1 s later when a revive has been used in this battle; used by warriors that respawn.</summary>
    public void AwakeEnemiesAfterRessurection(Action callback)
    {
        if (menuControl.IsAlive() && menuControl.resurected > 0) Utilities.InvokeDelayed(this, callback, 1f);
    }
}
