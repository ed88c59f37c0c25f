using Brinehold.Engine;
using View;

namespace Logic;

// The ways out of a battle, from the pause menu and from the end screen. Only the first exit that
// leaves the scene counts: clicks that come while the screen is leaving are refused, so a second
// click on Next cannot skip a day.
public sealed partial class GameMenuControl
{
    const float ShareCaptionSeconds = 5f;

    public SceneObject? shareTextOverlay;

    bool isExitting;

    /// <summary>An exit that leaves the battle has been chosen.</summary>
    public bool IsLeaving => isExitting;

    // Claims the way out; false when another exit has it already.
    bool ClaimExit()
    {
        if (isExitting) return false;
        isExitting = true;
        return true;
    }

    /// <summary>The current screen's leave animation, then <paramref name="then"/>; at once for a screen without effects.</summary>
    void Leave(Action then)
    {
        if (menuAnimation is null || !menuAnimation.HasAnimationObjects)
        {
            then();
            return;
        }
        menuAnimation.AnimateMenuItems(null, then);
    }

    bool IsLeaveAnimating => menuAnimation is not null && menuAnimation.IsInAnimation();

    // ---- from the pause menu ----

    /// <summary>The same level again.</summary>
    public void ReloadGamePauseMenu()
    {
        if (!ClaimExit()) return;
        Leave(Reload);
    }

    /// <summary>The back button of the pause menu: the map in level mode, else the main menu.</summary>
    public void OnMenuButtonBackClick()
    {
        if (IsInLevelMode) ToMapScene();
        else ToMainScene();
    }

    /// <summary>To the level map.</summary>
    public void ToMapScene()
    {
        if (!ClaimExit()) return;
        Leave(() => LoadSceneFromBattle("MapScene"));
    }

    /// <summary>To the main menu.</summary>
    public void ToMainScene()
    {
        if (!ClaimExit()) return;
        SetGuiPressed(false);
        Leave(() => LoadSceneFromBattle("MainScene"));
    }

    /// <summary>The battle scene afresh, for the same level.</summary>
    public void Reload()
    {
        isExitting = true;
        // The screens' effects stop where they are; other tweens (the kept loading screen's) run on.
        foreach (var effect in Runtime.Require.Scenes.Active.FindAll<TweenEffectBase>()) Tween.StopAllOf(effect);
        pausePanel?.SetOn(false);
        gameOverPanel?.SetOn(false);
        darkBackground?.Object.SetOn(true);
        if (InitController.instance.IsAlive()) InitController.instance.ResetPoint();
        LoadSceneFromBattle(DRU_ScenesLoader.GameSceneName);
        GameBalance.Instance?.LoadBalance();
    }

    void LoadSceneFromBattle(string sceneName)
    {
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
        SoundMgr.instance?.UnregisterAll();
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene(sceneName);
    }

    // The battle's pauses end with the battle: whatever screen held one, the next scene starts running.
    void LeaveScene()
    {
        PayAddedCoins();
        if (PauseStack.StackState <= 0 && Runtime.Require.Clock.Scale > 0f) return;
        PauseStack.Restore();
        PauseStack.ForceUnpause();
    }

    // ---- from the end screen ----

    /// <summary>To the main menu, from the end screen.</summary>
    public void ToMainMenu()
    {
        if (IsLeaveAnimating || !ClaimExit()) return;
        MoveCoinsToWalletAnimation(() => Leave(() => LoadSceneFromBattle("MainScene")));
    }

    /// <summary>To the level map, from the end screen.</summary>
    public void LevelComplete_MapButton_Click()
    {
        if (!ClaimExit()) return;
        MoveCoinsToWalletAnimation(() => Leave(() => LoadSceneFromBattle("MapScene")));
    }

    /// <summary>On to the next day, after a victory; there is none after the campaign's last.</summary>
    public void LevelComplete_NextButton_Click()
    {
        if (!HasNextLevel || !ClaimExit()) return;
        var next = CurrentLevel + 1;
        MoveCoinsToWalletAnimation(() => Leave(() =>
        {
            if (LevelManager.Instance.IsAlive()) LevelManager.Instance.LoadLevelFromInGame(next);
        }));
    }

    /// <summary>The same day again; the tutorial's death step counts as seen.</summary>
    public void ReloadGame()
    {
        if (IsLeaveAnimating || !ClaimExit()) return;
        MoveCoinsToWalletAnimation(() =>
        {
            var tutorial = TutorialManager.Instance;
            if (tutorial.IsAlive()) tutorial.CompleteTutorialStep(TutorialManager.TutorialSteps.IfWeDie);
            Leave(Reload);
        });
    }

    /// <summary>To the shop, remembering the day to come back to (the next one after a win).</summary>
    public void ToShopScene()
    {
        if (!ClaimExit()) return;
        LockEndlessModeOnLeaving();
        MoveCoinsToWalletAnimation(() =>
        {
            if (LevelManager.Instance.IsAlive()) LevelManager.Instance.SaveCurrentLevelState(_isLevelWon);
            if (!IsInLevelMode && DRU_ScenesLoader.Instance.IsAlive()) DRU_ScenesLoader.Instance.RevritePreviousScene("MainScene");
            if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene("ShopScene");
        });
    }

    /// <summary>The in-battle shop over the end screen; its close brings the end screen back.</summary>
    public void OpenShopFromGameOver()
    {
        if (IsLeaveAnimating || isExitting) return;
        Leave(() =>
        {
            UI_Parent?.SetOn(false);
            mainPanel?.SetOn(true);
            isFromGameOverMenu = true;
            ingameShop?.OpenShop();
        });
    }

    /// <summary>The back key on the end screen: the map in level mode, else the main menu.</summary>
    public void OnEndLevelPanelButtonBackClick()
    {
        if (IsInLevelMode) LevelComplete_MapButton_Click();
        else
        {
            LockEndlessModeOnLeaving();
            ToMainMenu();
        }
    }

    /// <summary>Nothing during the tutorial; else the main menu in the endless mode and the map in level mode.</summary>
    public void ReturnToMainMenu()
    {
        if (TutorialManager.Instance is { isInTutorial: true }) return;
        if (IsInLevelMode) LevelComplete_MapButton_Click();
        else ToMainMenu();
    }

    public void GoToMainMenuShop() => ToMainMenu();

    /// <summary>Clicks, and shares a picture of the screen with the endless mode's text, under a caption for 5 s of real time.</summary>
    public void Share_Button_Click()
    {
        SoundMgr.instance?.ButtonPress();
        if (shareTextOverlay is { } overlay)
        {
            overlay.SetOn(true);
            Utilities.InvokeDelayedUnscaled(this, () => overlay.SetOn(false), ShareCaptionSeconds);
        }
        StartRoutine(NativeScreenShare.Instance.ShareScreenshot(Strings.ENDLESS_GAME_SHARE_TEXT));
        Log.Info("Share button click");
    }

    /// <summary>Clicks, and opens the best scores, signing the player in first when needed.</summary>
    public void ShowLeaderboardUI()
    {
        SoundMgr.instance?.ButtonPress();
        Leaderboard.Instance?.ShowLeaderboard(null);
    }
}
