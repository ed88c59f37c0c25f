using Brinehold.Content.Config;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Economy;

/// <summary>
/// The video buttons' kept settings (the coins a video pays, from ad-rewards.json; each button keeps
/// its own cooldown) and their kept holder.
/// </summary>
public static class VideoButtons
{
    public static readonly Template<RewardedAdSettings> Settings = new("RewardedAdSettings", static root =>
        root.Add<RewardedAdSettings>(static s =>
        {
            s._overrideCooldownDuration = false;
            s._rewards = Rewards.AdRewards;
        }));

    public static readonly Template<RewardedAdManager> Holder = new("RewardedAdManager", static root => root.Add<RewardedAdManager>());

    public static void Place()
    {
        Settings.Spawn();
        Holder.Spawn();
    }
}
