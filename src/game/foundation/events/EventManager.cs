using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The game-wide events through which parts that do not know each other hear of sign-ins, saved-game
/// loads, the catapult's and the tower's fall and timed rewards. These older events are raised without
/// a guard: a listener's exception reaches the code that raised the event. The newer events, raised
/// inside a guard, live in <see cref="ZEMEvents"/>. Every member is static and lives for the whole run;
/// listeners that belong to scene objects remove themselves when disabled or destroyed.
/// </summary>
public partial class EventManager : Component
{
    public delegate void OnPlayGamesLogin();

    public delegate void OnLoadSavedGame();

    public delegate void OnLoadSavedGameSuccess();

    public delegate void OnLoadSavedGameFail();

    public delegate void OnCatapultDeath();

    public delegate void OnTowerDestroyed();

    public delegate void OnFreeSpinAvailable();

    public delegate void OnFreeGiftAvailable();

    /// <summary>The cloud saved game signed in, signed out or opened a saved game.</summary>
    public static event OnPlayGamesLogin? OnPlayGamesLoginEvent;

    /// <summary>A saved game was chosen for loading.</summary>
    public static event OnLoadSavedGame? LoadSaveGameSelected;

    /// <summary>The chosen saved game was read and applied.</summary>
    public static event OnLoadSavedGameSuccess? LoadSaveGameSuccess;

    public static event OnLoadSavedGameFail? LoadSaveGameFail;

    /// <summary>The player catapult's crew count reached 0.</summary>
    public static event Action? AllStickmansDied;

    public static event OnCatapultDeath? CatapultDie;

    public static event OnTowerDestroyed? TowerDestroyed;

    /// <summary>A free spin of the prize wheel became available.</summary>
    public static event OnFreeSpinAvailable? WheelFreeSpinAvailable;

    public static event OnFreeGiftAvailable? FreeGiftAvailable;

    public static void PlayGamesConnectEvent() => OnPlayGamesLoginEvent?.Invoke();

    public static void SavegameSelected() => LoadSaveGameSelected?.Invoke();

    public static void LoadGameSuccess() => LoadSaveGameSuccess?.Invoke();

    public static void LoadGameFail() => LoadSaveGameFail?.Invoke();

    public static void FireAllStickmansDiedEvent() => AllStickmansDied?.Invoke();

    public static void OnCatapultDie() => CatapultDie?.Invoke();

    public static void OnTowerDestroy() => TowerDestroyed?.Invoke();

    public static void WheelFreeSpinEvent() => WheelFreeSpinAvailable?.Invoke();

    public static void FreeGiftEvent() => FreeGiftAvailable?.Invoke();
}
