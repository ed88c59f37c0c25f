/*
 * Checks sequences, which play several tweens, waits and calls on one shared timeline. The tests
 * build one with chained calls, advance it by frames at 60 a second, and compare positions and
 * callback counts at moments worked out from the parts' durations.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Tweens;

public sealed class SequenceTests : EngineFixture
{
    [Fact]
    public void Parts_start_where_then_with_and_at_put_them_and_calls_fire_at_their_time()
    {
        var o = new SceneObject("o").Transform;
        var log = new List<string>();
        // The sequence first advances in the next frame, which the labels count as 0.
        var first = Runtime.Clock.Frame + 1;
        Action Mark(string label) => () => log.Add($"{label}@{Runtime.Clock.Frame - first}");
        // The x and y moves start at 0. The wait follows the longer one, from 0.5 to 0.75 s, and
        // the scale runs from there to 1 s. The turn is placed at 0.25 s, and its own delay moves
        // its start to 0.3 s.
        var s = Tween.Sequence()
            .Then(o.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X).OnBegin(Mark("x")))
            .With(o.MoveLocalYTo(1f, 0.25f).OnBegin(Mark("y")))
            .ThenWait(0.25f)
            .Then(o.ScaleTo(2f, 0.25f).OnBegin(Mark("scale")))
            .At(0.25f, o.RotateLocalTo(90f, 0.25f).OnBegin(Mark("turn")).Delayed(0.05f))
            .CallAt(0.6f, Mark("call"))
            .OnDone(Mark("done"));
        Assert.Equal(1f, s.Duration, 4);
        Frames(70);
        // Frame n (from 0) is at n/60 s: 0.3 s is frame 17, 0.6 s frame 35, 0.75 s frame 44, 1 s frame 59.
        Assert.Equal(["x@0", "y@0", "turn@17", "call@35", "scale@44", "done@59"], log);
        Assert.Equal(new Vector3(1f, 1f, 0f), o.LocalPosition);
        Assert.Equal(2f, o.LocalScale.X, 5);
        Assert.Equal(90f, o.LocalAngle, 3);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Restarting_sequences_put_parts_back_each_loop_and_ping_pong_ones_end_where_they_began()
    {
        var restart = new SceneObject("restart").Transform;
        var calls = 0;
        // A loop lasts 1 s: half a second of moving, half a second of waiting, then the call.
        Tween.Sequence().Then(restart.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X)).ThenWait(0.5f).ThenCall(() => calls++).Repeat(2);
        var pingPong = new SceneObject("pingPong").Transform;
        var loops = 0;
        Tween.Sequence().Then(pingPong.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.5f, TweenAxes.X)).Then(pingPong.MoveLocalYTo(1f, 0.5f))
            .Repeat(2, LoopKind.PingPong).OnLoop(() => loops++);

        Frames(45);
        // At 0.75 s the move is over and the wait holds its end value.
        Assert.Equal(1f, restart.LocalPosition.X, 4);
        Frames(30);
        // At 1.25 s the second loop has put X back to 0 and moved it halfway again.
        Assert.Equal(0.5f, restart.LocalPosition.X, 3);
        Assert.Equal(1, calls);
        // The way back undoes the parts in reverse order: a quarter second in, Y is half undone
        // and X has not moved yet.
        Assert.Equal(new Vector2(1f, 0.5f), new Vector2(pingPong.LocalPosition.X, MathF.Round(pingPong.LocalPosition.Y, 3)));
        Frames(45);
        Assert.Equal(1f, restart.LocalPosition.X, 4);
        Assert.Equal(2, calls);
        Assert.Equal(Vector3.Zero, pingPong.LocalPosition);
        Assert.Equal(2, loops);
    }

    [Fact]
    public void Stopping_a_sequence_by_a_part_owner_completes_every_part()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var done = 0;
        var s = Tween.Sequence().Then(a.MoveLocalTo(new Vector3(3f, 0f, 0f), 1f, TweenAxes.X)).Then(b.MoveLocalTo(new Vector3(4f, 0f, 0f), 1f, TweenAxes.X)).OnDone(() => done++);
        Frames(10);
        // The whole sequence counts as one tween. It is found through b although b's part has not
        // begun, and completing it carries a to its end as well.
        Assert.Equal(1, Tween.StopAllOf(b, complete: true));
        Assert.Equal((3f, 4f, 1), (a.LocalPosition.X, b.LocalPosition.X, done));
        Assert.False(s.IsActive);
        // A sequence that has finished cannot be made part of another.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Then(s));
    }
}
