namespace Brinehold.Desktop;

/// <summary>The mip levels of a page, made on the processor, so that they can be made off the game thread.</summary>
static class MipChain
{
    /// <summary>Every level below the page's own, each half the one before, down to a single pixel.</summary>
    public static byte[][] Below(byte[] pixels, int width, int height)
    {
        var levels = new List<byte[]>();
        var level = pixels;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            level = Halve(level, w, h, out w, out h);
            levels.Add(level);
        }
        return [.. levels];
    }

    /// <summary>
    /// The next level by a box filter, rows side by side. Averaging is right for premultiplied pixels:
    /// a transparent neighbour adds no colour, so edges do not darken.
    /// </summary>
    static byte[] Halve(byte[] src, int w, int h, out int nw, out int nh)
    {
        int outW = Math.Max(1, w / 2), outH = Math.Max(1, h / 2);
        var dst = new byte[outW * outH * 4];
        void Row(int y)
        {
            int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
            for (var x = 0; x < outW; x++)
            {
                int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c] + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c];
                    dst[(y * outW + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        if (outH >= 64) Parallel.For(0, outH, Row);
        else for (var y = 0; y < outH; y++) Row(y);
        (nw, nh) = (outW, outH);
        return dst;
    }
}
