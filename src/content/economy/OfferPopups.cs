using System.Numerics;
using Brinehold.Content.Screens;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using ZEM.Offers.UI;
using ZEM.Shop;

namespace Brinehold.Content.Economy;

/// <summary>
/// The special offer's pop-ups: one for a single product (its icon, count and name beside the
/// description) and one for a bundle (the offer's picture beside the list of goods and the bonus
/// coins). Both show the countdown on its tag, the old price struck through under a discount seal,
/// a gold buy button with the price, a way out, and the video button that pays a coin bonus.
/// </summary>
public static class OfferPopups
{
    static readonly Vector2 Size = new(1060f, 660f);
    const float PictureSide = 300f;
    const float SealSide = 150f;
    static readonly Vector2 OldPriceSize = new(130f, 54f);
    static readonly Vector2 BonusSize = new(170f, 70f);

    public static readonly Template<SpecialOfferPopUp> Single = new("popup-offer", static root => Build(root, bundle: false));

    public static readonly Template<SpecialOfferPopUp> Bundle = new("popup-offer-bundle", static root => Build(root, bundle: true));

    /// <summary>
    /// Bundles and coin offers take the bundle pop-up; a single product takes its own. An offer that
    /// holds one entry at a time (the first still held, or the equipped one or the next) is a single
    /// product however many entries it lists.
    /// </summary>
    public static ZEM.Offers.UI.OffersPopUps Lookup(IEnumerable<ZEM.Offers.BaseOffer> offers) => new()
    {
        _defaultGameCurrency = Single,
        _scecialPresenters = [.. offers.Where(IsBundle).Select(static o => new ZEM.Offers.UI.OffersPopUps.PopupPair { _offer = o, _popUp = Bundle })],
    };

    static bool IsBundle(ZEM.Offers.BaseOffer offer) =>
        offer.Products.Any(static p => p.Product is ZEM.Shop.Products.CoinsProduct)
        || offer.Products.Count > 1 && offer._producaSelector == ZEM.Offers.BaseOffer.ProductOfferSelector.AllAvailable;

    static SpecialOfferPopUp Build(SceneObject root, bool bundle)
    {
        var parts = PopupFrame.Build(root, Size);
        var body = parts.Panel.Body;
        var popup = root.Add<SpecialOfferPopUp>();

        // The picture on its glow, at the left of the sheet.
        var stage = Kit.Element("picture", body);
        stage.Get<UiRect>()!.Place(Anchor.Left, new Vector2(PictureSide + 40f), new Vector2(10f, 40f), Anchor.Left);
        var glow = Kit.Picture(stage.Transform, "dialogs/reward-glow", new Vector2(PictureSide + 40f));
        glow.Rect.Place(Anchor.Center, glow.Rect.Size);
        var picture = Kit.Element("icon", stage.Transform).Add<UiImage>(i => (i.PreserveAspect, i.HitTarget) = (true, false));
        picture.Rect.Place(Anchor.Center, new Vector2(PictureSide * 0.8f));
        popup._image = picture;
        // Both pop-ups can show a single product: a bundle whose other goods are owned holds one entry.
        popup._presenter = picture.Object.Add<ProductIconPresenterUI>(p => p._image = picture);
        var count = Kit.Label(stage.Transform, "", Theme.Text.Amount.Sized(Theme.Type.Title), new Vector2(160f, 70f), HorizontalAlign.Right);
        count.Rect.Place(Anchor.BottomRight, count.Rect.Size, new Vector2(-30f, 40f), Anchor.BottomRight);
        count.Object.SetOn(false);
        popup._itemsCount = count;
        var name = Kit.Label(body, "", Theme.Text.OnParchment.Sized(Theme.Type.Heading), new Vector2(PictureSide + 60f, 60f));
        name.Rect.Place(Anchor.BottomLeft, name.Rect.Size, new Vector2(0f, 100f), Anchor.BottomLeft);
        popup._singleItemName = name;
        if (bundle)
        {
            // The bonus is coins: the coin stands before the number and goes with it when there is none.
            var bonus = Kit.Label(stage.Transform, "", Theme.Text.Amount.Sized(Theme.Type.Title), BonusSize, HorizontalAlign.Left);
            bonus.Rect.Place(Anchor.Bottom, BonusSize, new Vector2((Theme.Size.Icon + 10f) / 2f, -10f), Anchor.Bottom);
            var bonusCoin = Kit.Coin(bonus.Transform, Theme.Size.Icon);
            bonusCoin.Rect.Place(Anchor.Left, new Vector2(Theme.Size.Icon), new Vector2(-10f, 0f), Anchor.Right);
            popup._bonusCoinsCount = bonus;
        }

        // The discount seal over the picture's corner.
        // Its words are on the seal itself, so a plain offer, whose discount words are hidden, shows no empty seal.
        var badge = Kit.Picture(stage.Transform, Theme.Art.Widgets + "badge-alert", new Vector2(SealSide), "discount seal");
        badge.Rect.Place(Anchor.TopLeft, new Vector2(SealSide), new Vector2(-10f, 10f), Anchor.TopLeft);
        badge.Transform.Angle = 12f;
        popup._discount = badge.Object.Add<UiText>(static t =>
        {
            t.Align = HorizontalAlign.Center;
            t.Wrap = true;
            t.ShrinkToFit = true;
            t.MinSize = Theme.Type.Smallest;
            t.HitTarget = false;
            // Small enough that the longest word, "discount", stays inside the round seal.
            t.Styled(Theme.Text.Count.Sized(SealSide * 0.2f));
        });

        // The words and the goods on the right; the description fills the sheet above the prices.
        var right = new Vector2(Size.X - PictureSide - 200f, 0f);
        parts.Description.Rect.Fill(PictureSide + 70f, bundle ? 300f : 200f, 10f, 60f);
        parts.Description.Align = HorizontalAlign.Left;
        // A bundle lists its goods at six tenths of the description's size: set at the title's size,
        // the list still reads as the sheet's small words, where the body's size left it a footnote.
        if (bundle) parts.Description.Styled(Theme.Text.OnParchment.Sized(Theme.Type.Title));
        if (bundle)
        {
            var list = Kit.Row(body, RewardRows.Gap, name: "goods");
            list.UseChildScale = true;
            list.Object.Get<UiRect>()!.Place(Anchor.BottomRight, new Vector2(right.X, RewardRows.Size.Y), new Vector2(-10f, 90f), Anchor.BottomRight);
            popup._rewardsPanel = list.Object.Add<RewardsPanelUI>(p =>
            {
                p._itemPrefab = RewardRows.Plain;
                p._itemWithBackgroundPrefab = RewardRows.OnPlaque;
                p._defaultCoinsSprite = Runtime.Require.Art.Sprite(Theme.Art.Coin);
            });
        }

        // The countdown's tag under the ribbon, at the sheet's top right.
        var timer = Kit.TimerTag(body, "00:00:00");
        var tag = timer.Transform.Parent!.Object.Get<UiRect>()!;
        tag.Place(Anchor.TopRight, Theme.Size.TimerTag * 1.4f, new Vector2(0f, 30f), Anchor.TopRight);
        popup._timer = timer;
        popup._timerTpansform = tag;

        var no = Kit.Button(parts.Answers.Transform, "Not now", static () => { }, Role.Parchment, size: Theme.Size.SmallButton with { X = 240f });
        var buy = Kit.Button(parts.Answers.Transform, "0", static () => { }, Role.Gold, size: Theme.Size.Button);
        var price = buy.Caption!;
        var coin = Kit.Coin(price.Transform.Parent!, Theme.Size.Icon);
        coin.Rect.Place(Anchor.Left, new Vector2(Theme.Size.Icon), default, Anchor.Left);
        price.Rect.Fill(Theme.Size.Icon + 10f, 0f, 0f, 0f);
        popup._price = price;

        // The old price, struck through, on the sheet right over the price it was cut to (left of the video button).
        var old = Kit.Label(buy.Transform, "", Theme.Text.Quiet.Sized(Theme.Type.Heading), OldPriceSize);
        old.Rect.Place(Anchor.TopLeft, OldPriceSize, new Vector2(24f, 2f), Anchor.BottomLeft);
        var strike = Kit.Element("strike", old.Transform).Add<UiImage>(i => (i.Color, i.HitTarget) = (Palette.Red, false));
        strike.Rect.Place(Anchor.Center, new Vector2(OldPriceSize.X - 30f, 6f));
        strike.Transform.Angle = 8f;
        popup._oldPrice = old;

        var video = Kit.VideoButton(body, "+250", static () => { }, new Vector2(280f, 96f));
        video.Rect.Place(Anchor.BottomRight, video.Rect.Size, new Vector2(-10f, -4f), Anchor.BottomRight);
        popup._rewardedAdButton = video.Button;
        popup._adPriceDiscount = video.Caption;
        // The bonus is paid in coins, so the coin stands before its number, as on every price.
        if (video.Caption is { } bonusWords)
        {
            var bonusCoin = Kit.Coin(bonusWords.Transform.Parent!, Theme.Size.Icon);
            bonusCoin.Rect.Place(Anchor.Left, new Vector2(Theme.Size.Icon), default, Anchor.Left);
            bonusWords.Rect.Fill(Theme.Size.Icon + 10f, 0f, 0f, 0f);
        }
        popup._rewardedAdTween = video.Object.SwellsIn(PopupFrame.OpenSeconds, 0.2f, ease: Ease.Linear);
        return PopupFrame.Wire(parts, popup, no, buy, null);
    }
}
