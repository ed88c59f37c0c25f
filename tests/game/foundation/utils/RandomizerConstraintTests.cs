/*
 * Checks RandomizerConstraint, which spreads exactly K successes over each window of N
 * experiments, and the smaller RangedFloat and its slider attributes. DoExperiment uses up
 * scripted outcomes first, then decides by what the quota still requires, and draws at random only
 * while both outcomes remain possible. The constraint keeps its place in the window between calls,
 * so the order of calls in a test matters. Successes runs a series of experiments, and Draws tells
 * whether some work consumed randomness.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class RandomizerConstraintTests
{
    /// <summary>Whether the work draws from the game's generator: the draw after it differs from a fresh generator's first.</summary>
    static bool Draws(Action work)
    {
        static float NextAfter(Action? work)
        {
            // The seeded runtime is created before the work runs, so both compared runs start from
            // the same generator state.
            using var runtime = new Runtime(new RuntimeOptions { Seed = 11 });
            work?.Invoke();
            return Rand.Value;
        }
        return NextAfter(work) != NextAfter(null);
    }

    /// <summary>
    /// Advances the constraint it is given, so a following call carries on from the same place in
    /// the window.
    /// </summary>
    static int Successes(RandomizerConstraint constraint, int experiments)
    {
        var count = 0;
        for (var i = 0; i < experiments; i++)
            if (constraint.DoExperiment()) count++;
        return count;
    }

    [Fact]
    public void Every_window_of_N_experiments_holds_exactly_K_successes()
    {
        Sandbox.Run(static () =>
        {
            // The start probabilities are deliberately far from K / N, as with 1 of 7 starting at
            // 0, since they may shape the order but not the count.
            foreach (var (k, n, start) in new[] { (4, 10, 0.5f), (1, 7, 0f), (6, 7, 0.9f), (3, 20, 0.1f), (9, 9, 0.2f) })
            {
                var constraint = new RandomizerConstraint(k, n, start, null);
                var orders = new HashSet<string>();
                // One constraint serves all 40 windows, so the count holds only if the quota
                // starts anew when each window closes.
                for (var window = 0; window < 40; window++)
                {
                    var order = "";
                    // Writes the window as a string such as 0100000, so that different orders can
                    // be counted as distinct entries.
                    for (var i = 0; i < n; i++) order += constraint.DoExperiment() ? '1' : '0';
                    Assert.Equal(k, order.Count(c => c == '1'));
                    orders.Add(order);
                }
                // Inside a window the successes fall in a random order.
                if (k > 0 && k < n) Assert.True(orders.Count > 1, $"{k} of {n} always came in the order {orders.First()}");
            }
        });
    }

    [Fact]
    public void Settled_windows_decide_without_drawing()
    {
        Sandbox.Run(static () =>
        {
            Assert.False(Draws(() => Assert.Equal(0, Successes(RandomizerConstraint.NewZero, 5))));
            Assert.False(Draws(() => Assert.Equal(5, Successes(RandomizerConstraint.NewOne, 5))));
            // Twenty experiments cover two full windows, so the start of the second must not draw
            // either.
            Assert.False(Draws(() => Assert.Equal(20, Successes(new RandomizerConstraint(10, 10, 0.5f, null), 20))));
            // With K = N the quota is owed from the first experiment, whatever the start probability.
            Assert.False(Draws(() => Assert.Equal(3, Successes(new RandomizerConstraint(3, 3, 0f, null), 3))));
            // Both experiments are answered by the script, so the start probability of 0.6 is not
            // consulted.
            Assert.False(Draws(() => Assert.Equal(0, Successes(new RandomizerConstraint(4, 10, 0.6f, [false, false]), 2))));
            // The counterpart: with nothing scripted and 4 of 10 still open, the first experiment
            // has to draw.
            Assert.True(Draws(() => new RandomizerConstraint(4, 10, 0.6f, null).DoExperiment()));
        });
    }

    [Fact]
    public void Scripted_outcomes_come_first_and_count_in_the_window()
    {
        Sandbox.Run(static () =>
        {
            var constraint = new RandomizerConstraint(4, 10, 0.6f, [false, false]);
            Assert.False(constraint.DoExperiment());
            Assert.False(constraint.DoExperiment());
            // The two scripted failures used up two places, so the remaining eight must hold all 4
            // successes.
            Assert.Equal(4, Successes(constraint, 8));
            Assert.Empty(constraint.GuaranteedExperiments);

            // Scripted successes beyond the quota still count, and the window still closes after N.
            var generous = new RandomizerConstraint(1, 3, 0.5f, [true, true]);
            // Both scripted successes are delivered although K is 1, and the third experiment
            // fails. The next window is back to a single success.
            Assert.Equal(2, Successes(generous, 3));
            Assert.Equal(1, Successes(generous, 3));

            // A copy keeps what is still scripted but starts a fresh window.
            var used = new RandomizerConstraint(2, 4, 0.5f, [true, false, true]);
            used.DoExperiment();
            var copy = new RandomizerConstraint(used);
            Assert.Equal([false, true], copy.GuaranteedExperiments);
            // The success already spent by the original is not carried over: the copy's four
            // experiments hold one scripted success and one more.
            Assert.Equal(2, Successes(copy, 4));
        });
    }

    /// <summary>
    /// N is raised to at least 1 and K is then kept between 0 and N, so 5 of 3 becomes 3 of 3 and
    /// -2 of 0 becomes 0 of 1. This also keeps K / N from dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0.5f, 3, 3, 0.5f)]
    [InlineData(-2, 0, 0.5f, 0, 1, 0.5f)]
    [InlineData(4, 10, 0.6f, 4, 10, 0.6f)]
    public void Constructors_put_K_and_N_right(int k, int n, float start, int expectedK, int expectedN, float expectedStart)
    {
        var constraint = new RandomizerConstraint(k, n, start, null);
        Assert.Equal((expectedK, expectedN, expectedStart), (constraint.GuaranteedCount, constraint.OfCount, constraint.StartProbability));
        Assert.Equal((float)expectedK / expectedN, constraint.LossyProbability);
    }

    [Fact]
    public void Without_a_start_probability_the_share_as_given_is_the_start()
    {
        // The start is taken from the arguments before K is cut down: 6 / 4 = 1.5, although the
        // constraint ends up as 4 of 4.
        var constraint = new RandomizerConstraint(6, 4, null);
        Assert.Equal((4, 4, 1.5f), (constraint.GuaranteedCount, constraint.OfCount, constraint.StartProbability));
        Assert.Equal((10, 10, 0.5f), (new RandomizerConstraint().GuaranteedCount, new RandomizerConstraint().OfCount, new RandomizerConstraint().StartProbability));
    }

    /// <summary>
    /// For 0.16 over 10 the 1.6 successes become 2, and N follows as 2 / 0.16 = 12.5, cut to 12.
    /// For 0.47 the 4.7 become 5, and 5 / 0.47 = 10.6 is cut to 10. A share of zero or less keeps N
    /// and sets K to 0.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 0f, 0, 10)]
    [InlineData(4, 10, -1f, 0, 10)]
    [InlineData(0, 1, 0.25f, 2, 8)]
    [InlineData(4, 10, 0.47f, 5, 10)]
    [InlineData(4, 10, 0.16f, 2, 12)]
    [InlineData(4, 10, 0.07f, 1, 14)]
    [InlineData(4, 10, 0.3f, 3, 10)] // within 0.2 of a whole number of successes
    [InlineData(4, 10, 0.01f, 1, 100)] // within 0.2 of none: at least one success
    [InlineData(4, 10, 0.4f, 4, 10)] // the same share
    [InlineData(4, 10, 1.5f, 10, 10)] // clamped to 1
    public void Remapping_the_share(int k, int n, float probability, int expectedK, int expectedN)
    {
        var constraint = new RandomizerConstraint(k, n, 0.5f, null);
        constraint.RemapProbability(probability);
        Assert.Equal((expectedK, expectedN), (constraint.GuaranteedCount, constraint.OfCount));
    }

    [Fact]
    public void Remapping_keeps_the_window_under_way()
    {
        Sandbox.Run(static () =>
        {
            var constraint = new RandomizerConstraint(2, 4, 0.5f, null);
            // This outcome is random, so the later check adds it in and holds for both cases:
            // after a success the next five give none, after a failure they give one.
            var first = Successes(constraint, 1);
            constraint.RemapProbability(0.16f); // 2 of 4 becomes 1 of 6, one experiment into the window
            Assert.Equal((1, 6), (constraint.GuaranteedCount, constraint.OfCount));
            // The window counts on from where it was: a success already in it meets the new quota.
            Assert.Equal(1, first + Successes(constraint, 5));
            // The window closed at six experiments, so these six form a complete new one under the
            // remapped quota.
            Assert.Equal(1, Successes(constraint, 6));
        });
    }

    [Fact]
    public void Ranged_floats_draw_between_their_ends()
    {
        Sandbox.Run(static () =>
        {
            Assert.Equal(2f, new RangedFloat(2f, 2f).Random);
            // The length is signed, second end minus first, so crossed ends give a negative value
            // while draws still fall between them.
            Assert.Equal(-2f, new RangedFloat(5f, 3f).RangeLength);
            for (var i = 0; i < 200; i++)
            {
                Assert.InRange(new RangedFloat(3f, 5f).Random, 3f, 5f);
                Assert.InRange(new RangedFloat(5f, 3f).Random, 3f, 5f);
            }
        });
    }

    [Theory]
    [InlineData(typeof(AudioEffect), "_volume", 0f, 2f)]
    [InlineData(typeof(AudioEffect), "_delay", 0f, 5f)]
    [InlineData(typeof(EffectInstantiator), "_delay", 0f, 5f)]
    public void Range_fields_carry_their_slider_limits(Type owner, string field, float min, float max)
    {
        // GetField finds public fields by name, so a renamed or hidden field fails here. Single
        // also demands exactly one range attribute on it.
        var limits = owner.GetField(field)!.GetCustomAttributes(typeof(MinMaxRangeAttribute), false).Cast<MinMaxRangeAttribute>().Single();
        Assert.Equal((min, max), (limits.Min, limits.Max));
    }
}
