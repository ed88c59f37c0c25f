/*
 * Runs a crowd of endless tweens, sequences, state animators and particle emitters and requires
 * that a frame allocates no memory at all. The objects are built once, then Frame drives the
 * engine, flips an animator flag and draws the particles. A first stretch of frames warms
 * everything up and a second one is measured. The closing checks show that the work really went
 * on, since idle objects would pass too.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Tweens;

/// <summary>Motion that runs for ever must not feed the collector: a battle runs hundreds of tweens and many effects.</summary>
public sealed class SteadyStateTests : EngineFixture
{
    sealed class Stepper : Component
    {
        public int Steps;
        /// <summary>
        /// Nothing here calls this directly: the clip's event at 0.25 s names it.
        /// </summary>
        void Step() => Steps++;
    }

    sealed class Tinted : Component, IColored
    {
        public Color Color { get; set; } = Color.White;
    }

    [Fact]
    public void Endless_tweens_emitters_and_animators_allocate_nothing_per_frame()
    {
        var walk = new Clip("walk", 0.5f, looping: true).Angle("leg", (0f, -20f), (0.25f, 20f), (0.5f, -20f)).Event(0.25f, "Step");
        // Both states play the same clip, so flipping "run" exercises transitions and their 0.2 s
        // blends without needing a second motion.
        var controller = new StateController("walker").Bool("run").State("walk", walk).State("run", walk)
            .Transition("walk", "run", t => t.When("run").Blend(0.2f)).Transition("run", "walk", t => t.WhenNot("run").Blend(0.2f));
        var animators = new List<StateAnimator>();
        for (var i = 0; i < 200; i++)
        {
            var o = new SceneObject($"o{i}");
            // Gives 40 objects to each of five kinds, mixing loop kinds and update phases. Each
            // object carries one endless tween, a sequence counting as one, so 200 stay alive.
            switch (i % 5)
            {
                case 0: o.Transform.MoveTo(new Vector3(i, 1f, 0f), 0.7f).Repeat(-1, LoopKind.PingPong).Eased(Ease.InOutSine); break;
                case 1: o.Transform.ScaleTo(2f, 0.3f).Repeat(-1, LoopKind.Restart).RunOn(TweenUpdate.Step); break;
                case 2: o.Add<Tinted>().FadeTo(0f, 0.4f).Repeat(-1, LoopKind.PingPong).RunOn(TweenUpdate.Late); break;
                case 3:
                    Tween.Sequence().Then(o.Transform.MoveLocalTo(new Vector3(1f, 0f, 0f), 0.2f, TweenAxes.X)).With(o.Transform.ShakePosition(0.2f, 0.5f))
                        .ThenWait(0.1f).Then(o.Transform.PunchScale(Vector3.One, 0.3f)).Repeat(-1, LoopKind.PingPong);
                    break;
                default:
                    o.Transform.PathTo([new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f)], 0.5f, PathShape.Smooth).Repeat(-1, LoopKind.PingPong).Unscaled();
                    break;
            }
            if (i < 20)
            {
                // The clip turns a child called "leg", so that child is made before the animator
                // is added.
                new SceneObject("leg", o.Transform);
                o.Add<Stepper>();
                animators.Add(o.Add<StateAnimator>(a => a.Controller = controller));
            }
        }
        var emitters = new List<ParticleEmitter>();
        for (var i = 0; i < 10; i++)
        {
            emitters.Add(new SceneObject($"fx{i}").Add<ParticleEmitter>(e =>
            {
                e.Rate = 30f;
                e.Lifetime = new FloatRange(0.5f, 1f);
                e.Puffs = [new Puff(0f, 10)];
                // The casts and remainders spread the ten emitters over four shapes and both
                // simulation spaces.
                e.Shape = (EmitShape)(i % 4);
                e.Space = i % 2 == 0 ? SimulationSpace.World : SimulationSpace.Local;
                e.Gravity = 1f;
                e.ColorByAge = ColorRamp.FadeOut(Palette.Ember);
                e.SizeByAge = Curve.Linear((0f, 1f), (1f, 0f));
            }));
        }
        var list = new DrawList();
        var button = new SceneObject("button").Transform;
        void Frame(int n)
        {
            // Short tweens made every few frames reuse pooled state.
            if (n % 6 == 0) button.PunchScale(new Vector3(0.2f), 0.05f);
            Runtime.Frame();
            // Each of the 20 animators is reached once in 20 frames, and the flag changes over the
            // same span, so each one switches state at every visit: animator 3 gets true at frame
            // 3, false at 23 and true at 43.
            animators[n % animators.Count].PutBool("run", n % 40 < 20);
            list.Clear();
            // Draws into the one list, cleared each frame, so that its storage can be used again.
            foreach (var e in emitters) e.Draw(list);
        }

        // Four seconds of warm-up fill pools and grow lists before the count starts.
        for (var n = 0; n < 240; n++) Frame(n);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 0; n < 240; n++) Frame(n);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 240.0;

        // The 200 endless tweens, plus the button's short punch if it is still running.
        Assert.InRange(Runtime.Tweens.Count, 200, 201);
        Assert.True(animators[0].Get<Stepper>()!.Steps > 10);
        Assert.True(emitters[0].ParticleCount > 10);
        Assert.Equal(0.0, perFrame);
    }
}
