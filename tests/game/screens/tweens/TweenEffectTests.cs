/*
 * Runs the tween effects against the sandbox's clock and compares the tweened property, the on
 * state and the begin and complete events at chosen moments. Grower builds the scale effect shared
 * by the two tests about delay, replay and switching off. Another test puts one effect of each
 * kind through the same play and play-back cycle, and the last watches an endless effect frame by
 * frame. The waits are picked to fall clearly inside or past a run, so changing a duration means
 * changing the waits with it.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Tweens;

public sealed class TweenEffectTests
{
    /// <summary>A scale effect of 0.5 s after a 0.5 s delay that grows its object by 1, with its events written down.</summary>
    static ScaleTweenEffect Grower(List<string> heard, float delay = 0.5f)
    {
        var o = new SceneObject("panel");
        return o.Add<ScaleTweenEffect>(e =>
        {
            e.animationDuration = 0.5f;
            e.animationDelay = delay;
            // The scale is added to the object's own, so an object at 1 ends at 2 and comes back
            // to 1 when played in reverse.
            e.scale = Vector3.One;
            e.onBegin.Add(() => heard.Add("begin"));
            e.onComplete.Add(() => heard.Add("complete"));
        });
    }

    [Fact]
    public void Only_the_first_play_after_waking_waits_the_delay_and_a_play_during_a_run_continues_it()
    {
        Sandbox.Run(static game =>
        {
            var heard = new List<string>();
            var effect = Grower(heard);
            // Duration counts the wait as well: 0.5 s of delay and 0.5 s of animation.
            Assert.Equal(1f, effect.Duration);
            effect.Play();
            game.Seconds(0.45f);
            Assert.Equal(1f, effect.Transform.LocalScale.X, 3); // still waiting
            game.Seconds(0.3f);
            effect.Play(); // mid-run: goes on, does not start over
            // This makes 1.1 s since the first Play, just past the end at 1.0 s. Had the call at
            // 0.75 s started a new 0.5 s run, it would end at 1.25 s and the scale would not yet
            // be 2.
            game.Seconds(0.35f);
            Assert.Equal(2f, effect.Transform.LocalScale.X, 3);
            Assert.False(effect.isAnimating);

            effect.PlayReversed();
            // Long enough for the 0.5 s run alone; with the delay in front of it the object would
            // hardly have begun to shrink.
            game.Seconds(0.55f);
            Assert.Equal(1f, effect.Transform.LocalScale.X, 3); // backwards runs never wait
            effect.Play();
            // Half of the run. A replay that waited would still be at 1, and the wide range leaves
            // room for any easing.
            game.Seconds(0.25f);
            Assert.InRange(effect.Transform.LocalScale.X, 1.2f, 1.8f); // a replay starts at once
            // Three begins stand for the play, the reversed run and the replay, which is still
            // under way and so has no complete. The Play made in the middle of a run adds nothing.
            Assert.Equal(["begin", "complete", "begin", "complete", "begin"], heard);
        });
    }

    [Fact]
    public void Playing_backwards_and_switching_off_twice_switches_the_object_off_once_at_the_end_of_the_run()
    {
        Sandbox.Run(static game =>
        {
            var heard = new List<string>();
            var effect = Grower(heard, delay: 0f);
            effect.Play();
            game.Seconds(0.6f);
            effect.PlayReversedAndDisable();
            game.Seconds(0.2f);
            // Called 0.2 s into the reversed run. The 0.4 s that follow bring the total to 0.6 s,
            // past the 0.5 s end, but would fall short if this call began the run again.
            effect.PlayReversedAndDisable();
            Assert.True(effect.Object.IsOn);
            game.Seconds(0.4f);
            Assert.False(effect.Object.IsOn);
            Assert.Equal(1f, effect.Transform.LocalScale.X, 3);

            // Shown again and played, it is not switched off by the handler of the earlier run.
            effect.Object.SetOn(true);
            effect.Play();
            game.Seconds(0.6f);
            Assert.True(effect.Object.IsOn);
            // Stopping after the run has finished leaves the object at its end value and does not
            // put it back.
            effect.Stop();
            Assert.Equal(2f, effect.Transform.LocalScale.X, 3);
        });
    }

    [Fact]
    public void Each_kind_tweens_its_own_property_to_its_value_and_back()
    {
        Sandbox.Run(static game =>
        {
            var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var canvas = new SceneObject("canvas").Add<UiCanvas>(c => c.Camera = camera);
            var checks = new List<(string Kind, TweenEffectBase Effect, Func<Vector2> Read, Vector2 Start, Vector2 End)>();
            // Builds one object with its effect and notes the value before any play. The set
            // callback also stores the object in the variable that read looks at, so read may be
            // called only after o.Add has run; called earlier it would meet a null.
            T Add<T>(string kind, Func<Vector2> read, Vector2 end, Action<T> set, bool rect = false, bool sprite = false) where T : TweenEffectBase, new()
            {
                var o = new SceneObject(kind, rect ? canvas.Transform : null);
                if (rect) o.Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(100f, 50f), new Vector2(10f, 20f)));
                if (sprite) o.Add<SpriteVisual>();
                o.Add<UiGroup>();
                var effect = o.Add<T>(e => { e.animationDuration = 0.3f; set(e); });
                checks.Add((kind, effect, read, read(), end));
                return effect;
            }
            SceneObject? scaled = null, moved = null, slid = null, sized = null, turned = null, tinted = null, faded = null;
            // Only X moves: 1 plus 0.5 gives 1.5, and the 9 for Y is ignored because _doY is off.
            Add<ScaleTweenEffect>("scale", () => new(scaled!.Transform.LocalScale.X, scaled.Transform.LocalScale.Y), new Vector2(1.5f, 1f),
                e => { scaled = e.Object; e.scale = new Vector3(0.5f, 9f, 0f); e._doY = false; });
            Add<PositionTweenEffect>("position", () => moved!.Transform.Position2, new Vector2(4f, 0f),
                e => { moved = e.Object; e._position = new Vector3(4f, 7f, 0f); e._y = false; });
            // X keeps its 10 as _x is off. Y goes from 20 to -30 itself; an added value would have
            // ended at -10.
            Add<RTPositionTweenEffect>("anchored position", () => slid!.Get<UiRect>()!.Offset, new Vector2(10f, -30f),
                e => { slid = e.Object; e.anchoredPosition = new Vector3(99f, -30f, 0f); e._x = false; }, rect: true);
            // The size is a target and not an amount to add: 100 by 50 becomes 300 by 80, not 400
            // by 130.
            Add<RTSizeTweenEffect>("size", () => sized!.Get<UiRect>()!.ExtraSize, new Vector2(300f, 80f),
                e => { sized = e.Object; e.sizeDelta = new Vector2(300f, 80f); }, rect: true);
            Add<RTRotationTweenEffect>("rotation", () => new(turned!.Transform.LocalAngle, 0f), new Vector2(45f, 0f),
                e => { turned = e.Object; e.rotation = new Vector3(0f, 0f, 45f); });
            // Green and alpha are read because the target colour has 0 and 0.25 there.
            Add<GoFadeTweenEffect>("sprite colour", () => new(tinted!.Get<SpriteVisual>()!.Color.G, tinted.Get<SpriteVisual>()!.Color.A), new Vector2(0f, 0.25f),
                e => { tinted = e.Object; e._color = new Color(1f, 0f, 0f, 0.25f); }, sprite: true);
            Add<FadeTweenEffect>("group alpha", () => new(faded!.Get<UiGroup>()!.Alpha, 0f), new Vector2(0.2f, 0f),
                e => { faded = e.Object; e.defaultTransparency = 0.2f; });
            game.Frames(1);
            foreach (var c in checks) c.Effect.Play();
            game.Seconds(0.4f);
            foreach (var c in checks) Near(c.End, c.Read(), $"{c.Kind} after playing");
            foreach (var c in checks) c.Effect.PlayReversed();
            // Again longer than the 0.3 s animation, so each effect has returned to the start
            // value noted when it was built.
            game.Seconds(0.4f);
            foreach (var c in checks) Near(c.Start, c.Read(), $"{c.Kind} after playing back");
        });
    }

    static void Near(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{what}: {actual}, expected {expected}");

    [Fact]
    public void A_grow_effect_swells_for_ever_and_every_half_cycle_completes_and_begins_again()
    {
        Sandbox.Run(static game =>
        {
            var heard = new List<string>();
            var o = new SceneObject("button");
            var grow = o.Add<GrowTweenEffect>(e =>
            {
                e.animationDuration = 0.25f;
                e.growth = new Vector3(0.2f, 0.2f, 0f);
                // No Play is called in this test; being enabled is what starts the effect.
                e.autoPlayOnEnable = true;
                e.onBegin.Add(() => heard.Add("begin"));
                e.onComplete.Add(() => heard.Add("complete"));
            });
            var widest = 0f;
            for (var frame = 0; frame < 60; frame++)
            {
                game.Frames(1);
                widest = MathF.Max(widest, grow.Transform.LocalScale.X);
                // Frame 29 is the thirtieth, and a half cycle of 0.25 s takes fifteen frames, so
                // one swell and one return are over.
                if (frame == 29) Assert.InRange(grow.Transform.LocalScale.X, 1f, 1.03f); // back after two halves
            }
            Assert.Equal(1.2f, widest, 2);
            Assert.True(grow.isAnimating);
            // Sixty frames hold four half cycles, each with a begin and a complete, and the fifth
            // begin follows at once: nine entries.
            Assert.Equal(["begin", "complete", "begin", "complete", "begin", "complete", "begin", "complete", "begin"], heard);
        });
    }
}
