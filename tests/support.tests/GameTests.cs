/*
 * Tests the game driver through whole sandboxed runs: how it reports logged errors, counts frames,
 * feeds input and restarts on a kept folder. Small components either throw or record from inside
 * the frame, and the tests compare that with what the driver promises. Runs meant to fail are
 * wrapped from outside, because a missing declared error is only reported as the sandbox ends.
 */
using Brinehold.Engine;
using Xunit.Sdk;

namespace Brinehold.Testing.Tests;

public sealed class GameTests
{
    sealed class Thrower : Component
    {
        protected override void OnTick() => throw new InvalidOperationException("the mast broke");
    }

    /// <summary>Records what the game saw of the pointer and the back key each frame.</summary>
    sealed class Recorder : Component
    {
        public readonly List<(long Frame, Vector2 Pointer, bool Down, bool Escape)> Frames = [];

        protected override void OnTick() =>
            Frames.Add((Runtime.Require.Clock.Frame, Input.MousePosition, Input.MouseHeld(), Input.BackPressed));
    }

    [Fact]
    public void An_unexpected_logged_error_fails_the_test_with_its_message_and_exception()
    {
        // The driver checks the log after every frame, so the first of the three frames already
        // throws and the lines after it are not reached.
        var failure = Assert.ThrowsAny<XunitException>(() => Sandbox.Run(new GameOptions { Seed = 42 }, static game =>
        {
            new SceneObject("mast").Add<Thrower>();
            game.Frames(3);
            Assert.Fail("the failing frame should have stopped the test");
        }));
        Assert.Contains("the mast broke", failure.Message);
        // The type name comes from the exception text the log watch adds beneath the message, the
        // seed from the context the driver appends.
        Assert.Contains(nameof(InvalidOperationException), failure.Message);
        Assert.Contains("seed 42", failure.Message);
        Assert.DoesNotContain("should have stopped", failure.Message);
    }

    [Fact]
    public void Declared_errors_pass_and_a_declared_error_that_never_comes_fails()
    {
        Sandbox.Run(static game =>
        {
            // One declaration covers every error whose message contains the fragment, however many
            // frames log it.
            game.ExpectError("the mast broke");
            new SceneObject("mast").Add<Thrower>();
            game.Frames(3);
        });
        // No frame runs here: the failure comes from the check for unseen declarations when the
        // run ends.
        var failure = Assert.ThrowsAny<XunitException>(() => Sandbox.Run(static game => game.ExpectError("the mast broke")));
        Assert.Contains("never logged", failure.Message);
    }

    [Fact]
    public void Wait_until_runs_frames_until_the_condition_and_names_it_on_timeout()
    {
        Sandbox.Run(static game =>
        {
            // The condition is tested before each frame, so the wait stops exactly on frame 30;
            // half a second then adds 0.5 × 60 = 30 more.
            game.WaitUntil(() => game.Clock.Frame == 30);
            Assert.Equal(30, game.Clock.Frame);
            game.Seconds(0.5f);
            Assert.Equal(60, game.Clock.Frame);
        });
        // The limit is 0.5 × 60 = 30 frames, and the condition's source text is captured by the
        // compiler for the message.
        var failure = Assert.ThrowsAny<XunitException>(() =>
            Sandbox.Run(static game => game.WaitUntil(() => game.Clock.Frame < 0, timeoutSeconds: 0.5f)));
        Assert.Contains("game.Clock.Frame < 0", failure.Message);
        Assert.Contains("30 frames", failure.Message);
    }

    [Fact]
    public void Press_and_release_get_frames_of_their_own_and_world_points_go_through_the_camera()
    {
        Sandbox.Run(static game =>
        {
            var recorder = new SceneObject("recorder").Add<Recorder>();
            var eye = new SceneObject("eye");
            eye.Add<Camera>(c => { c.IsMain = true; c.HalfHeight = 10f; });
            eye.Transform.Position = new Vector3(5f, 0f, -10f);

            game.ClickWorld(new Vector2(5f, 0f));
            // Four sixtieths make four steps of 100 pixels, so with the press and the release the
            // drag takes six frames, 3 to 8.
            game.Drag(new Vector2(100, 100), new Vector2(500, 100), seconds: 4 / 60f);
            game.Back();

            // The camera stands at x = 5, so the clicked world point (5, 0) falls in the middle of
            // the 1920×1080 reference screen.
            var centre = new Vector2(960, 540);
            Assert.Equal(
            [
                (1, centre, true, false), (2, centre, false, false),
                (3, new(100, 100), true, false), (4, new(200, 100), true, false), (5, new(300, 100), true, false),
                (6, new(400, 100), true, false), (7, new(500, 100), true, false), (8, new(500, 100), false, false),
                (9, new(500, 100), false, true), (10, new(500, 100), false, false),
            ], recorder.Frames);
            // Pixel (0, 0) is the top left corner: half the height is 10 and half the width 10 ×
            // 16 / 9 ≈ 17.78, giving about (-12.78, 10).
            Assert.Equal(new Vector2(5f - 10f * 16f / 9f, 10f), game.WorldOf(Vector2.Zero));
        });
    }

    [Fact]
    public void A_restart_closes_the_game_like_a_window_and_boots_fresh_on_the_same_folder()
    {
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            game.Store.SetInt("coins", 7);
            Assert.Equal(1, new SceneObject("first").Id);
        });
        // The value can only come from the folder, written as the first run closed, while the
        // object ids start again at 1.
        lives.Run(static game =>
        {
            Assert.Equal(7, game.Store.GetInt("coins"));
            Assert.Equal(1, new SceneObject("first").Id);
        });
    }
}
