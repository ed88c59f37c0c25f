using Brinehold.Engine;
using Logic;

namespace ZEM.Shop;

// The template operations: a check that may pay, then the effect, which raises the product's event and then the shared one.
public abstract partial class ShopProduct
{
    public bool TryBuyProduct()
    {
        if (!TryBuyProductInternal()) return false;
        OnProductBuy();
        return true;
    }

    public bool TryUpgradeProduct()
    {
        if (!TryUpgradeProductInternal()) return false;
        OnProductUpgrade();
        return true;
    }

    public bool TryEquipProduct(bool spawnImmediate)
    {
        if (!TryEquipProductInternal(spawnImmediate)) return false;
        OnProductEquip(spawnImmediate);
        return true;
    }

    public bool TryUnequipProduct()
    {
        if (!TryUnequipProductInternal()) return false;
        OnProductUnequip();
        return true;
    }

    public bool TryUnlockProduct()
    {
        if (!TryUnlockProductInternal()) return false;
        OnProductUnlock();
        return true;
    }

    // The effects alone, with no check and no payment: offers grant their products this way.
    public void ForceBuyProduct() => OnProductBuy();

    public void ForceUpgradeProduct() => OnProductUpgrade();

    public void ForceEquipProduct(bool spawnImmediate) => OnProductEquip(spawnImmediate);

    public void ForceUnequipProduct() => OnProductUnequip();

    public void ForceUnlockProduct() => OnProductUnlock();

    /// <summary>Points the player at the product this one waits for; nothing without a dependency.</summary>
    public void TryBuyLockedProduct() => _deppendsOfProduct?.OnTiedBuyLockedDependednProduct?.Invoke();

    /// <summary>Pays <see cref="BuyPrice"/>; a short balance refuses and changes nothing.</summary>
    public virtual bool TryBuyProductInternal() => Pay(BuyPrice, upgrade: false);

    /// <summary>Pays the next level's price; refused, without payment, at the maximum level.</summary>
    public virtual bool TryUpgradeProductInternal() => UpgradeLevel < MaximumUpgradeLevel && Pay(NextUpgradePrice, upgrade: true);

    /// <summary>Whether the product may be equipped now.</summary>
    public abstract bool TryEquipProductInternal(bool spawnImmediate);

    /// <summary>Whether the product may be taken off now.</summary>
    public abstract bool TryUnequipProductInternal();

    /// <summary>Pays the early-unlock price; refused, without payment, when the product is not locked.</summary>
    public virtual bool TryUnlockProductInternal() => IsProductLocked && Pay(_earlyUnlockPrice, upgrade: false);

    protected virtual void OnProductBuy()
    {
        OnBought?.Invoke(this);
        AnyBought?.Invoke(this);
    }

    protected virtual void OnProductUpgrade()
    {
        OnUpgraded?.Invoke(this);
        AnyUpgraded?.Invoke(this);
    }

    protected virtual void OnProductEquip(bool spawnImmediate)
    {
        OnEquiped?.Invoke(this);
        AnyEquiped?.Invoke(this);
    }

    protected virtual void OnProductUnequip()
    {
        OnUnequiped?.Invoke(this);
        AnyUnequiped?.Invoke(this);
    }

    /// <summary>Stores the product unlocked before either event, so listeners already see it unlocked. Goods without a lock key store nothing.</summary>
    protected virtual void OnProductUnlock()
    {
        if (LockStateKey is { } key) Runtime.Require.Store.SetInt(key, 1);
        OnUnlocked?.Invoke(this);
        AnyUnlocked?.Invoke(this);
    }

    /// <summary>
    /// Spends the coins and stores the balance, with the purchase sound (the upgrade sound for an upgrade);
    /// a short balance plays the no-coins sound and changes nothing. Without a wallet nothing is paid.
    /// </summary>
    static bool Pay(float price, bool upgrade)
    {
        var wallet = NewDataController.instance;
        if (!wallet.IsAlive()) return false;
        var sounds = SoundMgr.instance;
        if (!wallet.SpendMoney(price))
        {
            if (sounds.IsAlive()) sounds.NoCoinsSound(1f);
            return false;
        }
        wallet.SaveMoney();
        if (sounds.IsAlive())
        {
            if (upgrade) sounds.UpgradePress();
            else sounds.PurchaseSound();
        }
        return true;
    }
}
