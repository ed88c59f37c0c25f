using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Sits on an endless-mode button: while the endless mode is locked the button cannot be pressed and
/// its timer text counts the lock down once a second of real time, "{0:D2}:{1:D2}" (minutes of the hour
/// and seconds); at 0 the button is free again.
/// </summary>
public sealed class EndlessModeButtonLockerUI : Component
{
    public UiText? _timer;
    public UiButton? _button;

    /// <summary>Unlocked whenever the game is in level mode.</summary>
    public bool _onlyInEndlessMode;

    public BoundEvent OnButtonLocked { get; } = new();
    public BoundEvent OnButtonUnlocked { get; } = new();

    float _remainingSeconds;
    Routine? _timerRoutine;
    // The countdown's own tick: the routine ends by returning, not by being stopped from inside.
    bool ticking;

    protected override void OnEnable() => Utilities.InvokeSkipOneFrame(this, Refresh);

    protected override void OnDisable() => StopAllRoutines();

    void Refresh()
    {
        var locker = EndlessModeLocker.Instance;
        var levelMode = LevelManager.Instance.IsAlive() && LevelManager.Instance.IsInLevelMode;
        if (_onlyInEndlessMode && levelMode || !locker.IsAlive() || locker.EndlessModeUnlockRemainingTimeSeconds <= 0f && !locker.IsLockPending)
            UnlockButton();
        else LockButton();
    }

    public void LockButton()
    {
        // Whole seconds, rounded up: a fresh ten-minute rest reads 10:00, not the 09:59 its first fraction of a second would give.
        _remainingSeconds = EndlessModeLocker.Instance.IsAlive() ? MathF.Ceiling(EndlessModeLocker.Instance.EndlessModeUnlockRemainingTimeSeconds) : 0f;
        if (_button is not null) _button.Interactable = false;
        if (_timer is not null)
        {
            StopRoutine(_timerRoutine);
            _timerRoutine = StartRoutine(Ticking());
        }
        OnButtonLocked.Raise();
    }

    public void UnlockButton()
    {
        if (_button is not null) _button.Interactable = true;
        OnButtonUnlocked.Raise();
    }

    /// <summary>One second of the countdown: the text shows what is left, or at 0 the button is unlocked and the countdown stops.</summary>
    public void Timer()
    {
        if (_remainingSeconds <= 0f)
        {
            var routine = _timerRoutine;
            _timerRoutine = null;
            if (!ticking) StopRoutine(routine);
            UnlockButton();
            return;
        }
        if (_timer is not null) _timer.Text = Utilities.FormatSecondsNoHours(_remainingSeconds);
        _remainingSeconds -= 1f;
    }

    IEnumerator<Wait?> Ticking()
    {
        var second = Wait.RealSeconds(1f);
        while (true)
        {
            var last = _remainingSeconds <= 0f;
            ticking = true;
            Timer();
            ticking = false;
            if (last) yield break;
            yield return second;
        }
    }
}
