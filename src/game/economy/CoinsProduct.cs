using Brinehold.Engine;
using Logic;

namespace ZEM.Shop.Products;

/// <summary>
/// A grant of coins, handed out by offers and rewards (through <see cref="ShopProduct.ForceBuyProduct"/>)
/// and never sold: every check step refuses, and it has no lock key.
/// </summary>
public class CoinsProduct : ShopProduct
{
    /// <summary>Coins granted.</summary>
    public int _buyCount;

    public override int UpgradeLevel => 0;

    public override int MaximumUpgradeLevel => 0;

    /// <summary>The player's coins, whole ones.</summary>
    public override int BouhgtProductCount => PlayerData.PlayerMoney;

    public override bool IsProductEquiped => true;

    public override int EquipedProductSlotIndex => -1;

    public override int BuyCount => _buyCount;

    public override bool IsConsumable => true;

    protected override string? LockStateKey => null;

    public override string Id => "CoinsProduct_" + _buyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override bool UiCanBuy => false;

    public override bool UiCanEquip => false;

    public override bool UiCanUpgrade => false;

    public override bool UiCanShowUpgradeIndicator => false;

    public override bool UiCanShowMaximumUpgrade => false;

    public override bool TryBuyProductInternal() => false;

    public override bool TryUpgradeProductInternal() => false;

    public override bool TryEquipProductInternal(bool spawnImmediate) => false;

    public override bool TryUnequipProductInternal() => false;

    public override bool TryUnlockProductInternal() => false;

    /// <summary>Coins land on the coin panel on top; without one, where any reward lands.</summary>
    public override Transform? GetCoinEffectEndPositionTarget() =>
        MoneyPanelUI.TopActivePanel?.CoinEffectEndPosition is { } target && target.Object.IsAlive() ? target : base.GetCoinEffectEndPositionTarget();

    protected override void OnProductBuy()
    {
        PlayerData.AddMoney(_buyCount);
        PlayerData.SaveMoney();
        base.OnProductBuy();
    }
}
