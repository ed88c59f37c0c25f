/*
 * Checks single tweens: how they arrive, loop, pause with the clock, replay, end with their owners
 * and follow paths. Each test makes scene objects, starts tweens on them, advances a set number of
 * frames and reads the values back. A frame is 1/60 s, so 30 frames are half of a one-second
 * tween, and many expected values are simple midpoints. Handles are checked too, because a
 * finished tween's state is pooled and used again.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Tweens;

public sealed class TweenTests : EngineFixture
{
    sealed class Tinted : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>Starts a tween on another object, as a button does on the panel it opens.</summary>
    sealed class Opener : Component
    {
        /// <summary>
        /// Has to be set while the component is being added, since OnBegin uses it without a check.
        /// </summary>
        public Transform? Panel;
        protected internal override void OnBegin() => Panel!.MoveTo(new Vector3(10f, 0f, 0f), 1f);
    }

    [Fact]
    public void A_move_arrives_on_its_last_frame_calls_done_once_and_leaves_a_spent_handle()
    {
        var o = new SceneObject("o");
        var done = 0;
        var move = o.Transform.MoveTo(new Vector3(6f, 0f, 0f), 1f).OnDone(() => done++);
        Frames(30);
        Assert.Equal(3f, o.Transform.Position.X, 3);
        Frames(29);
        // After 59 of 60 frames the tween is still running and done has not been called; both
        // change on the very next frame.
        Assert.True(move.IsPlaying);
        Assert.Equal(0, done);
        Frames(1);
        Assert.Equal(6f, o.Transform.Position.X, 5);
        Assert.Equal(1, done);
        Assert.False(move.IsActive);

        // The pooled state behind the spent handle now drives a new tween, which the old handle must not reach.
        var back = o.Transform.MoveTo(Vector3.Zero, 1f);
        move.Pause();
        move.Stop();
        Frames(1);
        Assert.True(back.IsPlaying);
        // Had the old handle's pause or stop reached the new tween, the object would still be at
        // 6.
        Assert.True(o.Transform.Position.X < 6f);
        Frames(10);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Ping_pong_loops_go_there_and_back_onward_loops_keep_going_and_endless_ones_never_end()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        int loops = 0, done = 0;
        // Each loop is one leg of 0.5 s: 1 to 2, then 2 back to 1. Two loops therefore end where
        // they started, after 60 frames.
        a.ScaleTo(2f, 0.5f).Repeat(2, LoopKind.PingPong).OnLoop(() => loops++).OnDone(() => done++);
        // Each onward loop starts from where the last one ended, so three loops of 1 reach 3 after
        // 90 frames.
        b.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X).Repeat(3, LoopKind.Onward);
        var endless = new SceneObject("c").Transform.MoveLocalYTo(1f, 0.1f).Repeat(-1, LoopKind.PingPong);

        Frames(30);
        Assert.Equal(2f, a.LocalScale.X, 4);
        Assert.Equal(1, loops);
        Frames(15);
        Assert.Equal(1.5f, a.LocalScale.X, 3);
        Frames(15);
        Assert.Equal(1f, a.LocalScale.X, 4);
        Assert.Equal((2, 1), (loops, done));
        Frames(30);
        Assert.Equal(3f, b.LocalPosition.X, 4);
        Assert.True(endless.IsPlaying);
        // An endless tween reports the length of a single loop, 0.1 s.
        Assert.Equal(1f, endless.Duration * 10f, 4);
    }

    [Fact]
    public void At_time_scale_0_unscaled_tweens_run_while_frame_late_and_step_tweens_wait()
    {
        Runtime.Clock.Scale = 0f;
        Transform Make(string name) => new SceneObject(name).Transform;
        var (frame, late, step, unscaled) = (Make("frame"), Make("late"), Make("step"), Make("unscaled"));
        frame.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X);
        late.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X).RunOn(TweenUpdate.Late);
        step.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X).RunOn(TweenUpdate.Step);
        unscaled.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X).RunOn(TweenUpdate.Unscaled);
        // Half a second of real time, enough for the unscaled tween to finish while the other
        // three stay at 0.
        Frames(30);
        Assert.Equal([0f, 0f, 0f, 1f], [frame.LocalPosition.X, late.LocalPosition.X, step.LocalPosition.X, unscaled.LocalPosition.X]);

        Runtime.Clock.Scale = 1f;
        Frames(15);
        Assert.Equal(0.5f, frame.LocalPosition.X, 3);
        // 0.25 s holds 12 or 13 steps of 0.02 s.
        Assert.InRange(step.LocalPosition.X, 0.47f, 0.53f);
        // Makes 32 frames at normal speed where 30 would cover 0.5 s. The spare two leave room for
        // the step tween's 25 steps of 0.02 s, which need not line up with frames.
        Frames(17);
        Assert.Equal([1f, 1f, 1f], [frame.LocalPosition.X, late.LocalPosition.X, step.LocalPosition.X]);
    }

    [Fact]
    public void Tweens_outlive_their_maker_end_quietly_with_their_owner_and_stop_by_owner()
    {
        var panel = new SceneObject("panel");
        var button = new SceneObject("button");
        button.Add<Opener>(o => o.Panel = panel.Transform);
        // Lets OnBegin start the panel's move before the button is destroyed. The move advances in
        // this frame too, so 29 more bring it to its half.
        Frames(1);
        button.Destroy();
        Frames(29);
        Assert.Equal(5f, panel.Transform.Position.X, 2);

        var boat = new SceneObject("boat");
        var flag = new SceneObject("flag", boat.Transform).Add<Tinted>();
        var calls = 0;
        var sail = boat.Transform.RotateTo(30f, 1f).OnDone(() => calls++).OnStop(() => calls++);
        var fade = flag.FadeTo(0f, 1f).OnDone(() => calls++);
        var bob = Tween.Sequence().Then(boat.Transform.MoveLocalYTo(1f, 1f)).OnDone(() => calls++);
        // A value tween has no object of its own, so it is tied to flag by hand and has to end
        // when flag goes.
        var counter = Tween.Value(0f, 10f, 1f, _ => calls++).OwnedBy(flag);
        Frames(5);
        // Clears the counter's updates from the first five frames, so that anything counted from
        // here on comes from the destruction or later.
        calls = 0;
        // Takes the child flag with it, which ends the fade and the counter as well as the boat's
        // own tweens.
        boat.DestroyNow();
        Frames(5);
        Assert.False(sail.IsActive || fade.IsActive || bob.IsActive || counter.IsActive);
        // Destroying the owner calls neither done nor stop, and the counter gets no last update.
        Assert.Equal(0, calls);

        var cart = new SceneObject("cart");
        var wheel = new SceneObject("wheel", cart.Transform).Add<Tinted>();
        var roll = cart.Transform.MoveTo(Vector3.One, 1f);
        var blink = wheel.FadeTo(0f, 1f);
        var untouched = panel.Transform.ScaleTo(2f, 1f);
        Assert.Equal(1, Tween.StopAllOf(wheel, complete: true));
        // Completing puts the fade at its end value rather than leaving it where it was.
        Assert.Equal(0f, wheel.Color.A);
        // One again: the move on cart is left, as the wheel's fade has already ended.
        Assert.Equal(1, Tween.StopAllOf(cart));
        Assert.False(roll.IsActive || blink.IsActive);
        Assert.True(untouched.IsActive);
    }

    [Fact]
    public void A_kept_tween_replays_backwards_and_forwards_with_a_begin_and_a_done_for_each_run()
    {
        var panel = new SceneObject("panel").Add<Tinted>();
        var log = new List<string>();
        // Half a second of delay and half a second of fading make 60 frames. Keep leaves the
        // handle usable after the end, where other tweens are released.
        var fade = panel.FadeTo(0f, 0.5f).Delayed(0.5f).Keep()
            .OnBegin(() => log.Add("begin")).OnDone(() => log.Add("done"));
        Frames(29);
        // The begin call waits for the delay to pass, so nothing is logged after 29 frames.
        Assert.Empty(log);
        Frames(31);
        Assert.Equal(0f, panel.Color.A, 4);
        Assert.Equal(["begin", "done"], log);
        Assert.True(fade.IsActive && !fade.IsPlaying);

        fade.PlayToStart();
        Frames(15);
        // Playing back starts at once, with no delay at the end: 15 frames undo half of the fade.
        Assert.Equal(0.5f, panel.Color.A, 3);
        Frames(15);
        Assert.Equal(1f, panel.Color.A, 4);
        Assert.Equal(["begin", "done", "begin", "done"], log);

        // A rewound replay has its delay counted as waited.
        fade.Rewind().PlayToEnd();
        // Thirty frames cover the fade alone; waiting through the delay again would leave the
        // alpha at 1.
        Frames(30);
        Assert.Equal(0f, panel.Color.A, 4);
        fade.Reverse();
        // Reversing at the end runs the tween back to its start.
        Frames(30);
        Assert.Equal(1f, panel.Color.A, 4);
        fade.Stop();
        // A kept tween stays active until it is stopped, so this is what releases it.
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void Ends_can_be_relative_swapped_or_the_short_way_round()
    {
        var o = new SceneObject("o").Transform;
        o.LocalPosition = new Vector3(5f, 0f, 0f);
        o.LocalAngle = 170f;
        // Relative adds to the starting value: 5 + 2 ends at 7.
        o.MoveLocalTo(new Vector3(2f, 0f, 0f), 0.5f, TweenAxes.X).Relative();
        // From 170 to -170 is 20 degrees by way of 180, not 340 the other way. Halfway may read as
        // 180 or -180, so the check takes the absolute value.
        o.RotateLocalTo(-170f, 0.5f);
        var from = new SceneObject("from").Transform;
        from.LocalPosition = new Vector3(4f, 4f, 0f);
        from.MoveLocalTo(new Vector2(0f, -4f), 0.5f).From();
        // From swaps the ends and applies the new start at once, before any frame has run. The
        // tween then leads back to where the object stood.
        Assert.Equal(new Vector3(0f, -4f, 0f), from.LocalPosition);
        Frames(15);
        Assert.Equal(180f, MathF.Abs(o.LocalAngle), 2);
        Frames(15);
        Assert.Equal(7f, o.LocalPosition.X, 4);
        Assert.Equal(-170f, o.LocalAngle, 2);
        Assert.Equal(new Vector3(4f, 4f, 0f), from.LocalPosition);
    }

    [Fact]
    public void Punches_and_shakes_come_back_to_rest_and_paths_pass_their_points_at_even_speed()
    {
        var punched = new SceneObject("punched").Transform;
        var shaken = new SceneObject("shaken").Transform;
        shaken.LocalPosition = new Vector3(2f, 3f, 0f);
        var walker = new SceneObject("walker").Transform;
        punched.PunchScale(new Vector3(0.5f), 0.5f);
        // The first argument is the length in seconds, so the shake is over after 30 frames,
        // together with the punch.
        shaken.ShakePosition(0.5f, 1f);
        walker.PathTo([new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f)], 1f);
        float peak = 0f, furthest = 0f;
        for (var i = 0; i < 30; i++)
        {
            Frames(1);
            // Reads the extremes frame by frame, because both motions are back at rest by the end
            // and would look as if nothing had happened.
            peak = MathF.Max(peak, punched.LocalScale.X);
            furthest = MathF.Max(furthest, Vector3.Distance(shaken.LocalPosition, new Vector3(2f, 3f, 0f)));
        }
        // The scale rises from 1 by up to 0.5. The range allows for a peak that falls between two
        // frames.
        Assert.InRange(peak, 1.3f, 1.55f);
        Assert.True(furthest > 0.3f);
        Assert.Equal(Vector3.One, punched.LocalScale);
        Assert.Equal(new Vector3(2f, 3f, 0f), shaken.LocalPosition);
        // The path is 2 long and takes 1 s, so at half time the walker stands on the corner at (1,
        // 0).
        Assert.Equal(1f, walker.Position.X, 3);
        Assert.Equal(0f, walker.Position.Y, 3);
        Frames(30);
        Assert.Equal(new Vector3(1f, 1f, 0f), walker.Position);
    }

    [Theory]
    [InlineData(PathShape.Smooth)]
    [InlineData(PathShape.Lines)]
    public void A_path_through_the_point_it_starts_at_goes_straight_on_and_never_back(PathShape shape)
    {
        var walker = new SceneObject("walker").Transform;
        walker.Position = new Vector3(1f, 0f, 0f);
        // The first point is where the walker already stands, which makes a first stretch of no
        // length that must not bend the path or send it backwards.
        walker.PathTo([new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f)], 1f, shape);
        var last = walker.Position.X;
        // Ten frames more than the path takes, so staying put after the end is checked too.
        for (var i = 0; i < 70; i++)
        {
            Frames(1);
            Assert.True(walker.Position.X >= last - 1e-5f, $"went back from {last} to {walker.Position.X}");
            Assert.Equal(0f, walker.Position.Y, 4);
            last = walker.Position.X;
        }
        Assert.Equal(3f, walker.Position.X, 4);
        // Halfway in time is halfway along: the even speed counts no swing.
        walker.Position = new Vector3(1f, 0f, 0f);
        walker.PathTo([new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f)], 1f, shape);
        Frames(30);
        // Halfway from 1 to 3 is 2. The margin is small enough to catch time spent on the empty
        // first stretch.
        Assert.InRange(walker.Position.X, 1.9f, 2.1f);
    }
}
