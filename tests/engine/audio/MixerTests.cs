/*
 * Renders whole stretches of mixed sound and checks properties of the samples: repeatability,
 * limiting, clean loops and recovery after a long time without a device. Scenario scripts sources
 * frame by frame and pulls the mixer itself, so that the number of pulls can vary, while the other
 * tests rely on Listen. In both, the game frame runs before the samples for it are rendered.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Audio;

public sealed class MixerTests : AudioFixture
{
    /// <summary>A busy minute of a battle in miniature: starts, delays, a clip swapped while it plays, volume moves, pauses and stops.</summary>
    static float[] Scenario(Runtime runtime, int pullsPerFrame)
    {
        var clips = new[] { Tone(220f, Rate / 2), Tone(331f, Rate, p => p < 0.5 ? 0.8f : -0.8f), Tone(97f, Rate / 3, p => (float)(2 * p - 1)) };
        var sources = new SoundSource[6];
        for (var i = 0; i < sources.Length; i++)
        {
            // Clips repeat every three sources and the even sources loop, so sources 0 and 3 share
            // a clip but only source 0 loops it.
            var clip = clips[i % clips.Length];
            sources[i] = new SceneObject($"s{i}").Add<SoundSource>(s => { s.Clip = clip; s.Loop = i % 2 == 0; });
        }
        var frame = FrameSamples * 2;
        var heard = new float[90 * frame];
        for (var f = 0; f < 90; f++)
        {
            if (f == 0) { sources[0].Play(); sources[1].PlayDelayed(0.1f); }
            if (f == 10) { sources[2].Play(); sources[0].Clip = clips[2]; sources[0].Play(); }
            if (f == 20) { sources[3].Play(); sources[0].Volume = 0.3f; sources[1].Pause(); }
            if (f == 35) { sources[1].Unpause(); sources[4].Play(); sources[2].Stop(); }
            if (f == 50) { sources[5].PlayDelayed(0.05f); sources[3].Play(); runtime.Audio.MasterVolume = 0.6f; }
            if (f == 70) { sources[0].Time = 0.1f; sources[4].Object.Destroy(); }
            runtime.Frame();
            var slice = heard.AsSpan(f * frame, frame);
            // Rounds the cut down to an even count so that no pull splits a left and right pair.
            // At 48 kHz a frame is 1600 floats, and three pulls take 532, 532 and 536: the last
            // one picks up the remainder.
            var cut = frame / pullsPerFrame & ~1;
            for (var p = 0; p < pullsPerFrame; p++)
            {
                var end = p == pullsPerFrame - 1 ? frame : (p + 1) * cut;
                runtime.Audio.Render(slice[(p * cut)..end]);
            }
        }
        return heard;
    }

    static float[] InFreshRuntime(int pullsPerFrame)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        runtime.Scenes.Register("Sound", () => { });
        runtime.Scenes.Load("Sound");
        return Scenario(runtime, pullsPerFrame);
    }

    [Fact]
    public void The_same_frames_give_the_same_samples_however_the_device_splits_its_pulls()
    {
        // Closes the fixture's own runtime first; each InFreshRuntime call then disposes its
        // runtime before the next is made.
        Runtime.Dispose();
        var once = InFreshRuntime(1);
        // Without this, runs of pure silence would pass the comparisons below.
        Assert.True(Peak(once) > 0.1f);
        Assert.Equal(once, InFreshRuntime(1));
        Assert.Equal(once, InFreshRuntime(3));
    }

    [Fact]
    public void The_limiter_keeps_32_loud_voices_under_full_scale_and_still_loud()
    {
        for (var i = 0; i < 32; i++)
        {
            // Square waves from 110 to 1257 Hz, each at full scale, could reach a peak of 32 if
            // simply added.
            var source = Source(Tone(110f + 37f * i, Rate, p => p < 0.5 ? 1f : -1f));
            source.Play();
        }
        var heard = Listen(60);
        Assert.All(heard, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Peak(heard), 0.5f, 1f);
        var sum = 0.0;
        foreach (var s in heard) sum += s * s;
        // Thirty-two full-scale squares sum to about 5.7 RMS; held under the ceiling they keep some -14 dBFS.
        Assert.True(Math.Sqrt(sum / heard.Length) > 0.15, "the limiter should turn a crowd down, not off");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]  // a clip recorded faster than the mixer reads across the seam between its last and first frames in fractional steps
    public void A_loop_wraps_without_a_jump(float step)
    {
        // A tenth of a second holds exactly ten periods of 100 Hz, so the clip itself loops cleanly.
        var rate = (int)MathF.Round(Rate * step);
        var source = Source(Tone(100f, rate / 10, rate: rate));
        source.Play();
        var heard = Listen(40);
        // A full-scale 100 Hz sine moves at most about 0.013 between neighbouring frames at 48
        // kHz, so a larger step betrays a broken seam. Forty game frames take the clip round its
        // seam six times.
        var steepest = 2 * Math.PI * 100 / Rate;
        for (var i = 2 * 200; i + 2 < heard.Length; i += 2)
            Assert.True(Math.Abs(heard[i + 2] - heard[i]) <= steepest * 1.01, $"jump at frame {i / 2}");
    }

    [Fact]
    public void Without_a_device_the_backlog_stays_bounded_and_the_sound_picks_up_when_pulled()
    {
        var steady = Source(Steady(0.25f));
        steady.Play();
        var busy = Source(Tone(300f, Rate / 4));
        // Over 83 seconds of game time pass with nothing rendered, and each frame changes a volume
        // so that there is always something new for the mixer to take in.
        for (var f = 0; f < 5000; f++)
        {
            busy.Volume = f % 2 == 0 ? 0.5f : 1f;
            if (f % 7 == 0) busy.Play();
            Runtime.Frame();
        }
        busy.Stop();
        // With the busy source stopped, only the steady clip's own value may remain.
        Assert.Equal(0.25f, Level(Listen(4)), 4);
    }
}
