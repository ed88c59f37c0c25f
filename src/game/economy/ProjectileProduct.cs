using System.Globalization;
using Logic;

namespace ZEM.Shop;

/// <summary>A stack of projectiles of one kind, bought as often as the player likes and equipped into a weapon slot. The default projectile is never sold.</summary>
public sealed class ProjectileProduct : ShopProduct
{
    public ProjectileType _type;

    /// <summary>Projectiles per purchase.</summary>
    public int _projectilesCount = 10;

    public ProjectileType Type => _type;

    public override int UpgradeLevel => 0;

    public override int MaximumUpgradeLevel => 0;

    public override int BouhgtProductCount => Projectiles.GetProjectileCount(_type);

    public override bool IsProductEquiped => Projectiles.IsProjectileEquiped(_type);

    public override int EquipedProductSlotIndex => Projectiles.GetEquipedProjectileSlotIndex(_type);

    /// <summary>The count owned; otherwise the pack size, unless the product is locked. Nothing for the default projectile.</summary>
    public override string? DisplayedCount
    {
        get
        {
            if (_type == ProjectileType.SimpleStone) return null;
            var owned = BouhgtProductCount;
            if (owned > 0) return owned.ToString(CultureInfo.InvariantCulture);
            return IsProductLocked ? null : string.Format(CultureInfo.InvariantCulture, "x{0}", _projectilesCount);
        }
    }

    public override int BuyCount => _projectilesCount;

    /// <summary>The slot's buttons sit on the left, clear of the count.</summary>
    public override Brinehold.Engine.UiAlignment Alignment => Brinehold.Engine.UiAlignment.MiddleLeft;

    protected override string LockStateKey => LockKeyOf("Weapon", _type.ToString());

    public override string Id => "ProjectileProduct_" + _type;

    public override bool UiCanBuy => _type != ProjectileType.SimpleStone;

    public override bool UiCanEquip => _type != ProjectileType.SimpleStone && !IsProductEquiped;

    public override bool UiCanUpgrade => false;

    public override bool UiCanShowUpgradeIndicator => false;

    public override bool UiCanShowMaximumUpgrade => false;

    /// <summary>The upgrade button buys another stack.</summary>
    public override bool TryUpgradeProductInternal()
    {
        if (!base.TryBuyProductInternal()) return false;
        OnProductBuy();
        return true;
    }

    public override bool TryEquipProductInternal(bool spawnImmediate) => BouhgtProductCount > 0 && Projectiles.CanEquipProjectile(_type);

    public override bool TryUnequipProductInternal() => IsProductEquiped;

    /// <summary>In the battle the coins fly to this projectile's button on the item bar; elsewhere where any reward lands.</summary>
    public override Brinehold.Engine.Transform? GetCoinEffectEndPositionTarget() =>
        CutoutManager.Instance?.ActiveProjectilesControls.Find(c => c.ProjectileType == _type)?.PointerTarget ?? base.GetCoinEffectEndPositionTarget();

    protected override void OnProductBuy()
    {
        Projectiles.BuyProjectile(_type, _projectilesCount);
        base.OnProductBuy();
    }

    protected override void OnProductEquip(bool spawnImmediate)
    {
        if (Projectiles.TryEquipProjectile(_type) && spawnImmediate)
        {
            Sounds?.ProjectileEquipPress();
            ScheduleTutorialStep(TutorialManager.TutorialSteps.UseProjectile);
        }
        if (spawnImmediate) RefreshBattleProjectiles();
        base.OnProductEquip(spawnImmediate);
    }

    protected override void OnProductUnequip()
    {
        var slot = EquipedProductSlotIndex;
        if (slot >= 0) Projectiles.ClearSlot(slot);
        Sounds?.SlotClear();
        RefreshBattleProjectiles();
        base.OnProductUnequip();
    }
}
