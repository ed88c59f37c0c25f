namespace Brinehold.Engine;

/// <summary>
/// A sound held in memory as float PCM in [-1, 1], interleaved when stereo. A clip never changes
/// after it is made, so the mixer may read it from the audio thread while the game holds it too.
/// </summary>
public sealed class SoundClip
{
    readonly float[] samples;

    /// <param name="samples">Interleaved samples; the array is taken over, not copied.</param>
    public SoundClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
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

    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
            return peak;
        }
    }

    /// <summary>Root mean square over the whole clip, all channels.</summary>
    public float Rms
    {
        get
        {
            if (samples.Length == 0) return 0f;
            double sum = 0;
            foreach (var s in samples) sum += s * (double)s;
            return (float)Math.Sqrt(sum / samples.Length);
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {(IsStereo ? "stereo" : "mono")})";
}
