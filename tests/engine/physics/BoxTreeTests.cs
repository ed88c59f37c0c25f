using Brinehold.Engine;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine.Tests.Physics;

public sealed class BoxTreeTests
{
    /// <summary>
    /// The broad phase's tree must grow the library's very tree: the contacts come from the ids it
    /// gives, the pairs' order from its fat boxes and the queries' answers in its walk's order. Both
    /// trees take the same calls, boxes coming, moving and going, and every id, fat box, proxy and
    /// order of a query's or a ray's visits is compared.
    /// </summary>
    [Theory]
    // seed, boxes at most, a grid the corners snap to (0 for none: a grid makes costs tie), how far a box moves
    [InlineData(1, 12, 0f, 0.5f)]
    [InlineData(2, 90, 0f, 3f)]
    [InlineData(3, 90, 0.5f, 1f)]
    [InlineData(4, 700, 0f, 0.3f)]
    [InlineData(5, 700, 0.25f, 4f)]
    public void It_grows_the_library_s_tree_and_walks_it_in_the_same_order(int seed, int boxes, float grid, float step)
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
        var live = new List<int>();

        void Add()
        {
            var box = Anywhere(3f);
            var id = ours.AddProxy(ref box);
            Assert.Equal(theirs.AddProxy(ref box), id);
            var proxy = new FixtureProxy { AABB = box, ChildIndex = random.Next(4), ProxyId = id };
            ours.Proxy(id) = proxy;
            theirs.SetUserData(id, proxy);
            live.Add(id);
        }

        void Move(int id)
        {
            var was = theirs.GetFatAABB(id);
            var box = Box(was.LowerBound.X + Between(-step, step), was.LowerBound.Y + Between(-step, step), 3f);
            // Still, or either way along each axis, as bodies move.
            var displacement = random.Next(3) == 0 ? AVector2.Zero : new AVector2(Between(-step, step), Between(-step, step));
            Assert.Equal(theirs.MoveProxy(id, ref box, displacement), ours.MoveProxy(id, ref box, displacement));
        }

        void Remove(int at)
        {
            var id = live[at];
            live.RemoveAt(at);
            ours.RemoveProxy(id);
            theirs.RemoveProxy(id);
        }

        void Walk(AABB query, int stopAfter)
        {
            List<int> Visits(Action<BroadPhaseQueryCallback> walk)
            {
                var seen = new List<int>();
                walk(id =>
                {
                    seen.Add(id);
                    return seen.Count != stopAfter;
                });
                return seen;
            }
            Assert.Equal(Visits(c => theirs.Query(c, ref query)), Visits(c => ours.Query(c, ref query)));
        }

        void Cast(AVector2 from, AVector2 to)
        {
            // Each leaf met answers by its id: pass it by, clip the ray at a fraction, or end the cast.
            List<(int, float)> Visits(Action<BroadPhaseRayCastCallback> cast)
            {
                var seen = new List<(int, float)>();
                cast((ref RayCastInput input, int id) =>
                {
                    seen.Add((id, input.MaxFraction));
                    return (id % 7) switch
                    {
                        0 => 0f,
                        1 or 2 => input.MaxFraction * 0.8f,
                        _ => -1f,
                    };
                });
                return seen;
            }
            var input = new RayCastInput { Point1 = from, Point2 = to, MaxFraction = 1f };
            Assert.Equal(Visits(c => theirs.RayCast(c, ref input)), Visits(c => ours.RayCast(c, ref input)));
        }

        void Compare(string when)
        {
            foreach (var id in live)
            {
                AABB a = theirs.GetFatAABB(id), b = ours.GetFatAABB(id);
                Assert.True(a.LowerBound == b.LowerBound && a.UpperBound == b.UpperBound, $"{when}: box {id}");
                Assert.Equal(theirs.GetUserData(id).ChildIndex, ours.Proxy(id).ChildIndex);
                Assert.Equal(theirs.GetUserData(id).ProxyId, ours.Proxy(id).ProxyId);
            }
            for (var i = 0; i + 1 < live.Count; i += 2)
                Assert.Equal(theirs.TestFatAABBOverlap(live[i], live[i + 1]), ours.TestFatAABBOverlap(live[i], live[i + 1]));
            // A query around everything visits every leaf in the walk's order, which shows the tree's shape.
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
            foreach (var id in live.Where(_ => random.NextDouble() < 0.3).ToList()) Move(id);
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
