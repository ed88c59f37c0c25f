using Brinehold.Engine;
using Logic.Global;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// The prize wheel's lasting part: its settings (the paid spin's price, the wait between free spins,
/// the coin ranges per prize size), the wait for the next free spin kept as the local ticks of the
/// last one, the reminder made when the player leaves, and the payouts. Kept across scenes: the first
/// instance stays, a later one removes its own object.
/// </summary>
public sealed partial class WheelManager : Component
{
    /// <summary>When on, a free spin is always there. On in a new manager; content turns it off.</summary>
    public bool _debugIsFreeSpinAvailable = true;

    /// <summary>The wheel's settings file; its record replaces <see cref="wheelPrizeData"/> when the text is not empty.</summary>
    public TextAsset? dataFile;

    public WheelPrizeData wheelPrizeData = new();

    /// <summary>Seconds between free spins; the file's "RefreshTime" once the manager wakes.</summary>
    public float timeToWait = 10800f;

    float _cachedTimeToWaitInMiliseconds = 10800f * 1000f;

    /// <summary>Coins per paid spin; the file's "PaidSpinCost" once the manager wakes.</summary>
    public int paidSpinCost = 500;

    /// <summary>Seconds to the next free spin as last refreshed: negative once it is due.</summary>
    float secondsLeft;

    /// <summary>The whole second of game time at which the wait is next refreshed.</summary>
    int timerInterval = 1;

    float actualTime;

    /// <summary>Local ticks of the last free spin; 0 when never.</summary>
    ulong lastFreeSpin;

    public static readonly string lastFreeSpinString = "Wheel_Of_Fortune_LastFreeSpin";

    const string ReminderMessage = "The wheel of fortune is waiting for you. Come back to the game and spin the wheel for free!";

    GameNotificationManager? notifications;

    public static WheelManager? instance { get; private set; }

    public static bool DebugDisableCooldown
    {
        get => instance.IsAlive() && instance._debugIsFreeSpinAvailable;
        set
        {
            if (instance.IsAlive()) instance._debugIsFreeSpinAvailable = value;
        }
    }

    /// <summary>Seconds left until the next free spin as last refreshed: negative once it is due.</summary>
    public float ActualTime => actualTime;

    Cooldown Wait => new(lastFreeSpin, _cachedTimeToWaitInMiliseconds);

    /// <summary>An ended game's manager is not this game's.</summary>
    internal static void Prepare() => instance = null;

    protected override void OnWake()
    {
        var first = !instance.IsAlive() || instance == this;
        if (first)
        {
            instance = this;
            Object.KeepAcrossScenes();
        }
        else Object.Destroy();
        // A copy stepping aside still reads its settings and listens until it is gone, as the first one does.
        InitSettings();
        notifications = GameNotificationManager.Instance;
        if (notifications.IsAlive()) notifications.OnNotificationsScheduling += OnNotificationsScheduling;
    }

    protected override void OnRemove()
    {
        if (notifications.IsAlive()) notifications.OnNotificationsScheduling -= OnNotificationsScheduling;
        if (instance == this) instance = null;
    }

    protected override void OnTick()
    {
        // Scaled game time: the wait's refresh stands still while the game is paused.
        var now = Runtime.Require.Clock.Time;
        if (now < timerInterval) return;
        timerInterval = (int)now + 1;
        Timer();
    }

    void InitSettings()
    {
        if (dataFile is { } file && !string.IsNullOrEmpty(file.Text)) wheelPrizeData = Json.Read<WheelPrizeData>(file.Text);
        paidSpinCost = wheelPrizeData.PaidSpinCost;
        timeToWait = wheelPrizeData.RefreshTime;
        _cachedTimeToWaitInMiliseconds = timeToWait * 1000f;
        lastFreeSpin = GetLastFreeSpin();
    }

    /// <summary>Refreshes the seconds left from the wall clock; a claim stored in the future counts as long past.</summary>
    void Timer() => secondsLeft = actualTime = (float)Wait.SecondsLeft(WallClock.LocalTicks);

    /// <summary>The debug switch is on, or the wait as last refreshed has run out.</summary>
    public bool CanMakeFreeSpin() => _debugIsFreeSpinAvailable || secondsLeft < 0;

    /// <summary>The wait as hours (whole days included), minutes and seconds; 00:00:00 once due, and after the clock was set back.</summary>
    public string GetTime() => Utilities.FormatSeconds(System.Math.Max(0f, actualTime));

    /// <summary>The wait starts now; the next refresh of the timer picks it up.</summary>
    public void SetLastFreeSpin()
    {
        lastFreeSpin = WallClock.LocalTicks;
        Runtime.Require.Store.SetString(lastFreeSpinString, WallClock.FormatTicks(lastFreeSpin));
    }

    /// <summary>The stored time of the last free spin; 0 (long ago) when missing or not an unsigned decimal number.</summary>
    public ulong GetLastFreeSpin() => WallClock.ParseTicks(Runtime.Require.Store.GetString(lastFreeSpinString));

    public void GivePrize(int amount)
    {
        if (NewDataController.instance is not { } data) return;
        data.AddMoney(amount);
        data.SaveMoney();
    }

    public void GiveSkillPrize(SkillType skill, int amount)
    {
        if (SkillsControl.instance is { } skills) skills.GiveSkill(skill, amount);
    }

    // A spin still waited for is reminded of when it falls due, pulled into the day-time window;
    // one due already, or after the clock was set back, is not.
    void OnNotificationsScheduling(GameNotificationManager manager)
    {
        var now = WallClock.LocalNow;
        if (Wait.TryDueAt(now, (ulong)now.Ticks, out var due))
            manager.ScheduleCustomNotification(due, ReminderMessage, ZEMExtensions.ClampDateTimeMode.TO_CLOSEST_UPPER);
    }
}
