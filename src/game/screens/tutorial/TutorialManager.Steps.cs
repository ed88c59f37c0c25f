using System.Numerics;
using Brinehold.Engine;
using View;
using Pointing = Logic.RectFlipperByRelativePosition.PointingDirection;

namespace Logic;

// How each step shows: the end screen's cut-outs, the clicking hand over an item-bar button while the
// battle holds still, and the common tear-down that ends every step.
public sealed partial class TutorialManager
{
    const float ClickHandDelay = 1f;
    const float ShowDelay = 0.125f;
    const float NextLevelDelay = 0.9f;
    const float ReplayDelay = 0.5f;
    const float UiOnDelay = 0.5f;
    static readonly Vector2 ResinTargetSize = new(0.07f, 0.07f);

    /// <summary>A second hole of the overlay: a world position and a size as shares of the screen.</summary>
    public sealed class AdditionalTarget(Vector2 worldPosition, Vector2 screenSize)
    {
        public Vector2 _worldPosition = worldPosition;
        public Vector2 _screenSize = screenSize;
    }

    Routine? _uiInteractionEnabler;
    Routine? _clickRoutine;
    Routine? _endScreenRoutine;

    void DoAction(TutorialSteps step)
    {
        switch (step)
        {
            case TutorialSteps.AimingAndHand: ShowHandAndAiming(); break;
            case TutorialSteps.AimingIfStay: SetAimingIfDoNothing(); break;
            case TutorialSteps.GoToNextLevel2: PointGoToNextLevel2(); break;
            case TutorialSteps.UseSkill: UseSkillTutorialHand(); break;
            case TutorialSteps.IfWeDie: PointReplayButtonIfWeDie(); break;
            case TutorialSteps.UseProjectile or TutorialSteps.UseProjectileSecondPhase: UseProjectileTutorialHand(step); break;
            case TutorialSteps.UseShield: UseShieldTutorialHand(); break;
            case TutorialSteps.UseResin: UseResinTutorialHand(); break;
            default: Log.Error($"The tutorial step {step} has no lesson to show."); break;
        }
    }

    void PointGoToNextLevel2() => PointEndScreenButton(TutorialSteps.GoToNextLevel2, NextLevelDelay, static c => c.CutoutNextLevelButton());

    void PointReplayButtonIfWeDie() => PointEndScreenButton(TutorialSteps.IfWeDie, ReplayDelay, static c => c.CutoutReplayButton());

    // The end screen's button gets the hole and the hand once the screen has come in; the blocker stays until the scene changes.
    void PointEndScreenButton(TutorialSteps step, float delay, Action<CutoutManager> cutout)
    {
        ToggleDisableButtons(true);
        _endScreenRoutine = Utilities.InvokeDelayedUnscaled(this, () =>
        {
            _endScreenRoutine = null;
            if (currentStep != step) return;
            if (CutoutManager.Instance is { } manager) cutout(manager);
        }, delay);
    }

    /// <summary>The blocker of the screen in use: the battle's, the main menu's over its shop, or its campaign screen's.</summary>
    public void ToggleDisableButtons(bool on)
    {
        var scene = Runtime.Require.Scenes.Active;
        if (scene.Name == "GameScene")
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

    void UseSkillTutorialHand() => StartItemBarStep(TutorialSteps.UseSkill, TryStartUseSkillTutorial());

    void UseProjectileTutorialHand(TutorialSteps step)
    {
        if (step is not (TutorialSteps.UseProjectile or TutorialSteps.UseProjectileSecondPhase)) return;
        StartItemBarStep(step, TryStartUseProjectileTutorial(step));
    }

    void UseShieldTutorialHand() => StartItemBarStep(TutorialSteps.UseShield, TryStartUseShieldTutorial());

    void UseResinTutorialHand() => StartItemBarStep(TutorialSteps.UseResin, TryStartUseResinTutorial());

    // A step whose button is missing leaves the queue unpassed and the queue goes on.
    void StartItemBarStep(TutorialSteps step, bool started)
    {
        if (started)
        {
            PrepareStartIngameTutorial();
            return;
        }
        PrepareEndIngameTutorial();
        if (_isTutorialExecuting) ExequtinTutorialQueueHandler(step);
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

    bool TryStartUseSkillTutorial()
    {
        var skills = CutoutManager.Instance?.ActiveSkillControls ?? [];
        // Attack skills before defence ones; a stable order keeps the bar's among equals.
        var button = skills.OrderBy(static s => (int)s.SkillType.GetPurpose()).FirstOrDefault();
        if (button is null)
        {
            currentStep = TutorialSteps.None;
            return false;
        }
        switch (button.SkillType.GetPurpose())
        {
            case SkillPurpose.Defence:
                StartTutorialClick(TutorialSteps.UseSkill, button.PointerTarget ?? button.Transform, button.Get<UiButton>(), Pointing.RightTop, null);
                break;
            case SkillPurpose.Attack:
                _dragRoutine = Utilities.InvokeDelayed(this, () => StartSkillDrag(button), ClickHandDelay);
                break;
            default:
                Log.Error($"A skill of purpose {button.SkillType.GetPurpose()} has no lesson: it is neither thrown nor pressed.");
                break;
        }
        return true;
    }

    bool TryStartUseProjectileTutorial(TutorialSteps step)
    {
        IngameShopControls? button = null;
        if (step == TutorialSteps.UseProjectile) button = CutoutManager.Instance?.ActiveProjectilesControls.FirstOrDefault();
        else if (GlobalLogic.instance.IsAlive() && GlobalLogic.instance._currentProjectileSlot == -1) MarkTutorialStateAsPassed(step);
        else button = CutoutManager.Instance?.ActiveDefaultProjectileControl;
        if (button is null)
        {
            currentStep = TutorialSteps.None;
            return false;
        }
        StartTutorialClick(step, button.PointerTarget ?? button.Transform, button.Get<UiButton>(), Pointing.LeftTop, null);
        return true;
    }

    bool TryStartUseShieldTutorial()
    {
        if (CutoutManager.Instance?.ActiveShieldControl is not { } shield)
        {
            currentStep = TutorialSteps.None;
            return false;
        }
        StartTutorialClick(TutorialSteps.UseShield, shield.PointerTarget ?? shield.Transform, shield.Get<UiButton>(), Pointing.LeftBot, null);
        return true;
    }

    bool TryStartUseResinTutorial()
    {
        if (CutoutManager.Instance?.ActiveResinControl is not { } resin || EnemyMeleeAttack.TutorialEnemy is not { } enemy)
        {
            currentStep = TutorialSteps.None;
            return false;
        }
        var second = new AdditionalTarget(enemy.Transform.Position2, ResinTargetSize);
        StartTutorialClick(TutorialSteps.UseResin, resin.PointerTarget ?? resin.Transform, resin.Get<UiButton>(), Pointing.LeftTop, second);
        return true;
    }

    /// <summary>
    /// A second on, the click hand over the button, the hole round it (the button lifted above the
    /// darkening; its click takes the hand away) and input back on. A step that ended meanwhile (passed,
    /// cut short by a death, or left with the battle) shows nothing and only gives input back.
    /// </summary>
    void StartTutorialClick(TutorialSteps step, Transform positionTarget, UiButton? button, Pointing pointerDirection, AdditionalTarget? additionalTarget)
    {
        StopRoutineOf(ref _clickRoutine);
        _clickRoutine = Utilities.InvokeDelayed(this, () =>
        {
            _clickRoutine = null;
            if (!StillShowing(step)) return;
            var hand = ClickHand;
            var position = new Vector3(PointOf(positionTarget), positionTarget.Position.Z);
            if (hand is not null) hand.handAction = TutorialHandMove.HandAction.Click;
            _clickRoutine = Utilities.InvokeDelayed(this, () =>
            {
                _clickRoutine = null;
                if (!StillShowing(step)) return;
                StopRoutineOf(ref _uiDisabler);
                var menu = GameMenuControl.instance;
                if (menu.IsAlive())
                {
                    menu.tutorialPanel?.SetOn(true);
                    menu.tutorialHand?.SetOn(false);
                }
                if (hand is not null)
                {
                    hand.HandClick(position);
                    hand.Get<RectFlipperByRelativePosition>()?.Point(pointerDirection);
                }
                if (CutoutManager.Instance is { } cutouts)
                {
                    cutouts.Cutout(button, () => hand?.Object.SetOn(false), true, true);
                    cutouts.Cutout(PointOf(positionTarget), cutouts.CurrentSize, true);
                    if (additionalTarget is not null && cutouts.cutoutImage.IsAlive())
                        cutouts.cutoutImage.ShowAdditionalPosition(additionalTarget._worldPosition, additionalTarget._screenSize, true);
                }
                EnableUIInteraction();
            }, ShowDelay);
        }, ClickHandDelay);
    }

    // The step is still the one shown; else its late parts give input back and stop.
    bool StillShowing(TutorialSteps step)
    {
        if (currentStep == step && !IsTutorialStatePassed(step)) return true;
        GiveInputBack();
        return false;
    }

    // Input the lesson took comes back, unless the battle is ending: its end holds input itself until its screen shows.
    void GiveInputBack()
    {
        if (_isPlayerDead || GlobalLogic.instance is { isGameEnded: true } or { willEndGame: true }) return;
        if (GameMenuControl.instance is { } menu && menu.IsAlive() && !menu.IsLevelPlaying) return;
        EnableUIInteraction();
    }

    /// <summary>Where the tutorial points at a target: an element's middle, else the object's place.</summary>
    public static Vector2 PointOf(Transform target) => target.Object.Get<UiRect>() is { } rect ? rect.WorldCenter : target.Position2;

    static TutorialHandMove? ClickHand =>
        GameMenuControl.instance.IsAlive() ? GameMenuControl.instance.tutorialClickHand?.Get<TutorialHandMove>() : null;

    static TutorialHandMove? DragHand =>
        GameMenuControl.instance.IsAlive() ? GameMenuControl.instance.tutorialHand?.Get<TutorialHandMove>() : null;

    /// <summary>
    /// Ends whatever step shows: the hint goes and the player's aiming help comes back, the hands and
    /// the overlay go, and the battle moves again.
    /// </summary>
    public void CompleteTutorialStep()
    {
        currentStep = TutorialSteps.None;
        ClearAimingHint();
        TrajectoryDrawer.Instance?.HideAllTrajectories();
        StopRoutineOf(ref _aimingTutorialDelayer);
        if (!GameMenuControl.instance.IsAlive()) return;
        var menu = GameMenuControl.instance;
        SkillHandParentToggle(false);
        if (DragHand is { } drag)
        {
            drag.Disable();
            drag.FadeHandOnly();
        }
        menu.tutorialClickHand?.SetOn(false);
        _tutorialHandTween.Stop();
        _tutorialHandTween = default;
        StopRoutineOf(ref _dragRoutine);
        if (CutoutManager.Instance is { } cutouts)
        {
            if (cutouts.cutoutImage.IsAlive()) cutouts.cutoutImage.HideAdditionalPosition();
            cutouts.Deactivate();
        }
        if (GlobalLogic.instance is { } battle && battle.IsAlive())
        {
            battle.ToggleEnemiesShoot = true;
            battle.ToggleCatapultLogic(true);
        }
        // A lesson ended in its lead-in took input and would not give it back: it comes back here.
        GiveInputBack();
    }

    // Leaving the battle: nothing that was still to show may show in the next scene.
    void StopPendingPresentations()
    {
        StopRoutineOf(ref _aimingTutorialDelayer);
        StopRoutineOf(ref _clickRoutine);
        StopRoutineOf(ref _dragRoutine);
        StopRoutineOf(ref _endScreenRoutine);
        StopRoutineOf(ref repeatingHand);
        StopRoutineOf(ref _uiInteractionEnabler);
        _tutorialHandTween.Stop();
        _tutorialHandTween = default;
    }
}
