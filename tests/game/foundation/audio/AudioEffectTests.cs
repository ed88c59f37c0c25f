/*
 * Plays effects through a sound manager and checks the rules around them: the limit on looped
 * instances, fading stops, the guard against quick repeats and the volume of a clip. PlayEffect
 * returns a handle whose Source is the playing voice, null for a placeholder, or no handle at all
 * when the repeat guard refuses. Time moves only as a test advances frames or seconds.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class AudioEffectTests
{
    [Fact]
    public void A_looped_effect_past_its_limit_gets_placeholders_which_its_stops_use_up_before_the_oldest_instance()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var effect = AudioKit.Effect("engine", looped: true);
            effect._maxPlayedInstances = 2;
            var first = manager.PlayEffect(effect);
            var second = manager.PlayEffect(effect);
            var third = manager.PlayEffect(effect);
            Assert.Null(third!.Source);
            Assert.Equal(2, AudioKit.Playing(manager, effect._clips));

            // The first stop uses up the third call's placeholder, so both voices play on; the
            // second stop reaches the oldest voice, first.
            Assert.True(manager.StopEffect(effect, 0f));
            Assert.Equal(2, AudioKit.Playing(manager, effect._clips));
            Assert.True(manager.StopEffect(effect, 0f));
            Assert.Equal((false, true), (first!.Source!.IsPlaying, second!.Source!.IsPlaying));

            // One-shots are the caller's to stop.
            Assert.False(manager.StopEffect(AudioKit.Effect("shot"), 0f));
        });
    }

    [Fact]
    public void A_stop_with_a_duration_fades_linearly_and_ends_just_before_it()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var effect = AudioKit.Effect("hum", looped: true);
            var source = manager.PlayEffect(effect)!.Source!;
            manager.StopEffect(effect, 0.5f);
            // Fifteen frames are half of the 0.5 seconds, so the volume has fallen from 1 to about
            // 0.5. After 29 frames the source still plays, and the 30th ends it.
            game.Frames(15);
            Assert.Equal(0.5f, source.Volume, 0.02f);
            Assert.True(source.IsPlaying);
            game.Frames(14);
            Assert.True(source.IsPlaying);
            game.Frames(1);
            Assert.False(source.IsPlaying);
        });
    }

    [Fact]
    public void The_repeat_guard_runs_in_game_time_and_holds_through_a_pause()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            // The clip is over before the second call at 0.1 seconds, so that refusal comes from
            // the guard and not from a clip still playing.
            var effect = AudioKit.Effect("thud", seconds: 0.05f);
            effect._prewentSpamming = true;
            Assert.NotNull(manager.PlayEffect(effect));
            game.Seconds(0.1f);
            Assert.Null(manager.PlayEffect(effect));

            game.Clock.Scale = 0f;
            game.Seconds(1f);
            Assert.Null(manager.PlayEffect(effect));
            game.Clock.Scale = 1f;
            // The paused second adds nothing: 0.1 + 0.15 = 0.25 seconds of game time have passed
            // since the first play, enough for the guard to let go.
            game.Seconds(0.15f);
            Assert.NotNull(manager.PlayEffect(effect));
        });
    }

    [Fact]
    public void An_effect_plays_its_clip_at_a_volume_drawn_from_its_range_times_the_clip_correction()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var clip = AudioKit.Steady("creak", 2f);
            var effect = new AudioEffect
            {
                _clips = [clip],
                _volume = new RangedFloat(0.5f, 1f),
                _prewentSpamming = false,
                // The first entry for a clip counts.
                _volumeAdjustments = [new(clip, 0.5f), new(clip, 2f)],
            };
            // A clip without an entry is left at its drawn volume, a factor of 1.
            Assert.Equal(1f, effect.GetVolumeAdjustment(AudioKit.Steady("other", 1f)));
            // The first entry gives 0.5 * 0.5 = 0.25 up to 1 * 0.5 = 0.5; the second would give 1
            // to 2. The volume is random, hence twenty draws, which need the repeat guard off.
            for (var i = 0; i < 20; i++) Assert.InRange(manager.PlayEffect(effect)!.Source!.Volume, 0.25f, 0.5f);
        });
    }
}
