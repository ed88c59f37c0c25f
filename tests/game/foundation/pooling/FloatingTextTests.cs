/*
 * Follows a floating text through its two ways of ending. Pop takes a text from its pool, shows it
 * and schedules its return after life_time, and the first test steps through that life twice to
 * see the same object come back with fresh colour and position. The second test spawns a text that
 * nobody takes back and expects it to destroy its own object.
 */
using Brinehold.Content.Battle;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Pooling;

public sealed class FloatingTextTests
{
    /// <summary>What the in-game menu does with its coin popup: shows it, then takes it back after its life.</summary>
    static FloatingText Pop(string words)
    {
        var text = ObjectPools.GetOrCreate(HudCoins.Template);
        // With this left on, the text could remove its own object, and the pool would have nothing
        // to hand out again.
        text._autoDestroy = false;
        text.SetText(words);
        text.Object.SetOn(true);
        // The life is counted by the dispatcher and not by the text, so the return still runs
        // whatever the text's object does. The object is switched off before it goes back.
        Utilities.InvokeDelayed(MainThreadDispatcher.Instance, () =>
        {
            text.Object.SetOn(false);
            ObjectPools.Return(text);
        }, text.life_time);
        return text;
    }

    [Fact]
    public void A_coin_popup_rises_fades_and_goes_back_to_its_pool_to_be_shown_afresh()
    {
        Sandbox.Run(static game =>
        {
            var text = Pop("+5");
            var label = text.label!;
            var words = label.Get<UiRect>()!;
            Assert.Equal("+5", label.Text);
            game.Frames(1);
            Assert.Equal(1f, label.Color.A, 2);

            // Samples at 85% of the life, when the text must be mostly faded and well up; negative
            // Y is upwards here. The next step ends at 105%, just past the scheduled return.
            game.Seconds(text.life_time * 0.85f);
            Assert.True(label.Color.A < 0.5f);
            Assert.True(words.Offset.Y < -35f, $"the words stand at {words.Offset}");
            game.Seconds(text.life_time * 0.2f);
            Assert.False(text.Object.IsOn);

            var again = Pop("+7");
            Assert.Same(text, again);
            game.Frames(1);
            Assert.Equal("+7", label.Text);
            Assert.Equal(1f, label.Color.A, 2);
            Assert.True(words.Offset.Y > -10f, $"the words start again at {words.Offset}");
            // Waits for two lives to show that no leftover self-removal destroys the reused
            // object.
            game.Seconds(again.life_time * 2f);
            Assert.True(again.IsAlive());
        });
    }

    // A text whose appearance calls Star, as a template binds it when nobody takes the text back.
    static readonly Template<FloatingText> SelfRemoving = new("self-removing text", static o =>
    {
        // The event sits at time 0, so Star is called as soon as the state starts to play, and the
        // removal then follows life_time.
        var shown = new Clip("shown", 1f).Event(0f, nameof(FloatingText.Star));
        o.Add<StateAnimator>(a => a.Controller = new StateController("self-removing").State("shown", shown));
        return o.Add<FloatingText>(f => f.life_time = 1f);
    });

    [Fact]
    public void A_popup_left_to_itself_removes_its_object_after_its_life()
    {
        Sandbox.Run(static game =>
        {
            var text = SelfRemoving.Spawn();
            // The two steps end at 0.9 s and 1.1 s, on either side of the 1 s life.
            game.Seconds(text.life_time * 0.9f);
            Assert.True(text.IsAlive());
            game.Seconds(text.life_time * 0.2f);
            Assert.False(text.IsAlive());
        });
    }
}
