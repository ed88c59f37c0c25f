namespace Brinehold.Engine;

/// <summary>
/// A sound held in memory as 16-bit PCM, interleaved when stereo: a sample s stands for s / 32768,
/// so the clip spans [-1, 32767 / 32768]. A clip never changes after it is made, so the mixer may read
/// it from the audio thread while the game holds it too.
/// </summary>
public sealed class SoundClip
{
    /// <summary>What one step of a sample is worth: a sample's value is the stored number times this.</summary>
    public const float Step = 1f / 32768f;

    /// <summary>The sample rates a clip may have, in hertz.</summary>
    public const int LowestRate = 1000, HighestRate = 192000;

    readonly short[] samples;

    /// <summary>
    /// A clip of float samples in [-1, 1], quantised to 16 bits: each is clamped to [-1, 1], scaled by
    /// 32768 and rounded to the nearest step (a tie to the even one), full scale itself stopping at
    /// 32767. A value that came from a 16-bit sample comes back to that sample exactly.
    /// </summary>
    public SoundClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, Quantise(samples ?? throw new ArgumentNullException(nameof(samples))))
    {
    }

    /// <param name="samples">Interleaved 16-bit samples; the array is taken over, not copied.</param>
    public SoundClip(string name, int sampleRate, int channels, short[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate is < LowestRate or > HighestRate) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("Sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = samples;
    }

    /// <summary>The name content looks clips up by.</summary>
    public string Name { get; }

    /// <summary>Frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    public bool IsStereo => Channels == 2;

    /// <summary>Length in frames (one sample per channel).</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>The stored 16-bit samples, interleaved.</summary>
    public ReadOnlySpan<short> Pcm => samples;

    internal short[] Data => samples;

    /// <summary>One float sample as the 16-bit one a clip keeps (see the float constructor).</summary>
    public static short Quantise(float sample) => (short)Math.Clamp(MathF.Round(Math.Clamp(sample, -1f, 1f) * 32768f), -32768f, 32767f);

    static short[] Quantise(float[] floats)
    {
        var pcm = new short[floats.Length];
        for (var i = 0; i < pcm.Length; i++) pcm[i] = Quantise(floats[i]);
        return pcm;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {(IsStereo ? "stereo" : "mono")})";
}
