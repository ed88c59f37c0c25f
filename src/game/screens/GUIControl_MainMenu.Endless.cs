using System.Globalization;
using Brinehold.Engine;
using Logic;

namespace View;

// The endless mode: open from the balance's minimum level on, or once a rewarded video unlocked it
// earlier; a locked button offers that video. The main screen shows one of the button's two variants.
public sealed partial class GUIControl_MainMenu
{
    /// <summary>Stored 1 once a rewarded video unlocked the endless mode before its level.</summary>
    public const string CLASSIC_MODE_UNLOCK_KEY_WITH_ADS = "classicModeUnlockAds";

    const string EndlessLockedText =
        " <size=35>You need to reach level  </size><size=80><color=#2dce42>{0}</color></size><size=35> to unlock Endless mode</size>";

    /// <summary>The level the endless mode opens at when the balance record is missing.</summary>
    const int DefaultEndlessLevel = 10;

    public SceneObject? endlessModeButton;
    public SceneObject? endlessModeButtonLocked;

    /// <summary>The last unlocked level from which the endless mode is open.</summary>
    public static int EndlessModeLevel =>
        GameBalance.data is { } data ? data.MINIMUM_LEVEL_TO_UNLOCK_ENDLESS_MODE : DefaultEndlessLevel;

    /// <summary>The endless mode's level gate: reached, or lifted by a video.</summary>
    public static bool IsEndlessModeOpen() =>
        LevelManager.GetMaxUnlockedLevel() >= EndlessModeLevel || Runtime.Require.Store.GetInt(CLASSIC_MODE_UNLOCK_KEY_WITH_ADS) == 1;

    /// <summary>Shows the open or the locked variant of the endless button.</summary>
    public void SetEndlessModeButtonState()
    {
        var open = IsEndlessModeOpen();
        endlessModeButton?.SetOn(open);
        endlessModeButtonLocked?.SetOn(!open);
    }

    public void ClassicGameButton_Click()
    {
        if (!CanClickOnButton() || leavingScene) return;
        SoundMgr.instance?.ButtonPress();
        if (!IsEndlessModeOpen())
        {
            var level = EndlessModeLevel.ToString(CultureInfo.InvariantCulture);
            OpenUnlockWithVideo(Strings.ENDLESS_MODE_LOCKED, string.Format(CultureInfo.InvariantCulture, EndlessLockedText, level), () =>
            {
                Runtime.Require.Store.SetInt(CLASSIC_MODE_UNLOCK_KEY_WITH_ADS, 1);
                SetEndlessModeButtonState();
            }, static () => Log.Info("ad skipped"));
            return;
        }
        if (NewDataController.instance.IsAlive()) NewDataController.instance.debug_mode = false;
        FirebaseEvents.Scenes.LogLaunchingEndlessMode();
        PlayLeaveAnimation(() =>
        {
            if (leavingScene) return;
            leavingScene = true;
            PrepareForBattle();
            if (LevelManager.Instance.IsAlive()) LevelManager.Instance.ToggleLevelMode(false);
            if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene(DRU_ScenesLoader.GameSceneName);
        });
    }

    /// <summary>The menu made ready for a battle: catapult logic off, score and tower upgrades reset, a battle mode, no pause.</summary>
    void PrepareForBattle()
    {
        if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(false);
        InitController.instance?.ResetPoint();
        NewDataController.instance?.SetGameMode(GameMode.Single);
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
        PauseStack.Restore();
        PauseStack.ForceUnpause();
    }
}
