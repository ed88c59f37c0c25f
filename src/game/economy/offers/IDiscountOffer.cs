namespace ZEM.Offers;

/// <summary>An offer sold below its base price, with the texts its pop-up shows for the discount.</summary>
public interface IDiscountOffer
{
    /// <summary>Coins taken off the base price, before rounding.</summary>
    float FullActualDiscount { get; }

    /// <summary>The rounded percentage followed by "% discount".</summary>
    string PercentDiscountDisplayValue { get; }

    string ActualDiscountDisplayValue { get; }
}
