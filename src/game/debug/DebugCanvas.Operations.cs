/*
 * Carries out the actions behind the panel's controls, working on the game's shared managers and
 * the panel's settings record. Number fields come in pairs of overloads: the one without
 * parameters parses the field and passes the number on, so text that does not parse does nothing.
 * Managers are checked for being alive before use, so an action skips those the current scene
 * lacks. Switches write their state to the settings record; the cooldown ones also set a static
 * flag on the reward system concerned, while others are read later by the panel's tick and overlay
 * passes.
 */
using System.Globalization;
using Brinehold.Engine;
using View;

namespace Logic;

// What the buttons and switches of the panel do: coins, levels, notifications and cooldowns.
public sealed partial class DebugCanvas
{
    const string NotScenarioMode = "Your are not in scenario mode!";

    public void AddCoins()
    {
        if (TryInt(_addCoinsField, out var n)) AddCoins(n);
    }

    /// <summary>Adds n coins above 0, spends -n otherwise (refused when short); the balance is stored and n shown again either way.</summary>
    public void AddCoins(int n)
    {
        // Without a live data controller nothing happens at all: no sound, no field update, no
        // record.
        if (NewDataController.instance is not { } data || !data.IsAlive()) return;
        if (n > 0)
        {
            data.AddMoney(n);
            SoundMgr.instance?.RecieveCoins();
        }
        else
        {
            // The sign is turned round here: -30 spends 30, and 0 also lands in this branch and
            // spends 0.
            data.SpendMoney(-n);
            SoundMgr.instance?.PurchaseSound();
        }
        data.SaveMoney();
        // Needed when a caller passes n directly, as the field would otherwise still show an older
        // number.
        if (_addCoinsField.IsAlive()) _addCoinsField.Text = n.ToString(CultureInfo.InvariantCulture);
        if (_debugSettings is not null) _debugSettings._addCoins = n;
    }

    public void LoadLevel()
    {
        if (TryInt(_loadLevelField, out var n)) LoadLevel(n);
    }

    /// <summary>Starts campaign level n in a fresh battle; 0 and below are ignored.</summary>
    public void LoadLevel(int n)
    {
        if (n <= 0) return;
        if (InitController.instance.IsAlive()) InitController.instance.ResetPoint();
        if (NewDataController.instance.IsAlive()) NewDataController.instance.SetGameMode(GameMode.Single);
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
        // Any pause is lifted before the load, so that the battle does not start under a pause
        // held when the panel was used.
        PauseStack.Restore();
        PauseStack.ForceUnpause();
        if (LevelManager.Instance.IsAlive())
        {
            // The mode and level number are set before the scene load below, so the new scene
            // finds them in place.
            LevelManager.Instance.ToggleLevelMode(true);
            LevelManager.Instance.SetCurrentLevel(n);
        }
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene(DRU_ScenesLoader.GameSceneName);
    }

    /// <summary>A battle outside the campaign whose endless spawner stays off: its ships come from the ship spawner panel.</summary>
    public void StartDebugLevel()
    {
        if (NewDataController.instance.IsAlive())
        {
            NewDataController.instance.debug_mode = true;
            NewDataController.instance.SetGameMode(GameMode.Single);
        }
        // Level mode off is what sets this apart from LoadLevel, which turns it on and picks a
        // level; upgrades and pauses are left alone here.
        if (LevelManager.Instance.IsAlive()) LevelManager.Instance.ToggleLevelMode(false);
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene(DRU_ScenesLoader.GameSceneName);
    }

    public void UnlockAllLevels() => OpenLevelsUpTo(LevelManager.CampaignLevelsCount, lockFirst: true);

    /// <summary>
    /// Locks everything and then opens up to 1, so the first level stays playable.
    /// </summary>
    public void LockAllLevels() => OpenLevelsUpTo(1, lockFirst: true);

    /// <summary>Opens levels 1 to the field's number; levels above it keep their state.</summary>
    public void UnlockLevels()
    {
        if (TryInt(_unlockLevelsField, out var n) && n > 0) OpenLevelsUpTo(n, lockFirst: false);
    }

    /// <summary>
    /// With lockFirst the levels above last end up locked; without it they are not touched. The
    /// last level opened also becomes the current one, so entering 5 opens 1 to 5 and selects 5.
    /// </summary>
    static void OpenLevelsUpTo(int last, bool lockFirst)
    {
        if (lockFirst && LevelManager.Instance.IsAlive()) LevelManager.Instance.LockAllLevels();
        LevelManager.SetAllLevelsToPassed(last);
        LevelManager.SetMaxUnlockedLevel(last);
        // With no live manager the choice goes through the static setter instead, so this also
        // works where no level manager exists.
        if (LevelManager.Instance.IsAlive()) LevelManager.Instance.SetCurrentLevel(last);
        else LevelManager.SetCurrentLevelPrefs(last);
    }

    public void WinLevel()
    {
        // The win goes through the scenario spawner, so without one there is only a logged error.
        if (ScenarioSpawner.Instance is { } spawner) spawner.WinCheat();
        else Log.Error(NotScenarioMode);
    }

    public void ShedulePlayReminderNotification() => ScheduleTestNotification(Strings.RandomReminderMessage);

    public void SheduleWheelReminderNotification() => ScheduleTestNotification(Strings.WHEEL_SPINNER_REMINDER_MESSAGE);

    public void SheduleCustomReminderNotification() =>
        ScheduleTestNotification(_customNotificationTextField.IsAlive() ? _customNotificationTextField.Text : "");

    /// <summary>
    /// The time is the local clock plus the panel's delay: with the default 5 s, a tap at 12:00:00
    /// asks for 12:00:05. Without a notification manager nothing is scheduled.
    /// </summary>
    void ScheduleTestNotification(string message) =>
        Global.GameNotificationManager.Instance?.ScheduleCustomNotification(
            WallClock.LocalNow.AddSeconds(_notificationsDelaySeconds), message, ZEMExtensions.ClampDateTimeMode.NO_CLAMP);

    /// <summary>
    /// The switch says "enabled" while the record and the flag say "disabled", hence the negation:
    /// false here sets both to true. The flag is set even when there is no settings record.
    /// </summary>
    public void EnableCooldownDailyReards(bool enable)
    {
        if (_debugSettings is not null) _debugSettings._disableCooldownDailyReward = !enable;
        DailyRewardsManager.DebugDisableCooldown = !enable;
    }

    public void EnableCooldownFreeGift(bool enable)
    {
        if (_debugSettings is not null) _debugSettings._disableCooldownFreeGift = !enable;
        FreeGiftManager.DebugDisableCooldown = !enable;
    }

    public void EnableCooldownFreeSpinner(bool enable)
    {
        if (_debugSettings is not null) _debugSettings._disableCooldownFreeSpinner = !enable;
        WheelManager.DebugDisableCooldown = !enable;
    }

    public void EnableCooldownRewardedAd(bool enable)
    {
        if (_debugSettings is not null) _debugSettings._disableCooldownRewardedAd = !enable;
        // Inverted like the other cooldown switches: overriding is on when the cooldown is off.
        RewardedAdSettings.OverrideCooldown = !enable;
    }

    public void ToggleCheatClick(bool value)
    {
        // OnTick reads this on every tick, so no further call is needed for it to take effect.
        if (_debugSettings is not null) _debugSettings._cheatClick = value;
    }

    public void ToggleDisplayHealth(bool value)
    {
        // Labels appear or vanish at the next overlay pass, not at once.
        if (_debugSettings is not null) _debugSettings._displayHealth = value;
    }

    public void ToggleDisplayDamage(bool value)
    {
        // Change handlers read this as health changes, so switching off works at once; switching
        // on may wait for the overlay pass that registers them.
        if (_debugSettings is not null) _debugSettings._displayDamage = value;
    }

    /// <summary>Only recorded: the frame-rate counter follows the application controller's own switch.</summary>
    public void ToggleDisplayFps(bool value)
    {
        if (_debugSettings is not null) _debugSettings._displayFps = value;
    }

    public void ToggleDisplayLevelTimer(bool value)
    {
        if (_debugSettings is not null) _debugSettings._displayLevelTimer = value;
        HookTimer(false);
        // HookTimer removes its handlers before adding them, so repeated switching on never
        // doubles them. Switched on in mid-level, the timer waits for the next level start.
        if (value) HookTimer(true);
    }
}
