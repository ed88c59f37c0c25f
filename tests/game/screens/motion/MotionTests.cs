/*
 * Runs small motion components on bare scene objects in a sandboxed game and reads back the angle,
 * scale, position or colour they reach after a stretch of simulated time. Where a pause matters,
 * the clock's scale is set to zero and more seconds are run, which separates motion that follows
 * game time from motion that doesn't.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Motion;

public sealed class MotionTests
{
    [Theory]
    [InlineData(2, -5f, 1f)] // z
    [InlineData(0, 0f, 0.9961947f)] // "x" turns about y: the width narrows with cos 5°
    [InlineData(1, 0f, 1f)] // "y" turns about x: the height narrows, not the width
    public void A_rotator_turns_five_degrees_a_second_of_game_time_about_its_swapped_axis_and_stops_in_a_pause(int around, float angle, float width)
    {
        Sandbox.Run((around, angle, width), static (game, c) =>
        {
            var rotator = new SceneObject("wheel").Add<Rotator>(r => { r.canRotate = true; r.rotateAround = (Rotator.RotateAround)c.around; });
            game.Frames(1);
            var before = rotator.Transform.Angle;
            game.Seconds(1f);
            // The angle is compared with the one after the first frame, but the width below is
            // read as it stands, so a turn made in that frame counts in it.
            Assert.Equal(c.angle, rotator.Transform.Angle - before, 2);
            Assert.Equal(c.width, rotator.Transform.LocalScale.X, 3);
            var still = rotator.Transform.Angle;
            game.Runtime.Clock.Scale = 0f;
            game.Seconds(1f);
            // No tolerance here: a paused second must add nothing at all.
            Assert.Equal(still, rotator.Transform.Angle);
        });
    }

    [Fact]
    public void A_paused_scaler_keeps_swelling_and_stops_moving_and_disabling_puts_its_scale_back()
    {
        Sandbox.Run(static game =>
        {
            var scaler = new SceneObject("sign").Add<Scaler>(s =>
            {
                s.canScale = s.canMove = true;
                s.toScale = new Vector3(2f, 2f, 1f);
                s.toPosition = new Vector3(0f, 4f, 0f);
            });
            game.Runtime.Clock.Scale = 0f;
            game.Seconds(1.5f);
            // Half of the way from 1 to 2 is 1.5, reached although game time stands still, while
            // the move has not left 0.
            Assert.InRange(scaler.Transform.LocalScale.X, 1.3f, 1.7f);
            Assert.Equal(0f, scaler.Transform.LocalPosition.Y);
            scaler.Enabled = false;
            // Read with no frame in between, so the disabling itself must restore the scale.
            Assert.Equal(1f, scaler.Transform.LocalScale.X);
        });
    }

    [Fact]
    public void Scale_to_hides_its_object_six_seconds_and_a_pull_after_enabling_with_its_scale_back_at_one()
    {
        Sandbox.Run(static game =>
        {
            var heard = new List<string>();
            var note = new SceneObject("hint");
            note.Add<ScaleTo>();
            game.Seconds(6.1f);
            Assert.True(note.IsOn);
            game.Seconds(0.3f);
            Assert.False(note.IsOn);
            Assert.Equal(Vector3.One, note.Transform.LocalScale);

            note.SetOn(true);
            note.Get<ScaleTo>()!.Scale(() => heard.Add("hidden"), 0.5f);
            // Far short of the six seconds that follow enabling, so the callback must come from
            // the call to Scale.
            game.Seconds(0.9f);
            Assert.Equal(["hidden"], heard);
        });
    }

    [Fact]
    public void A_fade_in_halfway_through_a_fade_out_starts_from_the_colour_reached()
    {
        Sandbox.Run(static game =>
        {
            var sprites = new[] { new SceneObject("a").Add<SpriteVisual>(), new SceneObject("b").Add<SpriteVisual>() };
            var fade = new SceneObject("shade").Add<SpritesFade>(f => f._renderers = sprites);
            game.Frames(1);
            Assert.Equal(0f, sprites[0].Color.A);
            fade.FadeInImmediately();
            fade.FadeOut();
            game.Seconds(0.1f);
            var reached = sprites[1].Color.A;
            Assert.InRange(reached, 0.15f, 0.33f);
            fade.FadeIn();
            game.Frames(1);
            // A restart from clear would give nearly 0, below the least allowed 0.14, and one from
            // full 0.46875, above the most allowed 0.38.
            Assert.InRange(sprites[0].Color.A, reached - 0.01f, reached + 0.05f);
            game.Seconds(0.3f);
            Assert.Equal(0.46875f, sprites[0].Color.A, 3);
        });
    }
}
