using Brinehold.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.Desktop;

/// <summary>
/// GPU textures for the engine's pages, made on first use with a full chain of mipmaps so that
/// sprites stay smooth in a small window, and made again when a page's pixels are replaced. The
/// atlas's pages are made up front and then live on the card alone: the page keeps only its alpha.
/// </summary>
sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    readonly Dictionary<TexturePage, (Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<TexturePage> warned = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> reserved = [];
    Texture2D? white;

    /// <summary>Textures made from pages, and their pixels in MB, mip levels included.</summary>
    public (int Count, double Mb) Held => (textures.Count, textures.Keys.Sum(p => (double)p.Width * p.Height * 4 * 4 / 3) / 1048576.0);

    /// <summary>Solid colour is drawn through one white pixel, so every run takes the same path.</summary>
    public Texture2D White => white ??= MakeWhite();

    public Texture2D Get(TexturePage? page)
    {
        if (page is null) return White;
        if (textures.TryGetValue(page, out var known) && known.Version == page.Version) return known.Texture;
        if (page.Pixels is null)
        {
            if (warned.Add(page)) Log.Warning($"Page '{page.Name}' has no pixels to draw.");
            return White;
        }
        known.Texture?.Dispose();
        var texture = Upload(page, page.Pixels, MipChain.Below(page.Pixels, page.Width, page.Height));
        textures[page] = (texture, page.Version);
        return texture;
    }

    /// <summary>
    /// Makes the page's texture now from its pixels and their mip levels, and takes the pixels from
    /// the page: it keeps its alpha, and the colour lives on the card alone. For pages that never
    /// change, such as the atlas's.
    /// </summary>
    public void Keep(TexturePage page, byte[][] levels)
    {
        if (textures.ContainsKey(page) || page.TakePixels() is not { } pixels) return;
        textures[page] = (Upload(page, pixels, levels), page.Version);
    }

    /// <summary>
    /// Makes empty textures of these sizes ahead of their pixels (making one of a large page takes
    /// longer than filling it), for <see cref="Keep"/> to fill.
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

    Texture2D Upload(TexturePage page, byte[] pixels, byte[][] levels)
    {
        var index = reserved.FindIndex(t => t.Width == page.Width && t.Height == page.Height);
        Texture2D texture;
        if (index >= 0)
        {
            texture = reserved[index];
            reserved.RemoveAt(index);
        }
        else texture = new Texture2D(device, page.Width, page.Height, mipmap: true, SurfaceFormat.Color);
        texture.SetData(0, null, pixels, 0, pixels.Length);
        for (var i = 1; i < texture.LevelCount && i <= levels.Length; i++) texture.SetData(i, null, levels[i - 1], 0, levels[i - 1].Length);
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
        DropReserved();
        white?.Dispose();
    }
}
