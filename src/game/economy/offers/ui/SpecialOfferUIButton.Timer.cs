using Brinehold.Engine;
using Logic;

namespace ZEM.Offers.UI;

// The pop-up the button opens, and its countdown, which runs in real time on the button's own object.
public sealed partial class SpecialOfferUIButton
{
    /// <summary>Opens the offer's pop-up over a paused game; yes buys, no closes (and may end the run).</summary>
    public void ShopPopUp(BaseOffer offer)
    {
        var template = _offersPopUpPresenters?.GetPresenter(offer) ?? _coinsOfferPopUpPrefab;
        if (PopupMenuManager.instance is not { } manager || manager.OpenCustomPopUp(template) is not { } popup) return;
        if (_canvasGroup is not null) _canvasGroup.Interactable = false;
        PauseHold.On(popup.Object);
        popup.InitOfferUI(offer);
        popup.SetYesAction(() => _offer?.TryBuyOffer(args =>
        {
            _remainingLifetimeSeconds = args.Offer.RemainingOfferLifetimeSeconds;
            if (_remainingLifetimeSeconds > 0f) Interactable();
            if (args.Success && popup.IsAlive()) popup.ClosePopUp();
        }));
        popup.SetNoAction(() =>
        {
            var ended = _deactivateOfferIfPressNo && (_concreeteOffersToDeactivate.Length == 0 || Array.Exists(_concreeteOffersToDeactivate, c => c.Contains(offer)));
            if (ended) offer.DeactivateOffer();
            _remainingLifetimeSeconds = offer.RemainingOfferLifetimeSeconds;
            if (popup.IsAlive()) popup.ClosePopUp();
            // An offer ended here leaves with its pop-up, where the countdown would find it gone a second later.
            if (ended) Leave();
            else Interactable();
        });
    }

    /// <summary>Counts down from the offer's remaining seconds, at once and then every real second; nothing starts while the button is off.</summary>
    public void StartTimer()
    {
        StopTimer();
        if (_offer is null) return;
        _remainingLifetimeSeconds = _offer.RemainingOfferLifetimeSeconds;
        _timerRoutine = Utilities.InvokeDelayedRepeatingUnscaled(this, Tick, 0f, 1f);
    }

    public void StopTimer()
    {
        _timerRoutine?.Stop();
        _timerRoutine = null;
    }

    protected override void OnDisable()
    {
        if (_timerRoutine is null) return;
        StopTimer();
        _pendingTimerRestart = true;
    }

    protected override void OnEnable()
    {
        if (!_pendingTimerRestart) return;
        _pendingTimerRestart = false;
        StartTimer();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused && _offer is not null) _remainingLifetimeSeconds = _offer.RemainingOfferLifetimeSeconds;
    }

    void Tick()
    {
        if (_remainingLifetimeSeconds <= 0f)
        {
            Leave();
            return;
        }
        if (_timer is not null) _timer.Text = ZEMExtensions.FormatSeconds(_remainingLifetimeSeconds);
        _remainingLifetimeSeconds -= 1f;
    }

    // The offer is gone: the countdown stops and the button shrinks away, or goes at once without its effect.
    void Leave()
    {
        StopTimer();
        if (_tween is not null)
        {
            _tween.onComplete.RemoveAll();
            _tween.onComplete.Add(OnOfferUnavailable);
            _tween.PlayReversed();
        }
        else
        {
            OnOfferUnavailable();
        }
    }

    void Interactable()
    {
        if (_canvasGroup.IsAlive()) _canvasGroup.Interactable = true;
    }
}
