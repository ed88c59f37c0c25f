namespace Brinehold.Engine;

/// <summary>
/// Grows a glyph's coverage by a round pen of a given radius: the outline image that the fill is
/// laid over. Edges stay soft because each neighbour's coverage is weighted by how far inside the
/// pen it lies.
/// </summary>
static class GlyphDilation
{
    public static byte[] Dilate(byte[] coverage, int w, int h, float radius)
    {
        var reach = (int)MathF.Ceiling(radius + 0.5f);
        var taps = new List<(int Dx, int Dy, float Weight)>();
        for (var dy = -reach; dy <= reach; dy++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                var weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0f) taps.Add((dx, dy, weight));
            }

        var result = new byte[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var best = 0f;
                foreach (var (dx, dy, weight) in taps)
                {
                    int sx = x + dx, sy = y + dy;
                    if ((uint)sx >= (uint)w || (uint)sy >= (uint)h) continue;
                    var v = coverage[sy * w + sx] * weight;
                    if (v > best) best = v;
                }
                result[y * w + x] = (byte)MathF.Round(best);
            }
        return result;
    }
}
