/*
 * Checks the visual effects in Utilities: fades, colour pulses and a shine. FadeSprite,
 * FadeSprites and the pulses are routines that a Host component has to run, while the tweened
 * fades start with the call itself. Each test starts an effect, moves the game clock on by seconds
 * or frames, and reads colours and Calls.Count. The frame counts rest on 60 frames to a second.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class FadeTests
{
    /// <summary>
    /// Has no behaviour of its own; it only gives the routines a component to run on.
    /// </summary>
    sealed class Host : Component;

    sealed class Calls
    {
        /// <summary>
        /// Static, so that static lambdas can use it; the tests count on it being zero when a run
        /// begins.
        /// </summary>
        public static int Count;

        public static void Call() => Count++;
    }

    static Host NewHost() => new SceneObject("host").Add<Host>();

    /// <summary>
    /// A frame is about 0.0167 seconds. For 0.11 that puts frame 6 at 0.1, with about 9% of the
    /// fade left, and frame 7 at 0.117, already past the end.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]   // a frame lands at the very end of the fade
    [InlineData(0.11f)]  // no frame lands in the fade's last hundredth: the time-out ends it
    [InlineData(0.005f)] // shorter than a frame
    [InlineData(0f)]
    public void A_faded_sprite_calls_back_once_and_ends_transparent(float duration)
    {
        Sandbox.Run(duration, static (game, duration) =>
        {
            var sprite = Scenery.Sprite(new SceneObject("sprite"));
            var routine = NewHost().StartRoutine(Utilities.FadeSprite(sprite, duration, Calls.Call));
            // Starting a routine runs its first step at once, so a fade of no length is
            // transparent before any frame has passed.
            Assert.Equal(duration > 0f ? 1f : 0f, sprite.Color.A);
            game.Seconds(duration + 0.1f);
            Assert.Equal(1, Calls.Count);
            // A fade may stop within its last hundredth, so the alpha need not be exactly 0.
            Assert.True(sprite.Color.A <= 0.01f, $"alpha {sprite.Color.A}");
            Assert.False(routine!.IsRunning);
            // Only the alpha may change; the rest of the colour has to stay white.
            Assert.Equal(Color.White.WithAlpha(sprite.Color.A), sprite.Color);
        });
    }

    [Fact]
    public void A_fade_goes_down_with_game_time_and_waits_while_time_stands()
    {
        Sandbox.Run(static game =>
        {
            var sprite = Scenery.Sprite(new SceneObject("sprite"));
            NewHost().StartRoutine(Utilities.FadeSprite(sprite, 1f, Calls.Call));
            game.Seconds(0.5f);
            Assert.Equal(0.5f, sprite.Color.A, 2);
            game.Clock.Scale = 0f;
            // Three times the fade's length passes with the clock at a standstill, so a fade on
            // unscaled time would have finished here.
            game.Seconds(3f);
            Assert.Equal(0.5f, sprite.Color.A, 2);
            Assert.Equal(0, Calls.Count);
            game.Clock.Scale = 1f;
            // Together with the first half second this makes 1.1 seconds, just past the end.
            game.Seconds(0.6f);
            Assert.Equal(1, Calls.Count);
        });
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.11f)]
    public void Fading_several_sprites_fades_the_first_to_nothing_and_calls_back_once(float duration)
    {
        Sandbox.Run(duration, static (game, duration) =>
        {
            var sprites = Enumerable.Range(0, 3).Select(i => Scenery.Sprite(new SceneObject($"s{i}"))).ToArray();
            NewHost().StartRoutine(Utilities.FadeSprites(sprites, duration, Calls.Call));
            // Long enough for three fades in a row, so a sprite fading after the first would be
            // seen as well.
            game.Seconds(3f * duration + 0.2f);
            Assert.Equal(1, Calls.Count);
            // The first sprite ends at exactly 0 here, while the others keep their full alpha.
            Assert.Equal([0f, 1f, 1f], sprites.Select(s => s.Color.A));
        });
    }

    [Fact]
    public void Fading_sprites_without_a_first_one_ends_without_a_call()
    {
        Sandbox.Run(static game =>
        {
            var other = Scenery.Sprite(new SceneObject("other"));
            var host = NewHost();
            // Three ways to have no first sprite: null in front, an empty list, and null for the
            // single fade. Each routine ends in its first step, so it has already stopped when
            // StartRoutine returns.
            Assert.False(host.StartRoutine(Utilities.FadeSprites([null, other], 0.1f, Calls.Call))!.IsRunning);
            Assert.False(host.StartRoutine(Utilities.FadeSprites([], 0.1f, Calls.Call))!.IsRunning);
            Assert.False(host.StartRoutine(Utilities.FadeSprite(null, 0.1f, Calls.Call))!.IsRunning);
            game.Seconds(0.5f);
            Assert.Equal(0, Calls.Count);
            // A null in front ends the whole fade, so the sprite behind it is left untouched.
            Assert.Equal(1f, other.Color.A);
        });
    }

    [Fact]
    public void Tweened_fades_reach_their_alpha_and_then_call_back()
    {
        Sandbox.Run(static game =>
        {
            var part = Scenery.Sprite(new SceneObject("part"));
            var stepped = Scenery.Sprite(new SceneObject("stepped"));
            var image = new SceneObject("image").Add<UiImage>();
            var group = new SceneObject("group").Add<UiGroup>();
            Utilities.FadeSpritePart(part, 0.2f, Calls.Call);
            // Without a callback the fade still runs, which is why four fades give only three
            // calls below.
            var tween = Utilities.FadeSpritePartTweener(stepped, 0.2f, null);
            Utilities.FadeImage(image, 0.2f, 0.25f, Calls.Call);
            Utilities.FadeCanvasGroup(group, 0.2f, 0.5f, Calls.Call);
            game.Seconds(0.1f);
            Assert.Equal(0.5f, part.Color.A, 1);
            Assert.Equal(0, Calls.Count);
            Assert.True(tween.IsPlaying);

            // Now 0.25 seconds in, past the 0.2 of each fade, so the values must be exactly the
            // targets.
            game.Seconds(0.15f);
            Assert.Equal((0f, 0f, 0.25f, 0.5f), (part.Color.A, stepped.Color.A, image.Color.A, group.Alpha));
            Assert.Equal(3, Calls.Count);
        });
    }

    [Fact]
    public void Pulses_swing_between_white_and_the_colour_with_game_time()
    {
        Sandbox.Run(static game =>
        {
            var one = Scenery.Sprite(new SceneObject("one"));
            var two = Scenery.Sprite(new SceneObject("two"));
            var gone = Scenery.Sprite(new SceneObject("gone"));
            var host = NewHost();
            var single = host.StartRoutine(Utilities.PulseRenderer(one, Palette.Red, 1f))!;
            host.StartRoutine(Utilities.PulseRenderers(Palette.Blue, 1f, [two, null, gone]));
            // Destroyed while its pulse is running. Together with the null in the list it shows
            // that missing sprites are passed over and two keeps pulsing.
            gone.Object.DestroyNow();

            // The halfway colour serves twice, on the way to the colour at 0.5 seconds and on the
            // way back at 1.5.
            var halfRed = Color.Lerp(Color.White, Palette.Red, 0.5f);
            var halfBlue = Color.Lerp(Color.White, Palette.Blue, 0.5f);
            game.Frames(30); // t = 0.5: half way there
            AssertNear(halfRed, one.Color);
            AssertNear(halfBlue, two.Color);
            game.Frames(30); // t = 1: there
            AssertNear(Palette.Red, one.Color);
            game.Frames(30); // t = 1.5: half way back
            AssertNear(halfRed, one.Color);

            one.Object.DestroyNow();
            game.Frames(1);
            // With its only sprite gone, the single pulse ends by itself on the next frame.
            Assert.False(single.IsRunning);
        });
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and leaves the alpha out.
    /// </summary>
    static void AssertNear(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 0.03f, $"{actual} is not {expected}");

    [Fact]
    public void A_shine_sweeps_across_in_steps_and_starts_again()
    {
        Sandbox.Run(static game =>
        {
            var sprite = Scenery.Sprite(new SceneObject("shiny"));
            Utilities.ShineMaterial(NewHost(), sprite, 1f);
            var seen = new List<float>();
            // Two seconds of frames, twice the time given to the shine, so that a restart falls
            // inside them.
            for (var i = 0; i < 120; i++)
            {
                game.Frames(1);
                // The band rests for some frames between steps, so a position is noted only when
                // it differs from the last; otherwise the step check below would meet differences
                // of 0.
                if (seen.Count == 0 || seen[^1] != sprite.ShinePosition) seen.Add(sprite.ShinePosition);
            }
            // Starts at index 1, because the first position noted may itself be 0 and is no
            // restart.
            var wrap = seen.FindIndex(1, p => p == 0f);
            Assert.True(wrap > 0, "the band never started again");
            // The last position before the restart lies within one step of 0.04 from the far edge
            // at 1.
            Assert.InRange(seen[wrap - 1], 0.96f, 1f);
            for (var i = 1; i < wrap; i++) Assert.Equal(0.04f, seen[i] - seen[i - 1], 4);
        });
    }
}
