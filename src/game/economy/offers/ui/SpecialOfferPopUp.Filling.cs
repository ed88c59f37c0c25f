using System.Globalization;
using Brinehold.Engine;
using Logic;
using ZEM.Shop.Products;
using ZEM.Utils;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

namespace ZEM.Offers.UI;

// The picture, the goods, the bonus and the video bonus.
public sealed partial class SpecialOfferPopUp
{
    const float BundleDescriptionScale = 0.6f;

    void ShowPicture(BaseOffer offer, List<BaseOffer.ProductOffer> held, bool bundle, out string singleName)
    {
        singleName = "";
        if (_image is not null && offer.Icon is { } icon && (bundle || held.Count == 0))
        {
            _image.Sprite = icon;
            return;
        }
        if (held.Count == 0) return;
        var first = held[0];
        var product = first.Product!;
        var level = first.ProductDynamicUpgradeLevel;
        _presenter?.Present(product, level);
        if (product.IsConsumable && _itemsCount is not null && level == 0)
        {
            _itemsCount.Text = (product.BuyCount * first.Multiplier).ToString(CultureInfo.InvariantCulture);
            _itemsCount.Transform.MoveToLast();
            _itemsCount.Object.SetOn(true);
        }
        singleName = product.DisplayName;
    }

    void ShowBundle(BaseOffer offer, List<BaseOffer.ProductOffer> held)
    {
        if (_newTimerPositionProvider is { } provider && _timerTpansform is { } box)
        {
            box.Transform.SetParent(provider.Transform.Parent, keepWorldPose: false);
            box.Pivot = provider.Pivot;
            box.AnchorMax = provider.AnchorMax;
            box.AnchorMin = provider.AnchorMin;
            box.Offset = provider.Offset;
            box.Transform.LocalRotation = provider.Transform.LocalRotation;
            box.Transform.LocalScale = provider.Transform.LocalScale;
        }
        if (held.Exists(static entry => entry.Product is not CoinsProduct) && descriptionText is not null)
        {
            descriptionText.Text = string.Join("\r\n", held.Select(static entry => "- " + entry.Product!.DisplayName));
            descriptionText.Size *= BundleDescriptionScale;
        }
        if (_rewardsPanel is null) return;
        var ordered = held.Where(static e => e.Product is not CoinsProduct).Concat(held.Where(static e => e.Product is CoinsProduct));
        var rows = ordered.GetRewardsUiItems(offer.Icon is { } icon ? icon.GetPresenter() : null);
        if (rows.Count == 1 && offer.RefOfferToDiscount is null && held.Count == 1) rows[0].name = held[0].Product!.DisplayName;
        _rewardsPanel.SetRewards(rows);
        _rewardsPanel.Object.SetOn(true);
    }

    // The coins the held coin products add; the entry multiplier is not applied.
    void ShowBonus(List<BaseOffer.ProductOffer> held)
    {
        if (_bonusCoinsCount is null) return;
        var bonus = held.Where(static e => e.Product is CoinsProduct).Sum(static e => e.Product!.BuyCount);
        if (bonus > 0) _bonusCoinsCount.Text = "+" + bonus.ToString(CultureInfo.InvariantCulture);
        _bonusCoinsCount.Object.SetOn(bonus > 0);
    }

    /// <summary>The video button, shown with the offer's video bonus while a video is ready; hidden, and left hidden, otherwise.</summary>
    public void InitAdUI(BaseOffer offer)
    {
        if (_rewardedAdButton is null) return;
        var bonus = offer.AdRewardDiscount;
        if (bonus < 1 || !Start_Admob.VideoReady)
        {
            _rewardedAdButton.Object.SetOn(false);
            return;
        }
        // A plus before the bonus, as on the end screen's video bonus: beside the price, a bare number reads as another price.
        if (_adPriceDiscount is not null) _adPriceDiscount.Text = "+" + bonus.ToString(CultureInfo.InvariantCulture);
        _rewardedAdButton.Clicked.RemoveAll();
        _rewardedAdButton.Clicked.Add(() =>
        {
            _rewardedAdTween?.PlayReversedAndDisable();
            ZEM.AdThreadSafe.AdRewarded.ShowRewardedAd(() =>
            {
                if (_offer is not null) _remainingLifetimeSeconds = _offer.RemainingOfferLifetimeSeconds;
                OnRewardReceived(bonus);
            }, null);
        });
    }

    /// <summary>Pays the video bonus into the balance and lists it in a reward pop-up that delivers it; the offer's price stays.</summary>
    public void OnRewardReceived(int reward) => VideoCoins.Pay(reward, "You have successfully get your bonus!");
}
