using System.IO.Compression;

namespace Brinehold.Engine;

/// <summary>
/// Atlas pages in the cache: the premultiplied pixels as they are drawn, in bands of rows, each band
/// deflated on its own so that a start inflates every band of every page side by side and converts
/// nothing. Each band carries its own checksum: a damaged band reads as no page, never as a wrong one.
/// </summary>
static class PageFile
{
    /// <summary>Rows in one band: 4 MB of a 4096-pixel page.</summary>
    public const int BandRows = 256;

    public static int BandCount(int height) => (height + BandRows - 1) / BandRows;

    /// <summary>The page's file and the length of each of its bands in it, in order.</summary>
    public static (byte[] File, long[] Bands) Encode(byte[] pixels, int width, int height)
    {
        var bands = new byte[BandCount(height)][];
        Parallel.For(0, bands.Length, i =>
        {
            var (start, length) = Band(i, width, height);
            using var packed = new MemoryStream();
            using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(pixels, start, length);
            bands[i] = packed.ToArray();
        });
        var file = new byte[bands.Sum(b => b.Length)];
        var at = 0;
        foreach (var band in bands)
        {
            band.CopyTo(file, at);
            at += band.Length;
        }
        return (file, [.. bands.Select(b => (long)b.Length)]);
    }

    /// <summary>Where each band of a page's file starts in it; null when the bands do not fill the file exactly or do not cover the page.</summary>
    public static long[]? Offsets(long fileLength, int height, IReadOnlyList<long>? bands)
    {
        if (bands is null || bands.Count != BandCount(height)) return null;
        var offsets = new long[bands.Count];
        long at = 0;
        for (var i = 0; i < bands.Count; i++)
        {
            if (bands[i] <= 0) return null;
            offsets[i] = at;
            at += bands[i];
        }
        return at == fileLength ? offsets : null;
    }

    /// <summary>
    /// Inflates band <paramref name="band"/> of a page's file into its rows of <paramref name="pixels"/>;
    /// false when the band is damaged (its checksum fails, or it holds more or fewer bytes than its rows).
    /// </summary>
    public static bool TryInflate(byte[] file, long offset, long length, byte[] pixels, int band, int width, int height)
    {
        var (start, count) = Band(band, width, height);
        return TryInflate(file, offset, length, pixels.AsSpan(start, count));
    }

    /// <summary>Inflates one band of a page's file into <paramref name="rows"/>, which it fills exactly; false when the band is damaged.</summary>
    public static bool TryInflate(byte[] file, long offset, long length, Span<byte> rows)
    {
        try
        {
            using var source = new MemoryStream(file, (int)offset, (int)length, writable: false);
            using var inflate = new ZLibStream(source, CompressionMode.Decompress);
            if (inflate.ReadAtLeast(rows, rows.Length, throwOnEndOfStream: false) != rows.Length) return false;
            // Reading on to the stream's end checks its trailer: the checksum of what it held.
            Span<byte> beyond = stackalloc byte[1];
            return inflate.Read(beyond) == 0 && source.Position == source.Length;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    static (int Start, int Length) Band(int band, int width, int height)
    {
        var first = band * BandRows;
        var rows = Math.Min(BandRows, height - first);
        return (first * width * 4, rows * width * 4);
    }
}
