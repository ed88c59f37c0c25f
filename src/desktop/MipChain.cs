using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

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
    /// Buffers for a page <paramref name="width"/> wide to be halved a band of <paramref name="rows"/>
    /// rows at a time (a power of two): the band's own rows first, then each level below them, the last
    /// a single row. Level k of the band is rows of the page's level k.
    /// </summary>
    public static byte[][] ForBands(int width, int rows)
    {
        var levels = new byte[BitOperations.Log2((uint)rows) + 1][];
        for (var k = 0; k < levels.Length; k++) levels[k] = new byte[Math.Max(1, width >> k) * (rows >> k) * 4];
        return levels;
    }

    /// <summary>
    /// Halves the band in the first of <paramref name="levels"/> (<see cref="ForBands"/>) into each one
    /// after it. A page whose sides are whole bands gets the same levels so as whole, down to a row a band.
    /// </summary>
    public static void HalveBand(byte[][] levels, int width, int rows)
    {
        int w = width, h = rows;
        for (var k = 1; k < levels.Length; k++) Halve(levels[k - 1], w, h, levels[k], out w, out h);
    }

    /// <summary>
    /// The next level by a box filter, rows side by side. Averaging is right for premultiplied pixels:
    /// a transparent neighbour adds no colour, so edges do not darken.
    /// </summary>
    internal static byte[] Halve(byte[] src, int w, int h, out int nw, out int nh)
    {
        var dst = new byte[Math.Max(1, w / 2) * Math.Max(1, h / 2) * 4];
        Halve(src, w, h, dst, out nw, out nh);
        return dst;
    }

    /// <summary>The next level into the start of <paramref name="dst"/>, which is long enough for it: a page put on the card a band at a time halves each band into the same buffers.</summary>
    internal static void Halve(byte[] src, int w, int h, byte[] dst, out int nw, out int nh)
    {
        int outW = Math.Max(1, w / 2), outH = Math.Max(1, h / 2);
        void Row(int y)
        {
            int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
            // A warm start makes the levels of every page before its first picture: four pixels at a
            // time where the page is two pixels wide for each one of the level, the rest one by one.
            var x = w >= 2 ? Four(src, dst, y0 * w * 4, y1 * w * 4, y * outW * 4, outW) : 0;
            for (; x < outW; x++)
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
    }

    /// <summary>
    /// Four pixels of the level at a time from the two rows that start at <paramref name="top"/> and
    /// <paramref name="bottom"/> (byte offsets), the same to the bit as one at a time: each channel's
    /// four values summed in 16-bit lanes, rounded and divided by four. Returns how many were made.
    /// </summary>
    static int Four(byte[] src, byte[] dst, int top, int bottom, int row, int outW)
    {
        var x = 0;
        if (!Vector128.IsHardwareAccelerated) return x;
        ref var s = ref src[0];
        ref var d = ref dst[0];
        var two = Vector128.Create((ushort)2);
        for (; x + 4 <= outW; x += 4)
        {
            var at = (nuint)(x * 8);
            var a = Vector128.LoadUnsafe(ref s, (nuint)top + at);
            var b = Vector128.LoadUnsafe(ref s, (nuint)top + at + 16);
            var c = Vector128.LoadUnsafe(ref s, (nuint)bottom + at);
            var e = Vector128.LoadUnsafe(ref s, (nuint)bottom + at + 16);
            // Each 16-bit vector holds two of the source row's pixels summed with the two below them.
            var first = Pair(Vector128.WidenLower(a) + Vector128.WidenLower(c), Vector128.WidenUpper(a) + Vector128.WidenUpper(c), two);
            var second = Pair(Vector128.WidenLower(b) + Vector128.WidenLower(e), Vector128.WidenUpper(b) + Vector128.WidenUpper(e), two);
            Vector128.Narrow(first, second).StoreUnsafe(ref d, (nuint)(row + x * 4));
        }
        return x;
    }

    /// <summary>Two pixels of the level from two vectors of column sums, each of two pixels side by side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> Pair(Vector128<ushort> left, Vector128<ushort> right, Vector128<ushort> two)
    {
        var l = left.AsUInt64();
        var r = right.AsUInt64();
        var even = Vector128.Create(l.GetElement(0), r.GetElement(0)).AsUInt16();
        var odd = Vector128.Create(l.GetElement(1), r.GetElement(1)).AsUInt16();
        return Vector128.ShiftRightLogical(even + odd + two, 2);
    }
}
