using Logic;

namespace Brinehold.Game.Tests;

/// <summary>Progress a test starts from, stored before the first scene loads.</summary>
public static class FirstLesson
{
    /// <summary>
    /// A player who has sunk a ship in the first battle: the main menu opens as itself instead of going
    /// on to that battle. Nothing else of the tutorial is passed.
    /// </summary>
    public static void PastTheFirstLesson(this Testing.Game game) =>
        game.Store.SetInt("Is_Tutorial_State_Passed_" + TutorialManager.TutorialSteps.AimingAndHand, 1);
}
