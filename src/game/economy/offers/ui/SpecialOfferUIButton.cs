using Brinehold.Engine;
using CustomEngineEvents;
using Logic;

namespace ZEM.Offers.UI;

/// <summary>
/// The offer button of the menus and the battle's end: before its first frame it finds a running offer
/// or starts one, shows the offer's name and a live countdown, opens the offer's pop-up (at once when it
/// started the offer, later on a tap), sells it, and hides itself once the offer is gone. It never
/// looks for another offer by itself.
/// </summary>
public sealed partial class SpecialOfferUIButton : Component
{
    public bool _autoInitOnStart = true;
    public OffersContainer?[] _settings = [null];
    public Template<SpecialOfferPopUp>? _coinsOfferPopUpPrefab;
    public OffersPopUps? _offersPopUpPresenters;
    public bool _canActivateInEndlessMode;

    /// <summary>May start an offer; without it the button only shows one already running.</summary>
    public bool _canActivate;
    public bool _canActivateMultiple;
    public bool _showPopUpOnOfferActivation = true;
    public bool _deactivateOfferIfPressNo;
    public OffersContainer[] _concreeteOffersToDeactivate = [];
    public UiButton? _button;
    public UiGroup? _canvasGroup;
    public UiText? _timer;
    public UiText? _name;
    public TweenEffectBase? _tween;
    public bool _deactivateIfOfferUnavailable = true;

    /// <summary>True when an offer is shown, false when it is gone.</summary>
    public BoolEvent OnOfferAvailable { get; } = new();

    /// <summary>Finding the offer ended without opening its pop-up.</summary>
    public BoundEvent NotShowedPopUpOnInit { get; } = new();

    public BaseOffer? _offer;
    public float _remainingLifetimeSeconds;
    Routine? _timerRoutine;
    bool _pendingTimerRestart;

    public BaseOffer? Offer => _offer;

    protected override void OnBegin()
    {
        if (!_autoInitOnStart) return;
        if (_canvasGroup is not null) _canvasGroup.Interactable = false;
        InitOffer();
    }

    /// <summary>Shows a running offer or starts one, by the button's search rules; nothing found hides the button.</summary>
    public void InitOffer()
    {
        _button?.Clicked.Remove(ButonClickHandler);
        var mayStart = _canActivate && (_canActivateInEndlessMode || LevelManager.Instance is { IsInLevelMode: true } || !DRU_ScenesLoader.InGameScene);
        var opened = false;
        BaseOffer? found = null;
        foreach (var container in _settings)
        {
            if (container is null) continue;
            if (!_canActivateMultiple && container.FirstActiveAvailableOffer is { } running)
            {
                found = running;
                break;
            }
            if (mayStart && container.AvailableToActivateOffer is { } startable)
            {
                found = startable;
                startable.ActivateOffer();
                _offer = startable;
                if (_showPopUpOnOfferActivation)
                {
                    ShopPopUp(startable);
                    opened = true;
                }
                break;
            }
            if (_canActivateMultiple && container.ActiveAvailableOffers.LastOrDefault() is { } last)
            {
                found = last;
                break;
            }
        }
        if (found is null)
        {
            OnOfferUnavailable();
            NotShowedPopUpOnInit.Raise();
            return;
        }
        Show(found, opened);
    }

    void Show(BaseOffer offer, bool opened)
    {
        _offer = offer;
        StartTimer();
        _button?.Clicked.Remove(ButonClickHandler);
        _button?.Clicked.Add(ButonClickHandler);
        if (_canvasGroup is not null) _canvasGroup.Interactable = true;
        if (_name is not null) _name.Text = offer.DisplayedName;
        BaseOffer.Bought -= AnyOfferBoughtHandler;
        BaseOffer.Bought += AnyOfferBoughtHandler;
        OnOfferAvailable.Raise(true);
        if (!opened) NotShowedPopUpOnInit.Raise();
    }

    /// <summary>Opens the pop-up for the offer shown.</summary>
    public void ButonClickHandler()
    {
        if (_offer is not null) ShopPopUp(_offer);
    }

    /// <summary>Reports the offer gone and, by default, hides the button.</summary>
    public void OnOfferUnavailable()
    {
        OnOfferAvailable.Raise(false);
        if (_deactivateIfOfferUnavailable) Object.SetOn(false);
    }

    /// <summary>After any successful purchase, hides the button whose own offer is no longer available.</summary>
    public void AnyOfferBoughtHandler(BaseOffer.BoughtEventArgs args)
    {
        if (!args.Success || _offer is null || _offer.IsOfferAvailable) return;
        OnOfferUnavailable();
    }

    // A destroyed button no longer hears the purchases.
    protected override void OnRemove()
    {
        BaseOffer.Bought -= AnyOfferBoughtHandler;
        StopTimer();
    }
}
