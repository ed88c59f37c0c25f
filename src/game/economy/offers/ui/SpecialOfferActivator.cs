/*
 * Walks the containers in array order, at begin or whenever ActivateOffer is called, and raises
 * one of its two events per call.
 */
using Brinehold.Engine;

namespace ZEM.Offers.UI;

/// <summary>Finds a running offer, or starts one, and reports the outcome through its events; a button-less offer button.</summary>
public sealed class SpecialOfferActivator : Component
{
    public bool _autoInitOnStart = true;
    /// <summary>
    /// While false, ActivateOffer only reports offers already running.
    /// </summary>
    public bool _canActivate;
    public OffersContainer?[] _settings = [null];

    public BoundEvent<BaseOffer> OfferAvailable { get; } = new();

    public BoundEvent OfferUnavailable { get; } = new();

    public bool AutoInitOnStart { get => _autoInitOnStart; set => _autoInitOnStart = value; }

    public bool CanActivate { get => _canActivate; set => _canActivate = value; }

    protected override void OnBegin()
    {
        if (_autoInitOnStart) ActivateOffer();
    }

    public void ActivateOffer()
    {
        foreach (var container in _settings)
        {
            if (container is null) continue;
            // Running beats startable only within one container: a startable offer in the first
            // container wins over one running in the second.
            if (container.FirstActiveAvailableOffer is { } running)
            {
                OfferAvailable.Raise(running);
                return;
            }
            if (_canActivate && container.AvailableToActivateOffer is { } startable)
            {
                // Activation comes before the event, so listeners get an offer that has already
                // been told to start.
                startable.ActivateOffer();
                OfferAvailable.Raise(startable);
                return;
            }
        }
        OfferUnavailable.Raise();
    }
}
