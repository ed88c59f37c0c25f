/*
 * Gates an offer on the wallet: IsValide reads the balance at each call, so Init and Reset have
 * nothing to prepare or clear.
 */
using Brinehold.Engine;
using Logic;
using ZEM.Utils;

namespace ZEM.Offers;

/// <summary>The player's whole coins compared with a count.</summary>
public sealed class PlayerMoneyCountConstraint : GenericOfferConstraint
{
    public CompareEquation.Operation _compareOperation = CompareEquation.Operation.GreaterOrEquals;
    public int _count;

    public override bool IsValide()
    {
        // Without a live data controller the balance counts as 0, so GreaterOrEquals fails for a
        // _count of 100.
        var money = NewDataController.instance is { } data && data.IsAlive() ? data.PlayerMoney : 0;
        return CompareEquation.Assert(money, _compareOperation, _count);
    }

    public override void Init(OffersContainer container)
    {
    }

    public override void Reset()
    {
    }
}
