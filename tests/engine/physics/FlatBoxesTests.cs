/*
 * Checks FlatBoxes, a searchable store of boxes with their owning colliders, in two ways. The
 * first test keeps it in step with Aether's DynamicTree under shared ids through random moves and
 * removals, and expects the same answers from both. The second needs no tree: it lays boxes
 * exactly on the query's edges, or one float step beyond, in varying counts.
 */
using Brinehold.Engine;
using nkast.Aether.Physics2D.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brinehold.Engine.Tests.Physics;

public sealed class FlatBoxesTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 40)]
    [InlineData(3, 700)]
    public void A_search_finds_the_boxes_and_colliders_a_walk_of_the_tree_finds_as_boxes_come_move_and_go(int seed, int boxes)
    {
        // A fixed seed per case makes a failing round come back the same on the next run.
        var random = new Random(seed);
        float Between(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        AABB Box(float size)
        {
            var x = Between(-50f, 50f);
            var y = Between(-20f, 20f);
            return new AABB(new AVector2(x, y), new AVector2(x + Between(0f, size), y + Between(0f, size)));
        }

        var tree = new DynamicTree<int>();
        var flat = new FlatBoxes();
        var owners = new Dictionary<int, Collider>();
        for (var i = 0; i < boxes; i++)
        {
            var box = Box(4f);
            var id = tree.AddProxy(ref box);
            // Some colliders own two boxes, as a piece in several parts does.
            var owner = i % 7 == 3 && owners.Count > 0 ? owners.Values.Last() : new BoxCollider();
            // The proxy's own id is its user data, so the walk below gets back the key used in
            // owners and in flat.
            tree.SetUserData(id, id);
            owners[id] = owner;
            // The tree widens the boxes it is given by a margin and searches those, so flat must
            // hold the widened box too, or the two would disagree near the edges.
            flat.Put(id, tree.GetFatAABB(id), owner);
        }
        for (var round = 0; round < 60; round++)
        {
            // A copy of the keys, because the removals below change owners while the ids are being
            // walked. One id may be moved and then removed in the same round.
            var ids = owners.Keys.ToList();
            foreach (var id in ids.Where(_ => random.NextDouble() < 0.2))
            {
                var box = Box(6f);
                tree.MoveProxy(id, ref box, AVector2.Zero);
                // Read back from the tree, not taken from box: a move that stays within the old
                // widened box leaves that one in place.
                flat.Move(id, tree.GetFatAABB(id));
            }
            foreach (var id in ids.Where(_ => random.NextDouble() < 0.03))
            {
                tree.RemoveProxy(id);
                flat.Remove(id);
                owners.Remove(id);
            }
            var query = Box(round % 3 == 0 ? 40f : 8f);
            var walked = new HashSet<Collider>();
            var walkedIds = new HashSet<int>();
            tree.Query(id =>
            {
                walked.Add(owners[tree.GetUserData(id)]);
                walkedIds.Add(tree.GetUserData(id));
                // True keeps the walk going; false would end it at the first hit.
                return true;
            }, ref query);
            var found = new List<Collider>();
            flat.Query(query, found, 0);
            // Checked apart from the set comparison, which would hide a collider listed once for
            // each of its boxes.
            Assert.Equal(found.Count, found.Distinct().Count());
            Assert.True(walked.SetEquals(found), $"round {round}: walked {walked.Count}, searched {found.Count}");
            // A second search into the same list adds none of those already there from where it is told
            // to look, and every one again after them.
            var once = found.Count;
            flat.Query(query, found, 0);
            Assert.Equal(once, found.Count);
            // With 5 found, a start of 5 skips the first five entries when looking for repeats, so
            // the same five are appended in the same order and the list holds 10.
            flat.Query(query, found, once);
            Assert.Equal(found.Take(once), found.Skip(once));
            var foundIds = new List<int>();
            // This search answers with box ids, so two touching boxes of one collider both count.
            flat.Overlapping(query, foundIds);
            Assert.Equal(foundIds.Count, foundIds.Distinct().Count());
            Assert.True(walkedIds.SetEquals(foundIds), $"round {round}: walked {walkedIds.Count} boxes, searched {foundIds.Count}");
        }
    }

    [Fact]
    public void A_box_on_any_edge_of_the_query_touches_it_and_one_a_hair_beyond_does_not()
    {
        static float Up(float x) => MathF.BitIncrement(x);
        static float Down(float x) => MathF.BitDecrement(x);
        // Right, left, above and below the unit query, each sharing just an edge with it; beyond
        // keeps this order, with the near side one float further off.
        AABB[] touching =
        [
            new(new AVector2(1f, 0f), new AVector2(2f, 1f)), new(new AVector2(-1f, 0f), new AVector2(0f, 1f)),
            new(new AVector2(0f, 1f), new AVector2(1f, 2f)), new(new AVector2(0f, -1f), new AVector2(1f, 0f)),
        ];
        AABB[] beyond =
        [
            new(new AVector2(Up(1f), 0f), new AVector2(2f, 1f)), new(new AVector2(-1f, 0f), new AVector2(Down(0f), 1f)),
            new(new AVector2(0f, Up(1f)), new AVector2(1f, 2f)), new(new AVector2(0f, -1f), new AVector2(1f, Down(0f))),
        ];
        // Every side both within a vector's width and in the rest after the last full one, whatever the width.
        for (var count = 8; count <= 44; count += 4)
        {
            var flat = new FlatBoxes();
            var near = new HashSet<Collider>();
            for (var i = 0; i < count; i++)
            {
                // Groups of four alternate: 0 to 3 touch, 4 to 7 lie beyond, 8 to 11 touch again.
                // A count of 12 therefore expects 8 owners.
                var side = i % 4;
                var nearOne = i / 4 % 2 == 0;
                var owner = new BoxCollider();
                if (nearOne) near.Add(owner);
                flat.Put(i, nearOne ? touching[side] : beyond[side], owner);
            }
            var found = new List<Collider>();
            flat.Query(new AABB(new AVector2(0f, 0f), new AVector2(1f, 1f)), found, 0);
            Assert.True(near.SetEquals(found), $"{count} boxes: found {found.Count} of the {near.Count} touching");
        }
    }
}
