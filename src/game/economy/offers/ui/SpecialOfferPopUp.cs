using Brinehold.Engine;
using CustomEngineEvents;
using Logic;
using ZEM.Shop;
using ZEM.Shop.Products;

namespace ZEM.Offers.UI;

/// <summary>
/// The pop-up of one special offer: its name and description, a picture or the product's own icon,
/// the goods with their amounts, bonus coins, a countdown to the end of the run, the price (with the
/// old price and the discount for a discount offer) and a video button that pays a coin bonus. The
/// opener binds its yes and no; the countdown runs in real time, so it goes on over a paused game.
/// </summary>
public sealed partial class SpecialOfferPopUp : PopupMenu
{
    public UiImage? _image;
    public UiText? _itemsCount;
    public UiText? _timer;
    public UiText? _bonusCoinsCount;
    public SceneObject? _discountLabel;
    public SceneObject? _oldPriceLabel;
    public UiText? _price;
    public UiText? _oldPrice;
    public UiText? _discount;
    public UiText? _singleItemName;
    public UiButton? _rewardedAdButton;
    public UiText? _adPriceDiscount;
    public TweenEffectBase? _rewardedAdTween;
    public ProductIconPresenterUI? _presenter;
    public UiRect? _timerTpansform;
    public UiRect? _newTimerPositionProvider;
    public RewardsPanelUI? _rewardsPanel;

    /// <summary>The countdown reached 0; the template decides what follows.</summary>
    public BoundEvent OnOfferUnavailable { get; } = new();

    /// <summary>A purchase of this pop-up's offer ended, with its success.</summary>
    public BoolEvent OfferBought { get; } = new();

    public float _remainingLifetimeSeconds;
    BaseOffer? _offer;
    Routine? _timerRoutine;

    public BaseOffer? Offer => _offer;

    /// <summary>Fills the pop-up from the offer and starts its countdown; called once, right after opening.</summary>
    public SpecialOfferPopUp InitOfferUI(BaseOffer offer)
    {
        _discountLabel?.SetOn(false);
        _oldPriceLabel?.SetOn(false);
        _oldPrice?.Object.SetOn(false);
        _rewardsPanel?.Object.SetOn(false);
        _offer = offer;
        SetTitle(offer.DisplayedName);
        SetDescription(offer.DisplayedDescroption);
        var held = offer.AvailableProducts;
        var bundle = held.Count >= 2 || (held.Count == 1 && held[0].Product is CoinsProduct);
        ShowPicture(offer, held, bundle, out var singleName);
        if (_singleItemName is not null)
        {
            _singleItemName.Text = singleName;
            _singleItemName.Object.SetOn(singleName.Length > 0);
        }
        if (bundle) ShowBundle(offer, held);
        ShowBonus(held);
        if (_timer is not null)
        {
            _remainingLifetimeSeconds = offer.RemainingOfferLifetimeSeconds;
            _timerRoutine = Utilities.InvokeDelayedRepeatingUnscaled(this, Tick, 0f, 1f);
        }
        InitCoinsUI(offer);
        InitAdUI(offer);
        BaseOffer.Bought -= OfferBoughtHandler;
        BaseOffer.Bought += OfferBoughtHandler;
        return this;
    }

    /// <summary>The final price; for a discount offer also the old price and the discount text.</summary>
    public void InitCoinsUI(BaseOffer offer)
    {
        if (_price is not null) _price.Text = DiscountPrice.Short(offer.FinalPrice);
        var discounted = offer is IDiscountOffer;
        if (discounted)
        {
            if (_oldPrice is not null) _oldPrice.Text = DiscountPrice.Short(offer.BasePrice);
            if (_discount is not null) _discount.Text = ((IDiscountOffer)offer).PercentDiscountDisplayValue;
        }
        _oldPrice?.Object.SetOn(discounted);
        _discount?.Object.SetOn(discounted);
    }

    /// <summary>A purchase of this pop-up's offer reports its outcome; others are ignored.</summary>
    public void OfferBoughtHandler(BaseOffer.BoughtEventArgs args)
    {
        if (args.Offer == _offer) OfferBought.Raise(args.Success);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused && _offer is not null) _remainingLifetimeSeconds = _offer.RemainingOfferLifetimeSeconds;
    }

    protected override void OnRemove()
    {
        BaseOffer.Bought -= OfferBoughtHandler;
        _timerRoutine?.Stop();
        base.OnRemove();
    }

    void Tick()
    {
        if (_remainingLifetimeSeconds <= 0f)
        {
            _timerRoutine?.Stop();
            _timerRoutine = null;
            OnOfferUnavailable.Raise();
            return;
        }
        if (_timer is not null) _timer.Text = ZEMExtensions.FormatSeconds(_remainingLifetimeSeconds);
        _remainingLifetimeSeconds -= 1f;
    }
}
