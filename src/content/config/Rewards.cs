using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Config;

/// <summary>The coins of rewarded videos and of the free gift, read from ad-rewards.json and free-gifts.json.</summary>
/// <remarks>
/// A video starts at 100 coins and rises where the game asks more of the player: at level 5, when
/// boarding warriors arrive, and at 10, when the endless mode opens, then every 10 to 15 levels as
/// prices grow, to 500 from level 60. The free gift comes every 6 hours and draws one amount, about a
/// video's worth, from a list that moves up at levels 30 and 55. Its later lists reach past the default
/// list's largest amount and never below its smallest, so the gift pictures keep the whole default
/// range to spread over: the smallest default amount shows the fewest coins, the largest and above the chest.
/// </remarks>
public static class Rewards
{
    public static readonly TextAsset AdRewardsAsset = TextAsset.File("ad-rewards.json");
    public static readonly TextAsset FreeGiftsAsset = TextAsset.File("free-gifts.json");

    /// <summary>The gift pictures, the smallest amount's first.</summary>
    public static readonly string[] GiftSprites = ["gifts/coins-few", "gifts/coins-stacks", "gifts/coins-sack", "gifts/coins-chest"];

    static readonly ShippedFile<AdRewards> adRewards = new(AdRewardsAsset, static a => Json.Read<AdRewards>(a.Text));

    public static AdRewards AdRewards => adRewards.Value;

    /// <summary>A new gift template with its pictures from the game's art.</summary>
    public static FreeGiftsTemplate FreeGifts(ArtLibrary art)
    {
        var template = Json.Read<FreeGiftsTemplate>(FreeGiftsAsset.Text);
        template._sprites = Array.ConvertAll(GiftSprites, art.Sprite);
        return template;
    }
}
