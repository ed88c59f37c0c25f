using Brinehold.Engine;

namespace Logic;

// Settings, the game mode, the tutorial flags and the save of everything kept in memory.
public sealed partial class NewDataController
{
    /// <summary>Sets and stores the aiming help, then tells the aiming aid.</summary>
    public void SetAimingHelp(AimingTipType type)
    {
        _aimingHelp = type;
        SaveAimingType();
        AimingHelpChanged?.Invoke(type);
    }

    public AimingTipType GetAimingHelp() => _aimingHelp;

    public void SaveAimingType() => Store.SetInt(AimingHelpKey, (int)_aimingHelp);

    public void SetControlHand(ControlType hand)
    {
        _controlHand = hand;
        SaveControlHand();
    }

    public ControlType GetControlHand() => _controlHand;

    /// <summary>Whether the player plays right-handed, with the battle mirrored; false while no controller lives.</summary>
    public static bool IsRightHanded => instance.IsAlive() && instance.GetControlHand() == ControlType.RightHand;

    public void SaveControlHand() => Store.SetInt(ControlHandKey, (int)_controlHand);

    public void SetLocalNotifications(LocalNotifications value)
    {
        _localNotifications = value;
        SaveLocalNotifications();
    }

    public LocalNotifications GetLocalNotifications() => _localNotifications;

    public void SaveLocalNotifications() => Store.SetInt(LocalNotificationsKey, (int)_localNotifications);

    public void SetGameMode(GameMode mode) => _gameMode = mode;

    public GameMode GetGameMode() => _gameMode;

    public void SetTutorialIntroState(int state) => Store.SetInt(TutorialIntroKey, state);

    public int GetTutorialIntroState() => Store.GetInt(TutorialIntroKey);

    /// <summary>Whether the intro has been seen, which decides whether the intro scene is shown.</summary>
    public bool HasFinishedTutorialIntro() => GetTutorialIntroState() == 1;

    /// <summary>Stored when the first level is won; nothing reads it.</summary>
    public void SetTutorialLevelState(int state) => Store.SetInt(TutorialLevelKey, state);

    public int GetTutorialMainState() => Store.GetInt(TutorialMainKey);

    public int GetLastOpenedLevel() => LevelManager.LastUnlockedLevel;

    /// <summary>Stores the level as the level progress store's current level.</summary>
    public void SetLastOpenedLevel(int level) => Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, level);

    /// <summary>Stores the balance, the equipped catapult, helmet, shield and mail, and the three settings.</summary>
    public void SaveAllData()
    {
        SaveMoney();
        SaveCurrentCatapultType();
        SaveCurrentHelmet();
        SaveCurrentShield();
        SaveEquipedMail();
        SaveAimingType();
        SaveControlHand();
        SaveLocalNotifications();
    }
}
