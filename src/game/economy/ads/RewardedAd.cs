using Brinehold.Engine;
using ZEM.AdThreadSafe;

namespace Logic;

/// <summary>
/// A button that plays a rewarded video for the coins a video is worth, or, handed a callback, runs
/// that instead (the prize wheel's video spin). The cooldown starts when the video closes, earned or
/// not, and also when no video was ready. The label's reward is read when the button wakes, the
/// grant when the reward is earned.
/// </summary>
public sealed class RewardedAd : TimedAdBase
{
    /// <summary>Shown while a video can be watched.</summary>
    public SceneObject? mainPanel;

    /// <summary>Shown while the button rests.</summary>
    public SceneObject? coverPanel;

    public UiText? rewardText;

    int _rewardCout;

    bool _canWatch = true;

    public UiGroup? _interactableController;

    public StateAnimator? _animator;

    public BoundEvent AdOpened { get; } = new();

    public BoundEvent AdClosed { get; } = new();

    bool _isForceDisabledInteraction;

    public bool CanWatch => _canWatch;

    /// <summary>Holds the button off whatever its cooldown (the wheel, while it spins).</summary>
    public bool IsForceDisabledInteraction
    {
        get => _isForceDisabledInteraction;
        set
        {
            _isForceDisabledInteraction = value;
            SetButtonEnable(_canWatch);
        }
    }

    protected override void OnWake()
    {
        if (canWatchMultipleTimes) currentTimesWatched = GetRewardedAdWatchedCount();
        Init();
        SetReward();
        if (GetTime() > 0f) RunTimer();
    }

    public void SetReward()
    {
        if (!rewardText.IsAlive()) return;
        _rewardCout = RewardedAdSettings.CurrentReward;
        rewardText.Text = _rewardCout.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The button rests and its countdown starts, unless more videos are allowed before the cooldown.</summary>
    public void RunTimer()
    {
        if (canWatchMultipleTimes && !HasReachedMaxWatches()) return;
        SetButtonEnable(false);
        StartTimer(EnableButton);
    }

    public void SetButtonEnable(bool enabled)
    {
        _canWatch = enabled;
        if (mainPanel.IsAlive()) mainPanel.SetOn(enabled);
        if (coverPanel.IsAlive()) coverPanel.SetOn(!enabled);
        var interactive = enabled && !_isForceDisabledInteraction;
        if (_interactableController.IsAlive()) _interactableController.Interactable = interactive;
        if (_animator.IsAlive()) _animator.Enabled = interactive;
    }

    // The countdown's end; a button already removed has nothing left to show.
    public void EnableButton()
    {
        if (IsRemoved) return;
        SetButtonEnable(true);
    }

    /// <summary>Plays a video; <paramref name="callback"/> runs when its reward is earned. Nothing while the button rests.</summary>
    public void WatchAd(Action? callback)
    {
        if (!_canWatch) return;
        AdOpened.Raise();
        AdRewarded.ShowRewardedAd(() => ProceedAd(callback), AdClosedHandler);
    }

    /// <summary>Bound to the button: a video for coins.</summary>
    public void ShowCoinsRewardedVideo() => WatchAd(VideoCoins.Grant);

    public void ProceedAd(Action? callback)
    {
        if (canWatchMultipleTimes) SetWatchedTimes();
        callback?.Invoke();
    }

    public void AdClosedHandler()
    {
        if (IsRemoved) return;
        SetLastFreeGift();
        RunTimer();
        AdClosed.Raise();
    }
}
