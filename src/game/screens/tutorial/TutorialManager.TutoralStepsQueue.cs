namespace Logic;

public sealed partial class TutorialManager
{
    /// <summary>
    /// The steps other parts of the game asked for, kept in the store. The list is used from its end: the
    /// last element plays next, so a new request waits behind the older ones; the two projectile steps
    /// always go to the front, the second phase before the first, so they play last.
    /// </summary>
    [Serializable]
    public sealed class TutoralStepsQueue : AEngineJsonSavable
    {
        public List<TutorialSteps> _stepsQueueList = [];

        public override string PrefsKey => "TUTORIAL_MANAGER_TutoralStepsQueue";

        /// <summary>Adds the step unless it is there already.</summary>
        public bool Enqueue(TutorialSteps step)
        {
            if (_stepsQueueList.Contains(step)) return false;
            _stepsQueueList.Insert(0, step);
            ToFront(TutorialSteps.UseProjectile);
            ToFront(TutorialSteps.UseProjectileSecondPhase);
            return true;
        }

        /// <summary>The next step, or <see cref="TutorialSteps.None"/> when none waits.</summary>
        public TutorialSteps Peek() => _stepsQueueList.Count == 0 ? TutorialSteps.None : _stepsQueueList[^1];

        public TutorialSteps Dequeue()
        {
            var step = Peek();
            if (_stepsQueueList.Count > 0) _stepsQueueList.RemoveAt(_stepsQueueList.Count - 1);
            return step;
        }

        public bool HasValideStates(TutorialManager manager) => _stepsQueueList.Exists(s => IsValideState(manager, s));

        public void RemoveAllInvalideStates(TutorialManager manager) => _stepsQueueList.RemoveAll(s => !IsValideState(manager, s));

        public bool Contains(TutorialSteps step) => _stepsQueueList.Contains(step);

        /// <summary>A step worth playing: a real one, not yet passed.</summary>
        static bool IsValideState(TutorialManager manager, TutorialSteps step) => step != TutorialSteps.None && !manager.IsTutorialStatePassed(step);

        void ToFront(TutorialSteps step)
        {
            var at = _stepsQueueList.IndexOf(step);
            if (at <= 0) return;
            _stepsQueueList.RemoveAt(at);
            _stepsQueueList.Insert(0, step);
        }
    }
}
