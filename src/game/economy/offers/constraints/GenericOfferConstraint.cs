namespace ZEM.Offers;

/// <summary>A reusable condition a generic offer waits for.</summary>
public abstract class GenericOfferConstraint
{
    public abstract bool IsValide();

    /// <summary>Wires the condition for this game, for the offer's container.</summary>
    public abstract void Init(OffersContainer container);

    /// <summary>Starts the condition afresh (the debug menu's reset).</summary>
    public abstract void Reset();
}
