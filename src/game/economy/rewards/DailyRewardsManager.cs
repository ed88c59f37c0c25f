using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The daily chests' calendar: which day of it the player is on, when the last claim was (on the local
/// clock) and whether the next one is due, the day's rewards dealt to the chests, and the claim's
/// bookkeeping. The calendar runs day 1 .. <see cref="maxDays"/> and starts again; each claim waits
/// <see cref="timeToWait"/> seconds from the last one. Kept across scenes: the first instance stays.
/// </summary>
public sealed partial class DailyRewardsManager : Component
{
    const string CurrentDayKey = "DailyRewardCurrentDay";
    const string LastOpenDayKey = "DailyRewardLastOpenDay";

    /// <summary>When on, a reward can be claimed at any time. On unless content switches it off.</summary>
    public bool _debug = true;

    public static DailyRewardsManager? instance { get; private set; }

    /// <summary>The reward table: a JSON list of days, each {"Day", "DailyReward": [pool..., top]}.</summary>
    public TextAsset? dataFile;

    public DailyRewardsData[] dailyRewardsData = [];
    public DailyRewardsData? currentDailyData;
    public int currentDay;

    /// <summary>Days in the calendar; the table holds at least as many records. Content sets it.</summary>
    public int maxDays;

    /// <summary>Seconds between claims.</summary>
    public float timeToWait = 86400f;

    public float msTime;

    /// <summary>Local ticks of the last claim; 0 when none yet.</summary>
    public ulong lastOpenedChest;

    /// <summary>The window was dismissed without a claim in this run: nothing more is offered until the next launch.</summary>
    public bool RewardCanceled { get; set; }

    public static bool DebugDisableCooldown
    {
        get => instance.IsAlive() && instance._debug;
        set
        {
            if (instance.IsAlive()) instance._debug = value;
        }
    }

    /// <summary>An ended game's calendar is not this game's.</summary>
    internal static void Prepare() => instance = null;

    static KeyValueStore Store => Runtime.Require.Store;

    protected override void OnWake()
    {
        if (instance.IsAlive() && instance != this) Object.Destroy();
        else
        {
            instance = this;
            Object.KeepAcrossScenes();
        }
        ConvertTimeToSeconds();
        currentDay = StoredDay();
        if (dataFile is not null && !string.IsNullOrEmpty(dataFile.Text) && ParseTable(dataFile.Text) is { } table) dailyRewardsData = table;
        currentDailyData = GetDataByDay(currentDay);
        lastOpenedChest = WallClock.ParseTicks(Store.GetString(LastOpenDayKey));
    }

    // The stored day, within the calendar: a day outside it has no rewards to deal, and one at the top of
    // an int would wrap below it on the next claim. The time of the last claim needs no such care: its
    // wait counts unsigned, so any stored time leaves the chest due at once or within a day.
    int StoredDay()
    {
        var day = Store.GetInt(CurrentDayKey, 1);
        var within = Math.Clamp(day, 1, Math.Max(maxDays, 1));
        if (within != day) Log.Warning($"The stored day of the daily rewards, {day}, is outside the calendar's 1 .. {maxDays}: it is taken as day {within}.");
        return within;
    }

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Due when the wait since the last claim is over and the window was not dismissed this run. The
    /// wait counts unsigned: no claim yet, or a clock set back before the claim, makes it due at once.
    /// </summary>
    public bool CanClaimReward()
    {
        if (_debug) return true;
        return new Cooldown(lastOpenedChest, msTime).IsDue(WallClock.LocalTicks) && !RewardCanceled;
    }

    /// <summary>The record of <paramref name="day"/>, dealt afresh; none outside 0 .. <see cref="maxDays"/> or the table.</summary>
    public DailyRewardsData? GetDataByDay(int day)
    {
        if (day < 0 || day > maxDays) return null;
        if (day < 1 || day > dailyRewardsData.Length)
        {
            Log.Error($"The daily rewards table has no day {day} ({dailyRewardsData.Length} days, {maxDays} in the calendar).");
            return null;
        }
        var data = dailyRewardsData[day - 1];
        data.Init();
        return data;
    }

    public int GetMaxRewardOfCurrentDay() => currentDailyData?.GetMaxRewardPerDay() ?? 0;

    public int GetMaxRewardOfLastDay() => dailyRewardsData.Length == 0 ? 0 : dailyRewardsData[^1].GetMaxRewardPerDay();

    /// <summary>The first of the claim's three steps: the next day stored, or after the last day the calendar restarted.</summary>
    public void SetCurrentDayPrefs()
    {
        currentDay++;
        if (currentDay <= maxDays) Store.SetInt(CurrentDayKey, currentDay);
        else
        {
            currentDay = 1;
            ResetDailyRewards();
        }
    }

    /// <summary>The claim's second step: the wait starts now. After the last day too, so a new cycle waits a full period.</summary>
    public void SetLastOpenedChest()
    {
        lastOpenedChest = WallClock.LocalTicks;
        Store.SetString(LastOpenDayKey, WallClock.FormatTicks(lastOpenedChest));
    }

    /// <summary>The claim's last step: the coins paid and stored, and the (new) current day dealt.</summary>
    public void OpenChest(int amountGold)
    {
        if (NewDataController.instance is { } data)
        {
            data.AddMoney(amountGold);
            data.SaveMoney();
        }
        currentDailyData = GetDataByDay(currentDay);
    }

    public void InitRewardData() => currentDailyData = GetDataByDay(currentDay);

    /// <summary>The next day, not stored.</summary>
    public void IncrementDay() => currentDay++;

    public void ConvertTimeToSeconds() => msTime = timeToWait * 1000f;

    public static void ResetDailyRewards()
    {
        Store.Delete(CurrentDayKey);
        Store.Delete(LastOpenDayKey);
    }

    public void ResetDaily()
    {
        ResetDailyRewards();
        lastOpenedChest = 0;
        currentDay = 1;
    }

    /// <summary>Developer tool: makes <paramref name="day"/> current and due; a positive <paramref name="timeToWait"/> replaces the wait.</summary>
    public void SetCurrentDayCheat(int day, float timeToWait)
    {
        if (day < 1 || day > maxDays) return;
        ResetDailyRewards();
        lastOpenedChest = 0;
        currentDay = day - 1;
        currentDailyData = GetDataByDay(day);
        SetCurrentDayPrefs();
        if (timeToWait > 0f)
        {
            this.timeToWait = timeToWait;
            ConvertTimeToSeconds();
        }
    }
}
