namespace Brinehold.Engine.Synthesis;

/// <summary>
/// Loudness as the ear ranks short sounds: the RMS over the 10 ms windows that are within 20 dB of
/// the loudest one. Plain RMS over a whole clip would call a knock with a long quiet tail soft.
/// </summary>
public static class Loudness
{
    public static float Active(SoundClip clip) => Active(clip.Samples, clip.Channels, clip.SampleRate);

    public static float Active(ReadOnlySpan<float> samples, int channels, int rate)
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
            foreach (var s in part) sum += s * (double)s;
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
