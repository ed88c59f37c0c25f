using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// Keeps the free gift's wait and pays the gift. Once per cooldown (the template's, 6 hours unless set)
/// the main menu may open the gift panel; the wait runs from the moment the panel has opened. Kept
/// across scenes: the first instance stays, a later one removes its own object. Long-lived as it is,
/// it also hosts the timers of the video reward buttons.
/// </summary>
public sealed partial class FreeGiftManager : KeptComponent<FreeGiftManager>
{
    /// <summary>When on, the gift can always be claimed (the debug menu's switch); the wait still runs and shows.</summary>
    public bool _debugIsFreeGiftAvailabe;

    /// <summary>The gift settings: cooldown, amounts by progress, pictures. Content sets it.</summary>
    public FreeGiftsTemplate? _template;

    int[] _freeGiftsCopy = [];

    /// <summary>Seconds between gifts; the template's once the manager wakes.</summary>
    float timeToWait = 5f;

    float msTime;

    /// <summary>The whole second of game time at which the remaining time is next refreshed.</summary>
    int timerInterval = 1;

    float actualTime;

    /// <summary>Local ticks of the last panel opening; 0 when never.</summary>
    ulong lastFreeGift;

    static readonly string lastFreeGiftString = "Last_Free_Gift";

    public static FreeGiftManager? instance => Kept;

    public static bool DebugDisableCooldown
    {
        get => instance.IsAlive() && instance._debugIsFreeGiftAvailabe;
        set
        {
            if (instance.IsAlive()) instance._debugIsFreeGiftAvailabe = value;
        }
    }

    /// <summary>Seconds left until the gift can be claimed as last refreshed: negative once it can.</summary>
    public float ActualTime => actualTime;

    /// <summary>The cooldown in seconds in force.</summary>
    public float TimeToWait => timeToWait;

    Cooldown GiftWait => new(lastFreeGift, msTime);

    /// <summary>An ended game's manager is not this game's.</summary>
    internal static void Prepare() => ForgetKept();

    protected override void OnKeptWake()
    {
        InitSettings();
        SubscribeToReminders();
    }

    protected override void OnKeptRemove()
    {
        UnsubscribeFromReminders();
    }

    protected override void OnTick()
    {
        var now = Runtime.Require.Clock.Time;
        if (now < timerInterval) return;
        timerInterval = (int)now + 1;
        Timer();
    }

    public void InitSettings()
    {
        if (_template is { } template)
        {
            timeToWait = template.Cooldown;
            _freeGiftsCopy = template.GiftsCopy;
        }
        InitGifts();
        msTime = timeToWait * 1000f;
        lastFreeGift = GetLastFreeSpin();
    }

    /// <summary>Takes the template's amounts in force when they differ from the copy.</summary>
    public void InitGifts()
    {
        if (_template is null) return;
        var current = _template.GiftsCopy;
        if (!current.AsSpan().SequenceEqual(_freeGiftsCopy)) _freeGiftsCopy = current;
    }

    /// <summary>Stores the seconds left in <see cref="ActualTime"/>; the menu's text reads it once a second.</summary>
    public void Timer() => actualTime = (float)GiftWait.SecondsLeft(WallClock.LocalTicks);

    public bool CanClaimFreeGift() => _debugIsFreeGiftAvailabe || GiftWait.IsDue(WallClock.LocalTicks);

    /// <summary>The wait left as hours, minutes and seconds; 00:00:00 once due, and after the clock was set back.</summary>
    public string GetTime() => Utilities.FormatSeconds(System.Math.Max(0f, actualTime));

    /// <summary>One of the amounts in force, uniformly at random; an empty list throws "empty array".</summary>
    public int GetPrize()
    {
        InitGifts();
        return _freeGiftsCopy.Random();
    }

    public Sprite? GetIcon(int reward) => _template?.GetIcon(reward);

    public void GivePrize(int amount)
    {
        if (NewDataController.instance is not { } data) return;
        data.AddMoney(amount);
        data.SaveMoney();
    }

    /// <summary>The wait starts now: called when the panel has opened, before the player takes the gift.</summary>
    public void SetLastFreeGift()
    {
        lastFreeGift = WallClock.LocalTicks;
        Runtime.Require.Store.SetString(lastFreeGiftString, WallClock.FormatTicks(lastFreeGift));
    }

    /// <summary>The stored opening time; 0 when missing or not a decimal number, so the gift is due.</summary>
    public ulong GetLastFreeSpin() => WallClock.ParseTicks(Runtime.Require.Store.GetString(lastFreeGiftString));

    /// <summary>Runs a routine on this long-lived object, so it outlives the screen that starts it.</summary>
    public Routine? StartTimer(IEnumerator<Wait?> routine) => StartRoutine(routine);

    /// <summary>Stops a routine started by <see cref="StartTimer"/>.</summary>
    public new void StopRoutine(Routine? routine) => base.StopRoutine(routine);
}
