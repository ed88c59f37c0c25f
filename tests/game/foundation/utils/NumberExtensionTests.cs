/*
 * Checks the number extensions for rounding, clamping, ranges and remapping, along with the chance
 * and tween helpers of ZEMExtensions. The arithmetic tests need no game. The chance test creates
 * seeded runtimes to see whether a call consumed a random draw, and the tween test advances game
 * time.
 */
namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class NumberExtensionTests
{
    /// <summary>
    /// The rest after division decides the direction, and half is taken in whole numbers: for 5 it
    /// is 2, so 12 goes up to 15 while 11 drops to 10. A multiple of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(14.5f, 10, 10f)] // 14.5 rounds to the even 14 first
    [InlineData(15f, 10, 20f)]
    [InlineData(25f, 10, 30f)]
    [InlineData(14f, 10, 10f)]
    [InlineData(12f, 5, 15f)]
    [InlineData(11f, 5, 10f)]
    [InlineData(-17f, 10, -10f)] // the rest keeps the sign: toward zero
    [InlineData(-2.5f, 10, 0f)]
    [InlineData(3f, 0, 0f)]
    public void Rounding_to_a_multiple(float value, int multiple, float rounded) =>
        Assert.Equal(rounded, value.MultiplicityRound(multiple));

    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 8f, 2f, 8f)] // crossed bounds: the lower one is tested first
    public void Clamps(float value, float min, float max, float clamped)
    {
        Assert.Equal(clamped, value.Clamp(min, max));
        // The rows hold whole numbers, so the casts lose nothing and the int overload must agree.
        Assert.Equal((int)clamped, ((int)value).Clamp((int)min, (int)max));
    }

    [Theory]
    [InlineData(2, 2, 5, true)]
    [InlineData(5, 2, 5, true)]
    [InlineData(6, 2, 5, false)]
    [InlineData(3, 5, 2, false)]
    public void Ranges_include_their_ends(int value, int min, int max, bool inside)
    {
        Assert.Equal(inside, value.IsInRange(min, max));
        // The Point and Vector2 overloads carry the minimum in X and the maximum in Y. Crossed
        // ends, as in 5 to 2, contain nothing.
        Assert.Equal(inside, value.IsInRange(new System.Drawing.Point(min, max)));
        Assert.Equal(inside, ((float)value).IsInRange(new Vector2(min, max)));
    }

    [Fact]
    public void The_unclamped_remap_runs_past_its_ends()
    {
        // The slope is simply continued: 15 on 0 to 10 becomes 150 on 0 to 100, where RemapZEM
        // stops at 100.
        Assert.Equal(150f, 15f.Remap(0f, 10f, 0f, 100f));
        Assert.Equal(100f, 15f.RemapZEM(0f, 10f, 0f, 100f));
        Assert.Equal((0f, 1f, 0.25f), ((-3f).Clamp01(), 2f.Clamp01(), 0.25f.Clamp01()));
        Assert.Equal(4, "brig".GetBytesCountsAsASCII());
    }

    [Fact]
    public void Certain_outcomes_draw_nothing_and_the_rest_follow_the_probability()
    {
        Sandbox.Run(static () =>
        {
            static float NextDrawAfter(Action work)
            {
                // Each call starts from the same seed, so the draw returned after the work equals
                // the untouched one if the work drew nothing.
                using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
                work();
                return Rand.Value;
            }
            var untouched = NextDrawAfter(() => { });
            foreach (var (p, outcome) in new[] { (0f, false), (-0.1f, false), (float.NaN, false), (1f, true), (7f, true) })
                Assert.Equal(untouched, NextDrawAfter(() => Assert.Equal(outcome, ZEMExtensions.DoExperiment(p))));

            using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
            var hits = Enumerable.Range(0, 4000).Count(_ => ZEMExtensions.DoExperiment(0.3f));
            // The expected count is 4000 × 0.3 = 1200. The margin of 150 is about five standard
            // deviations.
            Assert.InRange(hits, 1050, 1350);
        });
    }

    [Fact]
    public void An_interpolation_tween_runs_from_0_to_1()
    {
        Sandbox.Run(static game =>
        {
            var seen = new List<float>();
            ZEMExtensions.DOInterpolate(seen.Add, 0.5f);
            // A little longer than the tween's 0.5 seconds, so the final callback with exactly 1
            // has arrived.
            game.Seconds(0.6f);
            Assert.Equal(1f, seen[^1]);
            Assert.Equal(seen.Order(), seen);
            Assert.InRange(seen[0], 0f, 0.1f);
        });
    }
}
