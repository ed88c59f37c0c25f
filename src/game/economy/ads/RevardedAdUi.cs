using System.Globalization;
using Brinehold.Engine;
using ZEM.AdThreadSafe;

namespace Logic;

/// <summary>
/// A video button for coins whose rest is shared by every such button and lives in memory only: it
/// outlasts scene changes, not a restart. The countdown runs on the kept dispatcher in real time and
/// starts when the video closes, earned or not; its first step comes on the next frame, so a rest of
/// <see cref="_cooldown"/> seconds ends about a second early. The button takes clicks only while a
/// video is ready.
/// </summary>
public sealed class RevardedAdUi : Component
{
    /// <summary>Seconds this button's video makes every such button rest.</summary>
    public int _cooldown = 60;

    public UiText? _timer;
    public UiText? _reward;

    /// <summary>Shown while a video can be watched.</summary>
    public SceneObject? _mainPanel;

    /// <summary>Shown while the buttons rest.</summary>
    public SceneObject? _cooldownPanel;

    UiButton? _button;
    UiGroup? _interactions;

    const int DefaultCooldown = 60;

    static int _currentCooldown = DefaultCooldown;
    static int _cooldownRemaining = DefaultCooldown;

    /// <summary>Real seconds of the clock when the running rest began.</summary>
    static float _timerStartedAt;

    static Routine? _syncTimer;

    /// <summary>The seconds left have changed.</summary>
    public static event Action? TimerUpdated;

    /// <summary>A rest began or ended.</summary>
    public static event Action? CanWathChanged;

    /// <summary>No rest is running.</summary>
    public static bool CanWatch => _syncTimer is null;

    /// <summary>Seconds left of the shared rest.</summary>
    public static int CooldownRemaining => _cooldownRemaining;

    /// <summary>A game that starts has no rest of an ended one.</summary>
    internal static void Prepare()
    {
        _currentCooldown = DefaultCooldown;
        _cooldownRemaining = DefaultCooldown;
        _timerStartedAt = 0f;
        _syncTimer = null;
        TimerUpdated = null;
        CanWathChanged = null;
    }

    protected override void OnWake()
    {
        _button = Get<UiButton>();
        _interactions = Get<UiGroup>();
        _button?.Clicked.Add(ShowCoinsRewardedVideo);
    }

    protected override void OnRemove() => _button?.Clicked.Remove(ShowCoinsRewardedVideo);

    protected override void OnEnable()
    {
        if (_reward.IsAlive()) _reward.Text = RewardedAdSettings.CurrentReward.ToString(CultureInfo.InvariantCulture);
        Start_Admob.RewardedAdLoaded += RefreshAvailability;
        TimerUpdated += UpdateTimerText;
        CanWathChanged += CanWatchHandler;
        Init();
    }

    protected override void OnDisable()
    {
        Start_Admob.RewardedAdLoaded -= RefreshAvailability;
        TimerUpdated -= UpdateTimerText;
        CanWathChanged -= CanWatchHandler;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused) Init();
    }

    // Recounts the rest from the clock, since a routine may have stood still while the game was away.
    void Init()
    {
        if (!CanWatch)
            _cooldownRemaining = System.Math.Max(0, _currentCooldown - (int)(Runtime.Require.Clock.RealTime - _timerStartedAt));
        if (!TryDisableTimer()) CanWatchHandler();
        RefreshAvailability();
        UpdateTimerText();
    }

    /// <summary>Ends the shared rest when no seconds are left; false while some are.</summary>
    static bool TryDisableTimer()
    {
        if (_cooldownRemaining > 0) return false;
        if (_syncTimer is { } running) MainThreadDispatcher.Instance.StopRoutine(running);
        _syncTimer = null;
        CanWathChanged?.Invoke();
        return true;
    }

    void CanWatchHandler()
    {
        RefreshAvailability();
        if (_mainPanel.IsAlive()) _mainPanel.SetOn(CanWatch);
        if (_cooldownPanel.IsAlive()) _cooldownPanel.SetOn(!CanWatch);
        if (CanWatch && Start_Admob.VideoReady) FirebaseEvents.Ads.LogRewardedAdProposedToUser(RewardedAdSettings.CurrentReward);
    }

    // The loaded notice may come from another thread: the work waits for the next frame on the main one.
    void RefreshAvailability() => MainThreadDispatcher.Instance.Enqueue(() =>
    {
        if (_interactions.IsAlive()) _interactions.Interactable = Start_Admob.VideoReady;
    });

    void UpdateTimerText()
    {
        if (!_timer.IsAlive()) return;
        var left = System.Math.Max(0, _cooldownRemaining);
        _timer.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left / 60, left % 60);
    }

    /// <summary>Bound to the button: a video for coins while no rest runs.</summary>
    public void ShowCoinsRewardedVideo()
    {
        if (!CanWatch) return;
        var cooldown = _cooldown;
        AdRewarded.ShowRewardedAd(VideoCoins.Grant, () => StartCooldown(cooldown));
    }

    static void StartCooldown(int cooldown)
    {
        UiInteractions.IsSystemEnabled = true;
        var dispatcher = MainThreadDispatcher.Instance;
        if (_syncTimer is { } running) dispatcher.StopRoutine(running);
        _cooldownRemaining = _currentCooldown = cooldown;
        _timerStartedAt = Runtime.Require.Clock.RealTime;
        _syncTimer = dispatcher.StartRoutine(Countdown());
        TimerUpdated?.Invoke();
        CanWathChanged?.Invoke();
    }

    static IEnumerator<Wait?> Countdown()
    {
        yield return null;
        while (true)
        {
            _cooldownRemaining = System.Math.Max(0, _cooldownRemaining - 1);
            TimerUpdated?.Invoke();
            if (TryDisableTimer()) yield break;
            yield return Wait.RealSeconds(1f);
        }
    }
}
