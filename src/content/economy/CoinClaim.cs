namespace Brinehold.Content.Economy;

/// <summary>How a row of the coins tab is claimed, as shop.json names it.</summary>
public static class CoinClaim
{
    /// <summary>Free coins, then a rest: the coin gift with its cover.</summary>
    public const string Gift = "gift";

    /// <summary>What a video pays, then a rest shared by every such button.</summary>
    public const string Video = "video";
}
