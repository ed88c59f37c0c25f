using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;
using ZEM.Shop.Products;
using ZEM.Shop.UI;

namespace Brinehold.Content.Screens;

// The coins tab: its rows sell nothing, so where the buttons stand each row offers its claim, the
// gift or the video, with the line that tells it under the name. The balance needs no badge there.
public static partial class ShopScreen
{
    static readonly Vector2 ClaimSize = new(280f, 98f);
    static readonly Vector2 DescriptionAt = new(-356f, -34f), DescriptionSize = new(520f, 44f);

    /// <summary>Gives each row of the coins tab the claim its catalogue record names.</summary>
    internal static void DressMoneyRows(ShopUI shop)
    {
        foreach (var tab in shop._tabs)
        {
            if (tab.TabId != ShopTabsEnum.Money || tab.Page is not { } page) continue;
            foreach (var slot in page.Items)
                if (slot.Product is CoinsProduct coins && ShopCatalogue.EntryOf(coins) is { } entry) DressMoneyRow(slot, coins, entry);
        }
    }

    static void DressMoneyRow(ShopSlotUI slot, CoinsProduct coins, CatalogueFile.ProductEntry entry)
    {
        slot._countBadge?.SetOn(false);
        slot._countBadge = null;
        slot._showPurchasePack = null;
        var line = Text(slot.Transform, "description", Theme.Text.Small, DescriptionAt, DescriptionSize);
        line.Text = entry.description;

        // The gift is drawn as the other rows' buttons are; the video's wider plate holds its film mark.
        var gift = entry.claim == CoinClaim.Gift;
        var size = gift ? ButtonSize : ClaimSize;
        var claim = Kit.Element("claim", slot.Transform);
        claim.Get<UiRect>()!.Place(Anchor.Center, size, new Vector2(ButtonsRight - size.X * 0.5f, 5f));
        if (gift)
        {
            VideoButtons.CoinGift(claim.Transform, "Shop_" + coins.Id, size, coins.BuyCount, entry.restSeconds);
            return;
        }
        // Under the button, seen while no video is ready and the button stays away.
        var waiting = Kit.Label(claim.Transform, "The sea is on its way", Theme.Text.Small, size);
        waiting.Object.Name = "waiting";
        VideoButtons.SharedVideo(claim.Transform, (int)entry.restSeconds, size);
    }
}
