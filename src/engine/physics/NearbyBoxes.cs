using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Brinehold.Engine;

/// <summary>
/// Broad-phase boxes found by one walk of the tree, each with its box and collider read once, for
/// several queries to share; the boxes of triggers are kept apart as well, in the same order, for
/// solid pieces, which meet nothing else.
/// </summary>
sealed class NearbyBoxes
{
    public readonly List<int> Ids = [];
    public AABB[] Fats = new AABB[64];
    public Collider?[] Owners = new Collider?[64];
    public AABB[] TriggerFats = new AABB[64];
    public Collider?[] TriggerOwners = new Collider?[64];
    public int TriggerCount;

    public int Count => Ids.Count;

    public void Clear()
    {
        Array.Clear(Owners, 0, Math.Min(Owners.Length, Ids.Count));
        Array.Clear(TriggerOwners, 0, TriggerCount);
        Ids.Clear();
        TriggerCount = 0;
    }

    public void Fill(IBroadPhase<FixtureProxy> broadPhase)
    {
        if (Fats.Length < Ids.Count)
        {
            Fats = new AABB[Ids.Count * 2];
            Owners = new Collider?[Ids.Count * 2];
            TriggerFats = new AABB[Ids.Count * 2];
            TriggerOwners = new Collider?[Ids.Count * 2];
        }
        TriggerCount = 0;
        for (var i = 0; i < Ids.Count; i++)
        {
            broadPhase.GetFatAABB(Ids[i], out Fats[i]);
            var owner = broadPhase.GetProxy(Ids[i]).Fixture.Tag as Collider;
            Owners[i] = owner;
            if (owner is not { IsTrigger: true }) continue;
            TriggerFats[TriggerCount] = Fats[i];
            TriggerOwners[TriggerCount++] = owner;
        }
    }
}
