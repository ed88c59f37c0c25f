using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// How to make one sound: a name, a length and an expression built from a <see cref="Variation"/>.
/// Rendering finishes the raw expression the same way for every recipe: DC removed, tail faded
/// (or the seam crossfaded for a loop), loudness brought to <see cref="Loudness"/> and peaks held
/// under full scale. Content declares recipes once, as static fields.
/// </summary>
public sealed class SoundRecipe
{
    /// <summary>Raise when rendering changes in a way that must invalidate clips cached on disk.</summary>
    internal const int RenderVersion = 1;

    /// <summary>Loudness every sound is brought to unless it says otherwise: active RMS in dBFS.</summary>
    public const float StandardLoudness = -18f;

    readonly Func<Variation, Signal> build;

    public SoundRecipe(string name, float seconds, Func<Variation, Signal> build)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A recipe needs a name.", nameof(name));
        if (!(seconds > 0f && seconds <= 60f)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Name = name;
        Seconds = seconds;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Length of the clip; for a loop, the period.</summary>
    public float Seconds { get; }

    /// <summary>How many different takes content may pick between.</summary>
    public int Variants { get; init; } = 1;

    /// <summary>Made to loop: the end is crossfaded into the start over <see cref="Seam"/>.</summary>
    public bool Loops { get; init; }

    /// <summary>Seconds rendered past the end of a loop and blended into its start.</summary>
    public float Seam { get; init; } = 0.5f;

    /// <summary>
    /// The seam is the loop's own tail: what still rings past the end (notes held over the bar line,
    /// the reverb) is added onto the start, as it sounds when the loop comes round again. Made for
    /// music, whose start must keep its downbeat; the seam must be long enough for the tail to die.
    /// </summary>
    public bool WrapsTail { get; init; }

    /// <summary>Target active RMS in dBFS.</summary>
    public float Loudness { get; init; } = StandardLoudness;

    /// <summary>Renders variant <paramref name="variant"/> (wrapped into the variant count).</summary>
    public SoundClip Render(int variant = 0, int sampleRate = AudioMixer.DefaultSampleRate) =>
        Render(Prepare(variant, sampleRate));

    internal Prepared Prepare(int variant, int sampleRate)
    {
        variant = ((variant % Variants) + Variants) % Variants;
        var seed = SynthRandom.Mix(SynthRandom.Hash(Name) ^ (ulong)(variant + 1) * 0x2545F4914F6CDD1D);
        var signal = build(new Variation(seed, variant));
        var text = new StringBuilder();
        text.Append(RenderVersion).Append('|').Append(sampleRate).Append('|').Append(Constant.Num(Seconds)).Append('|')
            .Append(Loops).Append('|').Append(Constant.Num(Seam)).Append('|').Append(Constant.Num(Loudness)).Append('|')
            .Append(Name).Append('|').Append(variant).Append('|');
        if (WrapsTail) text.Append("wrap|");
        signal.Describe(text);
        return new Prepared(this, variant, sampleRate, seed, signal, SynthRandom.Hash(text.ToString()));
    }

    internal static SoundClip Render(in Prepared p)
    {
        var recipe = p.Recipe;
        var context = new SynthContext(p.SampleRate, p.Seed);
        var frames = Math.Max(1, context.Frames(recipe.Seconds));
        var seam = recipe.Loops ? Math.Min(frames, context.Frames(recipe.Seam)) : 0;
        var raw = new float[frames + seam];
        p.Signal.Render(raw, context);
        Mastering.RemoveDc(raw, p.SampleRate);
        var samples = !recipe.Loops ? Mastering.FadeOut(raw, p.SampleRate)
            : recipe.WrapsTail ? Mastering.WrapLoop(raw, frames, seam) : Mastering.CloseLoop(raw, frames, seam);
        samples = Mastering.Normalise(samples, p.SampleRate, Synth.Db(recipe.Loudness), limit: !recipe.Loops);
        if (!recipe.Loops) samples = Mastering.TrimSilence(samples, p.SampleRate);
        return new SoundClip(ClipName(recipe.Name, p.Variant), p.SampleRate, 1, samples);
    }

    internal static string ClipName(string name, int variant) => $"{name}.{variant}";

    /// <summary>A built variant: its expression and the key that identifies its samples.</summary>
    internal readonly record struct Prepared(SoundRecipe Recipe, int Variant, int SampleRate, ulong Seed, Signal Signal, ulong Key);

    public override string ToString() => Name;
}
