namespace Brinehold.Engine.Synthesis;

/// <summary>The finishing steps every rendered sound goes through, on mono samples.</summary>
static class Mastering
{
    /// <summary>Highest sample a finished clip may hold.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>A one-pole high-pass at 15 Hz: asymmetric shaping and brown noise leave an offset that would thump at start and stop.</summary>
    public static void RemoveDc(Span<float> samples, int rate)
    {
        var r = 1f - 2f * MathF.PI * 15f / rate;
        float x1 = 0, y1 = 0;
        foreach (ref var s in samples)
        {
            var y = s - x1 + r * y1;
            x1 = s;
            s = y1 = y;
        }
    }

    /// <summary>Fades the last 10 ms, so a tail cut by the clip's length ends at zero.</summary>
    public static float[] FadeOut(float[] samples, int rate)
    {
        var n = Math.Min(samples.Length, rate / 100);
        for (var i = 0; i < n; i++) samples[samples.Length - 1 - i] *= i / (float)n;
        return samples;
    }

    /// <summary>
    /// Blends the <paramref name="seam"/> frames rendered past the loop's end into its start with an
    /// equal-power crossfade. The last frame is then followed by the first as it was by the next
    /// rendered one, so the wrap is as continuous as the sound itself.
    /// </summary>
    public static float[] CloseLoop(float[] raw, int frames, int seam)
    {
        var loop = raw[..frames];
        for (var i = 0; i < seam; i++)
        {
            var u = (i + 0.5f) / seam * (MathF.PI / 2f);
            loop[i] = raw[i] * MathF.Sin(u) + raw[frames + i] * MathF.Cos(u);
        }
        return loop;
    }

    /// <summary>
    /// Adds the <paramref name="seam"/> frames rendered past the loop's end onto its start. Playing the
    /// loop over and over then sums each pass with the tail of the one before, exactly as one long
    /// render of the repeated piece would, so the wrap is seamless wherever the tail has died by the
    /// seam's end.
    /// </summary>
    public static float[] WrapLoop(float[] raw, int frames, int seam)
    {
        var loop = raw[..frames];
        for (var i = 0; i < seam; i++) loop[i] += raw[frames + i];
        return loop;
    }

    /// <summary>
    /// Scales to the target active RMS. One-shots then pass a limiter and the gain is refined, so a
    /// sharp strike reaches the same loudness as a soft one without a sample above the ceiling.
    /// A loop is only scaled (a limiter's state would differ on either side of its seam).
    /// </summary>
    public static float[] Normalise(float[] samples, int rate, float target, bool limit)
    {
        var loudness = Loudness.Active(samples, 1, rate);
        if (loudness <= 0f) return samples;
        var gain = target / loudness;
        if (!limit)
        {
            var peak = 0f;
            foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
            gain = Math.Min(gain, Ceiling / peak);
            return Scaled(samples, gain);
        }
        var result = samples;
        for (var pass = 0; pass < 4; pass++)
        {
            result = Limited(Scaled(samples, gain), rate);
            var reached = Loudness.Active(result, 1, rate);
            if (reached <= 0f || Math.Abs(reached / target - 1f) < 0.01f) break;
            gain *= target / reached;
        }
        return result;
    }

    static float[] Scaled(float[] samples, float gain)
    {
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = samples[i] * gain;
        return result;
    }

    static float[] Limited(float[] samples, int rate)
    {
        var limiter = new Limiter(rate, 1);
        var padded = new float[samples.Length + limiter.Latency];
        samples.CopyTo(padded, 0);
        limiter.Process(padded);
        var result = padded[limiter.Latency..];
        // The mixer's limiter holds 0.94; a clip keeps its own, slightly higher ceiling.
        for (var i = 0; i < result.Length; i++) result[i] = Math.Clamp(result[i] * (Ceiling / Limiter.Ceiling), -Ceiling, Ceiling);
        return result;
    }

    /// <summary>Drops the tail below -80 dBFS, keeping 5 ms of it.</summary>
    public static float[] TrimSilence(float[] samples, int rate)
    {
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) < 1e-4f) end--;
        end = Math.Min(samples.Length, end + rate / 200);
        return end == samples.Length ? samples : samples[..end];
    }
}
