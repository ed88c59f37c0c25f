/*
 * Plays the small looping and one-shot animations on bare scene objects and checks their values at
 * chosen moments, their return to rest and their callbacks. Most are started with DOAnimation,
 * which takes an optional completion callback, while the twitch starts by itself. Time moves only
 * when a test steps the game, so each check sits at a known point of the motion, and the callbacks
 * are gathered in lists or counters to show both their order and that none came twice.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Animations;

public sealed class DOAnimationTests
{
    [Fact]
    public void A_scale_pulse_with_its_defaults_calls_back_after_going_up_and_down_also_in_a_paused_game()
    {
        Sandbox.Run(static game =>
        {
            var calls = new List<float>();
            var pulse = new SceneObject("coins").Add<DOScaleAnimation>();
            // With the game's clock stopped, only an animation that runs on real time can move, so
            // the callback is timed by RealTime too.
            game.Runtime.Clock.Scale = 0f;
            var started = game.Clock.RealTime;
            pulse.DOAnimation(() => calls.Add(game.Clock.RealTime - started));
            // The pulse takes about 0.6 s, half up and half down, so 0.3 s is its top.
            game.Seconds(0.3f);
            Assert.True(pulse.Transform.LocalScale.X > 1.3f, $"{pulse.Transform.LocalScale.X} at the top");
            game.Seconds(0.4f);
            Assert.Single(calls);
            Assert.InRange(calls[0], 0.58f, 0.64f);
            Assert.Equal(1f, pulse.Transform.LocalScale.X, 3);
        });
    }

    [Fact]
    public void Completing_a_pulse_midway_leaves_it_at_its_start_scale_and_calls_back_and_an_endless_blink_calls_back_only_when_completed()
    {
        Sandbox.Run(static game =>
        {
            var heard = new List<string>();
            var pulse = new SceneObject("coins").Add<DOScaleAnimation>();
            pulse.DOAnimation(() => heard.Add("pulse done"));
            game.Seconds(0.15f);
            // Completing goes to the end of the whole up and down movement, which is the start
            // scale, and not to the top.
            pulse.CompleteAnimation();
            Assert.Equal(1f, pulse.Transform.LocalScale.X, 3);

            var light = new SceneObject("light");
            // The blink fades the image on its own object, so the image's alpha shows where the
            // blink stands.
            var image = light.Add<UiImage>();
            var blink = light.Add<DOBlinkAnimation>();
            blink.DOAnimation(() => heard.Add("blink done"));
            game.Seconds(0.3f);
            Assert.True(image.Color.A < 0.1f, $"alpha {image.Color.A} at the bottom of a blink");
            // Long enough for several blinks: no single one of them counts as the end.
            game.Seconds(3f);
            Assert.Equal(["pulse done"], heard);
            blink.CompleteAnimation(); // completing runs the completion, and the light is back at its alpha
            Assert.Equal(1f, image.Color.A, 3);
            Assert.Equal(["pulse done", "blink done"], heard);
        });
    }

    [Fact]
    public void A_shake_played_again_during_a_shake_starts_from_the_place_of_its_first_play()
    {
        Sandbox.Run(static game =>
        {
            var heard = new List<string>();
            var o = new SceneObject("panel");
            o.Transform.Position = new Vector3(3f, 2f, 0f);
            // This listener stays with the animation for all its plays, unlike the callback handed
            // to one DOAnimation call.
            var shake = o.Add<DOShakePositionAnimation>(s => s.OnComplete.Add(() => heard.Add("shaken")));
            shake.DOAnimation();
            game.Seconds(0.2f);
            Assert.NotEqual(new Vector2(3f, 2f), o.Transform.Position2);
            shake.DOAnimation(() => heard.Add("second done"));
            // Checked before any frame runs: the second play puts the panel back at once. Taking
            // the shaken place as its rest would let the panel drift with each replay.
            Assert.Equal(new Vector2(3f, 2f), o.Transform.Position2);
            game.Seconds(0.6f);
            Assert.True(Vector2.Distance(new Vector2(3f, 2f), o.Transform.Position2) < 0.01f);
            // One "shaken" for two plays: the play that was cut off does not report completion.
            // The lasting listener is heard before the callback of the call.
            Assert.Equal(["shaken", "second done"], heard);
        });
    }

    [Fact]
    public void An_interface_shake_comes_back_to_rest_and_a_twitch_turns_and_swells_after_its_rest()
    {
        Sandbox.Run(static game =>
        {
            var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var canvas = new SceneObject("canvas").Add<UiCanvas>(c => c.Camera = camera);
            var panel = new SceneObject("wallet", canvas.Transform);
            var rect = panel.Add<UiRect>(r => r.Place(new Vector2(0.5f), new Vector2(200f, 60f), new Vector2(40f, 10f)));
            var shake = panel.Add<DOShakeRTPosition>();
            var offsets = new List<Vector2>();
            shake.DOAnimation();
            // 40 frames are about 0.67 s, enough for the whole shake, and each offset is kept
            // because a single sample could fall on a moment near rest.
            for (var i = 0; i < 40; i++)
            {
                game.Frames(1);
                offsets.Add(rect.Offset);
            }
            Assert.Contains(offsets, v => Vector2.Distance(v, new Vector2(40f, 10f)) > 1f);
            Assert.True(Vector2.Distance(new Vector2(40f, 10f), rect.Offset) < 0.01f);

            // No call starts the twitch. It rests past 0.55 s, is at its widest and most turned at
            // 1 s, and is back at its own size by 2 s.
            var twitch = new SceneObject("gift").Add<DOTwitchingTransform>();
            game.Seconds(0.55f);
            Assert.Equal(1f, twitch.Transform.LocalScale.X, 3); // resting
            game.Seconds(0.45f);
            Assert.Equal(1.3f, twitch.Transform.LocalScale.X, 2);
            Assert.Equal(10f, twitch.Transform.LocalAngle, 1);
            game.Seconds(1f);
            Assert.Equal(1f, twitch.Transform.LocalScale.X, 2);
        });
    }

    [Fact]
    public void A_rocked_body_turns_one_way_then_the_other_in_the_physics_step_and_calls_back_when_its_loops_end()
    {
        Sandbox.Run(static game =>
        {
            var o = new SceneObject("barrel");
            o.Add<BoxCollider>(c => c.Size = Vector2.One);
            var body = o.Add<Body>(b => { b.Type = BodyType.Kinematic; b.GravityScale = 0f; });
            var rock = o.Add<DOBodyRotationAnimation>(r => { r._loops = 1; r._ease = Ease.Linear; });
            var done = 0;
            game.Frames(1);
            rock.DOAnimation(() => done++);
            float highest = 0f, lowest = 0f, highestAt = 0f, lowestAt = 0f;
            for (var frame = 0; frame < 50; frame++)
            {
                game.Frames(1);
                // Angles above 180 are read as negative, so a turn to 330 counts as -30 and the
                // two sides can be compared.
                var angle = o.Transform.Angle > 180f ? o.Transform.Angle - 360f : o.Transform.Angle;
                if (angle > highest) (highest, highestAt) = (angle, frame);
                if (angle < lowest) (lowest, lowestAt) = (angle, frame);
            }
            // The angle is read once a frame and can miss the exact turning point, so a degree
            // short of 30 is accepted.
            Assert.InRange(highest, 29f, 30.5f);
            Assert.InRange(lowest, -30.5f, -29f);
            Assert.True(highestAt < lowestAt);
            Assert.Equal(1, done);
            // The test never assigns _body: the animation found the body on its own object.
            Assert.Same(body, rock._body);
        });
    }
}
