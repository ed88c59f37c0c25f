using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class PairIndexTests
{
    // Keys as the trigger pass makes them, from ids drawn from a small range (runs of neighbours
    // crowd the same slots, and removals must close their gaps) or a wide one, while the table
    // grows through several sizes and shrinks again.
    [Theory]
    [InlineData(1, 12, 2000)]
    [InlineData(2, 60, 5000)]
    [InlineData(3, 4000, 5000)]
    public void Finds_each_key_at_its_last_place_as_keys_come_move_and_go(int seed, int ids, int steps)
    {
        var random = new Random(seed);
        var index = new PairIndex();
        var expected = new Dictionary<long, int>();
        long RandomKey()
        {
            var a = random.Next(1, ids + 1);
            var b = random.Next(1, ids + 1);
            return ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
        }

        for (var step = 0; step < steps; step++)
        {
            var key = RandomKey();
            // Adds outweigh removals for the first half, then removals take over.
            if (random.Next(10) < (step < steps / 2 ? 7 : 3))
            {
                var place = random.Next(100_000);
                index.Set(key, place);
                expected[key] = place;
            }
            else
            {
                index.Remove(key);
                expected.Remove(key);
            }
            for (var k = 0; k < 4; k++)
            {
                var probe = RandomKey();
                Assert.Equal(expected.TryGetValue(probe, out var want), index.TryGetValue(probe, out var got));
                if (expected.ContainsKey(probe)) Assert.Equal(want, got);
            }
        }
        foreach (var (key, place) in expected)
        {
            Assert.True(index.TryGetValue(key, out var got));
            Assert.Equal(place, got);
        }
    }
}
