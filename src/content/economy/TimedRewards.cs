using Brinehold.Content.Config;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Economy;

/// <summary>
/// The kept holders of the timed rewards: the free gift's manager (which also hosts the video buttons'
/// timers), the daily chests' calendar and the endless-mode locker. Each first copy keeps itself across
/// scenes; later copies step aside.
/// </summary>
/// <remarks>
/// The calendar runs a week, a day a claim, each claim a full day after the last. Each day deals three
/// chests from four amounts and hides the day's top reward in one of them; the amounts climb from about
/// half a video's coins on day 1 to three videos' on day 6, and on day 7 every chest holds 1000, the
/// prize the window shows from the first day on. An endless game runs long, so after two of them (or a
/// revive) the endless mode rests ten minutes, and at once when the player walks away from one.
/// </remarks>
public static class TimedRewards
{
    public static readonly TextAsset DailyRewardsAsset = TextAsset.File("daily-rewards.json");

    public const int CalendarDays = 7;

    public static readonly Template<FreeGiftManager> FreeGift = new("FreeGiftManager", static root =>
        root.Add<FreeGiftManager>(static m => m._template = Rewards.FreeGifts(Runtime.Require.Art)));

    public static readonly Template<DailyRewardsManager> Daily = new("DailyRewardsManager", static root =>
        root.Add<DailyRewardsManager>(static m =>
        {
            m._debug = false;
            m.dataFile = DailyRewardsAsset;
            m.maxDays = CalendarDays;
            m.timeToWait = 86400f;
        }));

    public static readonly Template<EndlessModeLocker> Locker = new("EndlessModeLocker", static root =>
        root.Add<EndlessModeLocker>(static l =>
        {
            l._guid = "8f3c2a61-5d47-4b9e-a0c2-7e1d94b65f30";
            l._lockerEnabled = true;
            l._allowedGameCount = 2;
            l._lockDurationInsSconds = 600f;
        }));

    public static void Place()
    {
        FreeGift.Spawn();
        Daily.Spawn();
        Locker.Spawn();
    }
}
