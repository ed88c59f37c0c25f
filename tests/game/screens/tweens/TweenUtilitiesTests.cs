/*
 * Tests two TweenUtilities helpers: the button punch, which shuts the button while it shakes, and
 * the value lerp, which feeds a callback each frame. Both take callbacks, and the tests record
 * what those see, so the order of side effects and callbacks counts as much as the end state.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Tweens;

public sealed class TweenUtilitiesTests
{
    [Fact]
    public void A_punched_button_takes_no_click_for_the_whole_punch_and_takes_clicks_again_right_after_the_callers_completion()
    {
        Sandbox.Run(static game =>
        {
            var heard = new List<string>();
            var o = new SceneObject("button");
            var button = o.Add<UiButton>();
            // Lasts 5 s, far beyond the 0.5 s waited, so it can be inactive at the end only
            // because the punch stopped it.
            var other = o.Transform.MoveTo(new Vector3(50f, 0f, 0f), 5f);
            TweenUtilities.Instance.PunchScaleButton(o.Transform, new Vector3(0.3f, 0.3f, 0f), 0.4f, isTimeScaleIndependentUpdate: true,
                () => heard.Add($"begin, interactable {button.Interactable}"),
                () => heard.Add($"complete, interactable {button.Interactable}"));
            game.Runtime.Clock.Scale = 0f; // unscaled: it punches on in a paused game
            game.Seconds(0.2f);
            Assert.False(button.Interactable);
            Assert.NotEqual(1f, o.Transform.LocalScale.X);
            game.Seconds(0.3f);
            Assert.True(button.Interactable);
            Assert.Equal(1f, o.Transform.LocalScale.X, 3);
            Assert.False(other.IsActive); // every tween of the transform stopped with it
            // The begin callback runs before the button is shut, and the completion callback
            // before it is opened again.
            Assert.Equal(["begin, interactable True", "complete, interactable False"], heard);
        });
    }

    [Theory]
    [InlineData(1f, 0f, 10f)]
    [InlineData(0f, 0f, 10f)]
    public void Lerping_a_value_feeds_the_start_first_never_the_end_and_then_completes(float time, float start, float end)
    {
        Sandbox.Run((time, start, end), static (game, c) =>
        {
            var fed = new List<float>();
            var done = 0;
            var host = new SceneObject("host").Add<UiGroup>();
            TweenUtilities.Instance.LerpValue(host, fed.Add, c.start, c.end, c.time, () => done++);
            game.Seconds(c.time + 0.1f);
            Assert.Equal(1, done);
            if (c.time <= 0f)
            {
                // With no time to run, completion comes without a single value, not even the
                // start.
                Assert.Empty(fed);
                return;
            }
            Assert.Equal(c.start, fed[0]);
            Assert.All(fed, v => Assert.True(v >= c.start && v < c.end, $"{v} fed"));
            // About one value per frame over one second.
            Assert.InRange(fed.Count, 55, 62);
        });
    }
}
