using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The guided tutorial: the steps, and which of them the player has passed, each under
/// "Is_Tutorial_State_Passed_" + the step's name; "Tutorial_Main" 1 means the first-run tutorial is over.
/// Kept across scene loads; a later copy removes its whole object.
/// </summary>
public sealed partial class TutorialManager : KeptComponent<TutorialManager>
{
    /// <summary>The steps; their names are part of stored keys.</summary>
    public enum TutorialSteps
    {
        None = -1,
        AimingAndHand = 0,
        AimingIfStay = 1,
        GoToNextLevel2 = 2,
        UseSkill = 3,
        IfWeDie = 4,
        UseProjectile = 5,
        UseShield = 6,
        UseResin = 7,
        UseProjectileSecondPhase = 8,
    }

    const string PassedKeyPrefix = "Is_Tutorial_State_Passed_";
    const string TutorialMainKey = "Tutorial_Main";

    public static TutorialManager? Instance => Kept;

    /// <summary>The step being shown; <see cref="TutorialSteps.None"/> when none runs.</summary>
    public TutorialSteps currentStep = TutorialSteps.None;

    /// <summary>True while the first-run tutorial is not finished.</summary>
    public bool isInTutorial;

    /// <summary>Wave ships destroyed while the tutorial runs; the wave spawner counts them.</summary>
    public int killedShipsInTutorial;

    public TutorialSteps CurrentStep => currentStep;

    static KeyValueStore Store => Runtime.Require.Store;

    public static bool IsInTutorial() => Store.GetInt(TutorialMainKey) != 1;

    public bool IsTutorialStatePassed(TutorialSteps step) => Store.GetInt(PassedKeyPrefix + step) == 1;

    public void MarkTutorialStateAsPassed(TutorialSteps step) => Store.SetInt(PassedKeyPrefix + step, 1);

    /// <summary>The key that tells whether the running version of the game has started before.</summary>
    public static string TUTORIAL_MANAGER_FIRST_START => "tutorial_manager_first_start_at_app_v" + GetApplicationVersion.ApplicationVersion;

    /// <summary>
    /// Passes a step once: its flag is stored, it stops being the current step, <see cref="OnTutorialStepPassed"/>
    /// is raised, and a playing queue goes on with its next step. A step passed already changes nothing.
    /// </summary>
    public void CompleteTutorialStep(TutorialSteps step)
    {
        if (IsTutorialStatePassed(step)) return;
        MarkTutorialStateAsPassed(step);
        // The first kill ends the first lesson: its words and hand leave with it.
        if (step == TutorialSteps.AimingAndHand && GameMenuControl.instance.IsAlive()) GameMenuControl.instance.DisableLevelTutorial();
        CompleteTutorialStep();
        OnTutorialStepPassed?.Invoke(step);
        if (_isTutorialExecuting) ExequtinTutorialQueueHandler(step);
    }

    /// <summary>Asks for a step to be played from the queue, unless it is passed or queued already.</summary>
    public void ScheduleTutorialStep(TutorialSteps step)
    {
        if (IsTutorialStatePassed(step) || !_stepsQueue.Enqueue(step)) return;
        OnTutorialStepQueueChanged?.Invoke();
    }

    /// <summary>Whether the step waits in the queue.</summary>
    public bool IsScheduled(TutorialSteps step) => _stepsQueue.Contains(step);

    public void SetTutorialState(int state) => Store.SetInt(TutorialMainKey, state);

    /// <summary>
    /// Leaving the battle: the first battle's aiming steps count as passed, the aiming hint goes and the
    /// player's aiming help comes back, and the first-run tutorial is over (whichever way it was left).
    /// A queue that was playing stops, so that the next battle plays it again.
    /// </summary>
    public void ExitFromTutorial()
    {
        MarkTutorialStateAsPassed(TutorialSteps.AimingAndHand);
        MarkTutorialStateAsPassed(TutorialSteps.AimingIfStay);
        ClearAimingHint();
        SetTutorialState(1);
        isInTutorial = false;
        currentStep = TutorialSteps.None;
        _isTutorialExecuting = false;
        StopPendingPresentations();
    }

    void SceneChangedHandler(string from, string to)
    {
        if (from == DRU_ScenesLoader.GameSceneName) ExitFromTutorial();
    }

    /// <summary>
    /// Marks passed the steps that no longer make sense, as after a cloud load: every step (None too) once
    /// the tutorial is over; during it, the aiming and death steps past level 1 and the skill step once a
    /// skill is in a slot.
    /// </summary>
    public void DisableIrrelevantTutorialSteps()
    {
        try
        {
            if (!isInTutorial)
            {
                foreach (var step in Enum.GetValues<TutorialSteps>()) MarkTutorialStateAsPassed(step);
                return;
            }
            if (LevelManager.LastUnlockedLevel >= 2)
            {
                MarkTutorialStateAsPassed(TutorialSteps.AimingAndHand);
                MarkTutorialStateAsPassed(TutorialSteps.AimingIfStay);
                MarkTutorialStateAsPassed(TutorialSteps.IfWeDie);
            }
            if (SkillsControl.instance.IsAlive() && Array.Exists(SkillsControl.instance.skillIndexes, static s => s >= 0))
                MarkTutorialStateAsPassed(TutorialSteps.UseSkill);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    protected override void OnKeptWake()
    {
        _stepsQueue.Load();
        Listen(true);
        _aimingTrajectoryId = Guid.NewGuid().GetHashCode();
        isInTutorial = IsInTutorial();
    }

    // The scene loader may be placed after this manager; it is looked for again before the first frame.
    // A new version of the game passes the steps that no longer fit the player's progress.
    protected override void OnBegin()
    {
        if (Instance != this) return;
        if (listenedLoader is null) ListenToLoader();
        CacheAimingSettings();
        if (Store.GetInt(TUTORIAL_MANAGER_FIRST_START, 1) != 1) return;
        Store.SetInt(TUTORIAL_MANAGER_FIRST_START, 0);
        DisableIrrelevantTutorialSteps();
    }

    protected override void OnKeptRemove()
    {
        _stepsQueue.Save();
        Listen(false);
        // A game quit while the first day's hint is drawn leaves no aiming listener behind.
        if (_hintListening) CatapultLogic.Aiming -= AimingHandler;
        _hintListening = false;
    }

    DRU_ScenesLoader? listenedLoader;

    void Listen(bool on)
    {
        if (on)
        {
            ListenToLoader();
            EventManager.ZEMEvents.PlayerDeath += PlayerDeathEventHandler;
            EventManager.ZEMEvents.OnPlayerRespawn += PlayerRespawnHandler;
            return;
        }
        if (listenedLoader.IsAlive()) listenedLoader.OnRequestSceneLoading -= SceneChangedHandler;
        listenedLoader = null;
        EventManager.ZEMEvents.PlayerDeath -= PlayerDeathEventHandler;
        EventManager.ZEMEvents.OnPlayerRespawn -= PlayerRespawnHandler;
    }

    void ListenToLoader()
    {
        if (!DRU_ScenesLoader.Instance.IsAlive()) return;
        listenedLoader = DRU_ScenesLoader.Instance;
        listenedLoader.OnRequestSceneLoading += SceneChangedHandler;
    }
}
