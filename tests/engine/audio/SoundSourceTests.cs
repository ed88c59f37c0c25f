/*
 * Checks what a SoundSource reports about itself against what is heard from it. Steady clips hold
 * one value, so Level gives the sum of the sounding sources directly. It averages just the last
 * 400 sample frames of a Listen, which leaves the start of each stretch for changes to settle.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Audio;

public sealed class SoundSourceTests : AudioFixture
{
    [Fact]
    public void Delayed_play_counts_as_playing_and_pause_does_not()
    {
        var source = Source(Steady(0.2f), loop: true);
        source.PlayDelayed(0.25f);
        Assert.True(source.IsPlaying);

        // The delay of 0.25 s is 15 game frames: these 12 fall short of it, and the next 6 end at
        // frame 18, with the clip sounding.
        var waiting = Listen(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, Peak(waiting));

        var started = Listen(6);
        Assert.Equal(0.2f, Level(started), 4);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        var held = source.Time;
        Assert.Equal(0f, Level(Listen(3)), 4);
        Assert.Equal(held, source.Time);

        source.Unpause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, Level(Listen(3)), 4);

        source.Stop();
        Assert.False(source.IsPlaying || source.IsPaused);
        Assert.Equal(0f, Level(Listen(3)), 4);
    }

    [Fact]
    public void A_paused_game_does_not_pause_sound_and_a_clip_ends_on_time_unheard()
    {
        Runtime.Clock.Scale = 0f;
        var source = Source(Steady(0.3f, seconds: 0.5f), loop: false);
        source.Play();
        Assert.Equal(0.3f, Level(Listen(20)), 4);
        // 0.5 s of clip at 60 frames a second: over after 30 frames, with no device pulling at all.
        Frames(9);
        // The 20 frames listened to and these 9 make 29, one short of the end; 3 more make 32.
        Assert.True(source.IsPlaying);
        Frames(3);
        Assert.False(source.IsPlaying);
        Assert.False(source.IsTracked);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_sound()
    {
        var a = Source(Steady(0.1f));
        var b = Source(Steady(0.2f));
        a.Play();
        b.Play();
        Assert.Equal(0.3f, Level(Listen(3)), 4);
        a.Object.SetOn(false);
        b.Object.Destroy();
        var after = Listen(3);
        Assert.False(a.IsPlaying);
        Assert.Equal(0f, Level(after), 4);
        // Switching the object back on does not resume the sound; it needs a new Play.
        a.Object.SetOn(true);
        Assert.False(a.IsPlaying);
    }

    [Theory]
    [InlineData(0, true)]     // more important than all: takes the voice of the newest of them
    [InlineData(128, false)]  // as important: the earlier starts keep their voices
    [InlineData(200, false)]
    public void Priority_decides_who_sounds_when_the_voices_run_out(int priority, bool heardAtOnce)
    {
        var crowd = new List<SoundSource>();
        for (var i = 0; i < Mixer.Voices; i++)
        {
            crowd.Add(Source(Steady(0.01f)));
            crowd[^1].Play();
        }
        Listen(2);
        var important = Source(Steady(0.1f), priority: priority);
        important.Play();
        var level = Level(Listen(3));
        // With 32 voices, an outranked or equal newcomer leaves 32 × 0.01 = 0.32, while one that
        // takes a voice gives 31 × 0.01 + 0.1 = 0.41.
        Assert.Equal(heardAtOnce ? 0.41f : 0.32f, level, 3);
        // Holds in the unheard cases too: a source without a voice still counts as playing.
        Assert.True(important.IsPlaying);

        // A freed voice goes to the unheard source, which resumes where its time has run to.
        crowd[0].Stop();
        // Both outcomes meet here. Either the newcomer gets the free voice, or the crowd member it
        // displaced does, leaving 31 quiet sources and the newcomer.
        Assert.Equal(0.41f, Level(Listen(3)), 3);
    }

    /// <summary>
    /// The effect passes through both groups, 0.5 × 0.8 × 0.1 = 0.04, and is then scaled by the
    /// master; the music stays at 0.5 × 0.4 = 0.2. A master of 0.5 therefore gives 0.22.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f * 0.8f * 0.1f + 0.2f)]
    [InlineData(0.5f, 0.5f * 0.8f * 0.1f * 0.5f + 0.2f)]
    [InlineData(0f, 0.2f)]
    public void Master_volume_scales_everything_but_the_sources_that_ignore_it(float master, float expected)
    {
        var all = new SoundGroup("all") { Volume = 0.8f };
        var effects = new SoundGroup("effects", all) { Volume = 0.5f };
        var effect = Source(Steady(0.1f));
        effect.Group = effects;
        var music = Source(Steady(0.4f));
        music.Volume = 0.5f;
        music.IgnoreMasterVolume = true;
        effect.Play();
        music.Play();
        Mixer.MasterVolume = master;
        Assert.Equal(expected, Level(Listen(4)), 4);
    }
}
