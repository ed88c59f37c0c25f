using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Tells whether a rewarded video is ready, each time its object is shown and whenever a video loads:
/// with <see cref="_autoEnableButton"/> the object is shown exactly while one is, and
/// <see cref="OnAdAvailable"/> hears the answer either way. After <see cref="maxShows"/> showings
/// (0: no limit) the answer is always no and the object is left as it stands.
/// </summary>
public sealed class RewardedVideoChecker : Component
{
    /// <summary>Showings that may offer a video; 0 for no limit.</summary>
    public int maxShows;

    public bool _autoEnableButton = true;

    public BoundEvent<bool> OnAdAvailable { get; } = new();

    int showCount;

    /// <summary>Times the object has been enabled, counting the showings a video load brought back.</summary>
    public int ShowCount => showCount;

    /// <summary>Whether this showing may still offer a video: with a limit of 2, the first two do and the third does not.</summary>
    public bool CheckMaxShows() => maxShows == 0 || showCount <= maxShows;

    protected override void OnWake()
    {
        showCount = 0;
        Start_Admob.RewardedAdLoaded += Check;
    }

    protected override void OnRemove() => Start_Admob.RewardedAdLoaded -= Check;

    protected override void OnEnable()
    {
        showCount++;
        Check();
    }

    // The loaded notice may come from another thread: the answer waits for the next frame on the main one.
    void Check() => MainThreadDispatcher.Instance.Enqueue(Answer);

    void Answer()
    {
        if (!this.IsAlive()) return;
        if (!CheckMaxShows())
        {
            OnAdAvailable.Raise(false);
            return;
        }
        var available = Start_Admob.VideoReady;
        if (_autoEnableButton) Object.SetOn(available);
        OnAdAvailable.Raise(available);
    }
}
