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
    Texture2D? white;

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

    Texture2D Upload(TexturePage page, byte[] pixels, byte[][] levels)
    {
        var texture = new Texture2D(device, page.Width, page.Height, mipmap: true, SurfaceFormat.Color);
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
        white?.Dispose();
    }
}
