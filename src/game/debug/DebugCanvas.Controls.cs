/*
 * Connects the debug panel's buttons, switches and sliders to the operations that the rest of the
 * class defines, and puts the current settings into them. WireControls attaches the handlers,
 * while ApplySettingsToControls copies the settings object into the fields and switches and runs
 * some of the same operations with those values. Both go through small helpers that skip a control
 * that is null or no longer alive, so a panel with only some of its controls still works. The two
 * parsers turn field text into numbers for the operations.
 */
using System.Globalization;
using Brinehold.Engine;

namespace Logic;

// The panel's controls and the wiring that makes each one call its operation.
public sealed partial class DebugCanvas
{
    public UiButton? _addCoinsButton;
    public UiTextField? _addCoinsField;
    public UiButton? _loadLevelButton;
    public UiTextField? _loadLevelField;
    public UiButton? _debugSceneButton;
    public UiButton? _unlockAllLevelsButton;
    public UiButton? _lockAllLevelsButton;
    public UiButton? _unlockLevelsButton;
    public UiTextField? _unlockLevelsField;
    public UiToggle? _customPlayerHealthToggle;
    public UiButton? _customPlayerHealthButton;
    public UiTextField? _customPlayerHealthField;
    public UiToggle? _playerImmortalityToggle;
    public UiToggle? _cheatClickToggle;
    public UiToggle? _displayHealthToggle;
    public UiToggle? _displayDamageToggle;
    public UiToggle? _displayFpsToggle;
    public UiToggle? _displayLevelTimerToggle;
    public UiButton? WinButton;
    public UiButton? _playReminderNotifacationButton;
    public UiButton? _wheelReminderNotifacationButton;
    public UiButton? _customNotifacationButton;
    public UiTextField? _customNotificationTextField;
    public UiToggle? _dailyRewardToggle;
    public UiToggle? _freeGiftToggle;
    public UiToggle? _freeSpinnerToggle;
    public UiToggle? _rewardedAdToggle;
    public UiButton? _countInterstitial;
    public UiButton? _countRewarded;

    /// <summary>
    /// Handlers are only added here and none is taken off, so a second call on the same controls
    /// would attach each operation again.
    /// </summary>
    void WireControls()
    {
        On(_addCoinsButton, AddCoins);
        On(_loadLevelButton, LoadLevel);
        On(_debugSceneButton, StartDebugLevel);
        On(_unlockAllLevelsButton, UnlockAllLevels);
        On(_lockAllLevelsButton, LockAllLevels);
        On(_unlockLevelsButton, UnlockLevels);
        On(_customPlayerHealthToggle, ToggleCustomPlayerHealth);
        On(_customPlayerHealthButton, SetCustomPlayerHealth);
        On(_playerImmortalityToggle, PlayerImmortalityToggleClick);
        On(_cheatClickToggle, ToggleCheatClick);
        On(_displayHealthToggle, ToggleDisplayHealth);
        On(_displayDamageToggle, ToggleDisplayDamage);
        On(_displayFpsToggle, ToggleDisplayFps);
        On(_displayLevelTimerToggle, ToggleDisplayLevelTimer);
        On(WinButton, WinLevel);
        On(_playReminderNotifacationButton, ShedulePlayReminderNotification);
        On(_wheelReminderNotifacationButton, SheduleWheelReminderNotification);
        On(_customNotifacationButton, SheduleCustomReminderNotification);
        On(_dailyRewardToggle, EnableCooldownDailyReards);
        On(_freeGiftToggle, EnableCooldownFreeGift);
        On(_freeSpinnerToggle, EnableCooldownFreeSpinner);
        On(_rewardedAdToggle, EnableCooldownRewardedAd);
        // This button and the next raise a statistics counter by one per click, without going
        // through an ad.
        On(_countInterstitial, static () => ZEM.Offers.GameStatistics.Instance.AdsStats.OneSessionWatchInterstitialAd.Value++);
        On(_countRewarded, static () => ZEM.Offers.GameStatistics.Instance.AdsStats.TotalWatchAdCoinMultiplier.Value++);
        // The clock is fetched once and captured by the three slider handlers, which keep writing
        // to this same object. The sliders start from the clock's present values, not from the
        // debug settings.
        var clock = Runtime.Require.Clock;
        On(_timeScale, clock.Scale, value => clock.Scale = value);
        On(_fixedTimeStamp, clock.StepLength, value => clock.StepLength = value);
        On(_maximumTimeStamp, clock.MaximumStepsTime, value => clock.MaximumStepsTime = value);
    }

    // The switches show the settings; custom health, immortality, the level timer and the cooldowns run
    // their operations with what they show, the others are only set.
    void ApplySettingsToControls()
    {
        // The settings object must exist before this runs; a null one fails at the first read
        // below.
        var s = _debugSettings!;
        // Written in the invariant culture, the one TryInt and TryFloat read with, so a health of
        // 1.5 shows as "1.5" whatever the device's language.
        if (_addCoinsField.IsAlive()) _addCoinsField.Text = s._addCoins.ToString(CultureInfo.InvariantCulture);
        if (_customPlayerHealthField.IsAlive()) _customPlayerHealthField.Text = s._customPlayerHealth.ToString(CultureInfo.InvariantCulture);
        Show(_customPlayerHealthToggle, s._useCustomPlyerHealth, ToggleCustomPlayerHealth);
        Show(_playerImmortalityToggle, s._playerImmortality, PlayerImmortalityToggleClick);
        Show(_displayLevelTimerToggle, s._displayLevelTimer, ToggleDisplayLevelTimer);
        // The settings store the cooldowns as disabled but the switches show them as enabled,
        // hence the negation: the default false turns the switch on and passes true to the
        // operation.
        Show(_dailyRewardToggle, !s._disableCooldownDailyReward, EnableCooldownDailyReards);
        Show(_freeGiftToggle, !s._disableCooldownFreeGift, EnableCooldownFreeGift);
        Show(_freeSpinnerToggle, !s._disableCooldownFreeSpinner, EnableCooldownFreeSpinner);
        Show(_rewardedAdToggle, !s._disableCooldownRewardedAd, EnableCooldownRewardedAd);
        Show(_cheatClickToggle, s._cheatClick, null);
        Show(_displayDamageToggle, s._displayDamage, null);
        Show(_displayHealthToggle, s._displayHealth, null);
        Show(_displayFpsToggle, s._displayFps, null);
    }

    /// <summary>
    /// The operation runs even when the switch is missing, so the setting still takes effect on a
    /// panel without that control.
    /// </summary>
    static void Show(UiToggle? toggle, bool on, Action<bool>? operation)
    {
        // Set silently because the operation is called directly below; a notification would run it
        // a second time once the switch is wired.
        if (toggle.IsAlive()) toggle.SetWithoutNotify(on);
        operation?.Invoke(on);
    }

    static void On(UiButton? button, Action operation)
    {
        if (button.IsAlive()) button.Clicked.Add(operation);
    }

    static void On(UiToggle? toggle, Action<bool> operation)
    {
        if (toggle.IsAlive()) toggle.Changed.Add(operation);
    }

    /// <summary>
    /// The start value goes in silently and before the handler is attached, so showing it does not
    /// write it back to its source.
    /// </summary>
    static void On(UiSlider? slider, float start, Action<float> changed)
    {
        if (!slider.IsAlive()) return;
        slider.SetWithoutNotify(start);
        slider.Changed.Add(changed);
    }

    /// <summary>
    /// True only for a whole number that fits an int. Spaces around it and a leading sign pass, so
    /// " -3 " gives -3 and range checks are left to the caller; "1.5", "1,000" and empty text give
    /// false and 0.
    /// </summary>
    static bool TryInt(UiTextField? field, out int value)
    {
        // Needed because a missing field ends the test below before TryParse can assign the
        // result.
        value = 0;
        return field.IsAlive() && int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// The decimal separator is a point and exponents are accepted: "2.5" and "1e2" parse, while
    /// "2,5" gives false and 0.
    /// </summary>
    static bool TryFloat(UiTextField? field, out float value)
    {
        value = 0f;
        return field.IsAlive() && float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
