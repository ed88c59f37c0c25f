using Logic;

namespace ZEM.Shop;

/// <summary>
/// A tower upgrade: the spike wall, the water mines or the tower itself. Its level is the stored level
/// 0..5; buying is its first upgrade. The tower always counts as bought.
/// </summary>
public sealed class UpgradeProduct : ShopProduct
{
    public UpgradeType _type;

    public UpgradeType Type => _type;

    public override int UpgradeLevel => PlayerData.GetUpgradeLevel(_type) + 1;

    public override int MaximumUpgradeLevel => Upgrades.Count - 1;

    public override int BouhgtProductCount => _type == UpgradeType.Tower || UpgradeLevel > 0 ? 1 : 0;

    bool Bought => BouhgtProductCount > 0;

    public override bool IsProductEquiped => Bought;

    public override int EquipedProductSlotIndex => -1;

    public override string? DisplayedCount => null;

    public override bool IsConsumable => false;

    /// <summary>The spike wall and the mines cost their next level's price; the tower its first entry's.</summary>
    public override float BuyPrice => _type == UpgradeType.Tower ? Upgrades[0].Price : UpgradeByLevel(UpgradeLevel + 1).Price;

    public override bool IsProductLocked => base.IsProductLocked && !Bought;

    public override bool IsProductLockedByOtherProduct => base.IsProductLockedByOtherProduct && !Bought;

    protected override string LockStateKey => LockKeyOf("Upgrade", _type.ToString());

    public override string Id => "UpgradeProduct_" + _type;

    public override bool UiCanBuy => !Bought;

    public override bool UiCanEquip => false;

    public override bool UiCanUpgrade => Bought && UpgradeLevel < MaximumUpgradeLevel;

    public override bool UiCanShowUpgradeIndicator => true;

    public override bool UiCanShowMaximumUpgrade => Bought && UpgradeLevel >= MaximumUpgradeLevel;

    /// <summary>Buying pays the next level and raises the level: one purchase upgrades, then reports the purchase.</summary>
    public override bool TryBuyProductInternal()
    {
        if (!base.TryUpgradeProductInternal()) return false;
        OnProductUpgrade();
        return true;
    }

    public override bool TryEquipProductInternal(bool spawnImmediate) => true;

    public override bool TryUnequipProductInternal() => false;

    /// <summary>Builds the upgrade in the menu, the shop or the battle (the tower anew, with its catapult); the shop's catapult stands still.</summary>
    protected override void OnProductEquip(bool spawnImmediate)
    {
        if (spawnImmediate && InMenuScene)
        {
            RebuildUpgrade(_type);
            StillCatapultInShop();
        }
        base.OnProductEquip(spawnImmediate);
    }

    protected override void OnProductUpgrade()
    {
        PlayerData.Upgrade(_type);
        // A raise from a stored level of 0 or more never reaches the unlock report's level of 0 or less.
        if (UpgradeLevel <= 0) FirebaseEvents.Upgrades.LogUnlockUpgrade(_type, Coins);
        else FirebaseEvents.Upgrades.LogUpgrade(_type, UpgradeLevel, Coins);
        base.OnProductUpgrade();
    }
}
