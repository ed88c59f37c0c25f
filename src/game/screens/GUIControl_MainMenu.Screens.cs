using Brinehold.Engine;
using Logic;

namespace View;

// The main screen's ways out: the campaign map and the exit screen, and screen changes in general.
public sealed partial class GUIControl_MainMenu
{
    // Only the first exit that leaves the scene counts: a second click while the overlay fades in is dropped.
    bool leavingScene;

    /// <summary>To the campaign map: the main screen leaves, then the map loads through the loading screen.</summary>
    public void CampaignGameButton_Click()
    {
        if (!CanClickOnButton() || leavingScene) return;
        if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(false);
        PlayLeaveAnimation(() =>
        {
            if (leavingScene) return;
            leavingScene = true;
            if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene("MapScene");
        });
    }

    /// <summary>The main screen leaves and the exit screen, in its first state, comes on.</summary>
    public void ExitButton_Click()
    {
        if (!CanClickOnButton() || leavingScene) return;
        ToggleCatapult(false);
        PlayLeaveAnimation(() =>
        {
            SetState(exitStates, 0);
            if (mainControl.IsAlive()) mainControl.SetOn(false);
            if (exitControl.IsAlive()) exitControl.SetOn(true);
            ShowScreen(exitStates.Length > 0 && exitStates[0].IsAlive() ? exitStates[0] : exitControl, Menus.ExitMenu);
        });
    }

    /// <summary>Back from the exit screen to the main screen, at once.</summary>
    public void ReturnFromExit()
    {
        if (!CanClickOnButton()) return;
        if (mainControl.IsAlive()) mainControl.SetOn(true);
        if (exitControl.IsAlive()) exitControl.SetOn(false);
        ShowScreen(mainControl, Menus.MainMenu);
        ToggleCatapult(true);
    }

    /// <summary>Leaves the game, its data saved.</summary>
    public void GameExit()
    {
        if (menuControl.IsAlive()) menuControl.GameExit();
    }

    /// <summary>
    /// The exit screen's rating answer: from the third launch on, a game not yet rated counts as rated
    /// and its rating page opens; either way the game then leaves.
    /// </summary>
    public void RateButtonYes()
    {
        if (InitController.instance is { } app && app.IsAlive() && app.LaunchCount > 2 && !app.IsAppRated)
        {
            app.AppRated();
            app.RateUsLink();
        }
        GameExit();
    }

    /// <summary>The exit screen's refusal to rate: back to the main screen, and the game leaves all the same.</summary>
    public void RateButtonNo()
    {
        ReturnFromExit();
        GameExit();
    }

    /// <summary>Opens the rating page, then counts the game as rated.</summary>
    public void RatingButtonPressed()
    {
        if (!InitController.instance.IsAlive()) return;
        InitController.instance.RateUsLink();
        InitController.instance.AppRated();
    }

    /// <summary>Past the rate-us level, outside the tutorial and for a game not yet rated: the rate-us pop-up.</summary>
    public void OpenRateUsOnMap()
    {
        if (TutorialManager.Instance is { isInTutorial: true }) return;
        if (InitController.instance is not { } app || !app.IsAlive() || app.IsAppRated) return;
        if (!LevelManager.Instance.IsAlive() || LevelManager.Instance.CurrentLevel <= MIN_LEVEL_FOR_RATEUS_POPUP) return;
        PopupMenuManager.instance?.OpenRateUsPopup();
    }

    /// <summary>The back key, routed by the screen on show.</summary>
    public void Back_Click()
    {
        if (currentMenu == Menus.ExitMenu) ReturnFromExit();
        else if (currentMenu == Menus.MainMenu) ExitButton_Click();
        else if (currentMenu == Menus.WheelOfFortuneMenu) WheelOfFortune_Back_Click();
    }

    /// <summary>Switches <paramref name="screen"/> on, plays its effects and makes it the current screen.</summary>
    void ShowScreen(SceneObject? screen, Menus menu)
    {
        if (screen.IsAlive()) screen.SetOn(true);
        SetCurrentScreen(screen, menu);
        if (menuAnimation?.animatedObjects is { } effects)
            foreach (var effect in effects)
                if (effect.IsAlive()) effect.Play();
    }

    /// <summary>
    /// The screen whose effects form the next leave animation: the listeners the last leave left on the
    /// old screen's first effect go, and the new screen's effects are collected.
    /// </summary>
    void SetCurrentScreen(SceneObject? screen, Menus menu)
    {
        if (menuAnimation.IsAlive()) menuAnimation.RemoveListenersFromAnimatedObject();
        currentScreen = screen;
        previousMenu = currentMenu;
        currentMenu = menu;
        if (menuAnimation.IsAlive())
        {
            menuAnimation.ClearAnimationObjects();
            menuAnimation.AddAnimationObjects(screen);
        }
        if (menu == Menus.MainMenu) CheckDailyReward();
    }

    /// <summary>
    /// Plays the current screen's effects backwards; <paramref name="then"/> runs when the first has
    /// finished. A screen without effects never finishes leaving, so nothing follows.
    /// </summary>
    void PlayLeaveAnimation(Action then)
    {
        if (!menuAnimation.IsAlive() || !menuAnimation.HasAnimationObjects) return;
        menuAnimation.AnimateMenuItems(null, then);
    }
}
