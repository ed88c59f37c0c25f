namespace ZEM.Offers;

/// <summary>An offer sold at a share off its base price.</summary>
public abstract class DiscountOffer : BaseOffer, IDiscountOffer
{
    public float _discountPercentage = 0.3f;

    /// <summary>The final price is rounded to a multiple of this; never author 1, which rounds nothing.</summary>
    public int _discountRoundMultiplicity = 10;
    public int _percentDisplayerRoundMultiplicity = 5;

    public override float FinalPrice => DiscountPrice.Final(BasePrice, _discountPercentage, _discountRoundMultiplicity);

    public virtual float FullActualDiscount => DiscountPrice.Discount(BasePrice, _discountPercentage);

    public virtual string PercentDiscountDisplayValue => DiscountPrice.PercentText(_discountPercentage, _percentDisplayerRoundMultiplicity);

    public virtual string ActualDiscountDisplayValue => DiscountPrice.Short(FullActualDiscount);
}
