using Brinehold.Engine;
using Brinehold.Engine.Synthesis;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Engine.Tests.Audio;

public sealed class RecipeTests
{
    public static TheoryData<string> Starters()
    {
        var names = new TheoryData<string>();
        foreach (var r in StarterSounds.All) names.Add(r.Name);
        return names;
    }

    static SoundRecipe Named(string name)
    {
        foreach (var r in StarterSounds.All)
        {
            if (r.Name == name) return r;
        }
        throw new ArgumentException(name);
    }

    [Theory]
    [MemberData(nameof(Starters))]
    public void Every_starter_sound_sits_at_the_standard_loudness_below_full_scale(string name)
    {
        var recipe = Named(name);
        var clip = recipe.Render();
        Assert.True(clip.Frames > 0);
        Assert.InRange(clip.Peak, 0.05f, 1f);
        Assert.InRange(Loudness.Decibels(Loudness.Active(clip)), recipe.Loudness - 0.5f, recipe.Loudness + 0.5f);
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.01f || recipe.Loops, "a one-shot ends at rest");
    }

    [Theory]
    [MemberData(nameof(Starters))]
    public void Variants_differ_and_each_renders_the_same_again(string name)
    {
        var recipe = Named(name);
        var last = recipe.Variants - 1;
        var again = recipe.Render(last);
        Assert.Equal(recipe.Render(last).Samples.ToArray(), again.Samples.ToArray());
        if (recipe.Variants > 1) Assert.NotEqual(recipe.Render(0).Samples.ToArray(), again.Samples.ToArray());
    }

    [Fact]
    public void A_loop_whose_tone_does_not_fit_its_length_still_wraps_smoothly()
    {
        // 101.3 Hz leaves the last period of a 1 s loop unfinished: only the seam blend joins it to the start.
        var loop = new SoundRecipe("hum", 1f, _ => Sine(101.3f)) { Loops = true, Seam = 0.2f }.Render().Samples;
        var steepest = 2 * Math.PI * 101.3 * Peak(loop) / AudioMixer.DefaultSampleRate;
        Assert.Equal(48000, loop.Length);
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= steepest * 1.05, $"seam {Math.Abs(loop[0] - loop[^1])} against {steepest}");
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
            var clip = new SoundBank(folder).Get(first);
            var files = Directory.GetFiles(folder);
            Assert.Single(files);
            Assert.Equal(clip.Samples.ToArray(), new SoundBank(folder).Get(first).Samples.ToArray());
            Assert.Equal("probe.0", new SoundBank(folder).Get(first).Name);

            // Same name, new sound: a fresh key, a fresh render, and the stale file is gone.
            var changed = new SoundRecipe("probe", 0.2f, _ => Sine(660f) * Decay(0.15f));
            var other = new SoundBank(folder).Get(changed);
            Assert.NotEqual(clip.Samples.ToArray(), other.Samples.ToArray());
            Assert.NotEqual(files[0], Assert.Single(Directory.GetFiles(folder)));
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
        var glide = new SoundRecipe("glide", 1f, _ => Sine(Glide(200f, 800f, 1f)) * Adsr(0.01f, 0.1f, 1f, 0.01f, 0.98f)).Render().Samples;
        Assert.True(Crossings(glide[^12000..^2400]) > 2 * Crossings(glide[2400..12000]));
        // A low-pass sweeping down leaves noise duller (fewer crossings) at the end than at the start.
        var swept = new SoundRecipe("swept", 1f, _ => Noise().LowPass(Glide(8000f, 300f, 1f)) * Adsr(0.01f, 0.1f, 1f, 0.01f, 0.98f)).Render().Samples;
        Assert.True(Crossings(swept[2400..12000]) > 4 * Crossings(swept[^12000..^2400]));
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
