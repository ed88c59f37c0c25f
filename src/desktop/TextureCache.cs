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
        var texture = Upload(page, page.Pixels, new byte[Math.Max(1, page.Width / 2) * Math.Max(1, page.Height / 2) * 4]);
        textures[page] = (texture, page.Version);
        return texture;
    }

    /// <summary>
    /// Makes the page's texture now and takes its pixels from it: the page keeps its alpha, and the
    /// colour lives on the card alone. For pages that never change, such as the atlas's.
    /// </summary>
    public void Keep(TexturePage page)
    {
        if (textures.ContainsKey(page) || page.TakePixels() is not { } pixels) return;
        textures[page] = (Upload(page, pixels, pixels), page.Version);
    }

    /// <summary>Uploads <paramref name="pixels"/> and its mip levels, halved into <paramref name="scratch"/>, which may be the same array.</summary>
    Texture2D Upload(TexturePage page, byte[] pixels, byte[] scratch)
    {
        var texture = new Texture2D(device, page.Width, page.Height, mipmap: true, SurfaceFormat.Color);
        var level = pixels;
        int w = page.Width, h = page.Height;
        for (var i = 0; i < texture.LevelCount; i++)
        {
            texture.SetData(i, null, level, 0, w * h * 4);
            if (w == 1 && h == 1) break;
            Halve(level, scratch, w, h, out w, out h);
            level = scratch;
        }
        return texture;
    }

    /// <summary>
    /// The next mip level by a box filter, packed at the start of <paramref name="dst"/>, which may be
    /// <paramref name="src"/> itself: each pixel written lies before every pixel still to be read.
    /// Averaging is right for premultiplied pixels: a transparent neighbour adds no colour, so edges
    /// do not darken.
    /// </summary>
    static void Halve(byte[] src, byte[] dst, int w, int h, out int nw, out int nh)
    {
        nw = Math.Max(1, w / 2);
        nh = Math.Max(1, h / 2);
        for (var y = 0; y < nh; y++)
        {
            int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = src[(y0 * w + x0) * 4 + c] + src[(y0 * w + x1) * 4 + c] + src[(y1 * w + x0) * 4 + c] + src[(y1 * w + x1) * 4 + c];
                    dst[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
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
