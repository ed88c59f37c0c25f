using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Which lesson each step shows, the end screen's cut-outs, and the common tear-down that ends every step.
public sealed partial class TutorialManager
{
    const float NextLevelDelay = 0.9f;
    const float ReplayDelay = 0.5f;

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
