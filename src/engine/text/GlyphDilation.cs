namespace Brinehold.Engine;

/// <summary>
/// Grows a glyph's alpha by a round pen of a given radius: the outline image that the fill is laid
/// over. Each pixel's distance to the nearest inked pixel comes from an exact Euclidean distance
/// transform, so the cost stays linear in the pixels however wide the pen; the last pixel of
/// the pen's edge is shaded by how far inside the pen it lies.
/// </summary>
static class GlyphDilation
{
    const float Far = 1e20f;

    public static byte[] Dilate(byte[] coverage, int w, int h, float radius)
    {
        var d = new float[w * h];
        for (var i = 0; i < d.Length; i++) d[i] = coverage[i] >= 128 ? 0f : Far;
        var line = new float[Math.Max(w, h)];
        var result = new float[Math.Max(w, h)];
        var parabolas = new int[Math.Max(w, h)];
        var bounds = new float[Math.Max(w, h) + 1];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++) line[y] = d[y * w + x];
            Transform1D(line, h, result, parabolas, bounds);
            for (var y = 0; y < h; y++) d[y * w + x] = result[y];
        }
        for (var y = 0; y < h; y++)
        {
            Array.Copy(d, y * w, line, 0, w);
            Transform1D(line, w, result, parabolas, bounds);
            Array.Copy(result, 0, d, y * w, w);
        }

        var grown = new byte[w * h];
        for (var i = 0; i < grown.Length; i++)
        {
            var pen = Math.Clamp(radius + 1f - MathF.Sqrt(d[i]), 0f, 1f);
            grown[i] = Math.Max(coverage[i], (byte)MathF.Round(pen * 255f));
        }
        return grown;
    }

    /// <summary>
    /// Squared distances along one line: the lower envelope of parabolas rooted at each inked sample.
    /// Samples with nothing inked are left out, so far-away values never meet in the arithmetic.
    /// </summary>
    static void Transform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = -1;
        for (var q = 0; q < n; q++)
        {
            if (f[q] >= Far) continue;
            var s = -Far;
            while (k >= 0)
            {
                var p = v[k];
                s = (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));
                if (s > z[k]) break;
                k--;
            }
            k++;
            v[k] = q;
            z[k] = k == 0 ? -Far : s;
            z[k + 1] = Far;
        }
        if (k < 0)
        {
            Array.Fill(d, Far, 0, n);
            return;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            d[q] = (q - p) * (q - p) + f[p];
        }
    }
}
