/*
 * Checks three components that work on a StateAnimator. AnimatorActionAdapter turns a clip event
 * into one of its own events, AnimatorRandomIntParameter writes random parameter values and can
 * put the old one back, and AnimatorControllerKeeper decides whether the animator's state outlives
 * switching its object off. Most tests build their animator with the helper below and read
 * parameters straight back from it; what events raise is collected in Rig.Heard.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class AnimatorComponentTests
{
    [Theory]
    [InlineData(-3, "first")]
    [InlineData(1, "second")]
    [InlineData(99, "third")]
    public void A_clip_event_raises_the_adapters_event_at_its_index_clamped_into_the_list(int index, string raised)
    {
        Sandbox.Run((index, raised), static (game, c) =>
        {
            var o = Rig.At("crew");
            var adapter = o.Add<AnimatorActionAdapter>();
            adapter.events = [new(), new(), new()];
            adapter.events[0]!.Add(Rig.Note("first"));
            adapter.events[1]!.Add(Rig.Note("second"));
            adapter.events[2]!.Add(Rig.Note("third"));
            // The event sits at 0.1 seconds, well inside the 0.3 seconds run below. Its index is
            // clamped to 0..2, so -3 raises the first event and 99 the third.
            var clip = new Clip("throw", 0.2f).Event(0.1f, nameof(AnimatorActionAdapter.InvokeEvent), c.index);
            o.Add<StateAnimator>(a => a.Controller = new StateController("crew").State("throw", clip));
            game.Seconds(0.3f);
            Assert.Equal([c.raised], Rig.Heard);

            // With an empty list there is no index to clamp to; the call must raise nothing, so
            // the one earlier note stays alone.
            adapter.events = [];
            adapter.InvokeEvent(0);
            Assert.Single(Rig.Heard);
        });
    }

    /// <summary>
    /// The int starts at 7, which lies outside the ranges drawn in these tests, so reading 7 means
    /// the value was left alone, restored or reset.
    /// </summary>
    static StateAnimator Animator(SceneObject on) => on.Add<StateAnimator>(a =>
        a.Controller = new StateController("ship").Int("integerParameter", 7).Float("lean").Bool("happy").State("idle", null));

    [Fact]
    public void An_int_parameter_takes_values_of_its_range_only_and_restore_puts_the_old_value_back()
    {
        Sandbox.Run(static game =>
        {
            var o = Rig.At("ship");
            var animator = Animator(o);
            var random = o.Add<AnimatorRandomIntParameter>(r => r.Init("integerParameter", 0, 3, false));
            var seen = new HashSet<int>();
            for (var i = 0; i < 200; i++)
            {
                random.SetParameterRandomValue();
                seen.Add(animator.ReadInt("integerParameter"));
            }
            // The upper end is exclusive: a range of 0 to 3 yields 0, 1 and 2. With 200 draws,
            // missing one of them by chance is practically impossible.
            Assert.Equal([0, 1, 2], seen.Order());

            animator.PutInt("integerParameter", 7);
            random.SetParameterRandomValue();
            random.Restore();
            Assert.Equal(7, animator.ReadInt("integerParameter"));
        });
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_bool_parameter_with_a_certain_probability_always_takes_that_side(float probability, bool value)
    {
        Sandbox.Run((probability, value), static (game, c) =>
        {
            var o = Rig.At("ship");
            var animator = Animator(o);
            var random = o.Add<AnimatorRandomIntParameter>(r => r.Init("happy", c.probability, false));
            for (var i = 0; i < 20; i++)
            {
                // Starts from the opposite value each time, so a call that wrote nothing would
                // fail.
                animator.PutBool("happy", !c.value);
                random.SetParameterRandomValue();
                Assert.Equal(c.value, animator.ReadBool("happy"));
            }
        });
    }

    [Fact]
    public void A_float_parameter_is_set_on_enabling_within_its_range()
    {
        Sandbox.Run(static game =>
        {
            var o = Rig.At("ship");
            // The object is off while the components are added, so the range and the controller
            // are both in place when enabling draws the value.
            o.SetOn(false);
            var animator = Animator(o);
            o.Add<AnimatorRandomIntParameter>(r => r.Init("lean", 2f, 3f, true));
            o.SetOn(true);
            Assert.InRange(animator.ReadFloat("lean"), 2f, 3f);
        });
    }

    [Fact]
    public void A_switched_off_animator_is_left_alone_and_nothing_is_remembered()
    {
        Sandbox.Run(static game =>
        {
            var o = Rig.At("ship");
            var animator = Animator(o);
            // With the upper end exclusive, 10 to 11 can only give 10. The first call therefore
            // remembers 7 and writes 10.
            var random = o.Add<AnimatorRandomIntParameter>(r => r.Init("integerParameter", 10, 11, false));
            random.SetParameterRandomValue();
            // Keeps the parameters through the disabling, so the 3 written next can be read back.
            animator.KeepStateOnDisable = true;
            animator.Enabled = false;
            animator.PutInt("integerParameter", 3);
            random.SetParameterRandomValue();
            Assert.Equal(3, animator.ReadInt("integerParameter"));
            animator.Enabled = true;
            // The call made while the animator was off must not have remembered the 3, so
            // restoring goes back to the 7 from the first call.
            random.Restore();
            Assert.Equal(7, animator.ReadInt("integerParameter"));
        });
    }

    [Fact]
    public void An_unknown_parameter_kind_is_reported_and_changes_nothing()
    {
        Sandbox.Run(static game =>
        {
            game.ExpectError("uncnown enum value 5");
            var o = Rig.At("ship");
            var animator = Animator(o);
            var random = o.Add<AnimatorRandomIntParameter>(r => { r._onEneble = false; r._type = (AnimatorRandomIntParameter.ParamaterType)5; });
            random.SetParameterRandomValue();
            Assert.Equal(7, animator.ReadInt("integerParameter"));
        });
    }

    [Fact]
    public void The_keeper_holds_the_animators_state_while_in_use_and_resets_it_when_returned()
    {
        Sandbox.Run(static game =>
        {
            var o = Rig.At("gull");
            var animator = Animator(o);
            var keeper = o.Add<AnimatorControllerKeeper>();
            keeper.Got += Rig.Note("got");
            keeper.Returned += Rig.Note("returned");
            // From here until it is returned, the keeper preserves parameters while the object is
            // off, so the 4 survives the switching below.
            keeper.InitOnGotFromPool();
            animator.PutInt("integerParameter", 4);
            o.SetOn(false);
            o.SetOn(true);
            Assert.Equal(4, animator.ReadInt("integerParameter"));

            o.SetOn(false);
            keeper.DisposeOnReturnedToPool();
            // Returning to the pool must not switch the object on, even though the animator's
            // state is reset; the reset shows as 7 at the next switching on.
            Assert.False(o.IsOn);
            o.SetOn(true);
            Assert.Equal(7, animator.ReadInt("integerParameter"));
            Assert.Equal(["got", "returned"], Rig.Heard);
        });
    }
}
