using System.Globalization;
using Logic;

namespace ZEM.Shop;

/// <summary>Charges of one skill, bought as often as the player likes, upgraded through its list and equipped into a skill slot.</summary>
public sealed class SkillProduct : ShopProduct
{
    public SkillType _type;

    /// <summary>Charges per purchase.</summary>
    public int _skillsBuyCount = 1;

    public SkillType Type => _type;

    public override int UpgradeLevel => Skills.GetSkillUpgradeLevel(_type);

    public override int MaximumUpgradeLevel => Upgrades.Count - 1;

    public override int BouhgtProductCount => Skills.GetBoughtSkillsCount(_type);

    public override bool IsProductEquiped => Skills.IsSkillEquiped(_type);

    public override int EquipedProductSlotIndex => Skills.GetEquitedSkillSlotIndex(_type);

    /// <summary>The charges owned; otherwise the charges per purchase, unless the product is locked.</summary>
    public override string? DisplayedCount
    {
        get
        {
            var owned = BouhgtProductCount;
            if (owned > 0) return owned.ToString(CultureInfo.InvariantCulture);
            return IsProductLocked ? null : string.Format(CultureInfo.InvariantCulture, "x{0}", _skillsBuyCount);
        }
    }

    public override int BuyCount => _skillsBuyCount;

    protected override string LockStateKey => LockKeyOf("Skill", _type.ToString());

    public override string Id => "SkillProduct_" + _type;

    public override bool UiCanBuy => true;

    public override bool UiCanEquip => !IsProductEquiped;

    public override bool UiCanUpgrade => IsProductEquiped && UpgradeLevel < MaximumUpgradeLevel;

    public override bool UiCanShowUpgradeIndicator => true;

    public override bool UiCanShowMaximumUpgrade => IsProductEquiped && UpgradeLevel >= MaximumUpgradeLevel;

    public override bool TryEquipProductInternal(bool spawnImmediate) => BouhgtProductCount > 0 && Skills.CanEquipSkill(_type);

    public override bool TryUnequipProductInternal() => IsProductEquiped;

    /// <summary>In the battle the coins fly to this skill's button on the item bar; elsewhere where any reward lands.</summary>
    public override Brinehold.Engine.Transform? GetCoinEffectEndPositionTarget() =>
        CutoutManager.Instance?.ActiveSkillControls.Find(c => c.SkillType == _type)?.PointerTarget ?? base.GetCoinEffectEndPositionTarget();

    protected override void OnProductBuy()
    {
        Skills.BuySkill(_type, BuyCount);
        FirebaseEvents.Upgrades.LogSkillPurchase(_type, Coins);
        base.OnProductBuy();
    }

    protected override void OnProductUpgrade()
    {
        Skills.UpgradeSkill(_type, MaximumUpgradeLevel);
        FirebaseEvents.Upgrades.LogSkillUpgrade(_type, UpgradeLevel, Coins);
        base.OnProductUpgrade();
    }

    protected override void OnProductEquip(bool spawnImmediate)
    {
        if (Skills.TryEquipSkill(_type) && spawnImmediate)
        {
            // Skills have no equip sound of their own: they take the projectiles'.
            Sounds?.ProjectileEquipPress();
            ScheduleTutorialStep(TutorialManager.TutorialSteps.UseSkill);
        }
        if (spawnImmediate) RefreshBattleSkills();
        base.OnProductEquip(spawnImmediate);
    }

    protected override void OnProductUnequip()
    {
        var slot = EquipedProductSlotIndex;
        if (slot >= 0) Skills.ClearSlot(slot);
        Sounds?.SlotClear();
        RefreshBattleSkills();
        base.OnProductUnequip();
    }
}
