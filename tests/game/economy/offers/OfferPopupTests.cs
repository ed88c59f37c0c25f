/*
 * Opens the pop-up that the game's own lookup picks for an offer and checks what a player would
 * read there: the product's name and picture, the discount seal, the old price and the list of
 * goods. The products come from OfferRig's small catalogue, so ownership and prices are known.
 * Each check activates the offer, looks up its presenter, opens that template and calls
 * InitOfferUI, then lets half a second of game time pass before it reads the layout. Each pop-up
 * is destroyed after its checks, so the next offer starts without it.
 */
using Brinehold.Content.Economy;
using Brinehold.Content.Screens;
using Brinehold.Engine;
using Logic;
using ZEM.Offers;
using ZEM.Offers.UI;
using ZEM.Shop;
using static Brinehold.Game.Tests.Economy.Offers.OfferRig;

namespace Brinehold.Game.Tests.Economy.Offers;

public sealed class OfferPopupTests
{
    /// <summary>How the pop-up the game's lookup picks for the offer looks once it has opened.</summary>
    static (string Template, string Name, bool Composite, bool Seal) Opened(Testing.Game game, BaseOffer offer)
    {
        offer.ActivateOffer();
        var template = OfferPopups.Lookup([offer]).GetPresenter(offer)!;
        var popup = PopupMenuManager.instance!.OpenCustomPopUp(template)!;
        popup.InitOfferUI(offer);
        game.Seconds(0.5f);
        // Text on a label that is switched off reads as empty here, so a leftover name the player
        // cannot see does not pass for a shown one.
        var name = popup._singleItemName!.Object.IsOnInTree ? popup._singleItemName.Text : "";
        // The product's composite stands in for the picture, every part of it drawn.
        var composite = popup._image!.Object.GetAllInChildren<AImageReskin>().SingleOrDefault() is { } made
            && !popup._image.Enabled && made._images.All(static i => i.Sprite is not null);
        // The seal is recognised by its sprite's name and must be enabled and on in the tree; one
        // that is present but hidden counts as no seal.
        var seal = popup.Object.GetAllInChildren<UiImage>().Any(static i => i.IsEnabledAndOn && i.Object.IsOnInTree && i.Sprite?.Name.Contains("badge-alert") == true);
        // This comes after the readings because they need the live elements; template.Name can
        // still be read below, since only the opened copy is destroyed.
        popup.Object.DestroyNow();
        return (template.Name, name, composite, seal);
    }

    [Fact]
    public void An_offer_of_one_product_at_a_time_shows_that_product_drawn_and_named_and_a_plain_offer_no_discount_seal()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("MainScene", static () => Popups.Place());
            var shop = Boot(game);
            // Owning the double catapult sets up the bundle case: of its two goods only the
            // trebuchet is left to buy.
            shop.Double.ForceBuyProduct();
            (Func<BaseOffer> Make, (string, string, bool, bool) Shown)[] cases =
            [
                // The equipped catapult or the next: one of three listed, so the single pop-up, the simple catapult's next look.
                (() => new PlainOffer { _guid = "next", _producaSelector = BaseOffer.ProductOfferSelector.EquipedOrNext, _products = [Next(shop.Simple), Next(shop.Trebuchet), Next(shop.Double)] },
                    ("popup-offer", shop.Simple.DisplayName, true, false)),
                // A bundle of two catapults, one owned already: the bundle pop-up shows the one left.
                (() => Offer<PlainOffer>("pair", Buy(shop.Double), Buy(shop.Trebuchet)), ("popup-offer-bundle", shop.Trebuchet.DisplayName, true, false)),
                (() => new GenericDiscountOffer { _guid = "cut", _products = [Buy(shop.Trebuchet)] }, ("popup-offer", shop.Trebuchet.DisplayName, true, true)),
            ];
            // Each offer is made only when its turn comes, after the pop-up before it is gone. The
            // four values are compared as one tuple, so a failure shows them together.
            foreach (var (make, shown) in cases) Assert.Equal(shown, Opened(game, make()));
        });
    }

    [Fact]
    public void A_discounted_offer_shows_its_old_price_struck_over_the_price_it_was_cut_to_clear_of_the_video_button()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("MainScene", static () => Popups.Place());
            var shop = Boot(game);
            // One product and two sold together are laid out differently, and the same spacing
            // rules must hold for both.
            foreach (var offer in new BaseOffer[]
            {
                new GenericDiscountOffer { _guid = "cut", _products = [Buy(shop.Trebuchet)] },
                new GenericDiscountOffer { _guid = "cut pair", _producaSelector = BaseOffer.ProductOfferSelector.AllAvailable, _products = [Buy(shop.Trebuchet), Buy(shop.Double)] },
            })
            {
                offer.ActivateOffer();
                var popup = PopupMenuManager.instance!.OpenCustomPopUp(OfferPopups.Lookup([offer]).GetPresenter(offer)!)!;
                popup.InitOfferUI(offer);
                game.Seconds(0.5f);
                Assert.True(popup._oldPrice!.Object.IsOnInTree && popup._oldPrice.Text.Length > 0);
                // Heights grow upwards, so old.Bottom - buy.Top is the gap between price and
                // button. With a button 100 units high the gap may be 0 to 10; a negative gap
                // means that the price overlaps the button.
                var (old, buy) = (Box(popup._oldPrice.Get<UiRect>()!), Box(popup.yesButton!.Get<UiRect>()!));
                // Just above the buy button, within its width.
                Assert.InRange(old.Bottom - buy.Top, 0f, (buy.Top - buy.Bottom) * 0.1f);
                Assert.True(old.Left >= buy.Left && old.Right <= buy.Right, "the old price stands over the buy button");
                // The old price is clear of this box if it ends to its left or stands wholly above
                // it; either is enough.
                var video = Box(popup._rewardedAdButton!.Get<UiRect>()!);
                // The video button shows only while a video is ready.
                if (popup._rewardedAdButton.Object.IsOnInTree)
                    Assert.True(old.Right <= video.Left || old.Bottom >= video.Top, $"the old price {old} is clear of the video button {video}");
                // Clipped returns the labels that fail, so an empty result is the pass.
                Assert.Empty(LabelFit.Clipped(popup.Object));
                popup.Object.DestroyNow();
            }
        });
    }

    [Fact]
    public void A_bundle_lists_its_goods_one_to_a_line_as_large_as_the_sheets_small_words()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Load("MainScene", static () => Popups.Place());
            var shop = Boot(game);
            // Neither catapult is bought beforehand, so both entries are still on offer and the
            // list gets two lines.
            var offer = new GenericDiscountOffer { _guid = "cut pair", _producaSelector = BaseOffer.ProductOfferSelector.AllAvailable, _products = [Buy(shop.Trebuchet), Buy(shop.Double)] };
            offer.ActivateOffer();
            var popup = PopupMenuManager.instance!.OpenCustomPopUp(OfferPopups.Lookup([offer]).GetPresenter(offer)!)!;
            popup.InitOfferUI(offer);
            game.Seconds(0.5f);
            var list = popup.descriptionText!;
            // The goods stand in the order of _products, with a line break between them and none
            // after the last.
            Assert.Equal($"- {shop.Trebuchet.DisplayName}\r\n- {shop.Double.DisplayName}", list.Text);
            // The list is shrunk from the description's size; from the body's it read as a footnote.
            Assert.True(list.Size >= Brinehold.Content.Ui.Theme.Type.Small, $"the bundle's goods are written at {list.Size:F1}");
            Assert.Empty(LabelFit.Clipped(popup.Object));
            popup.Object.DestroyNow();
        });
    }

    /// <summary>
    /// Gets the edges from two opposite corners, (0,0) and (1,1), taken to world space. Min and Max
    /// keep Left &lt;= Right and Bottom &lt;= Top even if a mirrored transform swaps the corners: x
    /// values 5 and 2 give Left 2 and Right 5. Two corners enclose the rectangle only while its
    /// sides lie along the axes, so a rotated element would need all four.
    /// </summary>
    static (float Left, float Bottom, float Right, float Top) Box(UiRect r)
    {
        var (a, b) = (r.WorldPoint(System.Numerics.Vector2.Zero), r.WorldPoint(System.Numerics.Vector2.One));
        return (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
