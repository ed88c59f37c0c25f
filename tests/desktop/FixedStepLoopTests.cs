namespace Brinehold.Desktop.Tests;

public sealed class FixedStepLoopTests
{
    [Fact]
    public void Real_time_becomes_whole_frames_with_bounded_catch_up()
    {
        var loop = new FixedStepLoop(frameSeconds: 0.01, maxCatchUp: 4);
        Assert.Equal(0, loop.Advance(0.004));
        Assert.Equal(0.4f, loop.Fraction, 3);
        Assert.Equal(1, loop.Advance(0.007));
        Assert.Equal(0.1f, loop.Fraction, 3);
        // A second of pictures at 144 a second runs a second of frames, none lost or doubled.
        var frames = 0;
        for (var i = 0; i < 144; i++) frames += loop.Advance(1.0 / 144);
        Assert.InRange(frames, 99, 100);
        // A stall runs a few frames and lets the rest go.
        Assert.Equal(4, loop.Advance(3.0));
        Assert.Equal(0, loop.Advance(0.0));
    }
}
