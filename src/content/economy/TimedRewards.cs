using Brinehold.Content.Config;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Economy;

/// <summary>
/// The kept holders of the timed rewards: the free gift's manager (which also hosts the video buttons'
/// timers). Each first copy keeps itself across scenes; later copies step aside.
/// </summary>
public static class TimedRewards
{
    public static readonly Template<FreeGiftManager> FreeGift = new("FreeGiftManager", static root =>
        root.Add<FreeGiftManager>(static m => m._template = Rewards.FreeGifts(Runtime.Require.Art)));

    public static void Place()
    {
        FreeGift.Spawn();
    }
}
