using System.Numerics;
using Brinehold.Engine;
using View;
using Pointing = Logic.RectFlipperByRelativePosition.PointingDirection;

namespace Logic;

// The item-bar lessons: a second on, the clicking hand over the skill, shot, shield or resin button,
// with the button lifted through the overlay, while the battle holds still.
public sealed partial class TutorialManager
{
    const float ClickHandDelay = 1f;
    const float ShowDelay = 0.125f;
    static readonly Vector2 ResinTargetSize = new(0.07f, 0.07f);

    /// <summary>A second hole of the overlay: a world position and a size as shares of the screen.</summary>
    public sealed class AdditionalTarget(Vector2 worldPosition, Vector2 screenSize)
    {
        public Vector2 _worldPosition = worldPosition;
        public Vector2 _screenSize = screenSize;
    }

    Routine? _clickRoutine;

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
                    // In right-hand play the bar runs in from the right edge: a hand hanging down to the right of its
                    // button would leave the screen there, so it comes at the button from the left.
                    var rightHand = menu.IsAlive() && menu.flipElement < 0;
                    hand.Get<RectFlipperByRelativePosition>()?.Point(rightHand ? RectFlipperByRelativePosition.FromTheLeft(pointerDirection) : pointerDirection);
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
}
