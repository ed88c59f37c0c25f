using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace ZEM.Shop.UI;

// What the slot's buttons do. A refusal never shows a message: the product plays the no-coins sound,
// the slot punches the control the player should look at and raises its designer event. A hint stops
// only the tweens of the control it punches, so the coin counter's count and every other animation run on.
public sealed partial class ShopSlotUI
{
    static readonly Vector3 PunchBy = new(0.25f, 0.25f, 0f);
    const float PunchSeconds = 0.25f;

    void BindButtons()
    {
        if (buttonsBound) return;
        buttonsBound = true;
        _purchaseButton?.Clicked.Add(Buy);
        _upgradeButton?.Clicked.Add(Upgrade);
        _maximumUpgradeButton?.Clicked.Add(ShowMaximumLevel);
        _equipButton?.Clicked.Add(Equip);
        _unlockPutton?.Clicked.Add(Unlock);
        _tryUnlockButtonByProduct?.Clicked.Add(ShowProductLock);
    }

    public void Buy()
    {
        if (_product is { } p && p.TryBuyProduct()) EquipAtOnce(p);
    }

    public void Upgrade()
    {
        if (_product is not { } p) return;
        if (p.TryUpgradeProduct())
        {
            EquipAtOnce(p);
            return;
        }
        // Refused with the coins for it: the maximum level or a lock, not the balance.
        if (p.NextUpgradePrice <= (int)Coins) _events._canNotUpgrade.Raise();
    }

    public void ShowMaximumLevel()
    {
        if (_upgradeIndicator is { } pips) Punch(pips.Transform, _upgradeIndicatorsPanelLocalScale);
        _events._canNotUpgrade.Raise();
    }

    public void Equip()
    {
        if (_product is not { } p) return;
        if (EquipAtOnce(p)) return;
        if (p.UiCanBuy && _purchaseButton is { } purchase)
        {
            purchase.Transform.StopTweens();
            purchase.Transform.LocalScale = Vector3.One;
            if (p.BouhgtProductCount <= 0) Punch(purchase.Transform, Vector3.One);
            else NoFreeSlots?.Invoke();
        }
        _events._canNotEquip.Raise();
    }

    public void Unlock() => _product?.TryUnlockProduct();

    public void ShowProductLock()
    {
        _product?.TryBuyLockedProduct();
        _events._locked.Raise();
    }

    // Another product waits for this one: its upgrade button swells to say where to go.
    void PointAtUpgrade()
    {
        if (_upgradeButton is not { } upgrade) return;
        var scale = upgrade.Transform.LocalScale;
        upgrade.Transform.StopTweens();
        upgrade.Transform.LocalScale = scale with { X = 1f, Y = 1f };
        Punch(upgrade.Transform, upgrade.Transform.LocalScale);
    }

    static bool EquipAtOnce(ShopProduct product)
    {
        if (!product.TryEquipProductInternal(true)) return false;
        product.ForceEquipProduct(true);
        return true;
    }

    static float Coins => NewDataController.instance.IsAlive() ? NewDataController.instance.GetMoney() : 0f;

    /// <summary>Stops the control's own tweens, puts it back at its scale and punches it once, in real time (the shop may stand over a paused game).</summary>
    internal static void Punch(Transform control, Vector3 restScale)
    {
        control.StopTweens();
        control.LocalScale = restScale;
        control.PunchScale(PunchBy, PunchSeconds, vibrato: 0, elasticity: 0f).Unscaled().OwnedBy(control.Object);
    }
}
