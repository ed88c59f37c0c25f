namespace ZEM.Shop;

/// <summary>
/// A product bought once and then owned for good, of which one is worn at a time (helmets, mail,
/// shields): no levels, no count, no upgrade but the first purchase, and no lock once owned.
/// </summary>
public abstract class WornProduct : ShopProduct
{
    /// <summary>The stored bought flag of this item.</summary>
    protected abstract bool IsBought { get; }

    /// <summary>The word of its kind in the lock key and the id: "Helmet", "Mail", "Shield".</summary>
    protected abstract string KindWord { get; }

    /// <summary>The item's enum name.</summary>
    protected abstract string ItemName { get; }

    public override int UpgradeLevel => IsBought ? 0 : -1;

    public override int MaximumUpgradeLevel => 0;

    protected bool Owned => UpgradeLevel >= 0;

    public override int BouhgtProductCount => Owned ? 1 : 0;

    public override int EquipedProductSlotIndex => -1;

    public override string? DisplayedCount => null;

    public override bool IsConsumable => false;

    public override bool IsProductLocked => base.IsProductLocked && !Owned;

    public override bool IsProductLockedByOtherProduct => base.IsProductLockedByOtherProduct && !Owned;

    protected override string LockStateKey => LockKeyOf(KindWord, ItemName);

    public override string Id => KindWord + "Product_" + ItemName;

    public override bool UiCanBuy => !Owned;

    public override bool UiCanEquip => !IsProductEquiped && Owned;

    public override bool UiCanUpgrade => false;

    public override bool UiCanShowUpgradeIndicator => false;

    public override bool UiCanShowMaximumUpgrade => false;

    /// <summary>The upgrade button buys the item not yet owned; an owned one has nothing to upgrade.</summary>
    public override bool TryUpgradeProductInternal()
    {
        if (Owned || !base.TryBuyProductInternal()) return false;
        OnProductBuy();
        return true;
    }

    public override bool TryEquipProductInternal(bool spawnImmediate) => !IsProductEquiped;
}
