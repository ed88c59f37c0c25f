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

    /// <summary>The menu and the shop put the new catapult on their tower (the shop's stands still); the battle builds its tower and catapult again.</summary>
    static void ShowInScene()
    {
        if (MenuController is { } menu)
        {
            menu.SpawnMenuCatapult();
            StillCatapultInShop();
        }
        else
        {
            RebuildUpgrade(UpgradeType.Tower);
        }
    }

    public override bool TryUnequipProductInternal() => false;

    protected override void OnProductBuy()
    {
        PlayerData.BuyCatapult(_type);
        // The maximum level, not the level bought, as the report has always read.
        FirebaseEvents.Upgrades.LogCatapultUnlock(_type, MaximumUpgradeLevel, Coins);
        base.OnProductBuy();
    }

    protected override void OnProductUpgrade()
    {
        PlayerData.UpgradeCatapult(_type);
        FirebaseEvents.Upgrades.LogCatapultUpgrade(_type, UpgradeLevel + 1, Coins);
        base.OnProductUpgrade();
    }

    protected override void OnProductEquip(bool spawnImmediate)
    {
        PlayerData.SetCurrentCatapultType(_type);
        PlayerData.SaveCurrentCatapultType();
        if (spawnImmediate)
        {
            if (InMenuScene) ShowInScene();
            Sounds?.CatapultEquipPress();
        }
        base.OnProductEquip(spawnImmediate);
    }
}
