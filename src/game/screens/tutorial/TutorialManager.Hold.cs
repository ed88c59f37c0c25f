using Brinehold.Engine;
using View;

namespace Logic;

// The battle held still while a lesson shows, and the blockers that take the screen's input meanwhile.
public sealed partial class TutorialManager
{
    const float UiOnDelay = 0.5f;

    Routine? _uiInteractionEnabler;

    /// <summary>The blocker of the screen in use: the battle's, the main menu's over its shop, or its campaign screen's.</summary>
    public void ToggleDisableButtons(bool on)
    {
        var scene = Runtime.Require.Scenes.Active;
        if (scene.Name == DRU_ScenesLoader.GameSceneName)
        {
            GameMenuControl.instance?.ToggleDisableInteractionsImage(on);
            return;
        }
        if (scene.Name != "MainScene" || scene.Find<GUIControl_MainMenu>() is not { } menu) return;
        switch (menu.currentMenu)
        {
            case GUIControl_MainMenu.Menus.ShopFromMainMenu or GUIControl_MainMenu.Menus.ShopFromCampaign:
                menu.ToggleDisableInteractionsImage(on);
                break;
            case GUIControl_MainMenu.Menus.CampaignMode:
                CutoutManager.Instance?.disableInteractionsMap?.SetOn(on);
                break;
        }
    }

    /// <summary>The battle holds still: no enemy fire, no catapult, no enemy shots in the air, and no input but what the step lifts.</summary>
    public void PrepareStartIngameTutorial()
    {
        if (GlobalLogic.instance is { } battle && battle.IsAlive())
        {
            battle.ToggleEnemiesShootImmediate(false);
            battle.ToggleCatapultLogic(false);
            battle.ClearEnemyProjectiles();
        }
        // A pull the player was drawing stops with the catapult: its dots would stay over the darkened screen.
        AimingHelper.Instance?.CancelAiming();
        DisableUIInteraction();
    }

    public void PrepareEndIngameTutorial()
    {
        if (GlobalLogic.instance is { } battle && battle.IsAlive())
        {
            battle.ToggleEnemiesShoot = true;
            battle.ToggleCatapultLogic(true);
        }
        EnableUIInteraction();
    }

    public void DisableUIInteraction()
    {
        StopRoutineOf(ref _uiInteractionEnabler);
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.ToggleUI_Interaction(false);
    }

    public void EnableUIInteraction()
    {
        StopRoutineOf(ref _uiInteractionEnabler);
        _uiInteractionEnabler = Utilities.InvokeDelayed(this, () =>
        {
            _uiInteractionEnabler = null;
            if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.ToggleUI_Interaction(true);
        }, UiOnDelay);
    }

    // Input the lesson took comes back, unless the battle is ending: its end holds input itself until its screen shows.
    void GiveInputBack()
    {
        if (_isPlayerDead || GlobalLogic.instance is { isGameEnded: true } or { willEndGame: true }) return;
        if (GameMenuControl.instance is { } menu && menu.IsAlive() && !menu.IsLevelPlaying) return;
        EnableUIInteraction();
    }
}
