/*
 * Fires the no-coins event at two panels, one on and one off, and tells by the scale of each
 * whether its animation was played.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Coins;

public sealed class NoCoinsPanelAnimationTests
{
    [Fact]
    public void A_showing_coin_panel_plays_every_animation_on_it_when_the_no_coins_sound_plays_and_a_hidden_one_does_not()
    {
        Sandbox.Run(static game =>
        {
            var shown = new SceneObject("wallet");
            var pulse = shown.Add<DOScaleAnimation>(a => a._unscaledTime = true);
            shown.Add<NoCoinsPanelAnimation>();
            var hidden = new SceneObject("old wallet");
            var quiet = hidden.Add<DOScaleAnimation>();
            hidden.Add<NoCoinsPanelAnimation>();
            game.Frames(1);
            // Turned off only after a frame in which both panels were on, so the hidden one has
            // been live before the event.
            hidden.SetOn(false);
            EventManager.ZEMEvents.FireOnNoCoinsSoundPlayedEvent();
            // 0.3 s is the top of the pulse, where its scale is furthest from 1.
            game.Seconds(0.3f);
            Assert.True(pulse.Transform.LocalScale.X > 1.3f);
            Assert.Equal(1f, quiet.Transform.LocalScale.X);
        });
    }
}
