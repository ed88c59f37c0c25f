using System.Numerics;
using Brinehold.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.Desktop;

/// <summary>
/// GPU textures for the engine's pages, made on first use with a full chain of mipmaps so that
/// sprites stay smooth in a small window, and made again when a page's pixels are replaced. The
/// atlas's pages are handed over with their mip levels and then live on the card alone: the page
/// keeps only its alpha. A page handed over waits until it is first drawn or until its turn comes in
/// <see cref="KeepNext"/>, which puts it on the card a piece at a time, so a start uploads what its
/// first picture draws while the runtime is made and the rest while the first screens stand, a few
/// milliseconds an update. A packed page (<see cref="TexturePage.Packed"/>) goes a band at a time,
/// inflated and halved into buffers kept from band to band, so its whole colour is never in memory.
/// A page drawn before its turn goes on the card whole in that frame, a packed one inflated and
/// halved band after band: the atlas's are all there within a few frames of the first picture, before
/// a hand could open a screen that draws them.
/// </summary>
sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    /// <summary>Rows of a waiting page that one step of <see cref="KeepNext"/> puts on the card: 8 MB of a 4096-pixel page.</summary>
    internal const int RowsAStep = 512;

    readonly Dictionary<TexturePage, (Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<TexturePage> warned = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> reserved = [];
    // Pages handed over and not yet wholly on the card, in the order they came, with their mip levels
    // and whether they keep their colour once there.
    readonly List<(TexturePage Page, byte[][] Levels, bool KeepColour)> waiting = [];
    // Pages on the card that keep their colour for readers elsewhere until they are held again without.
    readonly HashSet<TexturePage> coloured = new(ReferenceEqualityComparer.Instance);
    // The first waiting page's texture once made, how many of its rows it holds, and for a packed page
    // the level of a row a band that its bands have made so far.
    Texture2D? filling;
    int rowsFilled;
    byte[]? fillingTail;
    // A band of a packed page's rows, then each level below it down to a single row; let go once no page waits.
    byte[][]? band;
    Texture2D? white;

    /// <summary>Textures made from pages, and their pixels in MB, mip levels included.</summary>
    public (int Count, double Mb) Held => (textures.Count, textures.Keys.Sum(p => (double)p.Width * p.Height * 4 * 4 / 3) / 1048576.0);

    /// <summary>Solid colour is drawn through one white pixel, so every run takes the same path.</summary>
    public Texture2D White => white ??= MakeWhite();

    public Texture2D Get(TexturePage? page)
    {
        if (page is null) return White;
        if (textures.TryGetValue(page, out var known) && known.Version == page.Version) return known.Texture;
        // A page that waits its turn is drawn now: it goes on the card whole.
        if (IndexWaiting(page) is var at and >= 0) return Finish(at);
        if (page.Packed is not null)
        {
            waiting.Add((page, [], false));
            return Finish(waiting.Count - 1);
        }
        if (page.Pixels is null)
        {
            if (warned.Add(page)) Log.Warning($"Page '{page.Name}' has no pixels to draw.");
            return White;
        }
        known.Texture?.Dispose();
        var texture = Upload(page.Pixels, page.Width, page.Height, MipChain.Below(page.Pixels, page.Width, page.Height));
        textures[page] = (texture, page.Version);
        return texture;
    }

    /// <summary>
    /// Takes a page that never changes, such as the atlas's, with the mip levels below its pixels: it goes
    /// on the card when first drawn or in its turn (<see cref="KeepNext"/>), and then gives up its colour,
    /// unless it is to keep it (<paramref name="keepColour"/>) while something on another thread may read
    /// it: a runtime being made runs its first frames' hit tests there. Held again without, a page already
    /// on the card gives it up now. Until then it keeps its pixels, and hit tests read them as they would its alpha.
    /// </summary>
    public void Hold(TexturePage page, byte[][] levels, bool keepColour = false)
    {
        if (textures.ContainsKey(page))
        {
            if (!keepColour && coloured.Remove(page)) page.TakePixels();
            return;
        }
        if (page.Pixels is null && page.Packed is null) return;
        if (IndexWaiting(page) is var at and >= 0)
        {
            waiting[at] = waiting[at] with { KeepColour = waiting[at].KeepColour && keepColour };
            return;
        }
        waiting.Add((page, levels, keepColour));
    }

    /// <summary>Pages handed over (<see cref="Hold"/>) and not yet on the card.</summary>
    public int Waiting => waiting.Count;

    /// <summary>
    /// Takes one step towards putting the waiting pages on the card: the first one's texture is made,
    /// or <see cref="RowsAStep"/> more of its rows filled, or its mip levels. Called once none waits, it
    /// lets go of the reserved textures no page took and returns false: pages held later may still take them.
    /// </summary>
    public bool KeepNext()
    {
        if (waiting.Count == 0)
        {
            DropReserved();
            band = null;
            return false;
        }
        var page = waiting[0].Page;
        if (filling is null)
        {
            filling = Make(page.Width, page.Height);
            rowsFilled = 0;
            fillingTail = page.Packed is { } packed ? Tail(packed) : null;
        }
        else if (rowsFilled < page.Height && page.Packed is { } packed)
        {
            FillBand(packed, filling, rowsFilled, fillingTail!);
            rowsFilled += PackedPage.BandRows;
        }
        else if (rowsFilled < page.Height) FillRows(page, Math.Min(RowsAStep, page.Height - rowsFilled));
        else Finish(0);
        return true;
    }

    // Puts what is left of waiting page number at on the card, takes its colour unless it keeps it, and returns its texture.
    Texture2D Finish(int at)
    {
        var (page, levels, keepColour) = waiting[at];
        Texture2D texture;
        if (page.Packed is { } packed)
        {
            var begun = at == 0 && filling is not null;
            texture = begun ? filling! : Make(page.Width, page.Height);
            var tail = begun ? fillingTail! : Tail(packed);
            for (var row = begun ? rowsFilled : 0; row < page.Height; row += PackedPage.BandRows) FillBand(packed, texture, row, tail);
            FillBelow(packed, texture, tail);
            if (begun) (filling, fillingTail) = (null, null);
            page.DropPacked();
        }
        else if (at == 0 && filling is not null)
        {
            texture = filling;
            if (rowsFilled < page.Height) FillRows(page, page.Height - rowsFilled);
            filling = null;
        }
        else
        {
            texture = Make(page.Width, page.Height);
            texture.SetData(0, null, page.Pixels!, 0, page.Pixels!.Length);
        }
        for (var i = 1; i < texture.LevelCount && i <= levels.Length; i++) texture.SetData(i, null, levels[i - 1], 0, levels[i - 1].Length);
        waiting.RemoveAt(at);
        if (keepColour) coloured.Add(page);
        else page.TakePixels();
        textures[page] = (texture, page.Version);
        return texture;
    }

    int IndexWaiting(TexturePage page)
    {
        for (var i = 0; i < waiting.Count; i++)
            if (waiting[i].Page == page) return i;
        return -1;
    }

    /// <summary>
    /// Puts the band of a packed page from row <paramref name="row"/> on the card: its pixels, then each
    /// level below them down to the level of a row a band, whose row goes to <paramref name="tail"/>
    /// too, for the levels below it (<see cref="FillBelow"/>).
    /// </summary>
    void FillBand(PackedPage packed, Texture2D texture, int row, byte[] tail)
    {
        var number = row / PackedPage.BandRows;
        if (band is not { } levels || levels[0].Length < packed.BandBytes) band = levels = MipChain.ForBands(packed.Width, PackedPage.BandRows);
        // A page read from the cache had every band inflated once as it loaded; one made on a first start
        // was deflated from pixels never read back. A band that fails now goes on the card clear, where
        // the buffer would show the band before it in its place.
        if (!packed.TryInflate(number, levels[0]))
        {
            Log.Warning($"A band of a {packed.Width}x{packed.Height} page could not be read again for the card.");
            Array.Clear(levels[0], 0, packed.BandBytes);
        }
        MipChain.HalveBand(levels, packed.Width, PackedPage.BandRows);
        for (var level = 0; level < levels.Length; level++)
        {
            int w = packed.Width >> level, h = PackedPage.BandRows >> level;
            texture.SetData(level, new Microsoft.Xna.Framework.Rectangle(0, number * h, w, h), levels[level], 0, w * h * 4);
        }
        var last = packed.Width >> (levels.Length - 1);
        Buffer.BlockCopy(levels[^1], 0, tail, number * last * 4, last * 4);
    }

    /// <summary>The levels below a packed page's level of a row a band, made from that level whole once every band is on the card.</summary>
    static void FillBelow(PackedPage packed, Texture2D texture, byte[] tail)
    {
        var first = BitOperations.Log2(PackedPage.BandRows) + 1;
        var below = MipChain.Below(tail, packed.Width / PackedPage.BandRows, packed.Bands);
        for (var i = 0; first + i < texture.LevelCount && i < below.Length; i++) texture.SetData(first + i, null, below[i], 0, below[i].Length);
    }

    static byte[] Tail(PackedPage packed) => new byte[packed.Width / PackedPage.BandRows * packed.Bands * 4];

    void FillRows(TexturePage page, int rows)
    {
        var area = new Microsoft.Xna.Framework.Rectangle(0, rowsFilled, page.Width, rows);
        filling!.SetData(0, area, page.Pixels!, rowsFilled * page.Width * 4, rows * page.Width * 4);
        rowsFilled += rows;
    }

    /// <summary>
    /// Makes empty textures of these sizes ahead of their pixels (making one of a large page takes
    /// longer than filling it), for the pages handed over to fill (<see cref="Hold"/>).
    /// </summary>
    public void Reserve(IEnumerable<(int Width, int Height)> sizes)
    {
        foreach (var (width, height) in sizes) reserved.Add(new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color));
    }

    /// <summary>Lets go of reserved textures that no page took.</summary>
    public void DropReserved()
    {
        foreach (var texture in reserved) texture.Dispose();
        reserved.Clear();
    }

    Texture2D Upload(byte[] pixels, int width, int height, byte[][] levels)
    {
        var texture = Make(width, height);
        texture.SetData(0, null, pixels, 0, pixels.Length);
        for (var i = 1; i < texture.LevelCount && i <= levels.Length; i++) texture.SetData(i, null, levels[i - 1], 0, levels[i - 1].Length);
        return texture;
    }

    // A reserved texture of the size, or a new one.
    Texture2D Make(int width, int height)
    {
        var index = reserved.FindIndex(t => t.Width == width && t.Height == height);
        if (index < 0) return new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color);
        var texture = reserved[index];
        reserved.RemoveAt(index);
        return texture;
    }

    Texture2D MakeWhite()
    {
        var t = new Texture2D(device, 1, 1, mipmap: false, SurfaceFormat.Color);
        t.SetData(new[] { uint.MaxValue });
        return t;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values) texture.Dispose();
        textures.Clear();
        filling?.Dispose();
        filling = null;
        band = null;
        waiting.Clear();
        coloured.Clear();
        DropReserved();
        white?.Dispose();
    }
}
