using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The screens of the main menu. Every screen change follows one pattern: a click is refused while a
/// change animates or the shop camera moves; otherwise the current screen plays its tween effects
/// backwards and, when the first of them has finished, the next screen comes on and plays its own.
/// A screen without any effect never finishes leaving, so its buttons that wait for one do nothing.
/// The kit's buttons click as they are used, so the handlers play no click of their own.
/// </summary>
public sealed partial class GUIControl_MainMenu : Component
{
    /// <summary>The screen on show.</summary>
    public enum Menus
    {
        None = -1,
        MainMenu = 0,
        CampaignMode = 1,
        ShopFromMainMenu = 2,
        ShopFromCampaign = 3,
        Settings = 4,
        ExitMenu = 5,
        WheelOfFortuneMenu = 6,
        StatisticsMenu = 7,
    }

    public MenuControl? menuControl;
    public SceneObject? mainControl;
    public SceneObject? exitControl;

    /// <summary>The exit screen's states; entry 0 is its animated part.</summary>
    public SceneObject?[] exitStates = [];

    public Menus currentMenu = Menus.None;
    public SceneObject? currentScreen;

    /// <summary>Set by the shop camera's zoom while it moves.</summary>
    public bool isCameraMoving;
    public MenuAnimation? menuAnimation;

    public bool IsInAnimation() => menuAnimation.IsAlive() && menuAnimation.IsInAnimation();

    public bool IsCameraMoving() => isCameraMoving;

    /// <summary>The scene controller's start: the exit screen off, the main screen on.</summary>
    public void InitDefault()
    {
        if (exitControl.IsAlive()) exitControl.SetOn(false);
        if (ReferencesHolder.Instance is { levelsParent: { } levels } && levels.IsAlive()) levels.SetOn(false);
        if (menuAnimation.IsAlive()) menuAnimation.Init();
        SetStartMenuScreen();
        SetEndlessModeButtonState();
        SetState(exitStates, 0);
    }

    /// <summary>The tower, its upgrades and the menu catapult built, the main screen on show, the catapult's logic on.</summary>
    public void SetStartMenuScreen()
    {
        if (menuControl.IsAlive()) menuControl.InitSettings();
        ShowScreen(mainControl, Menus.MainMenu);
        if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(true);
    }

    /// <summary>No screen change animates and the shop camera stands still.</summary>
    public bool CanClickOnButton() => !isCameraMoving && !IsInAnimation();

    static void SetState(SceneObject?[] states, int on)
    {
        for (var i = 0; i < states.Length; i++)
            if (states[i].IsAlive()) states[i]!.SetOn(i == on);
    }
}
