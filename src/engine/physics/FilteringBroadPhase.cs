using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine;

/// <summary>
/// The library's broad phase, over a tree of our own that keeps the library's fat boxes
/// (<see cref="BoxTree"/>), except that a moved box reports only the pairs that may make a
/// contact. A ship's part overlaps its hull's sections, the sea's trigger columns and its
/// neighbours, and every time its box moves the library used to sort all those pairs and walk each
/// body's contacts for them, only to have the contact filter refuse them. The pairs it still reports
/// come in the order the library's own would, so the simulation is unchanged.
///
/// Every box with a fixture is also laid flat (<see cref="FlatBoxes"/>): the sensors', the rest's,
/// and the dynamic bodies' apart. A moved box looks for its pairs there, not in the tree: the pairs
/// are sorted before they are reported, so the order they are found in does not matter, and a flat
/// search of a few hundred boxes is quicker than a walk. Most boxes that move are ship parts and
/// limbs that follow their hull or stickman, and a trigger makes no contact at all. The library
/// makes none between two bodies of which neither is dynamic, so a moved box of a kinematic or
/// static body looks only among the dynamic bodies' boxes, a dynamic body's among all the solid
/// ones; a moved trigger looks nowhere. The trigger pass's workers search the same copies side by
/// side, which a walk of the tree cannot do.
/// </summary>
sealed class FilteringBroadPhase : IBroadPhase
{
    /// <summary>A pair of boxes, ordered as the library orders its own.</summary>
    struct Pair : IComparable<Pair>
    {
        public int A, B;

        public readonly int CompareTo(Pair other) => B != other.B ? B.CompareTo(other.B) : A.CompareTo(other.A);
    }

    readonly BoxTree tree = new();
    readonly Func<Fixture, Fixture, bool> mayMeet;
    readonly Func<Fixture, bool> mayMeetAny;
    /// <summary>Boxes given a fixture since the flat copies were last brought up to date: a fixture is made a sensor after its boxes.</summary>
    readonly List<int> unsorted = [];
    int[] moves = new int[64];
    int moveCount;
    /// <summary>Per box id, whether it waits in <see cref="moves"/>: a box touched again before the search is searched once.</summary>
    bool[] waiting = new bool[256];
    Pair[] pairs = new Pair[256];
    int pairCount;
    /// <summary>The boxes a moved box's search found, before the filter.</summary>
    readonly List<int> found = [];
    /// <summary>The bodies whose boxes this search looked from, each once.</summary>
    readonly List<nkast.Aether.Physics2D.Dynamics.Body> searchedBodies = [];
    readonly HashSet<FixturePair> existing = [];
    /// <summary>Every box with a fixture laid flat: the sensors' and the rest apart, for the pair searches and the trigger pass's.</summary>
    readonly FlatBoxes flatTriggers = new(), flatSolids = new();
    /// <summary>The boxes of dynamic bodies' fixtures, sensors' too, kept as their body's type changes, each with its collider once sorted.</summary>
    readonly FlatBoxes flatDynamic = new();

    /// <summary>
    /// From this many pairs on, the contacts the searched bodies already hold are gathered into a
    /// set, so a pair that has its contact is passed over at once rather than by the library walking
    /// a body's every contact for it. A big blast leaves hundreds of pieces resting on the ships'
    /// parts, and each part placed finds every one of them again.
    /// </summary>
    const int GatherExistingFrom = 24;

    /// <summary>Two fixtures' children as a contact joins them, in either order.</summary>
    readonly struct FixturePair(Fixture a, int childA, Fixture b, int childB) : IEquatable<FixturePair>
    {
        readonly Fixture a = a, b = b;
        readonly int childA = childA, childB = childB;

        public bool Equals(FixturePair other) =>
            (ReferenceEquals(a, other.a) && childA == other.childA && ReferenceEquals(b, other.b) && childB == other.childB)
            || (ReferenceEquals(a, other.b) && childA == other.childB && ReferenceEquals(b, other.a) && childB == other.childA);

        public override bool Equals(object? obj) => obj is FixturePair p && Equals(p);

        // The same for both orders.
        public override int GetHashCode() =>
            (RuntimeHelpers.GetHashCode(a) * 31 + childA) ^ (RuntimeHelpers.GetHashCode(b) * 31 + childB);
    }

    /// <param name="mayMeet">False for two fixtures that cannot make a contact now, whatever their boxes do; never true for two bodies neither of which is dynamic.</param>
    /// <param name="mayMeetAny">False for a fixture <paramref name="mayMeet"/> refuses with every other.</param>
    public FilteringBroadPhase(Func<Fixture, Fixture, bool> mayMeet, Func<Fixture, bool> mayMeetAny)
    {
        this.mayMeet = mayMeet;
        this.mayMeetAny = mayMeetAny;
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = tree.AddProxy(ref aabb);
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        if (waiting[proxyId])
        {
            waiting[proxyId] = false;
            for (var i = 0; i < moveCount; i++)
                if (moves[i] == proxyId) moves[i] = -1;
        }
        ProxyCount--;
        flatTriggers.Remove(proxyId);
        flatSolids.Remove(proxyId);
        flatDynamic.Remove(proxyId);
        tree.RemoveProxy(proxyId);
    }

    /// <summary>Moves a box; one that leaves its margin in the tree is moved in the flat copies too.</summary>
    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        if (!tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        BufferMove(proxyId);
        var fat = tree.GetFatAABB(proxyId);
        flatTriggers.Move(proxyId, fat);
        flatSolids.Move(proxyId, fat);
        flatDynamic.Move(proxyId, fat);
    }

    // The library touches a body's boxes when its type changes.
    public void TouchProxy(int proxyId)
    {
        SortDynamic(proxyId);
        BufferMove(proxyId);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        // The library writes a box's proxy back each time it moves it; only a new fixture needs sorting.
        var fresh = !ReferenceEquals(tree.Proxy(proxyId).Fixture, proxy.Fixture);
        tree.Proxy(proxyId) = proxy;
        SortDynamic(proxyId);
        if (fresh) unsorted.Add(proxyId);
    }

    /// <summary>
    /// Lays the boxes given a fixture since the last call among the flat copies, the sensors' or the
    /// rest, as their fixtures now say, and gives a dynamic body's its collider among theirs.
    /// </summary>
    public void SortFlat()
    {
        foreach (var proxyId in unsorted)
        {
            // A box freed since holds no fixture; one freed and taken again is sorted for its new one.
            if (tree.Proxy(proxyId).Fixture is not { } fixture) continue;
            var fat = tree.GetFatAABB(proxyId);
            (fixture.IsSensor ? flatTriggers : flatSolids).Put(proxyId, fat, fixture.Tag as Collider);
            (fixture.IsSensor ? flatSolids : flatTriggers).Remove(proxyId);
            if (flatDynamic.Holds(proxyId)) flatDynamic.Put(proxyId, fat, fixture.Tag as Collider);
        }
        unsorted.Clear();
    }

    /// <summary>
    /// Adds the colliders whose boxes touch <paramref name="aabb"/> to <paramref name="into"/>, each
    /// once, from the flat copies: the same colliders as a walk of the tree finds, in another order;
    /// with <paramref name="triggersOnly"/>, only the sensors'. Safe on several threads while nothing
    /// moves. Call <see cref="SortFlat"/> first.
    /// </summary>
    public void SearchFlat(in AABB aabb, bool triggersOnly, List<Collider> into)
    {
        var from = into.Count;
        flatTriggers.Query(aabb, into, from);
        if (!triggersOnly) flatSolids.Query(aabb, into, from);
    }

    /// <summary>
    /// Adds the dynamic bodies' boxes, sensors' too, that touch <paramref name="aabb"/> to
    /// <paramref name="into"/>, each with its collider: those a walk of the tree finds that
    /// <see cref="IsDynamic"/> holds, in the order they are laid, not the walk's (see
    /// <see cref="MeetsFirst"/>). Call <see cref="SortFlat"/> first: a box is given its fixture's
    /// collider there.
    /// </summary>
    public void OverlappingDynamic(in AABB aabb, List<(int Id, Collider? Owner)> into) => flatDynamic.Overlapping(aabb, into);

    /// <summary>Whether a walk of the tree that meets both boxes meets <paramref name="a"/> first.</summary>
    public bool MeetsFirst(int a, int b) => tree.MeetsFirst(a, b);

    /// <summary>Lays the box among the dynamic bodies', or takes it out, as its body's type now says.</summary>
    void SortDynamic(int proxyId)
    {
        if (tree.Proxy(proxyId).Fixture?.Body?.BodyType != ABodyType.Dynamic) flatDynamic.Remove(proxyId);
        else if (!flatDynamic.Holds(proxyId)) flatDynamic.Put(proxyId, tree.GetFatAABB(proxyId), tree.Proxy(proxyId).Fixture.Tag as Collider);
    }

    public FixtureProxy GetProxy(int proxyId) => tree.Proxy(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = tree.GetFatAABB(proxyId);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    /// <summary>Whether a ray from <paramref name="p1"/> to <paramref name="p2"/> may meet the box of <paramref name="proxyId"/> (<see cref="BoxTree.MayCross"/>).</summary>
    public bool MayCross(int proxyId, AVector2 p1, AVector2 p2) => tree.MayCross(proxyId, p1, p2);

    public void ShiftOrigin(AVector2 newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        foreach (var flat in (ReadOnlySpan<FlatBoxes>)[flatTriggers, flatSolids, flatDynamic])
            foreach (var id in flat.Ids) flat.Move(id, tree.GetFatAABB(id));
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        // Every body placed looks for new pairs, and most moved no box out of its margin.
        if (moveCount == 0) return;
        SortFlat();
        for (var i = 0; i < moveCount; i++)
        {
            var queryId = moves[i];
            if (queryId == -1) continue;
            waiting[queryId] = false;
            var queryFixture = tree.Proxy(queryId).Fixture;
            if (!mayMeetAny(queryFixture)) continue;
            var aabb = tree.GetFatAABB(queryId);
            var body = queryFixture.Body;
            // A trigger's box meets nothing, so a dynamic body's looks among the solid ones.
            (body.BodyType == ABodyType.Dynamic ? flatSolids : flatDynamic).Overlapping(aabb, found);
            var before = pairCount;
            foreach (var proxyId in found) Take(queryId, queryFixture, proxyId);
            found.Clear();
            if (pairCount > before && !searchedBodies.Contains(body)) searchedBodies.Add(body);
        }
        moveCount = 0;
        Array.Sort(pairs, 0, pairCount);
        var skipExisting = pairCount >= GatherExistingFrom;
        if (skipExisting) GatherExisting();
        searchedBodies.Clear();
        for (var j = 0; j < pairCount;)
        {
            var pair = pairs[j];
            // The library makes nothing of a pair whose contact exists; any contact it makes here
            // is of another pair, as each pair comes once.
            if (!skipExisting || !existing.Contains(PairOf(pair))) callback(pair.A, pair.B);
            for (j++; j < pairCount && pairs[j].A == pair.A && pairs[j].B == pair.B; j++) { }
        }
        existing.Clear();
    }

    FixturePair PairOf(Pair pair)
    {
        ref var a = ref tree.Proxy(pair.A);
        ref var b = ref tree.Proxy(pair.B);
        return new FixturePair(a.Fixture, a.ChildIndex, b.Fixture, b.ChildIndex);
    }

    /// <summary>Every contact held by a body searched from: each pair found has one of them on one side.</summary>
    void GatherExisting()
    {
        foreach (var body in searchedBodies)
            for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            {
                var c = edge.Contact;
                existing.Add(new FixturePair(c.FixtureA, c.ChildIndexA, c.FixtureB, c.ChildIndexB));
            }
    }

    /// <summary>Keeps the pair of a moved box and one its search found, if the two may make a contact.</summary>
    void Take(int queryId, Fixture queryFixture, int proxyId)
    {
        if (proxyId == queryId) return;
        // Asked in the order the library asks its filter: the box with the lower id first.
        var other = tree.Proxy(proxyId).Fixture;
        if (proxyId < queryId ? !mayMeet(other, queryFixture) : !mayMeet(queryFixture, other)) return;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount++] = new Pair { A = Math.Min(proxyId, queryId), B = Math.Max(proxyId, queryId) };
    }

    /// <summary>
    /// Buffers a box for the next pair search. A box refiltered twice, or touched and then moved, is
    /// searched once: the pairs are sorted and made unique anyway, so the contacts come as before.
    /// </summary>
    void BufferMove(int proxyId)
    {
        if (proxyId >= waiting.Length) Array.Resize(ref waiting, Math.Max(proxyId + 1, waiting.Length * 2));
        if (waiting[proxyId]) return;
        waiting[proxyId] = true;
        if (moveCount == moves.Length) Array.Resize(ref moves, moves.Length * 2);
        moves[moveCount++] = proxyId;
    }
}
