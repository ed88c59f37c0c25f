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

    /// <summary>The exit screen's rating states: entry 0 off, entries 1 and 2 on from the start.</summary>
    public SceneObject?[] rateStates = [];

    /// <summary>The rate-us pop-up is offered from the level after this one.</summary>
    public static int MIN_LEVEL_FOR_RATEUS_POPUP = 10;

    public Menus currentMenu = Menus.None;
    public Menus previousMenu = Menus.MainMenu;
    public SceneObject? currentScreen;

    /// <summary>Dark cover shown while the first battle starts.</summary>
    public UiImage? darkBackground;

    /// <summary>Input cover the tutorial switches.</summary>
    public SceneObject? disableInteractionsImage;

    /// <summary>The blur over the menu's background.</summary>
    public TweenEffectBase? backgroundBlur;

    /// <summary>Set by the shop camera's zoom while it moves.</summary>
    public bool isCameraMoving;
    public MenuAnimation? menuAnimation;

    public bool IsInAnimation() => menuAnimation.IsAlive() && menuAnimation.IsInAnimation();

    public bool IsCameraMoving() => isCameraMoving;

    /// <summary>
    /// The scene controller's start: the info, settings and exit screens off; then the main screen, or,
    /// for a player who has not yet sunk a ship in the first battle, straight on to that battle.
    /// </summary>
    public void InitDefault()
    {
        foreach (var screen in new[] { infoControl, GDPRControl, settingsControl, exitControl })
            if (screen.IsAlive()) screen.SetOn(false);
        if (statisticsUI.IsAlive()) statisticsUI.Object.SetOn(false);
        if (ReferencesHolder.Instance is { levelsParent: { } levels } && levels.IsAlive()) levels.SetOn(false);
        if (menuAnimation.IsAlive()) menuAnimation.Init();
        if (FirstBattleAhead)
        {
            StartTutorialLevel();
        }
        else
        {
            if (darkBackground.IsAlive()) darkBackground.Object.SetOn(false);
            SetStartMenuScreen();
        }
        SetEndlessModeButtonState();
        SetState(rateStates, 1);
        if (rateStates.Length > 2 && rateStates[2].IsAlive()) rateStates[2]!.SetOn(true);
        SetState(exitStates, 0);
    }

    // The first battle is the first lesson: the menu waits until its first ship has been sunk.
    static bool FirstBattleAhead =>
        TutorialManager.Instance is { } tutorial && tutorial.IsAlive() && !tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.AimingAndHand);

    /// <summary>
    /// The dark cover over the menu and its main screen off; at the end of the frame the menu catapult
    /// stops and the first battle loads through the loading screen.
    /// </summary>
    public void StartTutorialLevel()
    {
        if (darkBackground.IsAlive()) darkBackground.Object.SetOn(true);
        if (mainControl.IsAlive()) mainControl.SetOn(false);
        Utilities.InvokeWaitEndOfFrame(this, () =>
        {
            if (menuControl.IsAlive()) menuControl.ToggleCatapultLogic(false);
            if (LevelManager.Instance.IsAlive()) LevelManager.Instance.LoadTutorialLevel();
            else Log.Error("No level progress store to start the first battle.");
        });
    }

    /// <summary>Shows or hides the tutorial's input cover.</summary>
    public void ToggleDisableInteractionsImage(bool isOn)
    {
        if (disableInteractionsImage.IsAlive()) disableInteractionsImage.SetOn(isOn);
    }

    /// <summary>Plays the background's blur in, or out.</summary>
    public void ToggleBackgroundBlur(bool isActive)
    {
        if (!backgroundBlur.IsAlive()) return;
        if (isActive) backgroundBlur.Play();
        else backgroundBlur.PlayReversed();
    }

    /// <summary>The tower, its upgrades and the menu catapult built, the main screen on show over the blurred background, the catapult's logic on.</summary>
    public void SetStartMenuScreen()
    {
        if (menuControl.IsAlive()) menuControl.InitSettings();
        ToggleBackgroundBlur(true);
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
