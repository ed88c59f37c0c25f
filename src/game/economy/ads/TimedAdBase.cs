using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// A button that rests for a cooldown after each claim. The claim's local time is stored under the
/// button's own key as ticks; the wait is counted from it with the shared unsigned arithmetic, so a
/// clock set back makes the button available at once. The countdown runs on the free gift's kept
/// host, once a second of real time, so it goes on while the button's own object is off.
/// </summary>
public abstract class TimedAdBase : Component
{
    /// <summary>The button's storage key; unique per button.</summary>
    public string giftPositionString = "";

    /// <summary>The button's own cooldown in seconds.</summary>
    public float timeInSeconds = 60f;

    public UiText? timerText;

    /// <summary>The countdown shows minutes and seconds only.</summary>
    public bool hideHours = true;

    /// <summary>Keep a stored count of watched videos; the cooldown starts only at every <see cref="MAX_WATCH_TIMES_COUNT"/>th.</summary>
    public bool canWatchMultipleTimes;

    public static int MAX_WATCH_TIMES_COUNT = 1;

    protected int currentTimesWatched;

    public string watchedTimesString = "_ShopRewardedAdWatchedCount";

    /// <summary>Local ticks of the last claim; 0 when never.</summary>
    protected ulong lastFreeGift;

    protected float msTime;

    protected float popupScale = 1f;

    Routine? timerRoutine;
    bool timerRunning;

    protected UiCanvas? canvas;

    Action? onResetCallback;

    /// <summary>Raised when the cooldown ends.</summary>
    public BoundEvent OnCooldownEnded { get; } = new();

    /// <summary>Seconds left of the cooldown: negative once over, hugely so after the clock was set back.</summary>
    public float GetTime()
    {
        var length = RewardedAdSettings.OverrideCooldown ? RewardedAdSettings.Cooldown * 1000f : msTime;
        return (float)new Cooldown(lastFreeGift, length).SecondsLeft(WallClock.LocalTicks);
    }

    public bool InOnCooldown => GetTime() > 0f;

    /// <summary>The coins a video pays now; read by the battle menu.</summary>
    public int GetShopVideoAdReward() => RewardedAdSettings.CurrentReward;

    public void Init()
    {
        canvas = GetInParent<UiCanvas>(includeInactive: true);
        popupScale = 1f;
        msTime = timeInSeconds * 1000f;
        lastFreeGift = WallClock.ParseTicks(Runtime.Require.Store.GetString(giftPositionString));
    }

    /// <summary>The cooldown starts now.</summary>
    public void SetLastFreeGift()
    {
        lastFreeGift = WallClock.LocalTicks;
        Runtime.Require.Store.SetString(giftPositionString, WallClock.FormatTicks(lastFreeGift));
    }

    /// <summary>Starts the countdown on the kept host; <paramref name="callback"/> runs when it ends.</summary>
    public void StartTimer(Action? callback)
    {
        if (FreeGiftManager.instance is not { } host)
        {
            Log.Warning($"The video button '{giftPositionString}' has no host for its countdown.");
            return;
        }
        host.StopRoutine(timerRoutine);
        onResetCallback = callback;
        timerRunning = true;
        timerRoutine = host.StartTimer(Countdown());
    }

    IEnumerator<Wait?> Countdown()
    {
        while (true)
        {
            Timer();
            if (!timerRunning) yield break;
            yield return Wait.RealSeconds(1f);
        }
    }

    /// <summary>Shows the seconds left, at least 0; ends the cooldown when none are left.</summary>
    public void Timer()
    {
        var left = GetTime();
        if (timerText.IsAlive()) timerText.Text = GetTimerFormat(left);
        if (left > 0f) return;
        ResetTimer();
        ResetWatchCount();
    }

    /// <summary>Ends a running countdown: stops it, runs its callback and raises <see cref="OnCooldownEnded"/>. Once per countdown.</summary>
    public void ResetTimer()
    {
        if (!timerRunning || FreeGiftManager.instance is not { } host) return;
        timerRunning = false;
        host.StopRoutine(timerRoutine);
        timerRoutine = null;
        var callback = onResetCallback;
        onResetCallback = null;
        callback?.Invoke();
        OnCooldownEnded.Raise();
    }

    public void ResetWatchCount()
    {
        if (!canWatchMultipleTimes) return;
        currentTimesWatched = 0;
        Runtime.Require.Store.SetInt(giftPositionString + watchedTimesString, 0);
    }

    /// <summary>The stored count of watched videos; -1 when the button keeps none.</summary>
    public int GetRewardedAdWatchedCount() =>
        canWatchMultipleTimes ? Runtime.Require.Store.GetInt(giftPositionString + watchedTimesString) : -1;

    public void SetWatchedTimes()
    {
        currentTimesWatched = GetRewardedAdWatchedCount() + 1;
        Runtime.Require.Store.SetInt(giftPositionString + watchedTimesString, currentTimesWatched);
    }

    public bool HasReachedMaxWatches() => GetRewardedAdWatchedCount() % MAX_WATCH_TIMES_COUNT == 0;

    /// <summary>The wait as "mm:ss" (or "hh:mm:ss" with hours shown); never below zero, even after the clock was set back.</summary>
    public string GetTimerFormat(float seconds)
    {
        var shown = System.Math.Max(0f, seconds);
        return hideHours ? Utilities.FormatSecondsNoHours(shown) : Utilities.FormatSeconds(shown);
    }

    // A button removed while it rests stops its countdown; the end runs once, and the subclasses'
    // callbacks leave a removed button's panels alone.
    protected override void OnRemove()
    {
        IsRemoved = true;
        ResetTimer();
    }

    /// <summary>The button is being removed or is gone: its panels are no longer to be touched.</summary>
    protected bool IsRemoved
    {
        get => field || IsDestroyed;
        private set;
    }
}
