/*
 * Adds pluggable constraints to the base offer's own start check; Init hands each the container,
 * and ResetOffer resets them along with the stored keys.
 */
namespace ZEM.Offers;

/// <summary>An offer that may start only while every one of its constraints holds.</summary>
public class GenericOffer : BaseOffer
{
    public GenericOfferConstraint?[] _constraints = [];

    public override bool CanActivateOffer
    {
        get
        {
            if (!base.CanActivateOffer) return false;
            // Empty slots are skipped and the first failure ends the search; with no constraints
            // the base check alone decides.
            foreach (var constraint in _constraints)
                if (constraint is not null && !constraint.IsValide()) return false;
            return true;
        }
    }

    public override void Init(OffersContainer container)
    {
        foreach (var constraint in _constraints) constraint?.Init(container);
    }

    public override void ResetOffer()
    {
        ResetOfferStoredKeys();
        foreach (var constraint in _constraints) constraint?.Reset();
    }
}
