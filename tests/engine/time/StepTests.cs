/*
 * Checks how many fixed steps the clock takes over a run of frames. Stepper counts steps and
 * ticks, and each test resets the step count before the stretch it measures.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Time;

public sealed class StepTests : EngineFixture
{
    sealed class Stepper : Component
    {
        public int Steps;
        public int Ticks;
        protected internal override void OnStep() => Steps++;
        protected internal override void OnTick() => Ticks++;
    }

    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.5f, 0.02f, 25)]
    [InlineData(2f, 0.02f, 100)]
    [InlineData(1f, 0.01f, 100)]
    [InlineData(0f, 0.02f, 0)]
    public void A_second_of_frames_takes_scale_over_step_length_steps(float scale, float stepLength, int steps)
    {
        var stepper = new SceneObject("s").Add<Stepper>();
        Frames(1);
        stepper.Steps = stepper.Ticks = 0;
        Runtime.Clock.Scale = scale;
        Runtime.Clock.StepLength = stepLength;
        Frames(60);
        // Half speed with steps of 0.02 s gives 0.5 / 0.02 = 25. One step either way allows for
        // time left over between frames.
        Assert.InRange(stepper.Steps, steps - 1, steps + 1);
        Assert.Equal(60, stepper.Ticks);
    }

    [Fact]
    public void After_a_fast_forward_beyond_what_steps_can_follow_the_world_runs_at_its_pace_again()
    {
        var stepper = new SceneObject("s").Add<Stepper>();
        Runtime.Clock.Scale = 20f;
        Frames(60);
        // At 20 times speed a frame holds about 16 steps' worth of time, so each one hits the cap.
        Assert.Equal(60 * Clock.MaxStepsPerFrame, stepper.Steps);
        Runtime.Clock.Scale = 1f;
        stepper.Steps = 0;
        Frames(60);
        // Time beyond the cap is dropped: a kept backlog would push this above the usual 50 steps.
        Assert.InRange(stepper.Steps, 49, 51);
    }
}
