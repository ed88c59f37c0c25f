using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Economy;

/// <summary>The prize wheel's kept manager, with its settings from wheel.json.</summary>
/// <remarks>
/// A free spin every 3 hours, a paid one for 500 coins. The four coin sizes pay about half a video,
/// a video and a half, four videos and ten videos at the start of the campaign, so a paid spin
/// returns less than it costs on most sectors and the huge one is the draw.
/// </remarks>
public static class PrizeWheel
{
    public static readonly TextAsset Settings = TextAsset.File("wheel.json");

    public static readonly Template<WheelManager> Manager = new("WheelManager", static root =>
        root.Add<WheelManager>(static m =>
        {
            m._debugIsFreeSpinAvailable = false;
            m.dataFile = Settings;
        }));

    public static void Place() => Manager.Spawn();
}
