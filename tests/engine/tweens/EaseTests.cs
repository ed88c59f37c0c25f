/*
 * Checks the easing functions and the keyed curves, both of which turn a progress or time value
 * into a number. Nothing here needs a running engine: each test evaluates at chosen points and
 * compares with values worked out by hand.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Tweens;

public sealed class EaseTests
{
    /// <summary>
    /// Reads the cases from the enum, so an ease added later is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_and_punch_comes_back(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        // Punch swings out and returns, so it ends at 0 where the others reach 1.
        Assert.Equal(ease == Ease.Punch ? 0f : 1f, Easing.Evaluate(ease, 1f), 4);
        // Out of range progress is held at the ends rather than extrapolated.
        Assert.Equal(Easing.Evaluate(ease, 1f), Easing.Evaluate(ease, 1.5f), 4);
        var mid = Easing.Evaluate(ease, 0.5f);
        // The bounds are wide enough for eases that overshoot but still catch NaN and runaway
        // values.
        Assert.True(float.IsFinite(mid) && mid > -1f && mid < 2f, $"{ease} at 0.5 gave {mid}");
    }

    [Theory]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Eases_have_their_shape(Ease ease, float atHalf) => Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Back_and_elastic_overshoot_and_punch_swings_out_first()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        var peak = 0f;
        // Samples the first fifth, where the punch has to reach nearly its full swing of 1.
        for (var t = 0f; t < 0.2f; t += 0.01f) peak = MathF.Max(peak, Easing.Evaluate(Ease.Punch, t));
        Assert.InRange(peak, 0.9f, 1.05f);
    }

    [Fact]
    public void Curves_pass_through_their_keys_and_hold_beyond_them()
    {
        var linear = Curve.Linear((0f, 0f), (1f, 2f), (3f, -2f));
        Assert.Equal(1f, linear.Evaluate(0.5f), 4);
        // Time 2 is halfway between the keys at 1 and 3, and so halfway from 2 to -2.
        Assert.Equal(0f, linear.Evaluate(2f), 4);
        Assert.Equal(-2f, linear.Evaluate(10f), 4);
        Assert.Equal(0f, linear.Evaluate(-1f), 4);

        var smooth = Curve.Smooth((0f, 0f), (1f, 1f));
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 4);
        Assert.True(smooth.Evaluate(0.1f) < 0.1f, "level at the first key");

        var steps = Curve.Steps((0f, 1f), (1f, 5f));
        Assert.Equal(1f, steps.Evaluate(0.99f));
        // A stepped curve takes a key's value at exactly that key's time, not just after it.
        Assert.Equal(5f, steps.Evaluate(1f));

        // Authored tangents: rising at slope 1 through both keys makes a straight line.
        var authored = new Curve(new CurveKey(1f, 1f, 1f, 1f), new CurveKey(0f, 0f, 1f, 1f));
        // The keys were given with the later one first, so the curve has to order them by time.
        // Past the last key the value holds at 1 despite the slope of 1.
        Assert.Equal(0.3f, authored.Evaluate(0.3f), 4);
        Assert.Equal(1f, authored.Evaluate(1.5f), 4);
    }
}
