using System.Globalization;

namespace ZEM.Offers;

/// <summary>The discount rule the discount kinds share: a share off the base price, the rest rounded to a multiple.</summary>
public static class DiscountPrice
{
    public static float Discount(float basePrice, float percentage) => basePrice * percentage;

    /// <summary>The base price less the discount, rounded to a whole number and then to a multiple of <paramref name="roundMultiplicity"/>.</summary>
    public static float Final(float basePrice, float percentage, int roundMultiplicity) =>
        (basePrice - Discount(basePrice, percentage)).MultiplicityRound(roundMultiplicity);

    /// <summary>"30% discount" for 0.3 and a multiple of 5.</summary>
    public static string PercentText(float percentage, int roundMultiplicity) =>
        Short((percentage * 100f).MultiplicityRound(roundMultiplicity)) + "% discount";

    /// <summary>The float's short general form, without trailing zeros.</summary>
    public static string Short(float value) => value.ToString(CultureInfo.InvariantCulture);
}
