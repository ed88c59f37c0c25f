using Brinehold.Engine;
using Brinehold.Engine.Synthesis;
using Brinehold.Testing;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Engine.Tests.Audio;

public sealed class RecipeTests
{
    /// <summary>Recipes that stress mastering in different ways: a sharp strike, a soft swell, a dense noise burst and a loop.</summary>
    static readonly SoundRecipe[] Samples =
    [
        new("knock", 0.4f, v => Sine(v.Vary(220f, 0.1f)) * Decay(0.2f) + Noise().BandPass(2400f, 1.4f) * Decay(0.02f, 0.0005f)) { Variants = 3 },
        new("swell", 1.2f, v => Triangle(v.Vary(330f, 0.05f)) * Adsr(0.6f, 0.2f, 0.6f, 0.3f, 0.8f) * 0.05f) { Variants = 2 },
        new("burst", 0.6f, v => (Noise(NoiseColour.Brown).LowPass(Glide(4000f, 200f, 0.4f)) * Decay(0.5f, 0.002f) * 3f).Shape(2f)),
        new("wash", 2f, v => Noise(NoiseColour.Pink).LowPass(1200f) * (Sine(0.5f) * 0.4f + 0.6f)) { Loops = true, Seam = 0.5f },
    ];

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var r in Samples) names.Add(r.Name);
        return names;
    }

    static SoundRecipe Named(string name) => Array.Find(Samples, r => r.Name == name) ?? throw new ArgumentException(name);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_rendered_sound_sits_at_the_standard_loudness_below_full_scale(string name)
    {
        var recipe = Named(name);
        var clip = recipe.Render();
        Assert.True(clip.Frames > 0);
        Assert.InRange(clip.Peak(), 0.05f, 0.95f);
        Assert.InRange(Loudness.Decibels(Loudness.Active(clip)), recipe.Loudness - 0.5f, recipe.Loudness + 0.5f);
        Assert.True(Math.Abs(clip.ToFloats()[^1]) < 0.01f || recipe.Loops, "a one-shot ends at rest");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Variants_differ_and_each_renders_the_same_again(string name)
    {
        var recipe = Named(name);
        var last = recipe.Variants - 1;
        var again = recipe.Render(last);
        Assert.Equal(recipe.Render(last).Pcm.ToArray(), again.Pcm.ToArray());
        if (recipe.Variants > 1) Assert.NotEqual(recipe.Render(0).Pcm.ToArray(), again.Pcm.ToArray());
    }

    [Fact]
    public void A_loop_whose_tone_does_not_fit_its_length_still_wraps_smoothly()
    {
        // 101.3 Hz leaves the last period of a 1 s loop unfinished: only the seam blend joins it to the start.
        var loop = new SoundRecipe("hum", 1f, _ => Sine(101.3f)) { Loops = true, Seam = 0.2f }.Render().ToFloats();
        var steepest = 2 * Math.PI * 101.3 * Peak(loop) / AudioMixer.DefaultSampleRate;
        Assert.Equal(48000, loop.Length);
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= steepest * 1.05, $"seam {Math.Abs(loop[0] - loop[^1])} against {steepest}");
    }

    [Fact]
    public void A_tune_that_wraps_its_tail_plays_round_as_one_long_render_of_it_repeated()
    {
        // A note struck near the end rings across the seam; the start strikes one of its own.
        static Signal Tune(float offset) => Sequence([(offset + 0.1f, 0.5f, Sine(330f) * Decay(0.4f)), (offset + 0.8f, 0.5f, Sine(440f) * Decay(0.45f))]);
        var loop = new SoundRecipe("round", 1f, _ => Tune(0f)) { Loops = true, WrapsTail = true, Seam = 0.5f }.Render().ToFloats();
        var twice = new SoundRecipe("round twice", 2f, _ => Tune(0f) + Tune(1f)).Render().ToFloats();
        // The second pass of the long render hears the first's tail, as the loop's start does; levels differ by the mastering's gain alone.
        var second = twice[48000..];
        var n = Math.Min(second.Length, loop.Length) - 1000;
        var gain = Rms(second[..n]) / Rms(loop[..n]);
        var worst = 0f;
        for (var i = 0; i < n; i++) worst = Math.Max(worst, Math.Abs(loop[i] * gain - twice[48000 + i]));
        Assert.True(worst < 0.01f * Peak(twice), $"the wrapped loop strays {worst} from the long render");
        Assert.True(Math.Abs(loop[0] - loop[^1]) < 0.05f * Peak(loop), "the seam is whole");
    }

    [Fact]
    public void A_sequence_places_each_sound_for_its_own_seconds_and_nothing_outside()
    {
        var clip = new SoundRecipe("placed", 1f, _ => Sequence([(0.25f, 0.25f, Sine(200f)), (0.5f, 0.1f, Sine(300f) * 0.5f)])).Render().ToFloats();
        var rate = AudioMixer.DefaultSampleRate;
        var first = Peak(clip[(rate / 4 + 100)..(rate / 2 - 100)]);
        var second = Peak(clip[(rate / 2 + 100)..(rate * 6 / 10 - 100)]);
        Assert.Equal(0f, Peak(clip[..(rate / 4 - 1)]));
        Assert.InRange(second / first, 0.45f, 0.55f);
        // Past the second sound's span only the settling of the offset filter is left, and the render trims it.
        Assert.InRange(clip.Length, rate * 6 / 10, rate * 7 / 10);
        Assert.Throws<ArgumentOutOfRangeException>(() => Sequence([(-0.1f, 1f, Sine(200f))]));
    }

    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * (double)x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    [Fact]
    public void The_bank_keeps_clips_on_disk_and_renders_again_when_a_recipe_changes()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"brinehold-sounds-{Environment.ProcessId}");
        try
        {
            var first = new SoundRecipe("probe", 0.2f, _ => Sine(440f) * Decay(0.15f));
            var rendering = new SoundBank(folder);
            var clip = rendering.Get(first);
            Assert.Equal(1, rendering.Rendered);
            var files = Directory.GetFiles(folder);
            Assert.Single(files);
            var reading = new SoundBank(folder);
            Assert.Equal(clip.Pcm.ToArray(), reading.Get(first).Pcm.ToArray());
            Assert.Equal(0, reading.Rendered);
            Assert.Equal("probe.0", new SoundBank(folder).Get(first).Name);

            // Same name, new sound: a fresh key, a fresh render, and the stale file is gone.
            var changed = new SoundRecipe("probe", 0.2f, _ => Sine(660f) * Decay(0.15f));
            var other = new SoundBank(folder).Get(changed);
            Assert.NotEqual(clip.Pcm.ToArray(), other.Pcm.ToArray());
            Assert.NotEqual(files[0], Assert.Single(Directory.GetFiles(folder)));

            // A damaged file, its first chunk's length gone negative, is rendered again instead of read for ever.
            var kept = Assert.Single(Directory.GetFiles(folder));
            var bytes = File.ReadAllBytes(kept);
            BitConverter.GetBytes(-8).CopyTo(bytes, 16);
            File.WriteAllBytes(kept, bytes);
            var again = new SoundBank(folder);
            Assert.Equal(other.Pcm.ToArray(), again.Get(changed).Pcm.ToArray());
            Assert.Equal(1, again.Rendered);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_sweep_moves_the_pitch_and_a_filter_follows_its_cutoff()
    {
        // Zero crossings count the pitch: a glide from 200 Hz to 800 Hz crosses more often at its end.
        var glide = new SoundRecipe("glide", 1f, _ => Sine(Glide(200f, 800f, 1f)) * Adsr(0.01f, 0.1f, 1f, 0.01f, 0.98f)).Render().ToFloats();
        Assert.True(Crossings(glide[^12000..^2400]) > 2 * Crossings(glide[2400..12000]));
        // A low-pass sweeping down leaves noise duller (fewer crossings) at the end than at the start.
        var swept = new SoundRecipe("swept", 1f, _ => Noise().LowPass(Glide(8000f, 300f, 1f)) * Adsr(0.01f, 0.1f, 1f, 0.01f, 0.98f)).Render().ToFloats();
        Assert.True(Crossings(swept[2400..12000]) > 4 * Crossings(swept[^12000..^2400]));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    [InlineData(400f)]
    public void Impulses_come_at_their_average_rate_with_heights_up_to_one(float rate)
    {
        var raw = Raw(Impulses(rate), 10f);
        var count = 0;
        foreach (var s in raw)
        {
            if (s != 0f) count++;
        }
        // Poisson counts over 10 s: well inside ±25% of the mean for these rates.
        Assert.InRange(count, rate * 10f * 0.75f, rate * 10f * 1.25f);
        Assert.InRange(Peak(raw), 0f, 1f);
    }

    [Fact]
    public void A_reversed_signal_plays_its_first_seconds_backwards_then_falls_silent()
    {
        var raw = Raw(Ramp(0f, 1f, 0.5f).Reversed(0.5f), 1f);
        var half = AudioMixer.DefaultSampleRate / 2;
        Assert.Equal(1f, raw[0], 0.001f);
        Assert.Equal(0.5f, raw[half / 2], 0.001f);
        Assert.Equal(0f, raw[half - 1], 0.001f);
        Assert.Equal(0f, Peak(raw[half..]));
    }

    static float[] Raw(Signal signal, float seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.DefaultSampleRate)];
        signal.Render(samples, new SynthContext(AudioMixer.DefaultSampleRate, 7));
        return samples;
    }

    static int Crossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        }
        return n;
    }
}
