/*
 * Checks MultiDictionary, the endless loop made by AsLoopCollection, AlternationEnumerator and
 * ObservableInt, all as plain objects without the sandbox. The dictionary test is one running
 * story in which each assert rests on the adds and removes before it, so its steps cannot be
 * reordered. The enumerator tests are about when MoveNext gives false, and the last one about when
 * listeners are called.
 */
using ZEM.Offers;
using ZEM.Utils;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class ContainerTests
{
    [Fact]
    public void A_multi_dictionary_keeps_values_per_key_in_order_and_keys_until_removed()
    {
        var map = new MultiDictionary<string, string>();
        map.Add("k", "a");
        // The same pair again is kept as a second entry; values form a list, not a set.
        map.Add("k", "a");
        map.Add("k", "b");
        map.Add("j", "a");
        Assert.Equal(["a", "a", "b"], map.GetAllValues("k")!);
        Assert.Equal((4, 2), (map.VluesCount, map.KeysCount));
        Assert.Equal(["a", "a", "b", "a"], map.Values);
        // "a" lies under both keys, and the key added first is the one found.
        Assert.True(map.TryGetKey("a", out var firstKey));
        Assert.Equal("k", firstKey);

        // Takes out one occurrence, not all equal ones: a, a, b becomes a, b.
        Assert.True(map.Remove("k", "a"));
        Assert.Equal(["a", "b"], map.GetAllValues("k")!);
        Assert.True(map.Remove("k", "a"));
        Assert.True(map.Remove("k", "b"));
        Assert.False(map.Remove("k", "b"));

        // Emptied, the key stays with an empty list.
        Assert.True(map.ContainsKey("k"));
        Assert.Equal(2, map.KeysCount);
        // The single-value and Try readers treat an emptied key as having nothing, while
        // GetAllValues still hands out its empty list.
        Assert.False(map.TryGetValue("k", out var none));
        Assert.Null(none);
        Assert.Null(map["k"]);
        Assert.Empty(map.GetAllValues("k")!);
        Assert.False(map.TryGetAllValues("k", out var emptied));
        Assert.Null(emptied);

        // Null marks a key that was never added, as against the empty list of an emptied one.
        Assert.Null(map.GetAllValues("absent"));
        Assert.False(map.TryGetAllValues("absent", out _));
        Assert.False(map.TryGetKey("b", out _));

        // The lists handed out are the map's own.
        map.GetAllValues("j")!.Add("c");
        // The "c" added to the returned list shows up here, so callers that change such a list
        // change the map.
        Assert.Equal(["a", "c"], map.ValuesPerKey.Last());
        Assert.True(map.Remove("j"));
        Assert.False(map.Remove("j"));
        map.Clear();
        Assert.Equal(0, map.KeysCount);
    }

    [Fact]
    public void A_loop_goes_round_for_ever_and_an_empty_one_ends()
    {
        using var loop = new[] { "a", "b", "c" }.AsLoopCollection();
        var seen = new List<string>();
        for (var i = 0; i < 7; i++)
        {
            Assert.True(loop.MoveNext());
            seen.Add(loop.Current);
        }
        Assert.Equal(["a", "b", "c", "a", "b", "c", "a"], seen);

        // With nothing to start over from, going round would never give a value, so MoveNext has
        // to say false at once.
        using var empty = new LoopEnumarator<int>(new List<int>());
        Assert.False(empty.MoveNext());
    }

    [Fact]
    public void Alternation_takes_turns_and_goes_on_with_the_other_source_past_an_end()
    {
        var first = new List<int> { 1, 2, 3 }.GetEnumerator();
        var second = new List<int> { 10, 20 }.GetEnumerator();
        using IEnumerator<int> both = new AlternationEnumerator<int>(first, second);
        var seen = new List<int>();
        while (both.MoveNext()) seen.Add(both.Current);
        Assert.Equal([1, 10, 2, 20, 3], seen);

        using IEnumerator<int> uneven = new AlternationEnumerator<int>(new List<int> { 1 }.GetEnumerator(), new List<int> { 10, 20 }.GetEnumerator());
        // The turns run 1, 10, then false for the first source, then 20, so one false does not
        // mean that both sources are done.
        Assert.True(uneven.MoveNext());
        Assert.True(uneven.MoveNext());
        Assert.False(uneven.MoveNext()); // the first source has ended
        Assert.True(uneven.MoveNext());  // the next step goes on with the second
        Assert.Equal(20, uneven.Current);
    }

    [Fact]
    public void An_observed_value_announces_only_real_changes_to_its_listeners_in_order()
    {
        var value = new ObservableInt();
        var heard = new List<string>();
        value.OnValueChanged += (old, now) => heard.Add($"first {old}->{now}");
        // Reading the value inside the listener shows that it is stored before anyone is told.
        value.OnValueChanged += (old, now) => heard.Add($"second {old}->{now} reads {value.Value}");
        // The value starts at 0, so this is no change, and neither is the second 5 below.
        value.Value = 0;
        value.Value = 5;
        value.Value = 5;
        Assert.Equal(["first 0->5", "second 0->5 reads 5"], heard);
    }
}
