namespace Brinehold.Engine;

/// <summary>
/// A page's colour as the cache keeps it: its file, deflated in bands of <see cref="BandRows"/> rows
/// (<see cref="PageFile"/>). A page loaded so never holds its whole colour in memory: the loading
/// reads each band once, for the alpha the page keeps, and a renderer inflates them again one at a
/// time as it puts the page on the card. Only a page of whole bands, its width a multiple of a
/// band's rows too, is kept so: each level below it then halves every band into whole rows of its
/// own, down to a single row a band.
/// </summary>
public sealed class PackedPage
{
    readonly byte[] file;
    readonly long[] offsets;
    readonly IReadOnlyList<long> lengths;

    PackedPage(int width, int height, byte[] file, long[] offsets, IReadOnlyList<long> lengths)
    {
        Width = width;
        Height = height;
        this.file = file;
        this.offsets = offsets;
        this.lengths = lengths;
        Alpha = new byte[((width + 1) >> 1) * ((height + 1) >> 1)];
    }

    public const int BandRows = PageFile.BandRows;

    public int Width { get; }
    public int Height { get; }

    public int Bands => offsets.Length;

    /// <summary>The alpha the page keeps for hit tests, filled as the bands are read.</summary>
    internal byte[] Alpha { get; }

    /// <summary>Whether a page of this size is kept packed.</summary>
    static bool Fits(int width, int height) => width % BandRows == 0 && height % BandRows == 0;

    /// <summary>The page of a file whose bands are whole (<see cref="PageFile.Offsets"/>); null when they are not or the page does not fit.</summary>
    internal static PackedPage? Of(byte[] file, int width, int height, IReadOnlyList<long> bands)
    {
        if (!Fits(width, height) || PageFile.Offsets(file.Length, height, bands) is not { } offsets) return null;
        return new PackedPage(width, height, file, offsets, bands);
    }

    /// <summary>The bytes of one band's pixels: <see cref="BandRows"/> rows of the page.</summary>
    public int BandBytes => BandRows * Width * 4;

    /// <summary>
    /// Inflates band <paramref name="band"/> into the start of <paramref name="rows"/> (at least
    /// <see cref="BandBytes"/> long); false when it is damaged.
    /// </summary>
    public bool TryInflate(int band, byte[] rows) => PageFile.TryInflate(file, offsets[band], lengths[band], rows.AsSpan(0, BandBytes));

    /// <summary>Keeps the alpha of the whole page's pixels, for a page packed as it was drawn.</summary>
    internal void KeepAlpha(byte[] pixels) => TexturePage.KeepAlpha(pixels, Width, Height, Alpha, 0);

    /// <summary>Inflates band <paramref name="band"/> into <paramref name="rows"/> and keeps its alpha; false when it is damaged.</summary>
    internal bool TryRead(int band, byte[] rows)
    {
        if (!TryInflate(band, rows)) return false;
        TexturePage.KeepAlpha(rows, Width, BandRows, Alpha, band * BandRows / 2);
        return true;
    }
}
