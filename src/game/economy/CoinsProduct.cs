namespace ZEM.Shop.Products;

/// <summary>A grant of coins, handed out by offers and rewards rather than sold.</summary>
public abstract class CoinsProduct : ShopProduct
{
    /// <summary>Coins granted.</summary>
    public int _buyCount;

    public override int UpgradeLevel => 0;

    public override int BuyCount => _buyCount;

    public override bool IsConsumable => true;
}
