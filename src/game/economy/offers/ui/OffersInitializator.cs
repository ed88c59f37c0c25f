using Brinehold.Engine;
using Logic;
using ZEM.Shop.Products;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

namespace ZEM.Offers.UI;

/// <summary>
/// Wires the offers for the run and installs the two reactions to a successful purchase: a "Purchase"
/// pop-up listing the goods, then equipping them. The first copy keeps itself across scenes, so the
/// offers are initialised once a run and their loss counts carry from one battle to the next; later
/// copies step aside.
/// </summary>
public sealed class OffersInitializator : KeptComponent<OffersInitializator>
{
    static readonly string[] PurchaseScenes = [DRU_ScenesLoader.GameSceneName, "MainScene", "MapScene", "ShopScene"];

    static OffersInitializator? _instance => Kept;

    public OffersInitializatorSettings? _settings;

    protected override void OnKeptWake()
    {
        _settings?.Init();
        BaseOffer.Bought -= ShowBoughtProductPopUp;
        BaseOffer.Bought += ShowBoughtProductPopUp;
        BaseOffer.Bought -= EquipBoughtProducts;
        BaseOffer.Bought += EquipBoughtProducts;
    }

    /// <summary>Equips what was bought, so the shop's and the battle's equipment take it at once.</summary>
    public static void EquipBoughtProducts(BaseOffer.BoughtEventArgs args)
    {
        if (!args.Success) return;
        foreach (var bought in args.Products) bought.Product.Product?.ForceEquipProduct(true);
    }

    /// <summary>
    /// Lists the goods of a successful purchase in a "Purchase" pop-up over a paused game, coins last,
    /// one row per product; only in the four scenes that show one.
    /// </summary>
    public static void ShowBoughtProductPopUp(BaseOffer.BoughtEventArgs args)
    {
        if (!args.Success || PopupMenuManager.instance is not { } manager || !manager.IsAlive()) return;
        if (Array.IndexOf(PurchaseScenes, Runtime.Require.Scenes.Active.Name) < 0) return;
        var rows = PurchaseRows(args, out var coins);
        var popup = manager.OpenCustomPopUp(manager.PopUpPrefabs.RewardsPopupPrefab);
        if (popup is null) return;
        PauseHold.On(popup.Object);
        popup.SetRewards(rows);
        popup.SetTitle("Purchase");
        popup.SetDescription(string.Format(System.Globalization.CultureInfo.InvariantCulture, "You have successfully bought {0}!", args.Offer.DisplayedName));
        popup.SetOkAction(() =>
        {
            if (popup.IsAlive())
            {
                popup.ClosePopUp(static () => SoundMgr.instance?.PurchaseSound());
                return;
            }
            SoundMgr.instance?.PurchaseSound();
            manager.CloseCurrentPopup();
        });
        if (coins > 0 && MoneyPanelUI.TopActivePanel?.TextAnimation is { } counter && NewDataController.instance is { } wallet)
            counter.SetValueImmediate(wallet.PlayerMoney - coins);
    }

    /// <summary>One row per product in order of first appearance, the coin products last; a purchase of nothing shows the offer's picture.</summary>
    public static List<RewardItem> PurchaseRows(BaseOffer.BoughtEventArgs args, out int coins)
    {
        var ordered = args.Products.Where(static b => b.Product.Product is not CoinsProduct)
            .Concat(args.Products.Where(static b => b.Product.Product is CoinsProduct));
        var rows = new List<RewardItem>();
        coins = 0;
        foreach (var group in ordered.GroupBy(static b => b.Product.Product!))
        {
            var product = group.Key;
            var first = group.First();
            var count = group.Sum(b => product.BuyCount * b.Product.Multiplier);
            rows.Add(new RewardItem
            {
                isCounted = product.IsConsumable,
                count = count,
                icon = product.GetPresenter(first.Level),
                flyingSprite = product is CoinsProduct ? RewardItem.FlyingSprite.Default : RewardItem.FlyingSprite.FromItem,
                flyingEffectEndPositionGetter = product.GetCoinEffectEndPositionTarget,
            });
            if (product is CoinsProduct) coins += count;
        }
        if (rows.Count == 0) rows.Add(new RewardItem { isCounted = false, icon = ZEM.Utils.SpriteExtensions.GetPresenter(args.Offer.Icon) });
        return rows;
    }
}
