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
        if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(false);
        PlayLeaveAnimation(() =>
        {
            SetState(exitStates, 0);
            if (mainControl.IsAlive()) mainControl.SetOn(false);
            ShowScreen(exitControl, Menus.ExitMenu);
        });
    }

    /// <summary>Back from the exit screen to the main screen.</summary>
    public void ReturnFromExit()
    {
        if (!CanClickOnButton()) return;
        if (exitControl.IsAlive()) exitControl.SetOn(false);
        ShowScreen(mainControl, Menus.MainMenu);
        if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(true);
    }

    /// <summary>Leaves the game, its data saved.</summary>
    public void GameExit()
    {
        if (menuControl.IsAlive()) menuControl.GameExit();
    }

    /// <summary>The back key: from the main screen to the exit screen, from the exit screen back again.</summary>
    public void Back_Click()
    {
        if (currentMenu == Menus.ExitMenu) ReturnFromExit();
        else if (currentMenu == Menus.MainMenu) ExitButton_Click();
        else if (currentMenu == Menus.WheelOfFortuneMenu) WheelOfFortune_Back_Click();
    }

    void ShowScreen(SceneObject? screen, Menus menu)
    {
        currentMenu = menu;
        currentScreen = screen;
        if (!screen.IsAlive()) return;
        screen.SetOn(true);
        var effects = screen.GetAllInChildren<TweenEffectBase>();
        foreach (var effect in effects) effect.Play();
        if (menuAnimation.IsAlive()) menuAnimation.animatedObjects = [.. effects];
        if (menu == Menus.MainMenu) CheckDailyReward();
    }

    /// <summary>Plays the current screen's effects backwards; <paramref name="then"/> runs when the first has finished.</summary>
    void PlayLeaveAnimation(Action then)
    {
        if (!currentScreen.IsAlive()) return;
        var effects = currentScreen.GetAllInChildren<TweenEffectBase>();
        if (effects.Count == 0) return;
        var first = effects[0];
        void Done()
        {
            first.onComplete.Remove(Done);
            then();
        }
        first.onComplete.Add(Done);
        foreach (var effect in effects) effect.PlayReversed();
    }
}
