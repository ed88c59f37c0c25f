namespace Brinehold.Engine.Synthesis;

/// <summary>
/// Loudness as the ear ranks short sounds: the RMS over the 10 ms windows that are within 20 dB of
/// the loudest one. Plain RMS over a whole clip would call a knock with a long quiet tail soft.
/// </summary>
public static class Loudness
{
    public static float Active(SoundClip clip) => Active(clip.Pcm, clip.Channels, clip.SampleRate, SoundClip.Step);

    public static float Active(ReadOnlySpan<float> samples, int channels, int rate) => Active(samples, channels, rate, 1.0);

    /// <summary>Over samples of any kind, each worth <paramref name="scale"/> times its number.</summary>
    static float Active<T>(ReadOnlySpan<T> samples, int channels, int rate, double scale) where T : unmanaged, INumberBase<T>
    {
        var window = Math.Max(1, rate / 100) * channels;
        var count = (samples.Length + window - 1) / window;
        if (count == 0) return 0f;
        var energy = new double[count];
        var loudest = 0.0;
        for (var w = 0; w < count; w++)
        {
            var part = samples.Slice(w * window, Math.Min(window, samples.Length - w * window));
            double sum = 0;
            foreach (var s in part)
            {
                var x = double.CreateTruncating(s) * scale;
                sum += x * x;
            }
            energy[w] = sum / part.Length;
            loudest = Math.Max(loudest, energy[w]);
        }
        double total = 0;
        var used = 0;
        foreach (var e in energy)
        {
            if (e < loudest * 0.01) continue;
            total += e;
            used++;
        }
        return used == 0 ? 0f : (float)Math.Sqrt(total / used);
    }

    public static float Decibels(float linear) => linear > 0f ? 20f * MathF.Log10(linear) : float.NegativeInfinity;
}
