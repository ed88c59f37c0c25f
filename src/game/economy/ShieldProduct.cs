using Brinehold.Engine;
using Logic;

namespace ZEM.Shop;

/// <summary>A catapult shield: bought once, one equipped at a time in the item bar's one shield slot.</summary>
public sealed class ShieldProduct : WornProduct
{
    public ShieldTypes _type;

    public ShieldTypes Type => _type;

    protected override bool IsBought => PlayerData.IsShieldBought(_type);

    protected override string KindWord => "Shield";

    protected override string ItemName => _type.ToString();

    public override bool IsProductEquiped => PlayerData.IsShieldEquiped(_type);

    public override int EquipedProductSlotIndex => IsProductEquiped ? 0 : -1;

    /// <summary>The analytics' own numbering starts at 1 with 0 for unknown, so the kind is matched by name.</summary>
    FirebaseEvents.ShieldType AnalyticsType =>
        Enum.TryParse<FirebaseEvents.ShieldType>(_type.ToString(), out var type) ? type : FirebaseEvents.ShieldType.Unknown;

    /// <summary>The menu puts the shield on its catapult with all its parts; the battle readies its shield button and builds the shield on the catapult.</summary>
    static void ShowInScene()
    {
        if (MenuController is { } menu) menu.ActivateMenuShield(true);
        else if (IngameShop.instance.IsAlive()) IngameShop.instance.PrepareShield();
    }

    public override bool TryUnequipProductInternal() => IsProductEquiped;

    /// <summary>In the battle the coins fly to the item bar's shield button; elsewhere where any reward lands.</summary>
    public override Transform? GetCoinEffectEndPositionTarget() =>
        CutoutManager.Instance?.ActiveShieldControl?.PointerTarget ?? base.GetCoinEffectEndPositionTarget();

    protected override void OnProductBuy()
    {
        PlayerData.SetShieldState(_type, true);
        PlayerData.SaveShieldState(_type);
        FirebaseEvents.Upgrades.LogShieldUnlock(AnalyticsType, Coins);
        base.OnProductBuy();
    }

    protected override void OnProductEquip(bool spawnImmediate)
    {
        PlayerData.SetCurrentShield(_type);
        PlayerData.SaveCurrentShield();
        if (spawnImmediate)
        {
            ScheduleTutorialStep(TutorialManager.TutorialSteps.UseShield);
            if (InMenuScene) ShowInScene();
            Sounds?.ShieldEquipPress();
        }
        base.OnProductEquip(spawnImmediate);
    }

    protected override void OnProductUnequip()
    {
        PlayerData.SetCurrentShield(ShieldTypes.None);
        PlayerData.SaveCurrentShield();
        // The battle keeps the shield it has built.
        if (InMenuScene) MenuController?.DisableShield();
        Sounds?.SlotClear();
        base.OnProductUnequip();
    }
}
