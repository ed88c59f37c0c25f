using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine;

/// <summary>
/// The library's broad phase over its own tree, except that a moved box reports only the pairs that
/// may make a contact. A ship's part overlaps its hull's sections, the sea's trigger columns and its
/// neighbours, and every time its box moves the library used to sort all those pairs and walk each
/// body's contacts for them, only to have the contact filter refuse them. The pairs it still reports
/// come in the order the library's own would, so the simulation is unchanged.
///
/// Most boxes that move are ship parts and limbs that follow their hull or stickman, and a trigger
/// makes no contact at all. The library makes none between two bodies of which neither is dynamic,
/// so a moved box of a kinematic or static body looks only among the boxes of dynamic bodies, kept
/// in a second tree whose boxes hold the first tree's; a moved trigger looks nowhere.
///
/// The triggers' boxes are kept in a third tree the same way, for the trigger pass: a solid piece
/// meets only triggers, and a third of the boxes are triggers'. The boxes of triggers laid side by
/// side along x (<see cref="Brinehold.Engine.Collider.InRow"/>: the sea's columns, most of the
/// triggers) are kept out of it, in a row sorted by their left edges, where a search finds those a
/// box touches without a walk.
/// </summary>
sealed class FilteringBroadPhase : IBroadPhase
{
    /// <summary>A pair of boxes, ordered as the library orders its own.</summary>
    struct Pair : IComparable<Pair>
    {
        public int A, B;

        public readonly int CompareTo(Pair other) => B != other.B ? B.CompareTo(other.B) : A.CompareTo(other.A);
    }

    readonly DynamicTree<FixtureProxy> tree = new();
    readonly Func<Fixture, Fixture, bool> mayMeet;
    readonly Func<Fixture, bool> mayMeetAny;
    /// <summary>The boxes of dynamic bodies' fixtures, each holding that fixture's box in the first tree; its data is the first tree's id.</summary>
    readonly DynamicTree<int> dynamicTree = new();
    readonly BroadPhaseQueryCallback onDynamicFound;
    /// <summary>Per box id of the first tree, one more than its id in <see cref="dynamicTree"/>, or 0 when its body is not dynamic.</summary>
    int[] dynamicIds = new int[256];
    readonly BroadPhaseQueryCallback onFound;
    /// <summary>The boxes of sensor fixtures, each holding that fixture's box in the first tree; its data is the first tree's id.</summary>
    readonly DynamicTree<int> triggerTree = new();
    /// <summary>Per box id of the first tree, one more than its id in <see cref="triggerTree"/>, or 0 when its fixture is no sensor.</summary>
    int[] triggerIds = new int[256];
    /// <summary>Boxes given a fixture since the triggers' tree was last brought up to date: a fixture is made a sensor after its boxes.</summary>
    readonly List<int> unsorted = [];
    readonly BroadPhaseQueryCallback onTriggerFound;
    BroadPhaseQueryCallback? triggerCallback;
    AABB triggerQuery;
    bool triggerQueryStopped;
    /// <summary>The boxes of the row's triggers, by their ids in the first tree, sorted by their boxes' left edges once <see cref="rowStale"/> is clear.</summary>
    int[] rowIds = new int[64];
    /// <summary>Their boxes in the first tree, as last read.</summary>
    AABB[] rowFats = new AABB[64];
    float[] rowLefts = new float[64];
    int rowCount;
    /// <summary>The widest of the row's boxes: a box that reaches a point starts no further left than that.</summary>
    float rowWidest;
    /// <summary>Set when a box of the row moved or joined: its boxes are read and sorted again before the next search.</summary>
    bool rowStale;
    /// <summary>Per box id of the first tree, whether it lies in the row.</summary>
    bool[] inRow = new bool[256];
    int[] moves = new int[64];
    int moveCount;
    /// <summary>Per box id, whether it waits in <see cref="moves"/>: a box touched again before the search is searched once.</summary>
    bool[] waiting = new bool[256];
    Pair[] pairs = new Pair[256];
    int pairCount;
    int queryId;
    Fixture? queryFixture;
    /// <summary>The bodies whose boxes this search looked from, each once.</summary>
    readonly List<nkast.Aether.Physics2D.Dynamics.Body> searchedBodies = [];
    readonly HashSet<FixturePair> existing = [];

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
        onFound = Found;
        onDynamicFound = DynamicFound;
        onTriggerFound = TriggerFound;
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
        LeaveDynamic(proxyId);
        LeaveTriggers(proxyId);
        LeaveRow(proxyId);
        // The library's tree keeps a freed box's data until the box is taken again: its fixture would
        // hold the body, its scene object and with them a whole unloaded scene.
        tree.SetUserData(proxyId, default);
        tree.RemoveProxy(proxyId);
    }

    /// <summary>
    /// Moves a box; one that leaves its margin in the first tree is moved in the others too. There it
    /// is stretched along the way its box in the first tree just went, as the library stretches a box
    /// along its body's motion: the limbs, ship parts and the spinning shield's pieces that leave their
    /// margins step after step then stay inside theirs for a few moves. Those trees' boxes only ever
    /// lead to the first tree's, which every search tests, so what is found is the same.
    /// </summary>
    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        tree.GetFatAABB(proxyId, out var was);
        if (!tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        BufferMove(proxyId);
        if (proxyId < inRow.Length && inRow[proxyId]) rowStale = true;
        var inDynamic = proxyId < dynamicIds.Length && dynamicIds[proxyId] != 0;
        var inTriggers = proxyId < triggerIds.Length && triggerIds[proxyId] != 0;
        if (!inDynamic && !inTriggers) return;
        tree.GetFatAABB(proxyId, out var fat);
        var moved = fat.Center - was.Center;
        if (inDynamic) dynamicTree.MoveProxy(dynamicIds[proxyId] - 1, ref fat, moved);
        if (inTriggers) triggerTree.MoveProxy(triggerIds[proxyId] - 1, ref fat, moved);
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
        var fresh = !ReferenceEquals(tree.GetUserData(proxyId).Fixture, proxy.Fixture);
        tree.SetUserData(proxyId, proxy);
        SortDynamic(proxyId);
        if (fresh) unsorted.Add(proxyId);
    }

    /// <summary>Puts the boxes given a fixture since the last call in the triggers' tree, or keeps them out, as their fixtures now say.</summary>
    public void SortTriggers()
    {
        foreach (var proxyId in unsorted)
        {
            // A box freed since holds no fixture; one freed and taken again is sorted for its new one.
            if (tree.GetUserData(proxyId).Fixture is not { } fixture) continue;
            if (!fixture.IsSensor)
            {
                LeaveTriggers(proxyId);
                LeaveRow(proxyId);
                continue;
            }
            if (fixture.Tag is Collider { InRow: true })
            {
                LeaveTriggers(proxyId);
                JoinRow(proxyId);
                continue;
            }
            LeaveRow(proxyId);
            Join(triggerTree, ref triggerIds, proxyId);
        }
        unsorted.Clear();
    }

    void JoinRow(int proxyId)
    {
        if (proxyId >= inRow.Length) Array.Resize(ref inRow, Math.Max(proxyId + 1, inRow.Length * 2));
        if (inRow[proxyId]) return;
        inRow[proxyId] = true;
        if (rowCount == rowIds.Length)
        {
            Array.Resize(ref rowIds, rowCount * 2);
            Array.Resize(ref rowFats, rowCount * 2);
            Array.Resize(ref rowLefts, rowCount * 2);
        }
        rowIds[rowCount++] = proxyId;
        rowStale = true;
    }

    // The rest keep their order.
    void LeaveRow(int proxyId)
    {
        if (proxyId >= inRow.Length || !inRow[proxyId]) return;
        inRow[proxyId] = false;
        var at = Array.IndexOf(rowIds, proxyId, 0, rowCount);
        rowCount--;
        Array.Copy(rowIds, at + 1, rowIds, at, rowCount - at);
        Array.Copy(rowFats, at + 1, rowFats, at, rowCount - at);
        Array.Copy(rowLefts, at + 1, rowLefts, at, rowCount - at);
    }

    void SortRow()
    {
        rowStale = false;
        for (var i = 0; i < rowCount; i++)
        {
            tree.GetFatAABB(rowIds[i], out rowFats[i]);
            rowLefts[i] = rowFats[i].LowerBound.X;
        }
        Array.Sort(rowLefts, rowIds, 0, rowCount);
        rowWidest = 0f;
        for (var i = 0; i < rowCount; i++)
        {
            tree.GetFatAABB(rowIds[i], out rowFats[i]);
            rowWidest = MathF.Max(rowWidest, rowFats[i].UpperBound.X - rowFats[i].LowerBound.X);
        }
    }

    /// <summary>The row's boxes that touch the query's box, by the same test as the tree's walk, in the row's order.</summary>
    void QueryRow(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        if (rowCount == 0) return;
        if (rowStale) SortRow();
        // The first box whose left edge lies within the widest box's width of the query's left edge
        // (with room for rounding); past the query's right edge none touches.
        var from = aabb.LowerBound.X - rowWidest * 1.001f - 1e-3f;
        int lo = 0, hi = rowCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (rowLefts[mid] < from) lo = mid + 1;
            else hi = mid;
        }
        for (var i = lo; i < rowCount && rowLefts[i] <= aabb.UpperBound.X; i++)
            if (AABB.TestOverlap(ref rowFats[i], ref aabb) && !callback(rowIds[i])) return;
    }

    void LeaveTriggers(int proxyId) => Leave(triggerTree, triggerIds, proxyId);

    /// <summary>
    /// The sensor fixtures' boxes of the first tree that touch <paramref name="aabb"/>, the same
    /// boxes its own query would find among the rest, given by their ids in the first tree: first
    /// those of the triggers' tree in the first tree's order, then the row's in its own. Call
    /// <see cref="SortTriggers"/> first.
    /// </summary>
    public void QueryTriggers(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        triggerCallback = callback;
        triggerQuery = aabb;
        triggerQueryStopped = false;
        try
        {
            triggerTree.Query(onTriggerFound, ref aabb);
            if (!triggerQueryStopped) QueryRow(callback, ref aabb);
        }
        finally
        {
            triggerCallback = null;
        }
    }

    bool TriggerFound(int triggerId)
    {
        var proxyId = triggerTree.GetUserData(triggerId);
        tree.GetFatAABB(proxyId, out var fat);
        if (!AABB.TestOverlap(ref fat, ref triggerQuery) || triggerCallback!(proxyId)) return true;
        triggerQueryStopped = true;
        return false;
    }

    /// <summary>Puts the box in the dynamic bodies' tree, or takes it out, as its body's type now says.</summary>
    void SortDynamic(int proxyId)
    {
        var dynamic = tree.GetUserData(proxyId).Fixture?.Body?.BodyType == ABodyType.Dynamic;
        if (dynamic) Join(dynamicTree, ref dynamicIds, proxyId);
        else LeaveDynamic(proxyId);
    }

    void LeaveDynamic(int proxyId) => Leave(dynamicTree, dynamicIds, proxyId);

    /// <summary>Copies the first tree's box into one of the others, once; <paramref name="ids"/> keeps its id there, one more.</summary>
    void Join(DynamicTree<int> other, ref int[] ids, int proxyId)
    {
        if (proxyId >= ids.Length) Array.Resize(ref ids, Math.Max(proxyId + 1, ids.Length * 2));
        if (ids[proxyId] != 0) return;
        tree.GetFatAABB(proxyId, out var fat);
        var id = other.AddProxy(ref fat);
        other.SetUserData(id, proxyId);
        ids[proxyId] = id + 1;
    }

    static void Leave(DynamicTree<int> other, int[] ids, int proxyId)
    {
        if (proxyId >= ids.Length || ids[proxyId] == 0) return;
        other.RemoveProxy(ids[proxyId] - 1);
        ids[proxyId] = 0;
    }

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    /// <summary>True when the box belongs to a fixture of a dynamic body.</summary>
    public bool IsDynamic(int proxyId) => (uint)proxyId < (uint)dynamicIds.Length && dynamicIds[proxyId] != 0;

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVector2 newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        dynamicTree.ShiftOrigin(newOrigin);
        triggerTree.ShiftOrigin(newOrigin);
        rowStale = true;
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        // Every body placed looks for new pairs, and most moved no box out of its margin.
        if (moveCount == 0) return;
        for (var i = 0; i < moveCount; i++)
        {
            queryId = moves[i];
            if (queryId == -1) continue;
            waiting[queryId] = false;
            queryFixture = tree.GetUserData(queryId).Fixture;
            if (!mayMeetAny(queryFixture)) continue;
            var aabb = tree.GetFatAABB(queryId);
            var before = pairCount;
            if (queryFixture.Body.BodyType == ABodyType.Dynamic) tree.Query(onFound, ref aabb);
            else dynamicTree.Query(onDynamicFound, ref aabb);
            if (pairCount > before && !searchedBodies.Contains(queryFixture.Body)) searchedBodies.Add(queryFixture.Body);
        }
        moveCount = 0;
        queryFixture = null;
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
        var a = tree.GetUserData(pair.A);
        var b = tree.GetUserData(pair.B);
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

    // A dynamic body's box whose box in the dynamic tree touches the moved one: the pair counts when
    // their boxes in the first tree touch, as the first tree's own search would have found it.
    bool DynamicFound(int dynamicId)
    {
        var proxyId = dynamicTree.GetUserData(dynamicId);
        return proxyId == queryId || !tree.TestFatAABBOverlap(queryId, proxyId) || Found(proxyId);
    }

    bool Found(int proxyId)
    {
        if (proxyId == queryId) return true;
        // Asked in the order the library asks its filter: the box with the lower id first.
        var other = tree.GetUserData(proxyId).Fixture;
        if (proxyId < queryId ? !mayMeet(other, queryFixture!) : !mayMeet(queryFixture!, other)) return true;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount++] = new Pair { A = Math.Min(proxyId, queryId), B = Math.Max(proxyId, queryId) };
        return true;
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
