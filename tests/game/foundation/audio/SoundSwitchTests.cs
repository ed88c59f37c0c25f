/*
 * Checks the sound and music switches by what the mixer puts out and by what is stored. Switching
 * sound off sets the master volume to 0 and keeps cues from taking pool sources, while music plays
 * at its own volume regardless. The second test runs two lives over one folder, so the switches
 * set in the first must take effect in the second.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class SoundSwitchTests
{
    [Fact]
    public void With_sound_off_nothing_plays_but_outside_loops_start_silenced_and_music_goes_on_at_its_own_volume()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game, AudioKit.Collection(music: true));
            manager.IsSoundEnabled = false;
            Assert.Equal(0f, game.Runtime.Audio.MasterVolume);

            manager.ButtonPress();
            manager.ArrowHit();
            manager.CatapultLaunch(true, 0.5f);
            manager.StartRainSound();
            Assert.Null(manager.PlaySoundByKey(AudioClipKey.WaterSplash));
            Assert.Null(manager.PlayEffect(AudioKit.Effect("creak")));
            var bomb = new SceneObject("bomb").Add<SoundSource>();
            // The bomb brings its own source, so it starts even with sound off; only the zero
            // master volume keeps it from being heard.
            manager.RegisterBombSound(bomb, canLoop: true);
            Assert.True(bomb.IsPlaying);
            Assert.DoesNotContain(manager.SourcePool, e => e.Source!.IsPlaying);
            Assert.Equal(0f, AudioKit.Listen(game));

            // Music ignores the listener's volume, so the sound switch leaves it audible.
            manager.HandleMusic();
            // Music plays at volume 0.75, which gives 0.75 × 0.5 = 0.375.
            Assert.Equal(0.75f * AudioKit.ClipLevel, AudioKit.Listen(game), 0.001f);
        });
    }

    [Fact]
    public void The_switches_start_with_sound_on_and_music_off_and_survive_a_restart()
    {
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            // With no track in the music list the music switch still works, silently.
            var manager = AudioKit.Manager(game);
            Assert.Equal((true, false), (manager.soundEnabled, manager.musicEnabled));
            // The default of -1 tells a stored 0 from a value that was never written.
            Assert.Equal((1, 0), (game.Store.GetInt("Sound", -1), game.Store.GetInt("Music", -1)));
            // Both calls toggle: sound goes from on to off, music from off to on.
            manager.HandleSound();
            manager.HandleMusic();
            Assert.Equal((false, true), (manager.IsSoundEnabled, manager.IsMusicEnabled));
            Assert.False(manager.MusicSource!.IsPlaying);
        });
        lives.Run(static game =>
        {
            var manager = AudioKit.Manager(game, AudioKit.Collection(music: true));
            Assert.Equal((false, true), (manager.soundEnabled, manager.musicEnabled));
            Assert.Equal(0f, game.Runtime.Audio.MasterVolume);
            // The music starts without a call here, because its switch was stored as on.
            Assert.Equal(0.75f * AudioKit.ClipLevel, AudioKit.Listen(game), 0.001f);
            manager.HandleMusic();
            Assert.Equal(0f, AudioKit.Listen(game));
            Assert.Equal(0, game.Store.GetInt("Music", -1));
        });
    }
}
