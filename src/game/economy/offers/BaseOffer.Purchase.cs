using Brinehold.Engine;
using Logic;
using ZEM.Shop;

namespace ZEM.Offers;

// The price, the purchase and what it grants.
public abstract partial class BaseOffer
{
    /// <summary>What the held entries cost: the levels an upgrade climbs, or the purchase price times its units.</summary>
    public virtual float BasePrice
    {
        get
        {
            var sum = 0f;
            foreach (var entry in AvailableProducts)
            {
                var product = entry.Product!;
                var level = entry.ProductDynamicUpgradeLevel;
                var price = level != 0 ? product.UpgradesToLevel(product.UpgradeLevel, level).Sum(static upgrade => upgrade.Price) : product.BuyPrice;
                sum += price * (entry.Type == ProductOffer.UpgradeType.Buy ? entry.Multiplier : 1);
            }
            return sum;
        }
    }

    public virtual float FinalPrice => BasePrice;

    /// <summary>
    /// Buys the offer: refused, without payment, when it is not running; else paid, counted, ended and
    /// granted. Every attempt ends in <paramref name="onBought"/> and then one raise of <see cref="Bought"/>.
    /// </summary>
    public void TryBuyOffer(BoughtEventHandler? onBought)
    {
        if (!IsOfferActivated)
        {
            var refused = new BoughtEventArgs(this, false, []);
            OnBoughtHandlerInternal(refused);
            onBought?.Invoke(refused);
            RaiseBought(refused);
            return;
        }
        TryBuyOfferInternal(args =>
        {
            if (args.Success)
            {
                Store.SetInt(BoughtPrefsKey, OfferBoughtCount + 1);
                DeactivateOffer();
            }
            OnBoughtHandlerInternal(args);
            onBought?.Invoke(args);
            RaiseBought(args);
        });
    }

    /// <summary>A purchase without payment or a running test, for the debug menu.</summary>
    public void ForceBuyOffer(BoughtEventHandler? onBought)
    {
        Store.SetInt(BoughtPrefsKey, OfferBoughtCount + 1);
        var args = new BoughtEventArgs(this, true, []);
        OnBoughtHandlerInternal(args);
        onBought?.Invoke(args);
        RaiseBought(args);
    }

    /// <summary>Pays <see cref="FinalPrice"/> in coins, with the purchase sound; a short balance plays the no-coins sound and pays nothing.</summary>
    protected virtual void TryBuyOfferInternal(BoughtEventHandler handler)
    {
        var wallet = NewDataController.instance;
        var sounds = SoundMgr.instance;
        if (wallet.IsAlive() && wallet.SpendMoney(FinalPrice))
        {
            wallet.SaveMoney();
            if (sounds.IsAlive()) sounds.PurchaseSound();
            handler(new BoughtEventArgs(this, true, []));
            return;
        }
        if (sounds.IsAlive()) sounds.NoCoinsSound(1f);
        handler(new BoughtEventArgs(this, false, []));
    }

    /// <summary>
    /// On success grants the entries held at this moment, each at the level it grants now, and lists
    /// them in the arguments. A tower upgrade sold as a purchase is granted one level, as the shop's
    /// purchase of it gives.
    /// </summary>
    protected virtual void OnBoughtHandlerInternal(BoughtEventArgs args)
    {
        if (!args.Success) return;
        var bought = AvailableProducts.ConvertAll(static entry => new BoughtProduct(entry.ProductDynamicUpgradeLevel, entry));
        foreach (var item in bought)
        {
            var entry = item.Product;
            var product = entry.Product!;
            product.ForceUnlockProduct();
            if (item.Level != 0)
            {
                for (var n = item.Level - product.UpgradeLevel; n > 0; n--) product.ForceUpgradeProduct();
            }
            else if (entry.Type == ProductOffer.UpgradeType.Buy)
            {
                if (product is UpgradeProduct && product.UpgradeLevel < product.MaximumUpgradeLevel) product.ForceUpgradeProduct();
                for (var n = entry.Multiplier; n > 0; n--) product.ForceBuyProduct();
            }
            else
            {
                product.ForceBuyProduct();
            }
        }
        args.Products.AddRange(bought);
    }
}
