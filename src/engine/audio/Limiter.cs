namespace Brinehold.Engine;

/// <summary>
/// A look-ahead peak limiter. It sees each frame 1 ms before it leaves, eases the gain down in time
/// for a peak instead of cutting the wave, and lets it recover over about 80 ms. Below the ceiling
/// it is exactly transparent (apart from the 1 ms delay); above it no sample exceeds the ceiling.
/// </summary>
sealed class Limiter
{
    /// <summary>About -0.5 dBFS: room for conversion and resampling further on.</summary>
    public const float Ceiling = 0.94f;

    readonly int channels;
    readonly int look;
    readonly float[] delayed;
    readonly float[] needed;
    readonly float attack;
    readonly float release;
    int at;
    int limited;
    float gain = 1f;

    public Limiter(int sampleRate, int channels)
    {
        this.channels = channels;
        look = Math.Max(1, sampleRate / 1000);
        delayed = new float[look * channels];
        needed = new float[look];
        Array.Fill(needed, 1f);
        // Most of the way down within the look-ahead; the exact peak is then met by the floor below.
        attack = 1f - MathF.Exp(-3f / look);
        release = 1f - MathF.Exp(-1f / (0.08f * sampleRate));
    }

    /// <summary>Frames a sample is held back.</summary>
    public int Latency => look;

    /// <summary>Limits interleaved samples in place.</summary>
    public void Process(Span<float> samples)
    {
        var frames = samples.Length / channels;
        for (var f = 0; f < frames; f++)
        {
            var frame = samples.Slice(f * channels, channels);
            var peak = 0f;
            foreach (var s in frame) peak = Math.Max(peak, Math.Abs(s));
            // NaN or infinity from a broken clip must not poison the gain for good.
            var need = peak > Ceiling ? (float.IsFinite(peak) ? Ceiling / peak : 0f) : 1f;

            var outNeed = needed[at];
            needed[at] = need;
            // Most of the time nothing in the window is too loud, and the search can be skipped.
            if (outNeed < 1f) limited--;
            if (need < 1f) limited++;
            var window = outNeed;
            if (limited > 0)
            {
                foreach (var n in needed) window = Math.Min(window, n);
            }

            gain += (window - gain) * (window < gain ? attack : release);
            if (window >= 1f && gain > 0.9999f) gain = 1f;
            var g = Math.Min(gain, outNeed);

            var slot = at * channels;
            for (var c = 0; c < channels; c++)
            {
                var x = delayed[slot + c];
                delayed[slot + c] = float.IsFinite(frame[c]) ? frame[c] : 0f;
                frame[c] = x * g;
            }
            at = at + 1 == look ? 0 : at + 1;
        }
    }
}
