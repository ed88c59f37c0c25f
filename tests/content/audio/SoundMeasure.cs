namespace Brinehold.Content.Tests.Audio;

/// <summary>What a listener would complain about in a clip, measured on mono samples.</summary>
static class SoundMeasure
{
    /// <summary>Energy above <paramref name="hertz"/> against the whole, in dB: hiss and harshness show as a high value.</summary>
    public static float HighShare(ReadOnlySpan<float> samples, int rate, float hertz = 8000f)
    {
        var high = samples.ToArray();
        // Two Butterworth sections: a fourth-order high-pass, steep enough that energy below the corner barely counts.
        HighPass(high, rate, hertz);
        HighPass(high, rate, hertz);
        return 10f * MathF.Log10((float)(Energy(high) / Math.Max(Energy(samples), 1e-12)));
    }

    static void HighPass(float[] x, int rate, float hertz)
    {
        var w = 2.0 * Math.PI * hertz / rate;
        var alpha = Math.Sin(w) / (2.0 * Math.Sqrt(0.5));
        var a0 = 1.0 + alpha;
        var b0 = (1.0 + Math.Cos(w)) / 2.0 / a0;
        var b1 = -(1.0 + Math.Cos(w)) / a0;
        var a1 = -2.0 * Math.Cos(w) / a0;
        var a2 = (1.0 - alpha) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var y = b0 * x[i] + b1 * x1 + b0 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x[i]; y2 = y1; y1 = y;
            x[i] = (float)y;
        }
    }

    static double Energy(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * (double)s;
        return sum;
    }

    /// <summary>
    /// The step from the last sample to the first, and the largest step inside the loop. A broken seam
    /// jumps further than the sound ever moves in one sample; a whole one steps like any other sample.
    /// </summary>
    public static (float Seam, float Largest) SeamStep(ReadOnlySpan<float> loop)
    {
        var largest = 0f;
        for (var i = 1; i < loop.Length; i++) largest = Math.Max(largest, Math.Abs(loop[i] - loop[i - 1]));
        return (Math.Abs(loop[0] - loop[^1]), largest);
    }

    /// <summary>Level of the last and the first <paramref name="seconds"/> of a loop, in dB: the two sides of its seam.</summary>
    public static (float Before, float After) SeamLevels(ReadOnlySpan<float> loop, int rate, float seconds = 0.25f)
    {
        var n = (int)(rate * seconds);
        return (Db(loop[^n..]), Db(loop[..n]));
    }

    /// <summary>
    /// The largest rise or fall in level, in dB, between two neighbouring stretches of
    /// <paramref name="seconds"/> anywhere inside a loop, tried every 10 ms: how far the piece itself
    /// jumps, at a downbeat after a quiet bar, say. Music's seam should jump no further.
    /// </summary>
    public static float LargestLevelStep(ReadOnlySpan<float> loop, int rate, float seconds = 0.25f)
    {
        var n = (int)(rate * seconds);
        var sums = new double[loop.Length + 1];
        for (var i = 0; i < loop.Length; i++) sums[i + 1] = sums[i] + loop[i] * (double)loop[i];
        var largest = 0f;
        for (var at = n; at + n <= loop.Length; at += rate / 100)
        {
            var before = 10f * MathF.Log10((float)((sums[at] - sums[at - n]) / n) + 1e-12f);
            var after = 10f * MathF.Log10((float)((sums[at + n] - sums[at]) / n) + 1e-12f);
            largest = Math.Max(largest, Math.Abs(after - before));
        }
        return largest;
    }

    /// <summary>How different two takes are: RMS of their difference over the shorter one's length, against its RMS.</summary>
    public static float Difference(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var n = Math.Min(a.Length, b.Length);
        double diff = 0, own = 0;
        for (var i = 0; i < n; i++)
        {
            diff += (a[i] - b[i]) * (double)(a[i] - b[i]);
            own += a[i] * (double)a[i];
        }
        // A take that is much shorter or longer differs by that alone.
        return Math.Abs(a.Length - b.Length) > n / 10 ? 1f : (float)Math.Sqrt(diff / Math.Max(own, 1e-12));
    }

    static float Db(ReadOnlySpan<float> samples) => 10f * MathF.Log10((float)(Energy(samples) / samples.Length) + 1e-12f);
}
