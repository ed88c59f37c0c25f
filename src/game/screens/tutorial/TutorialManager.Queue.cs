using Brinehold.Engine;

namespace Logic;

// Playing the requested steps one after another in a battle, and the end of the first-run tutorial.
public sealed partial class TutorialManager
{
    const float QueueStartDelay = 0.2f;
    const float WellDoneDelay = 0.5f;
    const float PanelOffDelay = 2f;

    TutoralStepsQueue _stepsQueue = new();
    bool _isTutorialExecuting;
    bool _isPlayerDead;
    Routine? _uiDisabler;

    /// <summary>A step was added to the queue.</summary>
    public event Action? OnTutorialStepQueueChanged;

    /// <summary>A step was passed through <see cref="CompleteTutorialStep"/>.</summary>
    public event Action<TutorialSteps>? OnTutorialStepPassed;

    /// <summary>The queue is being played.</summary>
    public bool IsTutorialQeueExecuting => _isTutorialExecuting;

    /// <summary>Starts a step outside the queue and shows it; the caller has checked that it is not passed.</summary>
    public void SetTutorialStep(TutorialSteps step)
    {
        // A first-day aiming lesson still showing gives way: its hint and hand go.
        if (currentStep is TutorialSteps.AimingAndHand or TutorialSteps.AimingIfStay && step != currentStep) EndAimingLesson();
        currentStep = step;
        DoAction(step);
    }

    /// <summary>The next step worth playing, or <see cref="TutorialSteps.None"/>.</summary>
    public TutorialSteps PeekNextStep()
    {
        _stepsQueue.RemoveAllInvalideStates(this);
        return _stepsQueue.Peek();
    }

    /// <summary>
    /// Starts playing the queue 0.2 s on, unless the player is dead or nothing worth playing waits. When
    /// the time comes it looks again: a queue already playing, a death meanwhile or no step left worth
    /// playing leaves everything as it is, input included.
    /// </summary>
    public void StartExequtingTutorialQueue()
    {
        if (_isPlayerDead) return;
        _stepsQueue.RemoveAllInvalideStates(this);
        if (_stepsQueue.Peek() == TutorialSteps.None) return;
        TrajectoryDrawer.Instance?.HideAllTrajectories();
        Utilities.InvokeDelayed(this, () =>
        {
            if (_isPlayerDead || _isTutorialExecuting) return;
            _stepsQueue.RemoveAllInvalideStates(this);
            if (!_stepsQueue.HasValideStates(this)) return;
            DisableUIInteraction();
            _isTutorialExecuting = true;
            StartTutorialText();
            ExequtinTutorialQueueHandler(TutorialSteps.None);
        }, QueueStartDelay);
    }

    static void StartTutorialText()
    {
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.Tutorial_StartText();
    }

    /// <summary>After <paramref name="step"/>: it leaves the queue when it is the next one, then the next valid step plays or the queue ends.</summary>
    public void ExequtinTutorialQueueHandler(TutorialSteps step)
    {
        if (step == _stepsQueue.Peek()) _stepsQueue.Dequeue();
        if (_stepsQueue.HasValideStates(this)) ExequteNextTutorialStep();
        else EndTutorialQueue();
    }

    // The step stays queued while it is shown and leaves when it is passed.
    void ExequteNextTutorialStep()
    {
        _stepsQueue.RemoveAllInvalideStates(this);
        currentStep = _stepsQueue.Peek();
        DoAction(currentStep);
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.ShowTutorialHint(Hint(currentStep));
    }

    /// <summary>What a step of the battle asks of the player, in a line under the tutorial's word.</summary>
    public static string Hint(TutorialSteps step) => step switch
    {
        TutorialSteps.AimingAndHand => "Pull back and let go to throw",
        TutorialSteps.UseSkill => "Drag the skill out of its slot onto a ship",
        TutorialSteps.UseProjectile => "Click the new shot to load it for your throws",
        // The hand is over the stone now: back to the shot that never runs out.
        TutorialSteps.UseProjectileSecondPhase => "Click the stone to throw it again: it never runs out",
        TutorialSteps.UseShield => "Click the shield to catch the enemy's shots",
        TutorialSteps.UseResin => "Click the resin pot to pour it on the boarders",
        _ => "",
    };

    /// <summary>The queue is done: "Well Done" in 0.5 s, the panel leaves in 2 s, and the first-run tutorial is over now.</summary>
    public void EndTutorialQueue()
    {
        Utilities.InvokeDelayed(this, static () =>
        {
            if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.TutorialFinish_WellDone();
        }, WellDoneDelay);
        _uiDisabler = Utilities.InvokeDelayed(this, () =>
        {
            _uiDisabler = null;
            DisableTutorialUI();
        }, PanelOffDelay);
        isInTutorial = false;
        currentStep = TutorialSteps.None;
        _isTutorialExecuting = false;
        SetTutorialState(1);
    }

    /// <summary>The player died while a queued step showed: the tutorial ends, the step stays queued unpassed.</summary>
    void InterruptTutorialQueue()
    {
        CompleteTutorialStep();
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.DisableTutorialText();
        DisableTutorialUI();
        isInTutorial = false;
        currentStep = TutorialSteps.None;
        _isTutorialExecuting = false;
        SetTutorialState(1);
    }

    static void DisableTutorialUI()
    {
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.HideTutorialPanel();
    }

    void PlayerDeathEventHandler()
    {
        _isPlayerDead = true;
        if (_isTutorialExecuting) InterruptTutorialQueue();
    }

    void PlayerRespawnHandler() => _isPlayerDead = false;
}
