using Brinehold.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.Desktop;

/// <summary>
/// GPU textures for the engine's pages, made on first use with a full chain of mipmaps so that
/// sprites stay smooth in a small window, and made again when a page's pixels are replaced. The
/// atlas's pages are handed over with their mip levels and then live on the card alone: the page
/// keeps only its alpha. A page handed over waits until it is first drawn or until its turn comes in
/// <see cref="KeepNext"/>, which puts it on the card a piece at a time, so a start uploads what its
/// first picture draws while the runtime is made and the rest while the first screens stand, with no
/// long frame.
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
    // The first waiting page's texture once made, and how many of its rows it holds.
    Texture2D? filling;
    int rowsFilled;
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
        if (page.Pixels is null) return;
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
            return false;
        }
        var page = waiting[0].Page;
        if (filling is null)
        {
            filling = Make(page.Width, page.Height);
            rowsFilled = 0;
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
        if (at == 0 && filling is not null)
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
        waiting.Clear();
        coloured.Clear();
        DropReserved();
        white?.Dispose();
    }
}
