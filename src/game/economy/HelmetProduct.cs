using Logic;

namespace ZEM.Shop;

/// <summary>A helmet: bought once, one worn at a time; the crew shows the icon of its current entry.</summary>
public sealed class HelmetProduct : ArmourProduct
{
    public HelmetType _type;

    public HelmetType Type => _type;

    protected override bool IsBought => PlayerData.IsHelmetBought(_type);

    protected override string KindWord => "Helmet";

    protected override string ItemName => _type.ToString();

    public override bool IsProductEquiped => PlayerData.IsHelmetEquiped(_type);

    /// <summary>Only the helmet part: the icon of the current entry.</summary>
    public override ArmourSet ArmourSet => new(CurrentUpgrade.Icon, null, null, null);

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
