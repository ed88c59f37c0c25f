namespace Logic;

public sealed partial class TutorialManager
{
    /// <summary>The player is holding an aim during the aiming step.</summary>
    public bool isAiming;

    /// <summary>The aiming step's delayed hand has appeared.</summary>
    public bool isAimingHandShown;

    /// <summary>Only while the aiming step runs: records whether the player aims.</summary>
    public void SetIsAiming(bool aim)
    {
        if (!isInTutorial || currentStep != TutorialSteps.AimingAndHand) return;
        isAiming = aim;
    }

    /// <summary>Only in the aiming step once its hand has shown: the player has aimed, so the step is done.</summary>
    public void DisableLevelAimingAndHand()
    {
        if (currentStep != TutorialSteps.AimingAndHand || !isAimingHandShown) return;
        isAimingHandShown = false;
        MarkTutorialStateAsPassed(TutorialSteps.AimingAndHand);
        currentStep = TutorialSteps.None;
    }
}
