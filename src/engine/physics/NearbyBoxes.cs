using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Brinehold.Engine;

/// <summary>Broad-phase boxes found by one walk of the tree, each with its box and collider read once, for several queries to share.</summary>
sealed class NearbyBoxes
{
    public readonly List<int> Ids = [];
    public AABB[] Fats = new AABB[64];
    public Collider?[] Owners = new Collider?[64];

    public int Count => Ids.Count;

    public void Clear()
    {
        Array.Clear(Owners, 0, Math.Min(Owners.Length, Ids.Count));
        Ids.Clear();
    }

    public void Fill(IBroadPhase<FixtureProxy> broadPhase)
    {
        if (Fats.Length < Ids.Count)
        {
            Fats = new AABB[Ids.Count * 2];
            Owners = new Collider?[Ids.Count * 2];
        }
        for (var i = 0; i < Ids.Count; i++)
        {
            broadPhase.GetFatAABB(Ids[i], out Fats[i]);
            Owners[i] = broadPhase.GetProxy(Ids[i]).Fixture.Tag as Collider;
        }
    }
}
