using Logic;

namespace ZEM.Shop;

/// <summary>A catapult: owned from level 1, upgraded through its list, one equipped at a time.</summary>
public sealed class CatapultProduct : ShopProduct
{
    public CatapultType _type;

    public CatapultType Type => _type;

    /// <summary>The stored level minus 1; -1 when not owned.</summary>
    public override int UpgradeLevel => PlayerData.GetCatapultUpgradeLevel(_type) - 1;

    public override int MaximumUpgradeLevel => Upgrades.Count - 1;

    bool Owned => UpgradeLevel >= 0;

    public override int BouhgtProductCount => Owned ? 1 : 0;

    public override bool IsProductEquiped => PlayerData.EquipedCatapult == _type;

    public override int EquipedProductSlotIndex => -1;

    public override string? DisplayedCount => null;

    public override bool IsConsumable => false;

    public override bool IsProductLocked => base.IsProductLocked && !Owned;

    public override bool IsProductLockedByOtherProduct => base.IsProductLockedByOtherProduct && !Owned;

    protected override string LockStateKey => LockKeyOf("Catapult", _type.ToString());

    public override string Id => "CatapultProduct_" + _type;

    public override bool UiCanBuy => !IsProductEquiped && !Owned;

    public override bool UiCanEquip => !IsProductEquiped && Owned;

    public override bool UiCanUpgrade => IsProductEquiped && UpgradeLevel < MaximumUpgradeLevel;

    public override bool UiCanShowUpgradeIndicator => Owned;

    public override bool UiCanShowMaximumUpgrade => IsProductEquiped && UpgradeLevel >= MaximumUpgradeLevel;

    public override bool TryEquipProductInternal(bool spawnImmediate) => true;

    public override bool TryUnequipProductInternal() => false;

    protected override void OnProductBuy()
    {
        PlayerData.BuyCatapult(_type);
        base.OnProductBuy();
    }

    protected override void OnProductUpgrade()
    {
        PlayerData.UpgradeCatapult(_type);
        base.OnProductUpgrade();
    }

    protected override void OnProductEquip(bool spawnImmediate)
    {
        PlayerData.SetCurrentCatapultType(_type);
        PlayerData.SaveCurrentCatapultType();
        base.OnProductEquip(spawnImmediate);
    }
}
