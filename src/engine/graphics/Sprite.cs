namespace Brinehold.Engine;

/// <summary>
/// One page of an atlas: RGBA pixels, premultiplied, rows top to bottom. Headless runs may keep
/// only the size; a renderer uploads <see cref="Pixels"/> once and may then drop them.
/// </summary>
public sealed class TexturePage(int id, string name, int width, int height, byte[]? pixels)
{
    public int Id { get; } = id;
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[]? Pixels { get; internal set; } = pixels;

    byte[]? alpha;

    /// <summary>A page loaded packed (<see cref="Packed"/>): no pixels, the alpha kept from the start.</summary>
    internal TexturePage(int id, string name, PackedPage packed)
        : this(id, name, packed.Width, packed.Height, null)
    {
        Packed = packed;
        alpha = packed.Alpha;
    }

    /// <summary>
    /// The page's colour as the cache keeps it, deflated band by band, for a page loaded without its
    /// pixels: a renderer inflates it a band at a time onto the card, so the whole colour is never in
    /// memory, and lets it go once it is there (<see cref="DropPacked"/>). Hit tests read the kept alpha.
    /// </summary>
    public PackedPage? Packed { get; private set; }

    /// <summary>Lets go of the packed colour once a renderer holds the page on the graphics card.</summary>
    public void DropPacked() => Packed = null;

    /// <summary>
    /// Gives up the colour and hands over the pixel array, once a renderer holds the page on the
    /// graphics card: only the alpha is kept, for hit tests, at half the page's width and height,
    /// each byte the most opaque of its two by two pixels (a pointer test needs no finer, and the
    /// pages of a start hold tens of millions of pixels). The caller may write over the array. Null
    /// when the page holds no pixels.
    /// </summary>
    public byte[]? TakePixels()
    {
        if (Pixels is not { } taken) return null;
        alpha = SeparateAlpha(taken);
        Pixels = null;
        return taken;
    }

    /// <summary>
    /// Separates the alpha that <see cref="TakePixels"/> keeps now, from any thread, before the page
    /// is handed to the renderer: a start does it while its textures are made, so the game's thread
    /// only hands over the pixels. Nothing may read or replace the page meanwhile.
    /// </summary>
    public void SeparateAlphaAhead()
    {
        if (Pixels is { } pixels) separated = (SeparateAlpha(pixels), Version);
    }

    (byte[] Alpha, int Version)? separated;

    byte[] SeparateAlpha(byte[] pixels)
    {
        if (separated is { } ahead && ahead.Version == Version)
        {
            separated = null;
            return ahead.Alpha;
        }
        var kept = new byte[KeptWidth * ((Height + 1) >> 1)];
        KeepAlpha(pixels, Width, Height, kept, 0);
        return kept;
    }

    /// <summary>
    /// Writes the alpha kept of <paramref name="rows"/> of pixels, <paramref name="width"/> wide, into
    /// <paramref name="kept"/> from its row <paramref name="firstRow"/> on: each byte the most opaque of
    /// its two by two. Rows taken in bands of an even number give the same bytes as the page at once.
    /// </summary>
    internal static void KeepAlpha(byte[] pixels, int width, int rows, byte[] kept, int firstRow)
    {
        int keptWidth = (width + 1) >> 1, keptRows = (rows + 1) >> 1;
        // Rows side by side: an atlas page holds millions of pixels.
        Parallel.For(0, keptRows, y =>
        {
            var top = 2 * y * width;
            var bottom = 2 * y + 1 < rows ? top + width : top;
            var into = (firstRow + y) * keptWidth;
            for (var x = 0; x < keptWidth; x++)
            {
                var left = 2 * x;
                var right = Math.Min(left + 1, width - 1);
                var most = Math.Max(Math.Max(pixels[(top + left) * 4 + 3], pixels[(top + right) * 4 + 3]),
                    Math.Max(pixels[(bottom + left) * 4 + 3], pixels[(bottom + right) * 4 + 3]));
                kept[into + x] = most;
            }
        });
    }

    /// <summary>Columns of the alpha kept once the pixels are taken: one for two of the page's.</summary>
    int KeptWidth => (Width + 1) >> 1;

    /// <summary>
    /// The alpha of the pixel at column <paramref name="x"/>, row <paramref name="y"/> (rows top to
    /// bottom); once the pixels are taken, the most opaque of its two by two; none without pixels.
    /// </summary>
    public byte? AlphaAt(int x, int y) =>
        Pixels is { } pixels ? pixels[(y * Width + x) * 4 + 3] : alpha is { } kept ? kept[(y >> 1) * KeptWidth + (x >> 1)] : null;

    /// <summary>
    /// Whether any pixel of the rectangle (columns x0..x1, rows y0..y1, ends excluded, cut to the page)
    /// is not wholly transparent; none when the page holds no pixels. Once the pixels are taken the
    /// answer is read from the kept alpha and may count a visible pixel next to the rectangle.
    /// </summary>
    internal bool? AnyVisible(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(Width, x1);
        y1 = Math.Min(Height, y1);
        if (Pixels is { } pixels)
        {
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    if (pixels[(y * Width + x) * 4 + 3] != 0) return true;
            return false;
        }
        if (alpha is not { } kept) return null;
        // The kept cells that hold any pixel of the rectangle: a visible pixel just outside it may count.
        var width = KeptWidth;
        int left = x0 >> 1, right = (x1 + 1) >> 1;
        for (var y = y0 >> 1; y < (y1 + 1) >> 1; y++)
            if (kept.AsSpan(y * width + left, Math.Max(0, right - left)).ContainsAnyExcept((byte)0)) return true;
        return false;
    }

    /// <summary>
    /// Made to repeat: coordinates beyond 0..1 wrap round, so a mesh can scroll it. Atlas pages do
    /// not, so that a sprite's edge never picks up the far side of the page.
    /// </summary>
    public bool Repeats { get; init; }

    /// <summary>Grows whenever the pixels are replaced, so a renderer knows to upload them again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the whole page, for pages drawn at run time (glyphs); same size and layout.</summary>
    public void Replace(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException($"Page '{Name}' takes {Width}×{Height} RGBA pixels.", nameof(pixels));
        Pixels = pixels;
        alpha = null;
        Version++;
    }

    public override string ToString() => Name;
}

/// <summary>Insets in pixels that make a sprite a nine-slice.</summary>
public readonly record struct SliceInsets(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

/// <summary>
/// A rectangle of an atlas page with a pivot. <see cref="PixelsPerUnit"/> turns pixels into world
/// units (24.55 for world art); interface art is drawn in screen pixels of the 1920×1080 reference.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TexturePage page, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit, SliceInsets slice = default)
    {
        Name = name;
        Page = page;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Slice = slice;
    }

    public string Name { get; }
    public TexturePage Page { get; }

    /// <summary>Rectangle on the page, in pixels, from the page's top-left.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The origin of the thing, in pixels from the sprite's top-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SliceInsets Slice { get; }

    PixelRect[]? cover;
    int coverVersion = -1;

    /// <summary>
    /// The parts of the sprite that hold colour, when it is large and mostly transparent (<see cref="SpriteCover"/>);
    /// none draws it whole. Worked out once for the page's pixels as they stand.
    /// </summary>
    internal PixelRect[]? Cover
    {
        get
        {
            if (coverVersion != Page.Version)
            {
                cover = SpriteCover.Of(this);
                coverVersion = Page.Version;
            }
            return cover;
        }
    }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The sprite's rectangle in its own units, y up, relative to the pivot.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds => (
        new Vector2(-Pivot.X / PixelsPerUnit, -(Height - Pivot.Y) / PixelsPerUnit),
        new Vector2((Width - Pivot.X) / PixelsPerUnit, Pivot.Y / PixelsPerUnit));

    /// <summary>The page coordinate of a pixel position inside the sprite, from its top-left.</summary>
    public Vector2 PageUv(float px, float py) => new((X + px) / Page.Width, (Y + py) / Page.Height);

    public override string ToString() => Name;
}
