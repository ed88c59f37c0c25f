/*
 * Covers the static helpers for rounding, time texts, points, lists, arrays and shuffling, and the
 * DestroyBehaviours component. The pure helpers are called directly with worked values. Shuffling
 * and stripping run in a Sandbox because they need a runtime's random source or a live scene.
 * Several time formats are fed the same seconds so that their differences show side by side.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class UtilitiesTests
{
    /// <summary>
    /// Rounds toward positive infinity, not away from zero: 11 goes up to 20 but -15 to -10, and
    /// exact tens stay put.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(-15, -10)]
    [InlineData(-1, 0)]
    public void Round_up_to_tens(int i, int rounded) => Assert.Equal(rounded, Utilities.RoundBy10(i));

    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second. Hours run on past 24 instead of wrapping,
    /// and the form without hours simply drops them, leaving 01:01.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05", "02:05", "1h 02m 05s ", "1:02:05")]
    [InlineData(90061f, "25:01:01", "01:01", "25h 01m 01s ", "25:01:01")]
    [InlineData(3725.2f, "01:02:05", "02:05", "1h 02m 05s ", "1:02:05")]
    [InlineData(59.6f, "00:00:59", "00:59", "0h 00m 60s ", "0:00:60")] // seconds rounded after the minutes are taken
    [InlineData(0f, "00:00:00", "00:00", "0h 00m 00s ", "0:00:00")]
    public void Time_texts(float seconds, string full, string noHours, string hms, string colons)
    {
        Assert.Equal(full, Utilities.FormatSeconds(seconds));
        Assert.Equal(full, ZEMExtensions.FormatSeconds(seconds));
        Assert.Equal(noHours, Utilities.FormatSecondsNoHours(seconds));
        Assert.Equal(noHours, ZEMExtensions.FormatSecondsNoHours(seconds));
        Assert.Equal(hms, Utilities.DisplayTime_HMS(seconds));
        Assert.Equal(colons, Utilities.DisplayTime(seconds));
    }

    /// <summary>
    /// Hours are padded to two digits but not limited to them: one second after 99:59:59 the text
    /// widens to 100:00:00.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01:01")]
    [InlineData(359999, "99:59:59")]
    [InlineData(360000, "100:00:00")]
    public void Whole_seconds_past_a_day(int seconds, string text) => Assert.Equal(text, Utilities.FormatSecondsMoreThan24Hours(seconds));

    [Fact]
    public void Points_drop_their_depth()
    {
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], Utilities.ToVector2([new Vector3(1, 2, 9), new Vector3(3, 4, -9)]));
        // Only x and y count, so the sides 3 and 4 give 5 despite a depth difference of 200.
        Assert.Equal(5f, Utilities.DistanceBetween(new Vector3(0, 0, 100), new Vector3(3, 4, -100)));
    }

    [Fact]
    public void Adding_once_and_cutting_arrays()
    {
        var list = new List<int> { 1, 2 };
        Utilities.AddUnique(list, 2);
        Utilities.AddUnique(list, 3);
        // Repeats are skipped within the added items as well as against the list: only the first 4
        // and the 5 go in.
        Utilities.AddUnique(list, [3, 4, 4, 1, 5]);
        Assert.Equal([1, 2, 3, 4, 5], list);

        // The second argument is an index, not a value. An index equal to the length is out of
        // range and throws.
        Assert.Equal([1, 3], Utilities.RemoveAt([1, 2, 3], 1));
        Assert.Empty(Utilities.RemoveAt([1], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utilities.RemoveAt([1, 2], 2));
        Assert.True(Utilities.GetSDKLevel() > 22);
    }

    [Fact]
    public void Shuffling_permutes_in_place_and_a_single_element_draws_nothing()
    {
        Sandbox.Run(static () =>
        {
            // Starts a runtime with a fixed seed, does the work and returns the next random value.
            // Equal results for two pieces of work mean they used up equally many draws.
            static float NextDrawAfter(Action work)
            {
                using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
                work();
                return Rand.Value;
            }
            Assert.Equal(NextDrawAfter(() => { }), NextDrawAfter(() => Utilities.Shuffle(new List<int> { 7 })));

            var orders = new HashSet<string>();
            // One runtime serves all 50 shuffles, so the random sequence runs on; reseeding for
            // each would repeat the same order.
            using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
            for (var i = 0; i < 50; i++)
            {
                var items = new List<int> { 1, 2, 3, 4, 5 };
                Utilities.Shuffle(items);
                // Sorting the result must give the starting items back, which shows that none was
                // lost or doubled.
                Assert.Equal([1, 2, 3, 4, 5], items.Order());
                orders.Add(string.Join(",", items));
            }
            Assert.True(orders.Count > 10);
        });
    }

    sealed class Script : Component;

    [Theory]
    [InlineData(false, true)] // the first game component of the object goes; the stripper stays
    [InlineData(true, false)] // every game component goes, on every object, the stripper too
    public void Stripping_game_components_as_a_copy_wakes(bool onChildren, bool stripperStays)
    {
        Sandbox.Run((onChildren, stripperStays), static (game, c) =>
        {
            var root = new SceneObject("root");
            // Switched off before anything is added, so the components wake together at
            // SetOn(true), when the stripper can see them all.
            root.SetOn(false);
            var sprite = Scenery.Sprite(root);
            // Added before the stripper, which makes it the object's first game component, the one
            // removed when children are left alone.
            var first = root.Add<Script>();
            var stripper = root.Add<DestroyBehaviours>(d => d.destroyOnChildern = c.onChildren);
            var child = new SceneObject("child", root.Transform);
            // The child is off in its own right and stays so when the root is switched on, so its
            // script must be reached without ever having woken.
            child.SetOn(false);
            var childScript = child.Add<Script>();
            root.SetOn(true);
            game.Frames(1);
            Assert.False(first.IsAlive());
            // The sprite component is no game component and survives in both cases.
            Assert.True(sprite.IsAlive());
            Assert.Equal(c.stripperStays, stripper.IsAlive());
            Assert.Equal(!c.onChildren, childScript.IsAlive());
        });
    }
}
