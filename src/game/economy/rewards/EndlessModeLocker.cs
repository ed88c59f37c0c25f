using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Locks the endless mode for a while after a number of endless games (or revives in them), or when the
/// player leaves an endless game for the main menu or the shop. The lock is first pending and takes
/// effect when the main menu comes up, which stores its end (universal time); the end survives restarts,
/// the pending state and the count live in memory. Kept across scenes: the first instance stays.
/// </summary>
public sealed class EndlessModeLocker : KeptComponent<EndlessModeLocker>
{
    /// <summary>Makes the stored key this locker's own; a fixed text that content sets.</summary>
    public string _guid = "";
    public float _lockDurationInsSconds = 600f;
    public int _allowedGameCount = 2;

    /// <summary>Off unless content switches it on: then nothing ever locks.</summary>
    public bool _lockerEnabled;

    int _currenReplayCount;
    bool _ramainToLock;
    Scenes? _scenes;

    public static EndlessModeLocker? Instance => Kept;

    /// <summary>An ended game's locker is not this game's.</summary>
    internal static void Prepare() => ForgetKept();

    string Key => _guid + "_EndlessModeLocker_RemainingTime";

    /// <summary>Seconds until the stored lock ends; 0 or less when none runs (a missing or unreadable end counts as now).</summary>
    public float EndlessModeUnlockRemainingTimeSeconds
    {
        get
        {
            var now = WallClock.UtcNow;
            return (float)(now.LoadDateTime(Key) - now).TotalSeconds;
        }
    }

    /// <summary>A lock runs or is pending.</summary>
    public bool IsEndlessModeLocked => EndlessModeUnlockRemainingTimeSeconds > 0f || _ramainToLock;

    public bool IsLockPending => _ramainToLock;

    public int ReplayCount => _currenReplayCount;

    protected override void OnKeptWake()
    {
        _scenes = Runtime.Require.Scenes;
        _scenes.ActiveChanged += OnActiveSceneChanged;
    }

    protected override void OnKeptRemove()
    {
        if (_scenes is not null) _scenes.ActiveChanged -= OnActiveSceneChanged;
        _scenes = null;
    }

    /// <summary>Counts one endless game or revive; the count reaching the allowance makes a lock pending.</summary>
    public void TryScheduleLockEndlessMode()
    {
        if (_ramainToLock) return;
        _currenReplayCount++;
        if (_currenReplayCount < _allowedGameCount || !_lockerEnabled) return;
        _ramainToLock = true;
        _currenReplayCount = 0;
    }

    /// <summary>A pending lock without counting: the player left an endless game.</summary>
    public void ScheduleLockEndlessMode()
    {
        if (!_lockerEnabled || _ramainToLock) return;
        _ramainToLock = true;
        _currenReplayCount = 0;
    }

    /// <summary>The pending lock takes effect: it ends <see cref="_lockDurationInsSconds"/> from now.</summary>
    public void ForceLockEndlessMode()
    {
        _ramainToLock = false;
        WallClock.UtcNow.AddSeconds(_lockDurationInsSconds).SaveDateTime(Key);
    }

    public void ForceUnlock()
    {
        _ramainToLock = false;
        _currenReplayCount = 0;
        WallClock.UtcNow.SaveDateTime(Key);
    }

    void OnActiveSceneChanged(Scene old, Scene current)
    {
        if (_ramainToLock && current.Name == "MainScene") ForceLockEndlessMode();
    }
}
