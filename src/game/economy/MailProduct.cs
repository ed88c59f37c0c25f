using Logic;

namespace ZEM.Shop;

/// <summary>A mail armour: bought once, one worn at a time; the crew wears its authored set.</summary>
public sealed class MailProduct : ArmourProduct
{
    public MailType _type;

    public MailType Type => _type;

    protected override bool IsBought => PlayerData.IsMailBought(_type);

    protected override string KindWord => "Mail";

    protected override string ItemName => _type.ToString();

    public override bool IsProductEquiped => PlayerData.EquipedMail == _type;

    protected override void OnProductBuy()
    {
        PlayerData.SetMailBoughtState(_type, true);
        PlayerData.SaveMailBoughtState(_type);
        FirebaseEvents.Upgrades.LogMailUnlock(_type, Coins);
        base.OnProductBuy();
    }

    public override IIconPresentable GetPresenter(int? upgradeLevel = null) => new MailProductIconPresenter(this, upgradeLevel);

    /// <summary>Draws a mail as its body and both shoulders, whatever level is asked.</summary>
    public sealed class MailProductIconPresenter(ShopProduct product, int? upgradeLevel) : ProductIconPresenter(product, upgradeLevel)
    {
        protected override void PreparePresenter(AImageReskin presenter)
        {
            base.PreparePresenter(presenter);
            if (presenter is ImageReskinBySprites skins && _product is ArmourProduct armour)
            {
                var set = armour.ArmourSet;
                skins.Sprites = [new ImageReskinBySprites.Skin([set.Mail, set.LeftShoulder, set.RightShoulder])];
            }
        }
    }

    protected override void OnProductEquip(bool spawnImmediate)
    {
        PlayerData.EquipedMail = _type;
        PlayerData.SaveEquipedMail();
        if (spawnImmediate)
        {
            if (InMenuScene) DressCrew(ArmourSet);
            // Mail has no sound of its own: it rings like a helmet.
            Sounds?.HelmetEquipPress();
        }
        base.OnProductEquip(spawnImmediate);
    }
}
