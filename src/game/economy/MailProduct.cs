using Logic;

namespace ZEM.Shop;

/// <summary>A mail armour: bought once, one worn at a time; the crew wears its authored set.</summary>
public sealed class MailProduct : ArmourProduct
{
    public MailType _type;

    public MailType Type => _type;

    public override int UpgradeLevel => PlayerData.IsMailBought(_type) ? 0 : -1;

    public override int MaximumUpgradeLevel => 0;

    bool Owned => UpgradeLevel >= 0;

    public override int BouhgtProductCount => Owned ? 1 : 0;

    public override bool IsProductEquiped => PlayerData.EquipedMail == _type;

    public override int EquipedProductSlotIndex => -1;

    public override string? DisplayedCount => null;

    public override bool IsConsumable => false;

    public override bool IsProductLocked => base.IsProductLocked && !Owned;

    public override bool IsProductLockedByOtherProduct => base.IsProductLockedByOtherProduct && !Owned;

    protected override string LockStateKey => LockKeyOf("Mail", _type.ToString());

    public override string Id => "MailProduct_" + _type;

    public override bool UiCanBuy => !Owned;

    public override bool UiCanEquip => !IsProductEquiped && Owned;

    public override bool UiCanUpgrade => false;

    public override bool UiCanShowUpgradeIndicator => false;

    public override bool UiCanShowMaximumUpgrade => false;

    /// <summary>The upgrade button buys a mail not yet owned; an owned one has nothing to upgrade.</summary>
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
