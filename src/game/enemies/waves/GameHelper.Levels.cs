namespace Logic;

// The switch: what each level start, interruption and end does to the counters and the state.
public sealed partial class GameHelper
{
    static bool InLevelMode => LevelManager.Instance is { IsInLevelMode: true };

    static int CurrentLevel => LevelManager.Instance?.CurrentLevel ?? 0;

    void OnLevelStarts()
    {
        if (!InLevelMode)
        {
            // An endless battle uses up the first start and counts nothing.
            Reset();
            _firstStartHandled = true;
            return;
        }
        if (!_firstStartHandled)
        {
            Reset();
            _firstStartHandled = true;
            _firstLevelHandled = false;
            FirstLevelHandled?.Invoke(false);
            _observedLevel = CurrentLevel;
            IsActive = true;
            return;
        }
        if (CurrentLevel != _observedLevel)
        {
            Reset();
            _observedLevel = CurrentLevel;
            return;
        }
        if (!_firstLevelHandled)
        {
            IsActive = true;
            return;
        }
        // Below the minimum the experiment is not run; a failed one leaves the state as it was.
        if (_failureCount >= Current.MinimumFailuresCountToActivateGameHelper && _activationConstraint.DoExperiment()) IsActive = true;
    }

    void OnLevelInterrupted() => IsActive = false;

    void OnLevelCompleted(bool success)
    {
        if (success || !InLevelMode)
        {
            Reset();
            return;
        }
        _failureCount++;
        FailureCountChanged?.Invoke();
    }

    void Reset()
    {
        _observedLevel = 0;
        _failureCount = 0;
        _firstLevelHandled = true;
        FirstLevelHandled?.Invoke(true);
        IsActive = false;
    }
}
