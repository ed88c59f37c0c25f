using Brinehold.Engine;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine.Tests.Physics;

public sealed class BoxTreeTests
{
    /// <summary>
    /// The broad phase's tree must keep the library's fat boxes and tell, as the library's tree does,
    /// whether a move left its margin: the pairs come from those boxes. Its shape is its own, as a
    /// moved leaf near its place keeps it, so ids may differ and a walk may meet the boxes in another
    /// order, but a query must meet every box it touches and no other, and a ray every box the
    /// library's meets. Both trees take the same calls, boxes coming, moving (some straying far from
    /// where they were placed) and going, and every box, proxy and walk is compared.
    /// </summary>
    [Theory]
    // seed, boxes at most, a grid the corners snap to (0 for none: a grid makes costs tie), how far a box moves
    [InlineData(1, 12, 0f, 0.5f)]
    [InlineData(2, 90, 0f, 3f)]
    [InlineData(3, 90, 0.5f, 1f)]
    [InlineData(4, 700, 0f, 0.3f)]
    [InlineData(5, 700, 0.25f, 4f)]
    public void It_keeps_the_library_s_boxes_and_its_walks_meet_what_they_should(int seed, int boxes, float grid, float step)
    {
        var random = new Random(seed);
        float Between(float lo, float hi)
        {
            var v = lo + (float)random.NextDouble() * (hi - lo);
            return grid > 0f ? MathF.Round(v / grid) * grid : v;
        }
        AABB Box(float x, float y, float size) =>
            new(new AVector2(x, y), new AVector2(x + Between(0f, size), y + Between(0f, size)));
        AABB Anywhere(float size) => Box(Between(-60f, 60f), Between(-25f, 25f), size);

        var ours = new BoxTree();
        var theirs = new DynamicTree<FixtureProxy>();
        // Each live box by our id, with the library's id for it.
        var live = new List<int>();
        var theirId = new Dictionary<int, int>();

        void Add()
        {
            var box = Anywhere(3f);
            var id = ours.AddProxy(ref box);
            var their = theirs.AddProxy(ref box);
            var proxy = new FixtureProxy { AABB = box, ChildIndex = random.Next(4), ProxyId = id };
            ours.Proxy(id) = proxy;
            theirs.SetUserData(their, proxy);
            live.Add(id);
            theirId[id] = their;
        }

        void Move(int id, float reach)
        {
            var was = theirs.GetFatAABB(theirId[id]);
            var box = Box(was.LowerBound.X + Between(-reach, reach), was.LowerBound.Y + Between(-reach, reach), 3f);
            // Still, or either way along each axis, as bodies move.
            var displacement = random.Next(3) == 0 ? AVector2.Zero : new AVector2(Between(-reach, reach), Between(-reach, reach));
            Assert.Equal(theirs.MoveProxy(theirId[id], ref box, displacement), ours.MoveProxy(id, ref box, displacement));
        }

        void Remove(int at)
        {
            var id = live[at];
            live.RemoveAt(at);
            ours.RemoveProxy(id);
            theirs.RemoveProxy(theirId[id]);
            theirId.Remove(id);
        }

        // A walk told to go on meets each box that touches the query's once, and one told to stop
        // after a few meets no more than that.
        void Walk(AABB query, int stopAfter)
        {
            var seen = new List<int>();
            ours.Query(id =>
            {
                seen.Add(id);
                return seen.Count != stopAfter;
            }, ref query);
            var touching = live.Where(id =>
            {
                var fat = ours.GetFatAABB(id);
                return AABB.TestOverlap(ref fat, ref query);
            }).Order().ToList();
            if (stopAfter == 0 || touching.Count < stopAfter) Assert.Equal(touching, seen.Order());
            else
            {
                Assert.Equal(stopAfter, seen.Count);
                Assert.Subset(touching.ToHashSet(), seen.ToHashSet());
            }
        }

        // A ray passed over by every box it meets meets those the library's meets, each once.
        void Cast(AVector2 from, AVector2 to)
        {
            List<int> Visits(Action<BroadPhaseRayCastCallback> cast)
            {
                var seen = new List<int>();
                cast((ref RayCastInput input, int id) =>
                {
                    seen.Add(id);
                    return -1f;
                });
                return seen;
            }
            var input = new RayCastInput { Point1 = from, Point2 = to, MaxFraction = 1f };
            var theirsMet = Visits(c => theirs.RayCast(c, ref input));
            var oursMet = Visits(c => ours.RayCast(c, ref input)).Select(id => theirId[id]);
            Assert.Equal(theirsMet.Order(), oursMet.Order());
        }

        void Compare(string when)
        {
            foreach (var id in live)
            {
                AABB a = theirs.GetFatAABB(theirId[id]), b = ours.GetFatAABB(id);
                Assert.True(a.LowerBound == b.LowerBound && a.UpperBound == b.UpperBound, $"{when}: box {id}");
                Assert.Equal(theirs.GetUserData(theirId[id]).ChildIndex, ours.Proxy(id).ChildIndex);
                Assert.Equal(theirs.GetUserData(theirId[id]).ProxyId, ours.Proxy(id).ProxyId);
            }
            for (var i = 0; i + 1 < live.Count; i += 2)
                Assert.Equal(theirs.TestFatAABBOverlap(theirId[live[i]], theirId[live[i + 1]]), ours.TestFatAABBOverlap(live[i], live[i + 1]));
            // A query around everything meets every leaf.
            var everything = new AABB(new AVector2(-1000f, -1000f), new AVector2(1000f, 1000f));
            Walk(everything, 0);
            // Of two leaves, the one the walk meets first is told without a walk: neighbours, near and far.
            var order = new List<int>();
            ours.Query(id =>
            {
                order.Add(id);
                return true;
            }, ref everything);
            for (var i = 0; i < order.Count; i++)
                foreach (var j in (ReadOnlySpan<int>)[i, (i + 1) % order.Count, (i * 31 + 7) % order.Count])
                    Assert.True((i < j) == ours.MeetsFirst(order[i], order[j]), $"{when}: leaves {order[i]} and {order[j]}");
        }

        for (var round = 0; round < 120; round++)
        {
            // Fill up, then thin out to nothing and fill again, so the free list is used and the root empties.
            var emptying = round is >= 60 and < 80;
            var adds = emptying ? 0 : random.Next(Math.Max(1, boxes / 10));
            for (var i = 0; i < adds && live.Count < boxes; i++) Add();
            foreach (var id in live.Where(_ => random.NextDouble() < 0.3).ToList()) Move(id, step);
            // A few drift on and on the same way, as a limb does on a sailing ship, far from where they were placed.
            foreach (var id in live.Take(3))
            {
                var was = theirs.GetFatAABB(theirId[id]);
                var drift = new AVector2(Settings.AABBExtension + 0.4f, Settings.AABBExtension + 0.1f);
                var box = new AABB(was.LowerBound + drift, was.UpperBound - new AVector2(2f * Settings.AABBExtension) + drift);
                Assert.Equal(theirs.MoveProxy(theirId[id], ref box, AVector2.Zero), ours.MoveProxy(id, ref box, AVector2.Zero));
            }
            var removes = emptying ? Math.Max(1, live.Count / 3) : random.Next(Math.Max(1, boxes / 20) + 1);
            for (var i = 0; i < removes && live.Count > 0; i++) Remove(random.Next(live.Count));
            for (var i = 0; i < 4; i++)
            {
                Walk(Anywhere(i % 2 == 0 ? 30f : 6f), i == 3 ? 3 : 0);
                Cast(new AVector2(Between(-70f, 70f), Between(-30f, 30f)), new AVector2(Between(-70f, 70f), Between(-30f, 30f)));
            }
            if (round % 40 == 17)
            {
                var origin = new AVector2(Between(-5f, 5f), Between(-5f, 5f));
                ours.ShiftOrigin(origin);
                theirs.ShiftOrigin(origin);
            }
            Compare($"round {round}");
        }
    }
}
