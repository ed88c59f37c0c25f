using Logic;

namespace ZEM.Shop;

/// <summary>A helmet: bought once, one worn at a time; the crew shows the icon of its current entry.</summary>
public sealed class HelmetProduct : ArmourProduct
{
    public HelmetType _type;

    public HelmetType Type => _type;

    public override int UpgradeLevel => PlayerData.IsHelmetBought(_type) ? 0 : -1;

    public override int MaximumUpgradeLevel => 0;

    bool Owned => UpgradeLevel >= 0;

    public override int BouhgtProductCount => Owned ? 1 : 0;

    public override bool IsProductEquiped => PlayerData.IsHelmetEquiped(_type);

    public override int EquipedProductSlotIndex => -1;

    public override string? DisplayedCount => null;

    public override bool IsConsumable => false;

    public override bool IsProductLocked => base.IsProductLocked && !Owned;

    public override bool IsProductLockedByOtherProduct => base.IsProductLockedByOtherProduct && !Owned;

    protected override string LockStateKey => LockKeyOf("Helmet", _type.ToString());

    public override string Id => "HelmetProduct_" + _type;

    public override bool UiCanBuy => !Owned;

    public override bool UiCanEquip => !IsProductEquiped && Owned;

    public override bool UiCanUpgrade => false;

    public override bool UiCanShowUpgradeIndicator => false;

    public override bool UiCanShowMaximumUpgrade => false;

    /// <summary>Only the helmet part: the icon of the current entry.</summary>
    public override ArmourSet ArmourSet => new(CurrentUpgrade.Icon, null, null, null);

    /// <summary>The upgrade button buys a helmet not yet owned; an owned one has nothing to upgrade.</summary>
    public override bool TryUpgradeProductInternal()
    {
        if (Owned || !base.TryBuyProductInternal()) return false;
        OnProductBuy();
        return true;
    }

    public override bool TryEquipProductInternal(bool spawnImmediate) => !IsProductEquiped;

    public override bool TryUnequipProductInternal() => false;

    protected override void OnProductBuy()
    {
        PlayerData.SetHelmetState(_type, true);
        PlayerData.SaveHelmetState(_type);
        FirebaseEvents.Upgrades.LogHelmetUnlock(_type, Coins);
        base.OnProductBuy();
    }

    protected override void OnProductEquip(bool spawnImmediate)
    {
        PlayerData.SetCurrentHelmet(_type);
        PlayerData.SaveCurrentHelmet();
        if (spawnImmediate)
        {
            if (InMenuScene) DressCrew(ArmourSet);
            Sounds?.HelmetEquipPress();
        }
        base.OnProductEquip(spawnImmediate);
    }
}
