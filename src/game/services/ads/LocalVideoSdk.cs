using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The rewarded-video service this game ships with. It reaches no network and shows no advert: a
/// "video" loads in about a second and shows as the interlude screen, which holds the game (paused,
/// sound held) until it is watched to the end or closed. It has no paying network, so it never
/// reports revenue. A show with no loaded video, or with no interlude screen to build, fails as a
/// display. Every notice is delivered on the main thread, from routines on the dispatcher. Tests and
/// the debug tools can force the failures a real service has: loads that fail, a display that fails.
/// </summary>
public sealed class LocalVideoSdk(Template<VideoInterlude>? interlude, LocalVideoSettings settings) : IRewardedVideoSdk
{
    VideoInterlude? showing;
    bool started;
    bool loading;

    public event Action? Initialized;
    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? Displayed;
    // Clicks and revenue have no source here: nothing is clickable and nobody pays.
    public event Action? Clicked { add { } remove { } }
    public event Action? RewardReceived;
    public event Action? Hidden;
    public event Action? DisplayFailed;
    public event Action<AdImpression>? RevenuePaid { add { } remove { } }

    public string UserId { get; private set; } = "";

    public bool IsReady { get; private set; }

    /// <summary>How many of the next loads fail, each after the usual load time.</summary>
    public int FailingLoads { get; set; }

    /// <summary>The next show fails as a display, once.</summary>
    public bool FailNextDisplay { get; set; }

    /// <summary>The interlude on screen now, if one is.</summary>
    public VideoInterlude? Showing => showing.IsAlive() ? showing : null;

    public void SetUserId(string userId) => UserId = userId;

    // The key is the operator's account's; this service has no account to open with it.
    public void SetSdkKey(string sdkKey) { }

    public void Initialize()
    {
        if (started) return;
        started = true;
        Later(0f, () => Initialized?.Invoke());
    }

    public void LoadRewardedAd(string unitId)
    {
        if (!started || IsReady || loading) return;
        loading = true;
        Later(settings.loadSeconds, () =>
        {
            loading = false;
            if (FailingLoads > 0)
            {
                FailingLoads--;
                LoadFailed?.Invoke();
                return;
            }
            IsReady = true;
            Loaded?.Invoke();
        });
    }

    public bool IsRewardedAdReady(string unitId) => IsReady && Showing is null;

    public void ShowRewardedAd(string unitId)
    {
        var failing = FailNextDisplay;
        FailNextDisplay = false;
        if (!IsRewardedAdReady(unitId) || interlude is null || failing)
        {
            IsReady = false;
            Later(0f, () => DisplayFailed?.Invoke());
            return;
        }
        IsReady = false;
        var screen = interlude.Spawn();
        screen.Object.KeepAcrossScenes();
        showing = screen;
        Hold(true);
        Displayed?.Invoke();
        screen.Play(settings.interludeSeconds, () => RewardReceived?.Invoke(), () => End(screen));
    }

    void End(VideoInterlude screen)
    {
        if (showing == screen) showing = null;
        screen.Object.Destroy();
        Hold(false);
        Hidden?.Invoke();
    }

    // The game stands still behind the interlude: time through the pause count, sound effects and music paused.
    static void Hold(bool held)
    {
        var sounds = SoundMgr.instance.IsAlive() ? SoundMgr.instance : null;
        if (held)
        {
            PauseStack.Push();
            sounds?.PauseGame(true);
            return;
        }
        PauseStack.Pop();
        // Sound comes back only with the game: a pause that was up before the video keeps it held.
        if (PauseStack.StackState == 0) sounds?.UnPauseGame();
    }

    static void Later(float realSeconds, Action action) =>
        Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, action, realSeconds);
}
