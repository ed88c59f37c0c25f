/*
 * Checks a component that switches an object off once a validator beside it agrees, and then
 * disables itself. The validator here answers from the onWaterHit flag of the CharacterLogic on
 * the parent object, which the tests set by hand. Decisions are made in frames, so each change is
 * followed by at least one frame before the result is read. Once at rest, the deactivator leaves
 * the target alone until it is enabled again.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class ValidDeactivatorTests
{
    [Fact]
    public void Without_a_validator_the_target_is_switched_off_in_the_first_frame()
    {
        Sandbox.Run(static game =>
        {
            // With no target set, the deactivator switches off its own object. With one set, its
            // own object stays on and only the component is disabled.
            var own = new SceneObject("own").Add<ValidDeactivator>();
            var target = new SceneObject("target");
            var other = new SceneObject("other").Add<ValidDeactivator>(v => v._toDeactivate = target);
            Assert.True(own.Object.IsOn);
            game.Frames(1);
            Assert.Equal((false, false, true), (own.Object.IsOn, target.IsOn, other.Object.IsOn));
            Assert.False(other.Enabled);
        });
    }

    [Fact]
    public void The_target_waits_for_the_validator_beside_the_deactivator_to_say_yes_and_then_stays_off()
    {
        Sandbox.Run(static game =>
        {
            var stickman = new SceneObject("stickman").Add<CharacterLogic>();
            var target = new SceneObject("splash");
            var holder = new SceneObject("holder", stickman.Transform);
            holder.Add<CharacterWaterHitValidator>();
            var deactivator = holder.Add<ValidDeactivator>(v => v._toDeactivate = target);
            // Several frames with the answer no must neither switch the target off nor tire the
            // deactivator.
            game.Frames(3);
            Assert.True(target.IsOn);
            Assert.True(deactivator.Enabled);

            stickman.onWaterHit = true;
            game.Frames(1);
            Assert.False(target.IsOn);
            Assert.False(deactivator.Enabled);

            // The flag is still true here, so only the deactivator's rest keeps the target on.
            target.SetOn(true);
            game.Frames(2);
            Assert.True(target.IsOn);
        });
    }

    [Fact]
    public void A_target_that_is_gone_or_already_off_rests_the_deactivator()
    {
        Sandbox.Run(static game =>
        {
            var stickman = new SceneObject("stickman").Add<CharacterLogic>();
            var target = new SceneObject("splash");
            target.SetOn(false);
            var holder = new SceneObject("holder", stickman.Transform);
            holder.Add<CharacterWaterHitValidator>();
            var idle = holder.Add<ValidDeactivator>(v => v._toDeactivate = target);
            game.Frames(1);
            // The validator still says no, so it is the target being off already that ends the
            // wait.
            Assert.False(idle.Enabled);

            // Resting, it does not switch the target off when it comes back on and the answer turns yes.
            target.SetOn(true);
            stickman.onWaterHit = true;
            game.Frames(2);
            Assert.True(target.IsOn);

            // A target destroyed rests it even while the validator says no.
            stickman.onWaterHit = false;
            var doomed = new SceneObject("doomed");
            var orphaned = holder.Add<ValidDeactivator>(v => v._toDeactivate = doomed);
            // Destroyed before the first frame, so the deactivator meets a target that was set but
            // no longer exists.
            doomed.DestroyNow();
            game.Frames(1);
            Assert.False(orphaned.Enabled);
        });
    }

    [Fact]
    public void The_validator_is_looked_up_again_whenever_the_deactivator_is_enabled()
    {
        Sandbox.Run(static game =>
        {
            var stickman = new SceneObject("stickman").Add<CharacterLogic>();
            var target = new SceneObject("splash");
            var holder = new SceneObject("holder", stickman.Transform);
            var deactivator = holder.Add<ValidDeactivator>(v =>
            {
                v._toDeactivate = target;
                // Disabled from the start, with no validator yet on the holder.
                v.Enabled = false;
            });
            holder.Add<CharacterWaterHitValidator>();
            deactivator.Enabled = true;
            game.Frames(2);
            // Had the lookup not been repeated on enabling, no validator would be known and the
            // first frame would have switched the target off.
            Assert.True(target.IsOn);
            Assert.NotNull(deactivator.validator);
        });
    }
}
