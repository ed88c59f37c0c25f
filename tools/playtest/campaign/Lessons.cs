using System.Numerics;
using Brinehold.Engine;
using Logic;
using View;
using Steps = Logic.TutorialManager.TutorialSteps;

namespace Brinehold.Playtest;

/// <summary>
/// The battle's lessons as a new player follows them: while a lesson holds the battle still and its
/// hand points at an item-bar button, the player presses that button, or, for a skill that is thrown,
/// drags it out of its button onto the ship the hand drags it to.
/// </summary>
static class Lessons
{
    /// <summary>The press the lesson on show waits for, once its hand has come; null while none waits.</summary>
    public static (Vector2 From, Vector2? To)? Waiting(Camera camera)
    {
        if (TutorialManager.Instance is not { } tutorial || !tutorial.IsAlive() || CutoutManager.Instance is not { } cutouts) return null;
        if (GameMenuControl.instance is not { } menu || !menu.IsAlive()) return null;
        var step = tutorial.currentStep;
        var clickHand = menu.tutorialClickHand is { } c && c.IsOnInTree;
        var dragHand = menu.tutorialHand is { } d && d.IsOnInTree;
        Component? button = step switch
        {
            Steps.UseProjectile => cutouts.ActiveProjectilesControls.FirstOrDefault(),
            Steps.UseProjectileSecondPhase => cutouts.ActiveDefaultProjectileControl,
            Steps.UseShield => cutouts.ActiveShieldControl,
            Steps.UseResin => cutouts.ActiveResinControl,
            Steps.UseSkill => cutouts.ActiveSkillControls.OrderBy(static s => (int)s.SkillType.GetPurpose()).FirstOrDefault(),
            _ => null,
        };
        if (button?.Get<UiRect>() is not { } rect) return null;
        var from = camera.WorldToScreen(rect.WorldCenter);
        if (step == Steps.UseSkill && button is IngameShopControls skill && skill.SkillType.GetPurpose() == SkillPurpose.Attack)
        {
            if (!dragHand) return null;
            var end = TutorialManager.SkillDragEnd();
            return (from, new Vector2(camera.WorldToScreen(end).X, Camera.ReferenceHeight / 3f));
        }
        return clickHand ? (from, null) : null;
    }
}
