/*
 * Runs the drag demonstration in stages that share one routine, one tween and one flag.
 * StartSkillDrag waits, opens the hole on the button and gives the hand functions for its two end
 * points, plus callbacks for moving and arriving. The callbacks then move the hole, either
 * straight to the icon or hand, or by a timed glide. CompleteTutorialStep in the same class stops
 * the routine and the tween and puts the icon back through SkillHandParentToggle.
 */
using System.Numerics;
using Brinehold.Engine;
using View;
using ZEM.Utils;

namespace Logic;

// The attack skill's lesson: the hand lifts the skill's icon off its button and drags it onto the
// first enemy, again and again, while the hole of the overlay follows the icon.
public sealed partial class TutorialManager
{
    const float HoleFollowSeconds = 1f;
    const float HoleReturnDelay = 1.7f;
    const float HoleReturnSeconds = 0.5f;
    const float VisibleIconAlpha = 0.2f;

    Tween _tutorialHandTween;
    /// <summary>
    /// Holds either the delayed start or the delayed return of the hole, so stopping it cancels
    /// whichever is pending.
    /// </summary>
    Routine? _dragRoutine;
    bool _holeFollowsHand;
    /// <summary>
    /// Null until StartSkillDrag has found a hand, which makes the way back in
    /// SkillHandParentToggle do nothing to the icon before then.
    /// </summary>
    Transform? cachedHandParent;
    int cachedSkillImageSibling;

    /// <summary>Where the skill drag ends now: the first enemy's stop, else the scene's mark.</summary>
    public static Vector2 SkillDragEnd()
    {
        var fallback = CutoutManager.Instance?.skillDragEndPosition?.Position2 ?? Vector2.Zero;
        var spawner = WavesSpawner.Instance;
        var ship = spawner?.FirstAliveWaterEnemy ?? spawner?.FirstAliveEnemy;
        if (!ship.IsAlive()) return fallback;
        // A moving ship is met at its destination, not where it is now; with a stop pending, or
        // without a live mover, its present position is used.
        if (ship.shipMovementController is { } mover && mover.IsAlive())
            return mover.IsStopPending ? ship.Transform.Position2 : mover.PositionToMove;
        return ship.Transform.Position2;
    }

    void StartSkillDrag(IngameShopControls button)
    {
        _dragRoutine = null;
        if (!StillShowing(TutorialSteps.UseSkill) || !button.IsAlive()) return;
        if (DragHand is not { } hand) return;
        // The method itself is handed over, not a point, so the end can be worked out afresh when
        // the enemies change.
        if (GameMenuControl.instance?.skillArea is { } area && area.IsAlive()) area.TutorialHitHintPosition = SkillDragEnd;
        hand.handAction = TutorialHandMove.HandAction.DragNDrop;
        cachedHandParent = hand.Transform.Parent;
        if (hand.CarriedImage is { } icon) cachedSkillImageSibling = icon.Transform.SiblingIndex;
        var target = button.PointerTarget ?? button.Transform;
        _dragRoutine = Utilities.InvokeDelayed(this, () =>
        {
            _dragRoutine = null;
            // The step may have ended or the button gone during the delay, so both are checked
            // again.
            if (!StillShowing(TutorialSteps.UseSkill) || !button.IsAlive()) return;
            SkillHandParentToggle(true);
            // A queue that has just ended hides the panel 2 s later; left running, that routine
            // could hide it in the middle of this lesson.
            StopRoutineOf(ref _uiDisabler);
            var menu = GameMenuControl.instance!;
            menu.tutorialPanel?.SetOn(true);
            menu.tutorialHand?.SetOn(true);
            if (CutoutManager.Instance is { } cutouts)
            {
                cutouts.Cutout(button.Transform, true, true);
                // Keeps the size left by the call above and moves only the centre, as the pointer
                // target may differ from the button.
                cutouts.Cutout(PointOf(target), cutouts.CurrentSize, true);
            }
            hand.SkillSprite = button.projectileImage?.Sprite;
            _holeFollowsHand = false;
            hand.StartDragNDrop(() => PointOf(target), SkillDragEnd, () => OnDragHandMove(hand), () => OnDragArriveStart(hand),
                () => OnDragArriveEnd(hand), TutorialHandMove.StartPosition.StartPosition);
            hand.Get<RectFlipperByRelativePosition>()?.Point(RectFlipperByRelativePosition.PointingDirection.RightTop);
            // Input comes back only now, with the hand set going, so that the player can make the
            // drag.
            EnableUIInteraction();
        }, ShowDelay);
    }

    /// <summary>
    /// The alpha must exceed 0.2: an icon at exactly 0.2 counts as hidden, and the hole follows the
    /// hand instead.
    /// </summary>
    static bool IconVisible(TutorialHandMove hand) =>
        hand.CarriedImage is { } icon && icon.Enabled && icon.Object.IsOnInTree && icon.Color.A > VisibleIconAlpha;

    void OnDragHandMove(TutorialHandMove hand)
    {
        if (!_holeFollowsHand || CutoutManager.Instance is not { } cutouts) return;
        Transform follow = IconVisible(hand) ? hand.CarriedImage!.Transform : hand.Transform;
        cutouts.Cutout(follow, false, false);
    }

    void OnDragArriveStart(TutorialHandMove hand)
    {
        _holeFollowsHand = true;
        if (!IconVisible(hand) || CutoutManager.Instance is not { } cutouts) return;
        var icon = hand.CarriedImage!.Transform;
        var from = cutouts.CurrentPosition;
        var size = cutouts.CurrentSize;
        _tutorialHandTween.Stop();
        _tutorialHandTween = ZEMExtensions.DOInterpolate(t =>
        {
            // The icon's place is read at each step, so the glide ends on it even if it moves:
            // from x 100 to 300, t 0.5 gives 200.
            cutouts.Cutout(from + (icon.Position2 - from) * System.Math.Clamp(t, 0f, 1f), size, false);
            if (t >= 1f) _holeFollowsHand = true;
        }, HoleFollowSeconds).OwnedBy(this);
    }

    void OnDragArriveEnd(TutorialHandMove hand)
    {
        _holeFollowsHand = false;
        // A return still waiting from an earlier arrival is dropped, so two never compete for the
        // hole.
        StopRoutineOf(ref _dragRoutine);
        _dragRoutine = Utilities.InvokeDelayedUnscaled(this, () =>
        {
            _dragRoutine = null;
            if (currentStep != TutorialSteps.UseSkill || CutoutManager.Instance is not { } cutouts || !hand.IsAlive()) return;
            var size = cutouts.CurrentSize;
            var end = SkillDragEnd();
            _tutorialHandTween.Stop();
            _tutorialHandTween = ZEMExtensions.DOInterpolate(t =>
            {
                var centre = hand.Get<UiRect>() is { } r ? r.WorldCenter : hand.Transform.Position2;
                // The end stays fixed while the hand is read anew: from x 800 towards 200, t 0.25
                // gives 650.
                cutouts.Cutout(end + (centre - end) * System.Math.Clamp(t, 0f, 1f), size, false);
                if (t >= 1f) _holeFollowsHand = true;
            }, HoleReturnSeconds).OwnedBy(this);
        }, HoleReturnDelay);
    }

    /// <summary>Out: the carried icon goes under the hand's parent, the hand over it. Back: the icon returns where it belongs.</summary>
    public void SkillHandParentToggle(bool isOut)
    {
        if (DragHand is not { } hand) return;
        var icon = hand.CarriedImage;
        if (isOut)
        {
            if (icon is not null && hand.Transform.Parent is { } parent)
            {
                // Read before the parent changes and applied after, so the icon does not jump on
                // screen.
                var at = icon.Transform.Position2;
                icon.Transform.SetParent(parent);
                icon.Transform.MoveToLast();
                UiPlacement.PlaceAtWorld(icon.Transform, at);
            }
            // Must come after the icon's own move to last, or the icon would cover the hand.
            hand.Transform.MoveToLast();
            return;
        }
        if (icon is not null && cachedHandParent is not null && !cachedHandParent.Object.IsDestroyed)
        {
            var at = icon.Transform.Position2;
            icon.Transform.SetParent(cachedHandParent);
            // The index counts among the new parent's children, so it is set after SetParent.
            icon.Transform.SiblingIndex = cachedSkillImageSibling;
            UiPlacement.PlaceAtWorld(icon.Transform, at);
        }
    }
}
