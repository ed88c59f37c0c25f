namespace Logic;

// The developer reset: the tutorial as on a first launch.
public sealed partial class TutorialManager
{
    public void ResetTutorialState(TutorialSteps step) => Store.SetInt(PassedKeyPrefix + step, 0);

    /// <summary>
    /// Every step not passed, None included, the first-run tutorial not finished, nothing current and an
    /// empty queue (stored, as always, when the manager goes). The next launch runs the tutorial again.
    /// </summary>
    public void ResetTutorial()
    {
        SetTutorialState(0);
        foreach (var step in Enum.GetValues<TutorialSteps>()) ResetTutorialState(step);
        isInTutorial = false;
        currentStep = TutorialSteps.None;
        _stepsQueue = new TutoralStepsQueue();
    }
}
